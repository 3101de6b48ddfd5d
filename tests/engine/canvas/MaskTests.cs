using static Glimmerfall.Engine.Tests.Board;

namespace Glimmerfall.Engine.Tests;

public sealed class MaskTests : IDisposable
{
    private static readonly Rect Everywhere = new(-500, -500, 1000, 1000);

    private readonly Board _board = new();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(typeof(Mask), typeof(Mask))]
    [InlineData(typeof(RectMask), typeof(RectMask))]
    [InlineData(typeof(Mask), typeof(RectMask))]
    [InlineData(typeof(RectMask), typeof(Mask))]
    public void Nested_masks_confine_pixels_and_hits_to_what_they_share(Type outerKind, Type innerKind)
    {
        var outer = _board.Patch(new Rect(0, 0, 100, 100), Blue).SceneObject.AddComponent(outerKind);
        var inner = _board.Patch(new Rect(50, 50, 100, 100), Blue, outer).SceneObject.AddComponent(innerKind);
        var content = _board.Patch(Everywhere, Red, inner);
        _board.Patch(new Rect(0, 90, 200, 20), Green, outer);
        _board.Patch(new Rect(0, 180, 200, 20), Color.White);

        var shot = _board.Shot();
        shot.Expect(new Rect(50, 50, 50, 40), Red);
        shot.Expect(new Rect(0, 0, 50, 90), Blue);
        shot.Expect(new Rect(0, 90, 100, 10), Green);
        shot.Expect(new Rect(100, 0, 100, 180), Color.Black);
        shot.Expect(new Rect(0, 180, 200, 20), Color.White);
        Assert.Equal([false, true, false], ((float[])[25, 75, 125]).Select(at => content.IsHit(new Vector2(at), null)));
    }

    [Fact]
    public void A_hidden_mask_still_cuts_by_the_opaque_part_of_its_picture()
    {
        var texture = new Texture(2, 1) { Filter = TextureFilter.Point };
        texture.SetPixels(ByteColor.White, Color.Clear);
        var shape = _board.Add<RawImage>(new Rect(0, 0, 200, 200));
        (shape.Texture, shape.SceneObject.AddComponent<Mask>().ShowsGraphic) = (texture, false);
        _board.Patch(new Rect(0, 0, 200, 100), Red, shape);

        var shot = _board.Shot();
        shot.Expect(new Rect(0, 0, 100, 100), Red);
        Near.Equal(0.75, shot.Share(shot.Whole, Color.Black));
    }

    [Theory]
    [InlineData("not maskable")]
    [InlineData("own sorting")]
    [InlineData("mask disabled")]
    public void Some_graphics_escape_a_mask(string way)
    {
        var mask = _board.Add<RectMask>(new Rect(0, 0, 50, 50));
        var content = _board.Patch(Everywhere, Red, mask);
        _board.Shot().Expect(150, 150, Color.Black);

        if (way == "not maskable") content.Maskable = false;
        else if (way == "own sorting") content.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        else mask.Enabled = false;
        _board.Shot().Expect(150, 150, Red);
        Assert.True(content.IsHit(new Vector2(150), null));
    }

    [Fact]
    public void An_empty_mesh_takes_hits_except_where_its_filter_objects()
    {
        var catcher = _board.Add<RightHalfCatcher>(new Rect(0, 0, 200, 200));
        Assert.Equal([false, true], ((float[])[50, 150]).Select(at => catcher.IsHit(new Vector2(at), null)));
        catcher.RaycastTarget = false;
        Assert.False(catcher.IsHit(new Vector2(150), null));
    }

    private sealed class RightHalfCatcher : Graphic, IRaycastFilter
    {
        public bool AllowsHit(Vector2 screenPoint, Camera? camera) => screenPoint.X > 100;

        protected override void FillMesh(Mesh mesh) => mesh.Clear();
    }
}
