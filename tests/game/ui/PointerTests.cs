/*
 * Checks how UI elements answer the pointer: clicks, holds, drags, tints and the static queries of
 * UIEvent. The constructor builds the UI and lets a second pass before a test touches it. Element
 * shows a square and runs a Lua fragment on it, which registers callbacks made by note; simulated
 * mouse or touch input then sets them off. Heard hands over the recorded lines and empties the
 * record, so successive calls compare successive stretches of a test. A recorded line is the
 * note's name followed by the arguments of the call.
 */
namespace Glimmerfall.Game.Tests;

public sealed class PointerTests : UITest
{
    /// <summary>
    /// The outer brace stays open so that a test can append further components; whoever uses the
    /// text must add the closing brace.
    /// </summary>
    private const string Square = "components: { RectTransform: { SizeDelta: 100 }, Image: {}";

    public PointerTests()
    {
        Game.SetUpUI();
        Game.Advance(1);
    }

    /// <summary>
    /// The click on the second element, 0.1 seconds after the first click, is swallowed although it
    /// hits another element; after another 0.1 seconds the same click gets through. The final click
    /// on the first element calls its LuaClick function again but not the listener, which has been
    /// used up by one call.
    /// </summary>
    [Fact]
    public void One_debounce_holds_for_all_elements_and_listeners_hear_of_one_click()
    {
        var first = Element("UIEvent.LuaClick(go, note 'first', 7) UIEvent.Get(go).onClick:Add(note 'listener')");
        RectOf(first).AnchoredPosition = new Vector2(200, 0);
        var second = Element("UIEvent.LuaLongClick(go, note 'second', 8)");

        Game.Click(first);
        Game.Advance(0.1);
        Game.Click(second);
        Assert.Equal(["listener", "first object 7"], Heard());

        Game.Advance(0.1);
        Game.Click(second);
        Game.Advance(0.3);
        Game.Click(first);
        Assert.Equal(["second object 8", "first object 7"], Heard());
    }

    /// <summary>
    /// Rows add a registration to an element that already has a LuaClick, and list the expected
    /// calls in order, split at the bars. Two frames separate the AlwaysLongClick rows: after 30
    /// the release still counts as a click, after 32 the function has repeated twice and the click
    /// is gone. PressClick fires besides the click, whereas LongClick takes its place. ClearFun
    /// drops 'click' and 'gone' but leaves 'kept'.
    /// </summary>
    [Theory]
    [InlineData("UIEvent.LuaLongClick(go, note 'long')", 100, "click object nil")]
    [InlineData("UIEvent.LuaLongClick(go, note 'long') UIEvent.Get(go).durationThreshold = 0.3", 100, "long|click object nil")]
    [InlineData("UIEvent.AlwaysLongClick(go, note 'repeat')", 30, "repeat false|click object nil")]
    [InlineData("UIEvent.AlwaysLongClick(go, note 'repeat')", 32, "repeat true|repeat true|repeat false")]
    [InlineData("UIEvent.LongClick(go, note 'press', 1)", 5, "press object 1")]
    [InlineData("UIEvent.PressClick(go, note 'press')", 1, "click object nil")]
    [InlineData("UIEvent.PressClick(go, note 'press')", 5, "press object nil|click object nil")]
    [InlineData("UIEvent.LuaPressClick(go, note 'held') UIEvent.OnPointDown(go, note 'down')", 1, "held|down|held|down|click object nil")]
    [InlineData("UIEvent.OnPointUpOrExit(go, note 'up')", 5, "click object nil|up")]
    [InlineData("UIEvent.OnPointUpOrExit(go, note 'up') UIEvent.LongClick(go, note 'press')", 1, "press object nil|up|up|up")]
    [InlineData("UIEvent.LongClick(go, note 'gone') UIEvent.PressClick(go, note 'kept') UIEvent.ClearFun(go)", 5, "kept object nil")]
    public void A_hold_calls_what_is_registered(string registering, int furtherFrames, string expected)
    {
        var element = Element("UIEvent.LuaClick(go, note 'click') " + registering);
        // Empties the record, so that the comparison begins with the press.
        Heard();
        Game.Press(element);
        Game.Step(furtherFrames);
        Game.Release();
        Assert.Equal(expected.Split('|'), Heard());
    }

    [Fact]
    public void Held_time_carries_over_between_presses_and_leaving_ends_a_press()
    {
        var element = Element("UIEvent.PressClick(go, note 'press')");
        Game.Click(element);
        Game.Press(element);
        // Leaves the element with the button still down. The second that follows would be long
        // enough to fire the callback if the press went on, so the empty record shows that leaving
        // ended it.
        Game.MoveMouse(Vector2.One);
        Game.Advance(1);
        Game.Release();
        Assert.Empty(Heard());

        // This click is as short as the first, which fired nothing; it succeeds because the time
        // held in the earlier presses is added to its own.
        Game.Click(element);
        Assert.Equal(["press object nil"], Heard());
    }

    /// <summary>
    /// Without an image the whole element is dimmed through its CanvasGroup; with an image and a
    /// readable colour the image is tinted and the alpha stays 1; with an unreadable colour neither
    /// changes. Green tells red from white, as it falls from 1 to 0.
    /// </summary>
    [Theory]
    [InlineData("nil, '#ff0000'", 0.85f, 1)]
    [InlineData("go:GetComponent 'Image', '#ff0000'", 1, 0)]
    [InlineData("go:GetComponent 'Image', 'no colour'", 1, 1)]
    public void A_held_element_is_dimmed_or_tinted(string imageAndColor, float alpha, float green)
    {
        var element = Element($"UIEvent.LuaClick(go, nil, nil, {imageAndColor})");
        var (group, image) = (element.Require<CanvasGroup>(), element.Require<Image>());
        Game.Press(element);
        Assert.Equal((alpha, green), (group.Alpha, image.Color.G));
        Game.Release();
        Assert.Equal((1, Color.White), (group.Alpha, image.Color));

        // Destroying the UIEvent takes the CanvasGroup along but must leave the Image, which
        // belongs to the element itself.
        element.Require<UIEvent>().Destroy();
        Game.Step(2);
        Assert.Equal((false, true), (group.IsAlive(), image.IsAlive()));
    }

    [Fact]
    public void A_selected_button_shows_its_pressed_sprite_at_its_own_size()
    {
        Game.AddPicture("Off.png", Color.Black, 8, 8);
        Game.AddPicture("On.png", Color.White, 20, 10);
        var tab = Game.Show("components: { Image: { Sprite: Off.png }, Button: { PressedSprite: On.png }, UIEvent: {} }");
        tab.Require<UIEvent>().ButtonSelect(true);
        // The repeated selection must not remember On.png as the normal sprite, or the deselection
        // below would stay at 20 by 10 instead of returning to 8 by 8.
        tab.Require<UIEvent>().ButtonSelect(true);
        Assert.Equal(new Vector2(20, 10), RectOf(tab).SizeDelta);
        tab.Require<UIEvent>().ButtonSelect(false);
        Assert.Equal(new Vector2(8, 8), RectOf(tab).SizeDelta);
    }

    [Fact]
    public void The_pointer_queries_prefer_a_touch_and_miss_a_release_in_the_frame_of_its_press()
    {
        // Both events arrive in one frame; the press is reported and the release is missed.
        Game.Send(new InputEvent(InputKind.Press), new InputEvent(InputKind.Release));
        Assert.Equal((true, false), (UIEvent.GetButton_Down(), UIEvent.GetButton_Up()));

        // The position (3, 4) belongs to the touch, so reading it back shows that the touch is
        // preferred to the mouse.
        Game.Touch(InputKind.Press, new Vector2(3, 4));
        Assert.Equal((true, true, 3, 4), (UIEvent.GetButton_Down(), UIEvent.GetButton_Downing(), UIEvent.GetInput_X(), UIEvent.GetInput_Y()));
        Game.Touch(InputKind.Release, new Vector2(3, 4));
        Assert.Equal((true, false), (UIEvent.GetButton_Up(), UIEvent.GetButton_Downing()));
    }

    /// <summary>
    /// The 12 pixels are spread over four frames, 3 in each. The first report covers 6, the way
    /// since the press, and the next two add 3 each, so the reports sum to 12 and nothing covered
    /// before the drag began is lost.
    /// </summary>
    [Fact]
    public void A_drag_reports_its_whole_way_and_is_no_click()
    {
        Element("local drag = go:AddComponent 'UIDrag' drag:SetClick(note 'click') drag:SetDrag(function(by) note 'drag' (by.x, by.y) end)");
        Game.Drag(Middle, new Vector2(12, 0), frames: 4);
        Game.Click(Middle);
        Assert.Equal(["drag 6.0 0.0", "drag 3.0 0.0", "drag 3.0 0.0", "click"], Heard());
    }

    /// <summary>
    /// The pointer grips the item 10 to the right of its centre and pulls 200, beyond the 250 wide
    /// box. With isNeedSorption the item ends at 110, without it at 100, the difference being that
    /// grip of 10. MouseHit reports the collider but leaves the item at 0. The collider spans the
    /// whole way, and still 'hit' comes once.
    /// </summary>
    [Theory]
    [InlineData("ItemDrag", true, 110, "hit|drag true|drag false")]
    [InlineData("ItemDrag", false, 100, "hit|drag true|drag false")]
    [InlineData("DragAndHit", true, 110, "drag true|hit|drag false")]
    [InlineData("MouseHit", true, 0, "hit|drag false")]
    public void An_item_is_dragged_inside_its_box_and_reports_each_collider_once(string type, bool snaps, float x, string expected)
    {
        var item = Child(Game.Show($$"""
            components: { RectTransform: { SizeDelta: [250, 200] }, BoxCollider: { Center: [0, 0, 9], Size: [900, 900, 1] } }
            children:
              - name: Item
                components: { Image: {}, ItemDrag: { _dragType: {{type}}, isNeedSorption: {{(snaps ? "true" : "false")}}, boxObj: / } }
            """), "Item");
        var drag = item.Require<ItemDrag>();
        Game.Lua("local drag = ... drag:BindHit(function() note 'hit' () end) drag:DragCall(note 'drag')", drag);
        // Moved before the first ResetPosition, because the last one is expected to bring the item
        // back to this place and not to the origin.
        item.Transform.LocalPosition = new Vector3(0, 7, 0);
        drag.ResetPosition();

        Game.Drag(Middle + new Vector2(10, 7), new Vector2(200, 0), frames: 4);
        Assert.Equal(expected.Split('|'), Heard());
        Near.Equal(new Vector3(x, 7, 0), item.Transform.Position);
        drag.ResetPosition();
        Near.Equal(new Vector3(0, 7, 0), item.Transform.Position);
    }

    /// <summary>
    /// Mostly upward movement presses and does not scroll, 100 to the left scrolls and does not
    /// press, and 18 to the left is too little for either.
    /// </summary>
    [Theory]
    [InlineData(30, 50, false, 1)]
    [InlineData(-18, 0, false, 0)]
    [InlineData(-100, 0, true, 0)]
    public void A_gesture_on_a_list_item_scrolls_sideways_or_presses_upward(float x, float y, bool scrolls, int presses)
    {
        var list = Game.Show("""
            components: { RectTransform: { SizeDelta: 300 }, ScrollRect: { Content: //Item, Inertia: false } }
            children: [{ name: Item, components: { RectTransform: { SizeDelta: [900, 300] }, Image: {}, DragItemRobot: { s: / } } }]
            """);
        var item = Child(list, "Item");
        Game.Press(Middle);
        Game.MoveMouse(Middle + new Vector2(-6, 0));
        // Registered after the gesture has begun, so the record holds nothing from the press or
        // the first 6 pixels.
        UIEvent.PressClick(item, Note("press"));
        for (var step = 1; step <= 10; step++) Game.MoveMouse(Middle + new Vector2(-6 + x * step / 10, y * step / 10));
        Game.Release();
        Assert.Equal((scrolls, presses), (RectOf(item).AnchoredPosition.X != 0, Heard().Length));
    }

    [Fact]
    public void The_small_handlers_shrink_fade_and_raise_an_element()
    {
        // The scale of 2 shows that shrinking is relative: 2 × 0.97 = 1.94. The sibling is shown
        // afterwards, so the element starts at index 0 and has a place to rise to.
        var element = Game.Show("scale: 2\n" + Square + ", ButtonHandler: {}, ButtonHandler2: {}, ShowToTop: {} }");
        Game.Show("name: Sibling");
        Game.Press(element);
        Assert.Equal((1.94f, 0.5f), (element.Transform.LocalScale.X, element.Require<Image>().Alpha));
        Game.Release();
        Assert.Equal((2, 1, 1), (element.Transform.LocalScale.X, element.Require<Image>().Alpha, element.Transform.SiblingIndex));
        element.Require<ShowToTop>().UnChoose_ShowToOriginalSibling();
        Assert.Equal(0, element.Transform.SiblingIndex);
    }

    /// <summary>
    /// The script follows the local declaration in one chunk, so it can use UIEvent and go
    /// directly. The frame afterwards lets the new components start before input arrives.
    /// </summary>
    private SceneObject Element(string script)
    {
        var element = Game.Show(Square + " }");
        Game.Lua("local UIEvent, go = Host.UIEvent, ... " + script, element);
        Game.Step();
        return element;
    }
}
