using static Glimmerfall.Engine.Tests.Board;

namespace Glimmerfall.Engine.Tests;

public sealed class CanvasTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 200, 200);

    private readonly Board _board = new();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(ScaleMode.Constant, 0, 1600, 400)]
    [InlineData(ScaleMode.WithScreen, 0, 400, 100)]
    [InlineData(ScaleMode.WithScreen, 0.5f, 800, 200)]
    [InlineData(ScaleMode.WithScreen, 1, 1600, 400)]
    [InlineData(ScaleMode.Expand, 0, 1600, 400)]
    public void A_root_follows_the_window_as_its_scaler_says(ScaleMode mode, float match, float width, float height)
    {
        var scaler = _board.Canvas.SceneObject.AddComponent<CanvasScaler>();
        (scaler.Mode, scaler.Match, scaler.ReferenceResolution) = (mode, match, new Vector2(400));
        Screen.Report(1600, 400);
        _board.Game.Step();

        var rect = RectTransform.Of(_board.Canvas)!;
        Near.Equal(new Vector2(width, height), rect.Rect.Size);
        Near.Equal(new Vector3(1600, 400, 0), rect.WorldCorner(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_keeps_covering_a_camera_that_moves_even_as_its_child(bool orthographic)
    {
        var camera = _board.UseCamera();
        var patch = _board.Patch(new Rect(20, 30, 50, 60), Red);
        _board.Canvas.Transform.SetParent(camera.Transform);
        (camera.Orthographic, camera.Transform.Position, camera.Transform.EulerAngles) = (orthographic, new(5, 6, 7), new(20, 130, 10));
        camera.Transform.LocalScale = new Vector3(3);

        var shot = _board.Shot();
        shot.Expect(new Rect(21, 31, 48, 58), Red);
        Near.Equal(50 * 60 / 40_000.0, shot.Share(Whole, Red));
        Near.Equal(100, camera.DepthOf(patch.Transform.Position));
        Assert.True(patch.IsHit(new Vector2(22, 88), camera));
        Assert.False(patch.IsHit(new Vector2(18, 88), camera));

        camera.CullingMask = 0;
        _board.Shot().Expect(Whole, Color.Black);
    }

    [Fact]
    public void A_screen_that_woke_as_a_root_gets_its_own_place_back_inside_another()
    {
        var screen = _board.Game.Template("components: { RectTransform: { Margin: 10 }, Canvas: { Mode: Overlay } }").Copy();
        screen.Transform.SetParent(_board.Canvas.Transform);
        _board.Game.Step();
        Near.Equal(new Vector3(10, 10, 0), RectTransform.Of(screen.Transform)!.WorldCorner(0));
        Near.Equal(new Vector3(190, 190, 0), RectTransform.Of(screen.Transform)!.WorldCorner(2));
    }

    [Theory]
    [InlineData(40000, 32767)]
    [InlineData(32769, 32767)]
    [InlineData(-40000, -32768)]
    [InlineData(-5, -5)]
    public void A_sorting_order_beyond_16_bits_is_taken_as_the_nearest_end(int given, int kept)
    {
        var (canvas, renderer) = (_board.Add<Canvas>(Whole), new SceneObject("Sprite").AddComponent<SpriteRenderer>());
        (canvas.SortingOrder, renderer.SortingOrder) = (given, given);
        Assert.Equal((kept, kept), (canvas.SortingOrder, renderer.SortingOrder));
    }

    [Fact]
    public void The_tree_decides_the_order_until_a_canvas_overrides_it()
    {
        var inner = _board.Add<Canvas>(Whole);
        var red = _board.Patch(Whole, Red, inner);
        var green = _board.Patch(Whole, Green);
        inner.SortingOrder = 5;
        _board.Shot().Expect(Whole, Green);
        Assert.Equal([green], _board.Canvas.Graphics);
        Assert.True(red.DrawIndex < green.DrawIndex);

        green.Transform.MoveToFirst();
        _board.Shot().Expect(Whole, Red);
        (inner.OverrideSorting, inner.SortingOrder) = (true, -1);
        _board.Shot().Expect(Whole, Green);

        var twin = _board.Add<Canvas>(Whole);
        _board.Patch(Whole, Blue, twin);
        (twin.OverrideSorting, twin.SortingOrder, inner.SortingOrder) = (true, 1, 1);
        _board.Shot().Expect(Whole, Blue);
        twin.Transform.MoveToFirst();
        _board.Shot().Expect(Whole, Red);

        inner.Enabled = false;
        _board.Shot().Expect(Whole, Blue);
        Assert.False(red.IsHit(Whole.Center, null));
        twin.SceneObject.DestroyNow();
        _board.Shot().Expect(Whole, Green);
    }

    [Fact]
    public void A_renderer_sorts_between_two_canvases()
    {
        _board.UseCamera();
        _board.Patch(Whole, Red);
        var front = _board.Add<Canvas>(Whole);
        (front.OverrideSorting, front.SortingOrder) = (true, 2);
        _board.Patch(new Rect(0, 0, 100, 200), Blue, front);
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.Color, sprite.SortingOrder) = (new Sprite(Texture.White, pixelsPerUnit: 0.01f), Green, 1);
        sprite.Transform.Position = new Vector3(0, 0, 200);

        var shot = _board.Shot();
        shot.Expect(90, 100, Blue);
        shot.Expect(110, 100, Green);
        shot.Expect(190, 100, Red);
    }

    [Fact]
    public void Groups_multiply_down_the_tree_and_through_nested_canvases()
    {
        var outer = _board.Add<CanvasGroup>(Whole);
        var inner = _board.Add<Canvas>(Whole, outer);
        inner.OverrideSorting = true;
        var patch = _board.Patch(Whole, Color.White, inner);
        (outer.Alpha, patch.SceneObject.AddComponent<CanvasGroup>().Alpha, patch.Tint) = (0.5f, 0.5f, Red);
        _board.Shot().Expect(Whole, new Color(0.25f, 0, 0));

        (outer.BlocksRaycasts, outer.Interactable) = (false, false);
        Assert.False(patch.IsHit(Whole.Center, null) || CanvasGroup.AllowsInteraction(patch.Transform));
        outer.Enabled = false;
        Assert.True(patch.IsHit(Whole.Center, null) && CanvasGroup.AllowsInteraction(patch.Transform));
        _board.Shot().Expect(Whole, new Color(0.5f, 0, 0));
    }

    [Fact]
    public void Broken_placements_and_a_vanished_window_hide_nothing_else()
    {
        var scaler = _board.Canvas.SceneObject.AddComponent<CanvasScaler>();
        (scaler.Mode, scaler.ReferenceResolution) = (ScaleMode.WithScreen, Vector2.Zero);
        var upper = new Rect(0, 100, 200, 100);
        _board.Label("零", upper).Transform.LocalScale = Vector3.Zero;
        _board.Label("非", upper).Transform.LocalPosition = new Vector3(float.NaN);
        _board.Label("宽", upper).RectTransform.SizeDelta = new Vector2(float.PositiveInfinity);
        _board.Label("小", upper, size: float.NaN);
        _board.Patch(upper, Red, _board.Add<RectMask>(upper with { X = float.NaN }));
        var mask = _board.Patch(upper with { Width = float.NaN }, Red);
        _board.Patch(upper, Red, mask.SceneObject.AddComponent<Mask>());
        _board.Add<Failing>(upper);
        _board.Patch(new Rect(0, 0, 200, 100), Green);

        Screen.Report(0, 0);
        _board.Shot();
        Screen.Report(200, 200);
        _board.Shot().Expect(new Rect(0, 0, 200, 100), Green);
        Assert.IsType<NotSupportedException>(Assert.Single(_board.Game.Log.TakeFailures()));
    }

    [Fact]
    public void A_screen_at_rest_fills_no_mesh_and_allocates_nothing()
    {
        _board.UseCamera();
        var group = _board.Add<CanvasGroup>(Whole);
        var label = _board.Label("静止 <b>at rest</b>", Whole);
        label.SceneObject.AddComponent<Outline>();
        _board.Patch(Whole, Red, _board.Add<RectMask>(Whole, group)).SceneObject.AddComponent<Mask>();
        var counters = _board.Canvas.Graphics.Select(graphic => graphic.SceneObject.AddComponent<RebuildCounter>()).ToList();
        Graphics.DrawsEveryFrame = true;
        _board.Game.Step(5);

        (group.Alpha, label.Text, label.RectTransform.AnchoredPosition) = (0.5f, "静止 <b>at rest</b>", new Vector2(3.3f));
        _board.Game.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _board.Game.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([1, 1], counters.Select(counter => counter.Meshes));
    }

    [Fact]
    public void Copies_of_a_graphic_share_no_mesh()
    {
        var original = _board.Patch(new Rect(0, 0, 100, 200), Red);
        _board.Shot();
        var copy = original.SceneObject.Copy(_board.Canvas.Transform).GetComponent<Image>()!;
        (copy.Color, copy.RectTransform.AnchoredPosition) = (Green, new Vector2(100, 0));

        var shot = _board.Shot();
        shot.Expect(50, 100, Red);
        shot.Expect(150, 100, Green);
    }

    private sealed class Failing : Graphic
    {
        protected override void FillMesh(Mesh mesh) => throw new NotSupportedException();
    }
}
