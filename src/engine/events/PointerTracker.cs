/*
 * Keeps one pointer's state between events: the objects it has entered and those it pressed, may
 * click or would drag. Take first moves the pointer, which finds the hit anew, sends exits and
 * enters and carries on a drag; only then does it handle a press, release or wheel at that place.
 * Press picks its targets from the hit, Lift ends the press, and Release ends both press and drag.
 * The same PointerEvent goes to each handler.
 */
namespace Glimmerfall.Engine;

/// <summary>Turns the moves, presses and releases of the mouse or of one finger into calls of handlers.</summary>
internal sealed class PointerTracker(EventDispatcher router, int id)
{
    private readonly PointerEvent _event = new();

    /// <summary>The hit object and those above it, from the root down.</summary>
    private readonly List<SceneObject> _entered = [];

    /// <summary>
    /// The camera of the present hit. It reaches the event only at a press, so a drag keeps the
    /// camera it was pressed through when the pointer passes over another canvas.
    /// </summary>
    private Camera? _hitCamera;
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _dragged;

    public int Id => id;

    /// <summary>False before the pointer's first event and after it has left.</summary>
    public bool IsPresent { get; private set; }

    public void Take(InputEvent happened)
    {
        if (happened.Kind == InputKind.Leave)
        {
            Leave();
            return;
        }

        MoveTo(happened.Position);
        if (happened.Kind == InputKind.Press) Press();
        else if (happened.Kind == InputKind.Release) Release(mayClick: true);
        else if (happened.Kind == InputKind.Wheel) Turn(happened.Wheel);

        // A lifted finger leaves only after its click was sent. The second Release that this makes
        // finds nothing pressed or dragged.
        if (happened.Kind == InputKind.Release && id != InputEvent.Mouse) Leave();
    }

    /// <summary>Also for a pointer at rest, under which things come and go.</summary>
    public void Hover()
    {
        var hit = router.FrontmostAt(_event.Position);
        (_event.Hit, _hitCamera) = (hit?.Graphic.SceneObject, hit?.Camera);
        Enter(_event.Hit);
    }

    public void Leave()
    {
        Release(mayClick: false);
        (_event.Hit, IsPresent) = (null, false);
        Enter(null);
    }

    private void MoveTo(Vector2 position)
    {
        _event.Movement = IsPresent ? position - _event.Position : default;
        (_event.Position, IsPresent) = (position, true);
        Hover();
        if (_event.Movement != default && _dragged.IsAlive()) Drag();
    }

    private void Press()
    {
        // A release can get lost, as when the window is hidden.
        Release(mayClick: false);

        var hit = _event.Hit;
        (_event.PressPosition, _event.Movement, _event.Camera, _event.DragsAtOnce) = (_event.Position, default, _hitCamera, false);
        router.Select(Handlers.Nearest<IKeyboardHandler>(hit));

        _clickable = Handlers.Nearest<IPointerClickHandler>(hit);
        // An object that handles clicks but not presses counts as pressed too, so another object's
        // drag can end its press.
        _pressed = Handlers.Nearest<IPointerDownHandler>(hit) ?? _clickable;
        Send<IPointerDownHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));

        _dragged = Handlers.Nearest<IDragHandler>(hit);
        Send<IPrepareDragHandler>(_dragged, static (handler, pointer) => handler.OnPrepareDrag(pointer));
    }

    private void Drag()
    {
        if (!_event.IsDragging)
        {
            // With a threshold of 5, a press at (100, 100) and a move to (103, 104) give a
            // distance of exactly 5, and the drag begins.
            if (!_event.DragsAtOnce && Vector2.Distance(_event.Position, _event.PressPosition) < router.DragThreshold) return;

            _event.IsDragging = true;
            Send<IBeginDragHandler>(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // When another object takes the drag, the pressed one is let go without a click. An
            // object that is both keeps its press and can still be clicked at the release.
            if (_pressed != _dragged) Lift(mayClick: false);
        }

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release(bool mayClick)
    {
        Lift(mayClick);
        // Sent after the up and the click, whose handlers still see IsDragging as true.
        if (_event.IsDragging) Send<IEndDragHandler>(_dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (_dragged, _event.IsDragging) = (null, false);
    }

    private void Lift(bool mayClick)
    {
        Send<IPointerUpHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Compares the nearest click handlers, not the hits, so a press on one child of a button
        // and a release on another still clicks it.
        if (mayClick && _clickable == Handlers.Nearest<IPointerClickHandler>(_event.Hit))
            Send<IPointerClickHandler>(_clickable, static (handler, pointer) => handler.OnPointerClick(pointer));

        (_pressed, _clickable) = (null, null);
    }

    private void Turn(Vector2 notches)
    {
        _event.Wheel = notches;
        Send<IWheelHandler>(Handlers.Nearest<IWheelHandler>(_event.Hit), static (handler, pointer) => handler.OnWheel(pointer));
        _event.Wheel = default;
    }

    /// <summary>Exits go from the inside out, and then enters from the outside in.</summary>
    private void Enter(SceneObject? hit)
    {
        using var chain = Borrowed<SceneObject>.Take();
        for (var level = hit?.Transform; level is not null; level = level.Parent) chain.List.Add(level.SceneObject);
        chain.List.Reverse();

        // Counts the levels that both chains share. From root, panel, A to root, panel, B it ends
        // at 2, so only A is exited and only B entered.
        var shared = 0;
        while (shared < _entered.Count && shared < chain.List.Count && _entered[shared] == chain.List[shared]) shared++;
        for (var i = _entered.Count - 1; i >= shared; i--)
        {
            Send<IPointerExitHandler>(_entered[i], static (handler, pointer) => handler.OnPointerExit(pointer));
            _entered.RemoveAt(i);
        }

        for (var i = shared; i < chain.List.Count; i++)
        {
            _entered.Add(chain.List[i]);
            Send<IPointerEnterHandler>(chain.List[i], static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class => Handlers.Send(target, _event, call);
}
