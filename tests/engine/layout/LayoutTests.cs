/*
 * Checks rectangles, rows, grids and fitters by comparing child places with sums done by hand.
 * Make builds a root of 200 x 100 with its pivot at the lower left and lets one frame pass, so the
 * first layout is done when it returns. Places then gives the children's bounds in the root's
 * space, where (0, 0) is that corner and y grows upwards.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// TopRight moves the pivot to that corner as well: 200 - 40 - 5 = 155 and 100 - 20 - 5 = 75.
    /// With StretchBottom the 30 counts for the height only. Margin runs left, top, right, bottom,
    /// so 200 - 1 - 3 = 196 and 100 - 2 - 4 = 94.
    /// </summary>
    [Theory]
    [InlineData("Anchors: TopRight, SizeDelta: [40, 20], AnchoredPosition: [-5, -5]", 155, 75, 40, 20)]
    [InlineData("SizeDelta: 30, Anchors: StretchBottom", 0, 0, 200, 30)]
    [InlineData("Anchors: Stretch", 0, 0, 200, 100)]
    [InlineData("Margin: [1, 2, 3, 4]", 1, 4, 196, 94)]
    public void Short_spellings_place_a_rectangle(string fields, float x, float y, float width, float height)
    {
        var root = Make(Game, "", $"RectTransform: {{ {fields} }}");

        Assert.Equal([new Rect(x, y, width, height)], Places(root));
    }

    /// <summary>
    /// With 40 to share, less than the minimum of 50, both keep their minimum and overflow. With
    /// 70, halfway from 50 to the preferred 90, each gets half of its range: 25 and 45. Without
    /// fields the surplus of 110 goes to the flexible child. ExpandsWidth counts the other child as
    /// flexible 1, so a surplus of 90 splits into 30 and 60.
    /// </summary>
    [Theory]
    [InlineData("Padding: [80, 0]", 80, 20, 100, 30)]
    [InlineData("Padding: [60, 0], Spacing: 10", 60, 25, 95, 45)]
    [InlineData("", 0, 30, 30, 170)]
    [InlineData("ExpandsWidth: true, Spacing: 20", 0, 60, 80, 120)]
    public void A_row_gives_least_then_preferred_then_flexible_sizes(string fields, float firstX, float first, float secondX, float second)
    {
        var root = Make(Game, $"HorizontalLayout: {{ ControlsWidth: true, {fields} }}",
            "LayoutElement: { MinWidth: 20, PreferredWidth: 30 }",
            "LayoutElement: { IgnoreLayout: true, MinWidth: 99 }",
            "LayoutElement: { MinWidth: 30, PreferredWidth: 60, FlexibleWidth: 2 }");

        Assert.Equal(new Rect(firstX, 0, first, 100), Places(root)[0]);
        Assert.Equal(new Rect(secondX, 0, second, 100), Places(root)[2]);
    }

    [Fact]
    public void Nested_fitters_and_wrapped_text_are_final_after_one_immediate_rebuild()
    {
        var root = Game.Template("""
            components:
              RectTransform: { SizeDelta: 110 }
              VerticalLayout: { Padding: 5, Spacing: 4, ControlsWidth: true }
              SizeFitter: { Vertical: Preferred }
            children:
              - { name: Words, components: { Text: { Text: 一, FontSize: 20 }, SizeFitter: { Vertical: Preferred } } }
              - name: Grid
                components: { GridLayout: { CellSize: 30, Spacing: 5 }, SizeFitter: { Vertical: Preferred } }
                children: [&cell { name: Cell, components: { RectTransform: } }, *cell, *cell, *cell]
            """).Copy().GetComponent<RectTransform>()!;
        var text = root.SceneObject.GetComponentInChildren<Text>()!;
        // Taken while the text has one character, as the measure for the wrapped height.
        var oneLine = text.PreferredHeight;

        text.Text = "一二三四五六七八九十一";
        // No frame passes before the assertions, so one rebuild has to settle widths, wrapping and
        // heights from the inside out.
        Layout.RebuildNow(root);

        // Padding leaves a width of 100, which holds five characters of size 20, so eleven need
        // three lines.
        Assert.InRange(text.RectTransform.Rect.Height, 2.5f * oneLine, 3.5f * oneLine);
        // Three cells fit as 3 * 30 + 2 * 5 = 100, so the fourth starts a second row and the grid
        // is 30 + 5 + 30 = 65 high.
        Near.Equal(5 + text.PreferredHeight + 4 + 65 + 5, root.Rect.Height);
    }

    /// <summary>
    /// Three cells and two gaps fill the 200 exactly, so the fourth wraps to y = 70 - 40. Two per
    /// line make a block of 130 x 70, which BottomRight starts at x = 70. Filling downwards, an
    /// inner height of 90 holds two cells, so the third begins a new column.
    /// </summary>
    [Theory]
    [InlineData("", 70, 70, 0, 30)]
    [InlineData("CellsPerLine: 2, ChildAlignment: BottomRight", 140, 40, 70, 0)]
    [InlineData("FillAxis: Vertical, Padding: 5", 5, 25, 75, 65)]
    public void A_grid_wraps_and_aligns(string fields, float secondX, float secondY, float laterX, float laterY)
    {
        var root = Make(Game, $"GridLayout: {{ CellSize: [60, 30], Spacing: 10, {fields} }}", [.. Enumerable.Repeat("RectTransform: ", 4)]);

        Assert.Equal(new Rect(secondX, secondY, 60, 30), Places(root)[1]);
        Assert.Equal(new Rect(laterX, laterY, 60, 30), Places(root)[fields == "" ? 3 : 2]);
    }

    [Fact]
    public void A_group_follows_its_children_and_rests_while_nothing_changes()
    {
        const string Row = "RectTransform: { SizeDelta: 20 }";
        var root = Make(Game, "VerticalLayout: , SizeFitter: { Vertical: Preferred }", Row, Row, Row);
        // Fetched once before the changes, so the indexes still mean the same rows after one is
        // destroyed.
        var rows = root.Transform.GetChildren().ConvertAll(child => RectTransform.Of(child)!);
        float HeightAfter(Action change)
        {
            change();
            Game.Step();
            return root.Rect.Height;
        }

        Assert.Equal(40, HeightAfter(() => rows[0].SceneObject.SetActive(false)));
        Assert.Equal(70, HeightAfter(() => rows[1].SetSize(Axis.Vertical, 50)));
        Assert.Equal(50, HeightAfter(rows[2].SceneObject.DestroyNow));

        rows[1].AnchoredPosition = new Vector2(7);
        Game.Step(2);
        // The group would put the row back if it ran again; that it stays shows that moving a
        // child starts no new layout.
        Assert.Equal(new Vector2(7), rows[1].AnchoredPosition);

        root.GetComponent<SizeFitter>()!.Enabled = false;
        // Without the fitter the root keeps its last height, although 70 would now be needed.
        Assert.Equal(50, HeightAfter(() => rows[0].SceneObject.SetActive(true)));
    }

    /// <summary>
    /// Children are given as component lists and all are named Child, so tests address them by
    /// index.
    /// </summary>
    private static RectTransform Make(TestGame game, string components, params string[] children)
    {
        var list = string.Join(", ", children.Select(child => $"{{ name: Child, components: {{ {child} }} }}"));
        const string Own = "RectTransform: { Pivot: 0, SizeDelta: [200, 100] }";
        var root = game.Template($"{{ components: {{ {Own}, {components} }}, children: [{list}] }}").Copy();
        game.Step();
        return root.GetComponent<RectTransform>()!;
    }

    private static List<Rect> Places(RectTransform root) =>
        root.Transform.GetChildren().ConvertAll(child => RectTransform.Of(child)!.BoundsIn(root.Transform));
}
