using static Glimmerfall.Engine.Tests.Board;

namespace Glimmerfall.Engine.Tests;

public sealed class ImageTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 200, 200);

    private readonly Board _board = new();

    public void Dispose() => _board.Dispose();

    /// <param name="expected">For eight points clockwise round the centre, from just right of the top, whether they are covered.</param>
    [Theory]
    [InlineData(FillMethod.Linear, Edge.Left, true, 0.25f, ".....##.")]
    [InlineData(FillMethod.Linear, Edge.Right, true, 0.5f, "####....")]
    [InlineData(FillMethod.Linear, Edge.Top, true, 0.25f, "#......#")]
    [InlineData(FillMethod.Linear, Edge.Bottom, true, 0.75f, ".######.")]
    [InlineData(FillMethod.Radial, Edge.Top, true, 0.375f, "###.....")]
    [InlineData(FillMethod.Radial, Edge.Top, false, 0.375f, ".....###")]
    [InlineData(FillMethod.Radial, Edge.Bottom, true, 0.6f, "#...####")]
    [InlineData(FillMethod.Radial, Edge.Left, false, 0.25f, "....##..")]
    [InlineData(FillMethod.Radial, Edge.Right, true, 7f, "########")]
    [InlineData(FillMethod.Radial, Edge.Right, true, float.NaN, "........")]
    public void A_fill_covers_its_share(FillMethod method, Edge from, bool clockwise, float amount, string expected)
    {
        var image = _board.Patch(Whole, Red);
        (image.Kind, image.FillMethod, image.FillFrom, image.FillClockwise, image.FillAmount) = (ImageKind.Filled, method, from, clockwise, amount);

        var shot = _board.Shot();
        (int X, int Y)[] points = [(130, 180), (180, 130), (180, 70), (130, 20), (70, 20), (20, 70), (20, 130), (70, 180)];
        Assert.Equal(expected, string.Concat(points.Select(point => shot[point.X, point.Y].R > 0.5f ? '#' : '.')));
    }

    [Fact]
    public void A_fill_uncovers_the_picture_and_does_not_squeeze_it()
    {
        var image = _board.Add<Image>(Whole);
        (image.Sprite, image.Kind, image.FillAmount) = (Framed(), ImageKind.Filled, 0.5f);
        _board.Shot().Expect(new Rect(70, 70, 30, 60), Green);
    }

    [Theory]
    [InlineData(200, 10)]
    [InlineData(12, 6)]
    public void A_sliced_border_keeps_its_width_while_there_is_room(int width, int border)
    {
        var image = _board.Add<Image>(Whole with { Width = width });
        (image.Sprite, image.Kind) = (Framed(), ImageKind.Sliced);

        var shot = _board.Shot();
        Near.Equal((width - 2 * border) * 180 / 40_000.0, shot.Share(Whole, Green), 1e-6);
        shot.Expect(new Rect(width - border, 0, border, 200), Red);
        shot.Expect(new Rect(0, 190, width, 10), Red);
    }

    [Fact]
    public void Native_size_and_aspect_come_from_the_sprite()
    {
        var image = _board.Add<Image>(Whole);
        (image.Sprite, image.KeepAspect) = (new Sprite(new Texture(40, 10), pixelsPerUnit: 50), true);
        image.RectTransform.Anchors = Anchors.Stretch;
        Near.Equal(new Vector3(200, 50, 0), image.Mesh.Bounds.Size);

        image.SetNativeSize();
        Near.Equal(new Vector2(80, 20), image.RectTransform.Rect.Size);
        _board.Canvas.ReferencePixelsPerUnit = 25;
        Assert.Equal(20, image.Measure(Axis.Horizontal).Preferred);
    }

    [Fact]
    public void A_raw_image_shows_the_chosen_part_through_its_material()
    {
        var image = _board.Add<RawImage>(Whole);
        (image.Texture, image.UvRect) = (Framed().Texture, new Rect(0.4f, 0.4f, 0.2f, 0.1f));
        _board.Shot().Expect(Whole, Green);

        image.Material = new Material(new Shader("vec4 shade() { return texture(_Texture, uv).rbga; }", "Swap"));
        _board.Shot().Expect(Whole, Blue);
        image.SetNativeSize();
        Near.Equal(new Vector2(6, 3), image.RectTransform.Rect.Size);
    }

    /// <summary>Green in a red border of 10 pixels.</summary>
    private static Sprite Framed()
    {
        var texture = new Texture(30, 30) { Filter = TextureFilter.Point };
        texture.SetPixels([.. Enumerable.Range(0, 900).Select(at => (ByteColor)(at % 30 / 10 == 1 && at / 300 == 1 ? Green : Red))]);
        return new Sprite(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f), border: new Vector4(10));
    }
}
