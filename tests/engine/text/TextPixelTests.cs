/*
 * Checks text by the pixels it leaves in a screenshot: glyph shapes, styles, sharpness, atlas
 * refills, outlines and shadows. A Board made for each test holds the labels, and Shot takes the
 * picture, with white text on black by default. Ink finds the box around the bright pixels and
 * Blur the share of grey ones, so that tests can compare sizes and edges instead of stored
 * pictures. Two tests also count mesh work.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class TextPixelTests : IDisposable
{
    private readonly Board _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Chinese_characters_have_their_own_shapes_and_a_missing_one_is_a_box()
    {
        // At size 60 each character fills its own 60 pixel column, which lets Ink measure them one
        // by one.
        _board.Label("一丨\U0010fff0", new Rect(0, 0, 200, 100), size: 60).Alignment = Alignment.Left;
        var shot = _board.Shot();

        Assert.True(Ink(shot, new Rect(0, 0, 60, 100)) is { Width: > 45, Height: < 10 });
        Assert.True(Ink(shot, new Rect(60, 0, 60, 100)) is { Width: < 10, Height: > 45 });
        var box = Ink(shot, new Rect(120, 0, 60, 100));
        // Narrowing the box to 2 pixels leaves just its left edge, and flattening it leaves one
        // horizontal edge. With a black middle this shows a hollow frame, not a filled block.
        shot.Expect(box with { Width = 2 }, Color.White);
        shot.Expect(box with { Height = 2 }, Color.White);
        shot.Expect(new Rect(box.Center - new Vector2(8), new Vector2(16)), Color.Black);
    }

    [Fact]
    public void Bold_is_heavier_and_italic_leans()
    {
        var label = _board.Label("丨", new Rect(0, 0, 200, 100), size: 60);
        var regular = _board.Shot();
        label.Text = "<b>丨</b>";
        Assert.True(_board.Shot().Average(regular.Whole).R > 1.3 * regular.Average(regular.Whole).R);
        (label.Text, label.Style) = ("丨", FontStyle.Italic);
        Assert.True(Ink(_board.Shot(), regular.Whole).Width > Ink(regular, regular.Whole).Width + 5);
    }

    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void Enlarged_text_is_as_sharp_as_text_set_in_that_size(CanvasMode mode)
    {
        var label = _board.Label("国", new Rect(20, 20, 160, 160), size: 90);
        var expected = Blur(_board.Shot());

        // A 200 pixel screen over a reference of 40 gives a scale of 5, so size 18 is drawn as 90
        // and a side of 32 as 160, as in the first shot.
        var scaler = _board.Canvas.SceneObject.AddComponent<CanvasScaler>();
        (scaler.Mode, scaler.ReferenceResolution) = (ScaleMode.WithScreen, new Vector2(40));
        (label.FontSize, label.RectTransform.SizeDelta, label.RectTransform.AnchoredPosition) = (18, new Vector2(32), new Vector2(4.1f));
        if (mode != CanvasMode.Overlay) _board.UseCamera(mode);
        if (mode == CanvasMode.World)
        {
            (RectTransform.Of(_board.Canvas)!.SizeDelta, _board.Canvas.Transform.Position) = (new Vector2(40), new Vector3(0, 0, 20));
            // At distance 20 a 90 degree view is 2 * 20 * tan 45° = 40 units high, just the
            // canvas, so the world case has the same 5 pixels per unit.
            _board.Canvas.Camera!.FieldOfView = 90;
        }

        Graphics.DrawsEveryFrame = true;
        _board.Game.Step(3);
        // Stretching a small glyph image would widen its grey edges and raise this share, so a
        // close match means that the glyph was drawn at its final size.
        Near.Equal(expected, Blur(_board.Shot()), expected * 0.02);
    }

    [Fact]
    public void A_zoom_redraws_the_glyphs_only_now_and_then()
    {
        var label = _board.Label("放大", new Rect(0, 0, 100, 50));
        var counter = label.SceneObject.AddComponent<RebuildCounter>();
        Graphics.DrawsEveryFrame = true;
        for (var frame = 0; frame <= 100; frame++)
        {
            label.Transform.LocalScale = new Vector3(1 + frame / 100f);
            _board.Game.Step();
        }

        // The scale doubles over 101 frames. The lower bound shows that glyphs are renewed on the
        // way, the upper one that this doesn't happen on each frame.
        Assert.InRange(counter.Meshes, 3, 6);
    }

    [Fact]
    public void Texts_stay_whole_when_the_atlas_fills_up_in_the_middle_of_a_frame()
    {
        _board.Label("先到", new Rect(0, 0, 200, 100), size: 60);
        var before = _board.Shot();
        var atlas = World.Get<GlyphAtlas>().Texture;

        // The 150 large glyphs cover some six million pixels, enough to overflow the atlas. They
        // start at x = 300, outside the picture, so only damage to the first label could change
        // the bytes.
        var many = _board.Label(string.Concat(Enumerable.Range(0x4e00, 150).Select(char.ConvertFromUtf32)), new Rect(300, 0, 900, 900), size: 200);
        for (var frame = 0; frame < 3; frame++) Assert.Equal(before.Picture.Bytes, _board.Shot().Picture.Bytes);
        // A destroyed texture proves that the atlas was replaced, without which the equal pictures
        // would show nothing.
        Assert.True(atlas.IsDestroyed);
        Assert.Equal(150 * 6, many.Mesh.Indices.Length);
    }

    [Fact]
    public void An_outline_surrounds_the_text_and_a_shadow_lies_to_one_side()
    {
        var label = _board.Label("■", new Rect(50, 50, 100, 100), size: 60);
        var face = Ink(_board.Shot(), new Rect(0, 0, 200, 200));
        // Both strips lie 1 to 3 pixels outside the face, within the reach of the 5 pixel effects
        // below.
        var (left, right) = (new Rect(face.X - 3, face.Center.Y, 2, 4), new Rect(face.Max.X + 1, face.Center.Y, 2, 4));

        var outline = label.SceneObject.AddComponent<Outline>();
        (outline.Color, outline.Distance) = (Board.Red, new Vector2(5));
        var shot = _board.Shot();
        shot.Expect(left, Board.Red);
        shot.Expect(right, Board.Red);
        shot.Expect(new Rect(face.Center, new Vector2(4)), Color.White);

        label.Alpha = 0.5f;
        // Half alpha over black must give exactly half red. Overlapping copies that were blended
        // one after another would come out brighter.
        _board.Shot().Expect(left, new Color(0.5f, 0, 0));

        (outline.Enabled, label.Alpha) = (false, 1);
        var shadow = label.SceneObject.AddComponent<Shadow>();
        (shadow.Color, shadow.Distance) = (Board.Blue, new Vector2(5, 0));
        shot = _board.Shot();
        shot.Expect(left, Color.Black);
        shot.Expect(right, Board.Blue);
    }

    [Fact]
    public void A_mesh_text_stands_in_the_world_by_itself()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var label = new SceneObject("Label").AddComponent<MeshText>();
        (label.Text, label.FontSize, label.Alignment) = ("■", 4, Alignment.Center);
        _board.Shot().Expect(new Rect(90, 90, 20, 20), Color.White);
    }

    /// <summary>The share of the pixels that are neither ink nor paper.</summary>
    private static double Blur(Screenshot shot) => shot.Share(shot.Whole, pixel => pixel.R is > 0.1f and < 0.9f);

    /// <summary>
    /// Measures ink by red alone, so white and red count but blue doesn't. One is added to the far
    /// corner because a pixel covers a whole unit. A region without ink makes Aggregate throw.
    /// </summary>
    private static Rect Ink(Screenshot shot, Rect region)
    {
        var inked = (from x in Enumerable.Range((int)region.X, (int)region.Width)
                     from y in Enumerable.Range((int)region.Y, (int)region.Height)
                     where shot[x, y].R > 0.5f
                     select new Vector2(x, y)).ToList();
        return Rect.FromCorners(inked.Aggregate(Vector2.Min), inked.Aggregate(Vector2.Max) + Vector2.One);
    }
}
