/*
 * Packs small SVG and movie sources, mostly through the content server into a running test game,
 * and proves the result by the colours of single pixels. ServedContent packs its sources when it
 * is made, and Pack adds or replaces sources and packs again. The mistakes need no installation:
 * there the text of the PackException is what counts.
 */
using Glimmerfall.Packer;
using SkiaSharp;

namespace Glimmerfall.Desktop.Tests;

public sealed class ArtSourceTests : IDisposable
{
    private const string Root = "Assets/ABOriginal/";

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void An_SVG_uses_parts_of_another_whose_ids_stay_its_own_and_follows_its_changes()
    {
        // Both files have the ids "paint" and "tile". The borrowed tile fills x 0 to 16 and the
        // picture's own one x 16 to 32, so a mix-up of the two gradients would show at pixel 8 or
        // pixel 24.
        using var content = new ServedContent(("res/_parts.svg", Parts("red")), ("res/Art/Pair.svg", Svg("""
            <linearGradient id="paint"><stop stop-color="blue"/></linearGradient>
            <use href="../_parts.svg#tile"/><rect id="tile" x="16" width="16" height="16" fill="url(#paint)"/>
            """)));
        // Only the parts change here. Lime instead of red at (8, 8) shows that Pair was built
        // again although its own source stayed the same.
        content.Pack(("res/_parts.svg", Parts("lime")));

        Game.Install(content.Server.Address);
        var pair = Packages.Get(Packages.Res).Store.Load<Texture>(Root + "Art/Pair.png")!;
        Near.Equal(new Color(0, 1, 0), pair.GetPixel(8, 8));
        Near.Equal(new Color(0, 0, 1), pair.GetPixel(24, 8));

        // The wide rectangle has no fill and is therefore black. It lies outside the tile, so
        // pixel 8 would turn black if the whole file were drawn instead of the one part.
        static string Parts(string color) => Svg($"""
            <linearGradient id="paint"><stop stop-color="{color}"/></linearGradient>
            <rect id="tile" width="16" height="16" fill="url(#paint)"/><rect width="32" height="16"/>
            """);
    }

    [Fact]
    public void A_movie_shows_its_layers_where_their_keys_put_them()
    {
        // Positions count from the picture's centre with y upwards. At 0 s the bar's centre is at
        // pixel (16, 48), at 1 s at (48, 16). By 1.2 s it stands upright there, covering x 40 to
        // 56 and y 0 to 32, so (48, 4) is red and (60, 16) no longer is.
        using var content = new ServedContent(
            ("media/_stock/bar.svg", Svg("""<rect width="32" height="16" fill="white"/>""")),
            ("media/_stock/rise.usm.yaml", """
                { width: 64, height: 64, length: 2, rate: 15, layers: { bar: { picture: bar.svg, at: { 0: [-16, -16], 1: [16, 16] } } } }
                """),
            ("media/Rise.usm.yaml", "{ extends: _stock/rise.usm.yaml, layers: { bar: { color: red, turn: { 1: 0, 1.2: 90 } } } }"),
            ("media/Sharp.usm.yaml", "{ extends: Rise.usm.yaml, density: 2 }"));
        Game.Install(content.Server.Address);

        foreach (var (name, density) in new[] { ("Rise", 1), ("Sharp", 2) })
        {
            var path = Packages.Get(Packages.Media).LoadRawFile(Root + name + ".usm").Path;
            var movie = Movie.Read(path, File.ReadAllBytes(path));
            // Two seconds at 15 frames each make 30 frames. Density doubles the sides to 128 but
            // leaves the timing alone.
            Assert.Equal((64 * density, 64 * density, 30, 2.0), (movie.Width, movie.Height, movie.FrameCount, movie.Duration));

            using var codec = SKCodec.Create(path);
            using var picture = new SKBitmap(movie.Width, movie.Height);
            Assert.Equal([true, false, false], RedAt(frame: 0));
            Assert.Equal([false, true, false], RedAt(frame: 15));
            Assert.Equal([false, false, true], RedAt(frame: 29));

            IEnumerable<bool> RedAt(int frame)
            {
                // The frame is decoded at once into the shared bitmap, but its pixels are read
                // only when the result is enumerated. Each Assert.Equal does that before the next
                // call overwrites the bitmap.
                Assert.Equal(SKCodecResult.Success, codec.GetPixels(picture.Info, picture.GetPixels(), new SKCodecOptions(frame)));
                return new[] { (16, 48), (60, 16), (48, 4) }.Select(point => picture.GetPixel(point.Item1 * density, point.Item2 * density))
                    .Select(pixel => pixel is { Red: > 200, Green: < 60, Alpha: 255 });
            }
        }
    }

    [Theory]
    [InlineData("res/Bad.svg", "<svg width='1' height='1'>\n<use href='#gone'/></svg>", "res/Bad.svg:2: href:")]
    [InlineData("res/Bad.svg", "<svg width='1' height='1'><use href='../../gone.svg#a'/></svg>", "there is no source")]
    [InlineData("media/Bad.usm.yaml", "layers:\n  a: { picture: gone.svg }", "media/Bad.usm.yaml:2: picture:")]
    [InlineData("media/Bad.usm.yaml", "layers:\n  a: { spin: 1 }", "media/Bad.usm.yaml:2: spin:")]
    [InlineData("media/Bad.usm.yaml", "rate: 0", "media/Bad.usm.yaml:1: rate:")]
    [InlineData("media/Bad.usm.yaml", "width: 1920\ndensity: 3", "media/Bad.usm.yaml:2: density:")]
    [InlineData("media/Bad.usm.yaml", "extends: Bad.usm.yaml", "extend each other")]
    public void A_mistake_names_its_place(string name, string text, string mention)
    {
        // The first pack holds one valid file and succeeds, so the exception comes from the source
        // added after it.
        using var content = new ServedContent(("res/A.txt", ""));
        Assert.Contains(mention, Assert.Throws<PackException>(() => content.Pack((name, text))).Message);
    }

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="32" height="16">{body}</svg>""";
}
