/*
 * Renders small scenes and compares areas of the screenshot with expected colours. The constructor
 * registers the pictures, movie, skeletons and material under names that the YAML scenes refer to,
 * then places the camera; a test builds its objects with Make, moves the clock if needed and takes
 * a screenshot. Because a unit is a pixel, positions in the scenes can be read directly as screen
 * coordinates.
 */
namespace Glimmerfall.Engine.Tests;

/// <summary>The camera shows a unit as one pixel, with the origin at the screen's bottom left.</summary>
public sealed class MotionPixelTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private TestGame Game { get; } = TestGame.Start();

    public MotionPixelTests()
    {
        Game.AddPicture("white.png", Color.White);
        Game.AddPicture("green.png", Green);
        Game.BuiltIns.Add("count.webp", TestMovies.Counting(4));
        // The arm sits 100 to the right of the root and is tinted blue, which tells the two apart
        // in a screenshot. After one second of lift the root has turned by 90 degrees, so the arm
        // stands 100 above it.
        Game.BuiltIns["white.skeleton"] = """
            sheet: white.png
            pixelsPerUnit: 1
            bones: { root: , arm: { parent: root, at: [100, 0] } }
            slots: { root: , arm: { color: blue } }
            pictures: { root: { rect: [0, 0, 40, 40] }, arm: { rect: [40, 0, 40, 40] } }
            animations: { lift: { root.turn: { 1: 90 } } }
            """;
        Game.BuiltIns["green.skeleton"] = "{ extends: white.skeleton, sheet: green.png }";
        Game.BuiltIns["flash.material"] = "_Tint: [1, 0.5, 0]";
        // OrthographicSize is half the visible height, so 360 shows 720 units. With the camera at
        // (640, 360), the origin falls on the bottom left corner of a 1280 by 720 screen.
        Make("{ name: Camera, position: [640, 360, -100], components: { Camera: { Orthographic: true, OrthographicSize: 360 } } }");
    }

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_figure_is_one_draw_call_and_shows_when_mirrored()
    {
        // Mirroring reverses the winding of the triangles, which would hide the figure if back
        // faces were culled. It also moves the arm from x = 400 to x = 200.
        Make("{ position: [300, 300, 0], scale: [-1, 1, 1], components: { WorldSkeleton: { Data: white.skeleton } } }");
        var shot = Game.Screenshot();
        shot.Expect(Around(300, 300), Color.White);
        shot.Expect(Around(200, 300), Blue);
        Assert.Equal(1, Graphics.DrawCalls);
    }

    [Fact]
    public void Figures_that_flash_together_keep_their_own_sheets()
    {
        // Both figures take the same replacement material but must go on sampling their own sheet.
        // The tint (1, 0.5, 0) leaves white as (1, 0.5, 0) and turns green into (0, 0.5, 0); a
        // shared sheet would make the two areas equal.
        List<CustomMaterials> flashes = [Figure("white", 100), Figure("green", 400)];
        flashes.ForEach(flash => flash.SetMaterial());
        flashes.ForEach(flash => flash.SwitchMaterial(true));
        var shot = Game.Screenshot();
        shot.Expect(Around(100, 100), new Color(1, 0.5f, 0));
        shot.Expect(Around(400, 100), new Color(0, 0.5f, 0));

        flashes[0].SwitchMaterial(false);
        Game.Screenshot().Expect(Around(100, 100), Color.White);

        CustomMaterials Figure(string name, int x) => Make($$"""
            position: [{{x}}, 100, 0]
            components: { WorldSkeleton: { Data: {{name}}.skeleton }, CustomMaterials: { Overrides: [{ Replacement: flash.material }] } }
            """).GetComponent<CustomMaterials>()!;
    }

    [Fact]
    public void Particles_add_or_cover_and_can_be_clipped()
    {
        // At x = 100 additive blue over red gives magenta. At x = 300 plain blue covers red, but
        // _MaxX cuts it off at 300, so red shows again at 320. That red is still there also proves
        // that setting the value on one emitter's material leaves the other's alone.
        Emitter(100, "Color: red");
        Emitter(100, "Color: blue, SortingOrder: 1, Additive: true");
        Emitter(300, "Color: red");
        Emitter(300, "Color: blue, SortingOrder: 1").Material.SetFloat("_MaxX", 300);
        var shot = Game.Screenshot();
        shot.Expect(Around(100, 100), new Color(1, 0, 1));
        shot.Expect(Around(280, 100), Blue);
        shot.Expect(Around(320, 100), Red);

        ParticleEmitter Emitter(int x, string fields) =>
            Make($"{{ position: [{x}, 100, 0], components: {{ ParticleEmitter: {{ Burst: 1, Size: 100, Sprite: white.png, {fields} }} }} }}")
                .GetComponent<ParticleEmitter>()!;
    }

    [Fact]
    public void A_movie_shows_its_frame_on_a_quad_until_it_is_stopped()
    {
        var quad = Make("{ position: [200, 100, 0], scale: [400, 200, 1], components: { MovieQuad: { Clip: count.webp, PlayOnEnable: true } } }");
        Game.Advance(0.1);
        ExpectSecondFrame(Game.Screenshot());

        // Before the stop this area was red, so black means that the last frame is no longer
        // drawn.
        quad.GetComponent<MovieQuad>()!.Player.Stop();
        Game.Screenshot().Expect(Around(150, 150), Color.Black);
    }

    [Fact]
    public void A_video_plays_into_its_texture()
    {
        var video = Make("components: { VideoPlayer: { Clip: count.webp, PlayOnEnable: true } }").GetComponent<VideoPlayer>()!;
        var screen = Make("{ position: [200, 100, 0], scale: [400, 200, 1], components: { MeshRenderer: { Mesh: Quad } } }");
        // The player's target and the quad's texture must be the same object, or the quad would
        // not show what the player draws.
        screen.GetComponent<Renderer>()!.Material.MainTexture = video.TargetTexture = new RenderTexture(64, 64);
        Game.Screenshot();
        Game.Advance(0.1);
        ExpectSecondFrame(Game.Screenshot());
    }

    [Fact]
    public void Figures_movies_and_particles_show_inside_a_screen()
    {
        // Panel spans x = 790 to 990 on a canvas of order 5. The particles of order 6 at 840
        // therefore show green above it, and those of order 4 at 940 are hidden behind red.
        // TimeScale 10 brings lift to its end in 0.1 seconds, with the blue arm at (640, 460), and
        // the group's alpha halves it against black.
        var screen = Make("""
            components: { Canvas: { Mode: Camera, PlaneDistance: 50, SortingOrder: 5 } }
            children:
              - name: Movie
                components:
                  RectTransform: { Anchors: BottomLeft, Pivot: 0, SizeDelta: [400, 200] }
                  UIMovie: { Clip: count.webp, PlayOnEnable: true }
              - name: Figure
                scale: 0.01
                components: { CanvasGroup: { Alpha: 0.5 }, UISkeleton: { Data: white.skeleton, Animation: lift, Loop: false, TimeScale: 10 } }
              - { name: Over, position: [200, 0, 0], components: { ParticleEmitter: { Burst: 1, Size: 40, Sprite: green.png, SortingOrder: 6 } } }
              - { name: Under, position: [300, 0, 0], components: { ParticleEmitter: { Burst: 1, Size: 40, Sprite: green.png, SortingOrder: 4 } } }
              - { name: Panel, components: { RectTransform: { AnchoredPosition: [250, 0], SizeDelta: 200 }, Image: { Color: red } } }
            """);
        screen.GetComponent<Canvas>()!.Camera = Camera.All[0];
        Game.Screenshot();
        Game.Advance(0.1);

        var shot = Game.Screenshot();
        ExpectSecondFrame(shot);
        shot.Expect(Around(640, 460), new Color(0, 0, 0.5f));
        shot.Expect(Around(840, 360), Green);
        shot.Expect(Around(940, 360), Red);
    }

    /// <summary>
    /// The movie fills 400 by 200 pixels with four columns, 100 wide. Frame 1 has columns 0 and 1
    /// filled in the upper half, so x = 150 is red, while x = 250 and the lower half stay black.
    /// </summary>
    private static void ExpectSecondFrame(Screenshot shot)
    {
        shot.Expect(Around(150, 150), Red);
        shot.Expect(Around(250, 150), Color.Black);
        shot.Expect(Around(150, 50), Color.Black);
    }

    private static Rect Around(int x, int y) => new(x - 10, y - 10, 20, 20);

    private SceneObject Make(string yaml) => Game.Template(yaml).Copy();
}
