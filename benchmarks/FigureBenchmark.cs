using SkiaSharp;

namespace Glimmerfall.Benchmarks;

/// <summary>Skeletons, particles and movies. A frame includes posing and building all geometry, but not the device's work.</summary>
internal sealed class FigureBenchmark : IBenchmark
{
    private const int Bones = 20;

    public string Group => "motion";

    public void Run(Report report)
    {
        Scale(report, "36 playing skeletons of 20 bones", 36, "WorldSkeleton: { Data: figure.skeleton, Animation: wave }");
        Scale(report, "5,000 particles", 10, """
            ParticleEmitter: { Rate: 500, Loop: true, Delay: -1, Speed: [1, 2], Spin: [-90, 90], Gravity: [0, -1, 0],
              SpeedOverLife: [1, 0], SizeOverLife: [0, 1, 0], ColorOverLife: [white, red] }
            """.ReplaceLineEndings(" "));
        Movie(report);
    }

    private static void Scale(Report report, string what, int count, string component)
    {
        var (usual, bytes) = Frame(count, component);
        report.AllocatesNothing($"a frame of {what}", bytes);
        report.CostsAtMost(12, "ten times as many", Frame(count * 10, component).Seconds, what, usual);
    }

    private static (double Seconds, double Bytes) Frame(int count, string component)
    {
        using var game = TestGame.Start();
        using var world = DrawingWorld(game);
        game.AddPicture("sheet.png", Color.White);
        game.BuiltIns["figure.skeleton"] = $$"""
            sheet: sheet.png
            bones: { root: , {{Each(bone => $"b{bone}: {{ parent: {(bone % 5 == 0 ? "root" : $"b{bone - 1}")}, at: 10 }}")}} }
            slots: { {{Each(bone => $"b{bone}: ")}} }
            pictures: { {{Each(bone => $"b{bone}: {{ rect: [0, 0, 10, 10] }}")}} }
            animations: { wave: { ease: InOutSine, events: { 0.5: hit }, {{Each(bone => $"b{bone}.turn: {{ 0.3: 30, 0.7: -30, 1: 0 }}")}} } }
            """;
        var template = game.Template($"components: {{ {component} }}");
        for (var i = 0; i < count; i++) template.Copy();
        return (Measure.Seconds(() => world.Step(TestGame.FrameLength)), Measure.Bytes(() => world.Step(TestGame.FrameLength)));

        static string Each(Func<int, string> entry) => string.Join(", ", Enumerable.Range(0, Bones).Select(entry));
    }

    private static void Movie(Report report)
    {
        const double FrameLength = 1 / 25.0;
        var bytes = TestMovies.Painted(1280, 720, 12, 1 / FrameLength, SKWebpEncoderCompression.Lossy, (canvas, frame) =>
        {
            using var glow = SKShader.CreateRadialGradient(new(frame * 100, 360), 200, [SKColors.Gold, SKColors.Empty], SKShaderTileMode.Mirror);
            using var paint = new SKPaint { Shader = glow };
            canvas.DrawPaint(paint);
        });

        using var game = TestGame.Start();
        using var world = DrawingWorld(game);
        var player = new SceneObject("Quad").AddComponent<MovieQuad>().Player;
        (player.Movie, player.Loop) = (Engine.Movie.Read("glow.webp", bytes), true);
        player.Play();

        // The pause lets the worker finish, so that every measured frame takes over a new picture.
        var frame = Measure.Seconds(
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(FrameLength * 3));
                return world;
            },
            playing => playing.Step(FrameLength));
        var decoding = Measure.Seconds(() => SKBitmap.Decode(bytes).Dispose());
        report.FasterByAtLeast(4, "the main thread's share of a 720p movie's frame", frame, "decoding one", decoding);
    }

    private static World DrawingWorld(TestGame game)
    {
        var world = new World(game.World.Options);
        world.Provide<IGraphicsDevice>(new DiscardingDevice());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        Graphics.DrawsEveryFrame = true;
        return world;
    }
}
