namespace Glimmerfall.Engine.Tests;

public sealed class ScrollTests : IDisposable
{
    private TestGame Game { get; } = Gallery.Start();

    /// <summary>Rows of 1000 units behind a view of 400.</summary>
    private static ScrollRect List => Gallery.Get<ScrollRect>("List");

    /// <summary>Rows of 50 units with gaps of 10, behind a view of 480 by 400.</summary>
    private static LoopScrollRect Loop => Gallery.Get<LoopScrollRect>("Loop");

    private static float Scrolled => List.Content!.AnchoredPosition.Y;

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData(ScrollMovement.Elastic, -85, -80, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -190, -190, -190)]
    public void Pulling_over_the_top_depends_on_the_movement(ScrollMovement movement, float least, float most, float atRest)
    {
        (List.Movement, List.Inertia) = (movement, false);
        Game.Drag(List.SceneObject, new Vector2(0, -200), frames: 20, release: false);
        Assert.InRange(Scrolled, least - 0.01f, most + 0.01f);

        Game.Release();
        Game.Advance(1);
        Near.Equal(atRest, Scrolled, 0.02);
    }

    [Fact]
    public void A_flick_glides_on_without_clicking_and_a_press_stops_it()
    {
        var clicks = 0;
        foreach (var card in List.SceneObject.GetComponentsInChildren<Button>()) card.Clicked.Add(() => clicks++);

        Game.Drag(List.SceneObject, new Vector2(0, 100));
        var released = Scrolled;
        Game.Advance(0.2);
        Assert.Equal(0, clicks);
        Assert.InRange(Scrolled - released, 40, 100);

        Game.Press(List.SceneObject);
        var stopped = Scrolled;
        Game.Advance(0.5);
        Assert.Equal(stopped, Scrolled);
    }

    [Fact]
    public void The_wheel_the_bar_and_the_position_agree()
    {
        var bar = List.VerticalBar!;
        List<float> heard = [];
        List.ValueChanged.Add(position => heard.Add(MathF.Round(position.Y, 3)));

        Game.TurnWheel(TestGame.PointOn(List.SceneObject), -2);
        Near.Equal(new Vector2(0.8f, 0.4f), new Vector2(bar.Value, bar.Size));

        Game.Drag(bar.Handle!.SceneObject, new Vector2(0, -114), frames: 1);
        Near.Equal(420, Scrolled, 0.1);

        Game.TurnWheel(TestGame.PointOn(List.SceneObject), -50);
        List.VerticalPosition = 1;
        Game.Step(5);
        Assert.Equal([0.8f, 0.3f, 0, 1], heard);
    }

    [Fact]
    public void A_looping_list_fills_only_what_comes_into_view_and_stays_exact_far_down()
    {
        List<int> filled = [];
        Loop.Fill = (_, index) => filled.Add(index);
        Loop.Count = 1_000_000;
        Game.Step();
        Game.TurnWheel(TestGame.PointOn(Loop.SceneObject), -2);
        Assert.Equal(Enumerable.Range(0, 9), filled);
        Assert.Equal(7, Loop.Content!.Transform.ChildCount);

        Loop.ScrollTo(900_000);
        Loop.Inertia = false;
        Game.Drag(Loop.SceneObject, new Vector2(0, 20.5f), frames: 2);
        Near.Equal(200 + 10.25, PlaceOf(900_000).Max.Y, 0.01);

        Loop.VerticalBar!.Value = 0;
        Game.Advance(0.5);
        Near.Equal(-200, PlaceOf(999_999).Y, 0.02);

        Loop.Count = 3;
        Game.Step();
        Near.Equal(200, PlaceOf(0).Max.Y);
        Assert.Equal(3, Loop.Content.Transform.GetChildren().Count(child => child.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void A_drag_goes_on_smoothly_where_the_looping_list_moves_its_origin()
    {
        (Loop.Count, Loop.Inertia) = (1000, false);
        Loop.ScrollTo(272);

        Game.Drag(Loop.SceneObject, new Vector2(0, 200), frames: 20);

        Assert.True(Loop.Content!.AnchoredPosition.Y < 1000);
        Near.Equal(200 + 190 - 4 * 60, PlaceOf(276).Max.Y, 0.02);
    }

    [Theory]
    [InlineData(true, 0, 4, -80, 90, 150, 50)]
    [InlineData(true, 2, 3, 5, 90, 235, 50)]
    [InlineData(false, 2, 3, -80, -200, 150, 195)]
    public void A_looping_grid_places_its_cells(bool vertical, int perLine, int index, float x, float y, float width, float height)
    {
        (Loop.Vertical, Loop.Horizontal, Loop.CellsPerLine, Loop.Count) = (vertical, !vertical, perLine, 100);
        Game.Step();
        Assert.Equal(new Rect(x, y, width, height), PlaceOf(index));

        Game.TurnWheel(TestGame.PointOn(Loop.SceneObject), -1000);
        Assert.NotNull(Loop.ItemAt(99));
    }

    [Fact]
    public void A_fill_that_fails_or_changes_the_count_harms_no_other_item()
    {
        List<int> filled = [];
        Loop.Fill = (_, index) =>
        {
            filled.Add(index);
            if (Loop.Count != 5) return;
            Loop.Count = 2;
            Loop.Refill();
            throw new InvalidOperationException();
        };
        Loop.Count = 5;
        Game.Step(2);

        Assert.Equal([0, 1, 2, 3, 4, 0, 1], filled);
        Assert.Single(Game.Log.TakeFailures());
    }

    private static Rect PlaceOf(int index) => Loop.ItemAt(index)!.GetComponent<RectTransform>()!.BoundsIn(Loop.Transform) is var place
        ? new Rect(place.Min - RectTransform.Of(Loop)!.Rect.Center, place.Size)
        : default;
}
