/*
 * Follows pointer input from raw presses and moves through hit testing to the handlers on
 * components. The constructor loads one scene for all tests: Item lies on Panel in the middle of
 * the screen, and Cover, inactive at first, would lie over both. Pressed and Dragged write one
 * word per event into _heard, so a test compares the whole order of events as one string. Input is
 * read as well, since its state has to be right even when no handler is called.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of the 1280 x 720 screen, where Panel, Item and Cover overlap.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private TestGame Game { get; } = TestGame.Start();
    private readonly List<string> _heard = [];

    public PointerTests()
    {
        // Item's z scale of 0 makes its matrix impossible to invert, and it must be hit all the
        // same. Cover comes last among its siblings, so it is drawn on top once active.
        Game.LoadScene("""
            - { name: Eye, components: { Camera: , EventSystem: } }
            - name: Root
              components: { Canvas: { Mode: Camera, Camera: /Eye }, GraphicRaycaster: }
              children:
                - name: Panel
                  components: { RectTransform: { SizeDelta: 400 }, Image: }
                  children:
                    - { name: Item, scale: [1, 1, 0], components: { RectTransform: , Image: } }
                - { name: Cover, active: false, components: { RectTransform: { Margin: 0 }, Canvas: , GraphicRaycaster: , Image: } }
            """);
        // Heard has no default and must be set before the first event. Panel hears only drags and
        // Item only presses, unless a test adds more.
        Find("Panel").AddComponent<Dragged>().Heard = _heard.Add;
        Find("Panel/Item").AddComponent<Pressed>().Heard = _heard.Add;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// 4 pixels are too few for a drag, so the click stays. When Panel takes the drag, Item's press
    /// ends at once with up and no click. When Item takes its own drag, the press lives on and ends
    /// in a click, except at 100 pixels, where the pointer has left Item.
    /// </summary>
    [Theory]
    [InlineData(4, false, "enter down up click")]
    [InlineData(20, false, "enter down begin up drag end")]
    [InlineData(20, true, "enter down begin drag up click end")]
    [InlineData(100, true, "enter down exit begin drag up end")]
    public void Events_come_in_their_order(float distance, bool itemTakesTheDrag, string expected)
    {
        if (itemTakesTheDrag) Find("Panel/Item").AddComponent<Dragged>().Heard = _heard.Add;

        Game.Drag(Middle, new Vector2(distance, 0), frames: 1);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void Clicks_and_taps_within_one_frame_all_arrive()
    {
        var (down, up) = (new InputEvent(InputKind.Press) { Position = Middle }, new InputEvent(InputKind.Release) { Position = Middle });
        // Both clicks and the leaving fall into one frame, so Input reports down and up together
        // and the pointer as no longer held.
        Game.Send(down, up, down, up, new InputEvent(InputKind.Leave));
        Assert.Equal("enter down up click down up click exit", string.Join(' ', _heard));
        Assert.True(Input.PointerWentDown && Input.PointerWentUp && !Input.IsPointerHeld);

        _heard.Clear();
        // A finger that lands and lifts within one frame is spread over two: Began and held in the
        // first, Ended in the second, gone in the third. Otherwise code that polls once a frame
        // would miss one of the phases.
        Game.Send(down with { Pointer = 7 }, up with { Pointer = 7 });
        Assert.Equal((TouchPhase.Began, true), (Input.GetTouch(0).Phase, Input.IsPointerHeld));
        Game.Step();
        Assert.Equal((TouchPhase.Ended, true), (Input.GetTouch(0).Phase, Input.PointerWentUp));
        Game.Step();
        Assert.Equal(0, Input.TouchCount);
        // A finger cannot hover, so its exit follows the release without a separate leave event.
        Assert.Equal("enter down up click exit", string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_counts_only_with_multi_touch(bool isOn, int count)
    {
        Input.MultiTouch = isOn;
        // The first finger, at (10, 10), is off the panel, and only the second is on Item. So
        // "down" is heard just when the second finger counts.
        Game.Touch(InputKind.Press, new Vector2(10), Middle);
        Game.Touch(InputKind.Move, new Vector2(13), Middle);

        Assert.Equal(count, Input.TouchCount);
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(13), new Vector2(3)), Input.GetTouch(0));
        Assert.Equal(new Vector2(13), Input.PointerPosition);
        Assert.Equal(isOn, _heard.Contains("down"));
    }

    [Fact]
    public void Hits_go_by_sorting_order_and_then_by_drawing_order()
    {
        var cover = Find("Cover");
        string Hits() => string.Join(' ', EventSystem.HitsAt(Middle).Select(hit => hit.Name));

        cover.SetActive(true);
        Assert.Equal("Cover Item Panel", Hits());
        // Clicking by object refuses when something else is on top, and the message names what is
        // in the way.
        Assert.Contains("Root/Cover", Assert.Throws<InvalidOperationException>(() => Game.Click(Find("Panel/Item"))).Message);

        (cover.GetComponent<Canvas>()!.OverrideSorting, cover.GetComponent<Canvas>()!.SortingOrder) = (true, -1);
        // With its own sorting order of -1 Cover falls behind the root canvas, although it is
        // still drawn last among its siblings.
        Assert.Equal("Item Panel Cover", Hits());

        // Turned by 180 degrees, Item shows its back to the camera and is not hit.
        Find("Panel/Item").Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Assert.Equal("Panel Cover", Hits());

        var raycaster = SceneObject.Find("Root")!.GetComponent<GraphicRaycaster>()!;
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        (wall.Transform.Position, raycaster.BlockedByColliders) = (new Vector3(0, 0, 10), true);
        // The wall hides only what belongs to the raycaster with the setting; Cover has a
        // raycaster of its own and stays.
        Assert.Equal("Cover", Hits());

        raycaster.Enabled = false;
        // Switching off the root's raycaster silences the nested Cover as well.
        Assert.Equal("", Hits());
    }

    [Fact]
    public void Switching_the_system_off_ends_a_press_without_a_click()
    {
        Game.Press(Middle);
        // The held press ends here with up and exit but no click; the release and the click that
        // follow reach no handler.
        EventSystem.Current!.Enabled = false;
        Game.Release();
        Game.Click(Middle);

        Assert.Equal("enter down up exit", string.Join(' ', _heard));
        // Input works without an event system.
        Assert.True(Input.PointerWentUp);
    }

    [Fact]
    public void A_handler_that_destroys_its_object_and_fails_leaves_the_pointer_working()
    {
        var item = Find("Panel/Item");
        // This replaces the recorder, so Item adds nothing to _heard. Destroying it during "down"
        // removes the press target while the event is still being handled.
        item.GetComponent<Pressed>()!.Heard = what =>
        {
            if (what != "down") return;
            item.DestroyNow();
            throw new InvalidOperationException();
        };

        Game.Drag(Middle, new Vector2(20, 0), frames: 1);
        Game.Drag(Middle, new Vector2(20, 0), frames: 1);

        Assert.Single(Game.Log.TakeFailures());
        // Two drags are made but one is heard: with Item gone, the same spot belongs to Panel.
        Assert.Equal("begin drag end", string.Join(' ', _heard));
    }

    [Fact]
    public void An_engine_event_calls_the_listeners_that_it_had_when_raised()
    {
        var changed = new EngineEvent<string>();
        changed.Add(_ => throw new InvalidOperationException());
        // Clearing the list during a raise must not affect that raise: the two listeners after
        // this one still hear "first".
        changed.Add(_ => changed.RemoveAll());
        changed.Add(_heard.Add);
        changed.Add(_heard.Add);

        changed.Raise("first");
        changed.Add(_heard.Add);
        // Each use of _heard.Add makes a new delegate; removal works because delegates with the
        // same target and method are equal.
        changed.Remove(_heard.Add);
        changed.Raise("second");

        Assert.Equal(["first", "first"], _heard);
        Assert.Single(Game.Log.TakeFailures());
    }

    /// <summary>
    /// Reaches inactive children too, which is how Cover is found before it is switched on.
    /// </summary>
    private static SceneObject Find(string path) => SceneObject.Find("Root")!.Transform.Find(path)!.SceneObject;

    private sealed class Pressed : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public Action<string> Heard { get; set; } = null!;

        public void OnPointerEnter(PointerEvent pointer) => Heard("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard("exit");

        public void OnPointerDown(PointerEvent pointer) => Heard("down");

        public void OnPointerUp(PointerEvent pointer) => Heard("up");

        public void OnPointerClick(PointerEvent pointer) => Heard("click");
    }

    private sealed class Dragged : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public Action<string> Heard { get; set; } = null!;

        public void OnBeginDrag(PointerEvent pointer) => Heard("begin");

        public void OnDrag(PointerEvent pointer) => Heard("drag");

        public void OnEndDrag(PointerEvent pointer) => Heard("end");
    }
}
