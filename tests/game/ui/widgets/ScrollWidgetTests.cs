/*
 * Drives the scrolling widgets by calls, drags, touches or by moving their content directly, lets
 * frames pass and checks where they come to rest. Expected positions follow from item sizes,
 * spacings and view sizes in the scene text, so changing a scene means working them out again. The
 * pickers share the Birthday scene, in which a parent chooses between three day columns; the other
 * tests build small scenes of their own.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ScrollWidgetTests : WidgetBench
{
    private const string Birthday = """
        components: { AutoCenterParent: { scroll29: ./D29, scroll30: ./D30, scroll31: ./D31, scrollMoon: ./Month } }
        children:
          - { name: Item, active: false, components: { RectTransform: { SizeDelta: [100, 40] }, MeshText: } }
          - name: Month
            components:
              RectTransform: { SizeDelta: [100, 120] }
              ScrollRect: { Content: ./Items }
              AutoCenterView: { scrollType: 1, item: ../Item, content: ./Items }
            children: [{ name: Items, components: { VerticalLayout: { Spacing: 10 } } }]
          - { name: D29, components: { RectTransform: { SizeDelta: [100, 120] }, ScrollRect: { Content: ./Items }, AutoCenterView: { scrollType: 2, DayCount: 29, item: ../Item, content: ./Items } }, children: [{ name: Items, components: { VerticalLayout: } }] }
          - { name: D30, components: { RectTransform: { SizeDelta: [100, 120] }, ScrollRect: { Content: ./Items }, AutoCenterView: { scrollType: 2, DayCount: 30, item: ../Item, content: ./Items } }, children: [{ name: Items, components: { VerticalLayout: } }] }
          - { name: D31, components: { RectTransform: { SizeDelta: [100, 120] }, ScrollRect: { Content: ./Items }, AutoCenterView: { scrollType: 2, DayCount: 31, item: ../Item, content: ./Items } }, children: [{ name: Items, components: { VerticalLayout: } }] }
        """;

    [Fact]
    public void A_picker_glides_to_the_child_asked_for_and_an_index_beyond_either_end_means_that_end()
    {
        var birthday = Make<AutoCenterParent>(Birthday);
        var month = Part<AutoCenterView>(birthday, "Month");
        Game.Step();
        string Centred() => month.CurCenterChildItem!.GetComponent<TextGraphic>()!.Text;

        foreach (var (index, shown) in new[] { (3, "4"), (40, "12"), (-3, "1") })
        {
            Call(month, "SetCenterChild(a)", index);
            Game.Advance(1);
            Assert.Equal(shown, Centred());
        }

        // Each child stands 50 units below the one before it, so the twelfth is centred 550 units up.
        Call(month, "SetCenterChild(11)");
        Game.Advance(1);
        // The content's offset adds half an item and takes off half the view: 550 + 20 - 60 = 510.
        Near.Equal(550 + (40 - 120) / 2f, month.Transform.Find("Items")!.LocalPosition.Y, 0.5f);
        Near.Equal(Vector3.One, month.CurCenterChildItem!.Transform.LocalScale);
    }

    /// <summary>
    /// A day past the end of its month falls back to the last day, and February always has 29
    /// because no year is given. Month 0 and day 0 show the column of 30 with day 1.
    /// </summary>
    [Theory]
    [InlineData(4, 31, "D30", "30")]
    [InlineData(2, 30, "D29", "29")]
    [InlineData(12, 31, "D31", "31")]
    [InlineData(0, 0, "D30", "1")]
    public void The_birthday_picker_shows_the_days_of_its_month_and_keeps_the_day_within_them(int moon, int day, string column, string centred)
    {
        var birthday = Make<AutoCenterParent>(Birthday);
        Game.Step();
        Call(birthday, "SetInitBirthday(a, b)", moon, day);
        Game.Advance(1);

        Assert.Equal([column], new[] { "D29", "D30", "D31" }.Where(name => IsShown(birthday, name)));
        Assert.Equal(centred, Part<AutoCenterView>(birthday, column).CurCenterChildItem!.GetComponent<TextGraphic>()!.Text);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void An_empty_picker_ignores_what_it_is_asked()
    {
        var empty = Make<AutoCenterView>("""
            components: { RectTransform: { SizeDelta: 100 }, ScrollRect: { Content: ./Items }, AutoCenterView: }
            children: [{ name: Items, components: { VerticalLayout: } }]
            """);
        // Called before the first frame and with neither item nor content set, so the request has
        // nothing to work on.
        Call(empty, "SetCenterChild(2)");
        Game.Step();
        Assert.Null(empty.CurCenterChildItem);
    }

    /// <summary>
    /// The nearest page is the start plus the drag over the page step. From page 2 at -900, -700
    /// leads to -1600, which is 3.56 steps and snaps to page 4 at -1800; -600 leads to 3.33 steps
    /// and page 3. A drag of -5000 ends at the last page, 5 * 450 = 2250. Upright pages lie 51
    /// apart: 102 + 90 = 192 is 3.76 steps, so 204.
    /// </summary>
    [Theory]
    [InlineData(true, 2, -700, -1800)]
    [InlineData(true, 2, -600, -1350)]
    [InlineData(true, 2, 300, -450)]
    [InlineData(true, 1, -5000, -2250)]
    [InlineData(false, 2, 90, 204)]
    [InlineData(false, 2, -40, 51)]
    public void Pages_snap_to_the_nearest_one_within_the_pages_there_are(bool across, int page, float by, float end)
    {
        // Content moves against the page order, so going across its x falls, while going down its
        // y rises.
        var step = across ? new Vector3(-450, 0, 0) : new Vector3(0, 51, 0);
        var pageList = string.Join(", ", Enumerable.Range(0, 6).Select(i =>
            FormattableString.Invariant($"{{ name: '{i}', components: {{ RectTransform: {{ SizeDelta: 450, AnchoredPosition: [{-step.X * i}, {-step.Y * i}] }}, Image: }} }}")));
        var pages = Make<ScorllViewAutoHandler>($$"""
            components: { RectTransform: { SizeDelta: 450 }, ScrollRect: { Content: ./Port/Pages, Inertia: false, Movement: Unrestricted } }
            children:
              - name: Port
                children:
                  - name: Pages
                    components: { RectTransform: { SizeDelta: 450 }, ScorllViewAutoHandler: { IsHorz: {{across}} } }
                    children: [{{pageList}}]
            """);
        pages.Transform.LocalPosition = step * page;
        Game.Step();

        var drag = across ? new Vector2(by, 0) : new Vector2(0, by);
        // In small steps, so that little of the way is lost before the drag begins.
        Game.Drag(Screen.Size / 2, drag, frames: 100);
        // The index still names the page the drag began on; the snap comes in the second that
        // follows.
        Assert.Equal(page, pages.CurIndex);
        Game.Advance(1);
        Near.Equal(end, across ? pages.Transform.LocalPosition.X : pages.Transform.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_page_listener_reports_each_page_once_on_the_way_up_and_never_page_zero()
    {
        var listener = Make<UIScrollBarListener>("components: { UIScrollBarListener: }");
        Game.Lua("local listener = ... pages = {} listener:AddListener(function(page) table.insert(pages, page) end, 5.9, 3.7)", listener);
        listener.Transform.LocalPosition = new Vector3(0, 500, 0);
        Game.Step();
        // The position lies within the pages already, but nothing is reported before the listener
        // is turned on.
        Assert.Equal(0L, Game.Lua("return #pages"));

        Call(listener, "TurnOnCurListener()");
        foreach (var y in new[] { -100, -25, 474, 475, -400, 2000 })
        {
            listener.Transform.LocalPosition = new Vector3(0, y, 0);
            Game.Step();
        }

        // Falling back to -400 does not repeat a page on the next rise, and the jump to 2000 skips
        // none on its way. Page 3, the whole part of 3.7, is the last.
        Assert.Equal("1 2 3", Game.Lua("return table.concat(pages, ' ')"));
        Assert.Equal(["开启监听"], Game.Log.Warnings);
    }

    /// <summary>
    /// A scale of 1 in the second column means that the zoom was refused: a wanted scale of 2 or
    /// 0.5 is not cut to a limit but leaves the content as it was.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1.4f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.6f, 0.6f)]
    public void Two_fingers_zoom_strictly_within_the_limits(float wanted, float scale)
    {
        var view = Make<ScrollRectScale>("""
            components: { RectTransform: { SizeDelta: 400 }, ScrollRectScale: { Content: ./Map } }
            children: [{ name: Map, components: { RectTransform: { SizeDelta: 1000 } } }]
            """);
        Input.MultiTouch = true;
        var middle = Screen.Size / 2;
        // The scale changes by the change in finger distance over 0.9 of the content's width. For
        // 1.4 each finger moves 180 outwards, together 360 of 900, which adds 0.4.
        var spread = (wanted - 1) * 1000 * 0.9f / 2;
        Game.Touch(InputKind.Press, middle - new Vector2(300, 0), middle + new Vector2(300, 0));
        Game.Touch(InputKind.Move, middle - new Vector2(300 + spread, 0), middle + new Vector2(300 + spread, 0));

        // An accepted zoom also sets z to 0, while an untouched content keeps 1.
        Near.Equal(new Vector3(scale, scale, scale == 1 ? 1 : 0), view.Content!.Transform.LocalScale, 0.01f);
    }

    [Fact]
    public void Content_is_held_within_reach_of_the_view_and_smaller_content_stays_in_the_middle()
    {
        var view = Make<ScrollRectScale>("""
            components: { RectTransform: { SizeDelta: 400 }, ScrollRectScale: { Content: ./Map, Inertia: false, Movement: Unrestricted } }
            children: [{ name: Map, components: { RectTransform: { SizeDelta: [1000, 300] } } }]
            """);
        var map = view.Content!.Transform;
        map.Position = new Vector3(900, 80, 0);
        Game.Step();
        // Content of 1000 in a view of 400 may move (1000 - 400) / 2 = 300 either way. Its height
        // of 300 is less than the view's, so y goes back to 0.
        Near.Equal(new Vector3(300, 0, 0), map.Position);

        map.Position = new Vector3(-900, -80, 0);
        Game.Step();
        Game.Step();
        Near.Equal(new Vector3(-300, 0, 0), map.Position);
    }

    [Fact]
    public void The_side_marker_follows_the_group_at_the_top_of_the_list()
    {
        var list = Make<UIScrollCombine>("""
            components: { UIScrollCombine: { ItemScrollInfoList: ['3', '4', '5'], ScrollTarget: ./Marker } }
            children: [{ name: Marker }]
            """);
        var marker = list.Transform.Find("Marker")!;
        // Groups are 51 apart on the marker's side, and the last one, at 102, holds for whatever
        // lies beyond. The order of the cases matters: at 0 the marker stays where 300 had put it,
        // whereas 100 sends it to the first group.
        foreach (var (y, place) in new[] { (300f, 51f), (0f, 51f), (10_000f, 102f), (100f, 0f) })
        {
            list.Transform.LocalPosition = new Vector3(0, y, 0);
            Game.Advance(0.5);
            Near.Equal(place, marker.LocalPosition.Y, 0.01f);
        }
    }

    [Fact]
    public void A_jump_to_the_top_comes_two_frames_after_a_change_and_takes_every_listener_with_it()
    {
        var top = Make<ScrollToTop>("""
            components: { ScrollToTop: { scrollRect: ./List } }
            children:
              - name: List
                components: { RectTransform: { SizeDelta: 100 }, ScrollRect: { Content: ./Rows, Horizontal: false } }
                children: [{ name: Rows, components: { RectTransform: { SizeDelta: [100, 1000] } } }]
            """);
        var list = top.scrollRect!;
        var heard = 0;
        list.ValueChanged.Add(_ => heard++);
        list.NormalizedPosition = new Vector2(0, 0.2f);
        Game.Step(2);
        // Two frames after the change the list has not jumped yet, and the listener has heard the
        // change alone.
        Assert.Equal(1, heard);
        Game.Step();
        Near.Equal(1, list.NormalizedPosition.Y);

        list.NormalizedPosition = new Vector2(0, 0.5f);
        Game.Step(4);
        // The jump has removed this test's listener and the widget's own, so the count stays at 1
        // and the new position is not followed by another jump.
        Assert.Equal((1, 0.5f), (heard, list.NormalizedPosition.Y));
    }

    [Fact]
    public void A_list_item_is_dragged_out_only_upright_and_every_release_ends_it()
    {
        var item = Make<LoopDragItem>("""
            components: { RectTransform: { SizeDelta: 200 }, Image: , LoopDragItem: }
            """);
        Assert.False(Input.MultiTouch);
        Game.Lua("""
            local item = ... calls = {}
            local function note(name) return function(at) table.insert(calls, name .. (at and (" " .. math.floor(at.y)) or "")) end end
            item:Register(note "begin", note "drag", note "end")
            """, item);
        var middle = Screen.Size / 2;

        // Two frames move the pointer 50 each, so the drag begins at the first 50 and reports that
        // point twice, as begin and as drag.
        Game.Drag(middle, new Vector2(0, 100), frames: 2);
        Game.Drag(middle, new Vector2(100, 20), frames: 2);
        Game.Click(middle + new Vector2(300, 300));
        // The sideways drag and the click outside the item add nothing but an end each. The end
        // callback gets a point whose y is 0, not the place of release.
        Assert.Equal($"begin {middle.Y + 50} drag {middle.Y + 50} drag {middle.Y + 100} end 0 end 0 end 0", Game.Lua("return table.concat(calls, ' ')"));
    }

    [Fact]
    public void Bars_show_while_the_list_moves_and_fade_once_it_has_stood_still_long_enough()
    {
        var fader = Make<UIScrollHanldeMGR>("""
            components: { RectTransform: { SizeDelta: 100 }, ScrollRect: { Content: ./Rows, Horizontal: false, VerticalBar: ./Bar }, UIScrollHanldeMGR: { IsVertical: true, CurHideTime: 0.5 } }
            children:
              - { name: Rows, components: { RectTransform: { SizeDelta: [100, 1000] } } }
              - { name: Bar, components: { RectTransform: { SizeDelta: [10, 100] }, ScrollBar: } }
            """);
        // CurScroll may be unset before the first frame, so the rows are then looked up by name.
        var rows = fader.CurScroll?.Content ?? Part<RectTransform>(fader, "Rows");
        Game.Advance(1);
        // The scene text gives Bar no CanvasGroup, so it can be fetched only after the widget has
        // run.
        var bar = Part<CanvasGroup>(fader, "Bar");
        Assert.Equal(0, bar.Alpha, 2);

        for (var i = 0; i < 5; i++)
        {
            rows.Transform.LocalPosition += new Vector3(0, 5, 0);
            Game.Step();
        }

        Game.Advance(0.2);
        Assert.Equal((1f, true), (bar.Alpha, fader.IsScrollMoving));
        // 0.4 s of standing still is under the CurHideTime of 0.5, so the list still counts as
        // moving. The next second goes past it and leaves time for the fade.
        Game.Advance(0.2);
        Assert.True(fader.IsScrollMoving);
        Game.Advance(1);
        Assert.Equal((0f, false), ((float)Math.Round(bar.Alpha, 2), fader.IsScrollMoving));
    }
}
