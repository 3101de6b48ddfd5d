/*
 * Routes input in the Events phase of the frame: key, text and composition events go to the
 * selected object, all others to the PointerTracker of their pointer id, made on first use. Event
 * systems and raycasters add themselves to the lists here when enabled and remove themselves when
 * disabled. Trackers call back into FrontmostAt, Select and DragThreshold. Without an event system
 * no event is handed on, and the trackers are made to leave.
 */
namespace Glimmerfall.Engine;

/// <summary>Hands each frame's input, in its order, to the pointers and to the selected object.</summary>
internal sealed class EventDispatcher
{
    private readonly List<PointerTracker> _pointers = [];
    private bool _keyWasUsed;

    public EventDispatcher() => World.Current.On(FramePhase.Events, Route);

    public List<EventSystem> Systems { get; } = [];

    public List<GraphicRaycaster> Raycasters { get; } = [];

    public EventSystem? System => Systems is [.., var latest] ? latest : null;

    /// <summary>
    /// Infinite without a system, so that no distance reaches it.
    /// </summary>
    public float DragThreshold => System?.DragThreshold ?? float.PositiveInfinity;

    public SceneObject? Selected { get; private set; }

    public void Select(SceneObject? target)
    {
        if (target == Selected) return;

        var before = Selected;
        Selected = target;
        Handlers.Send<IKeyboardHandler, bool>(before, false, static (handler, _) => handler.OnDeselect());
        // A handler may itself call Select while it is being deselected. That inner call has then
        // told its own target, so this one must not announce an object that is no longer selected.
        if (Selected == target) Handlers.Send<IKeyboardHandler, bool>(target, false, static (handler, _) => handler.OnSelect());
    }

    public void CollectHits(Vector2 point, List<PointerHit> hits)
    {
        for (var i = 0; i < Raycasters.Count; i++) Raycasters[i].CollectHits(point, hits);
    }

    public PointerHit? FrontmostAt(Vector2 point)
    {
        using var hits = Borrowed<PointerHit>.Take();
        CollectHits(point, hits.List);

        PointerHit? frontmost = null;
        foreach (var hit in hits.List)
        {
            // On a tie the later hit wins, which agrees with the reversed order in
            // EventSystem.HitsAt.
            if (frontmost is not { } known || hit.CompareTo(known) >= 0) frontmost = hit;
        }

        return frontmost;
    }

    private void Route()
    {
        // A handler may switch the system off, so it is asked for again after each event.
        foreach (var happened in Input.Events)
        {
            if (System is null) break;
            if (happened.Kind is InputKind.Key or InputKind.Text or InputKind.Composition) RouteKeyboard(happened);
            else TrackerOf(happened.Pointer).Take(happened);
        }

        foreach (var pointer in _pointers)
        {
            if (System is null) pointer.Leave();
            else if (pointer.IsPresent) pointer.Hover();
        }

        _pointers.RemoveAll(static pointer => !pointer.IsPresent);
    }

    private void RouteKeyboard(InputEvent happened)
    {
        // Cleared for each event. The handlers' answers are or-ed into it, so one use among
        // several handlers is enough to stop navigation.
        _keyWasUsed = false;
        Handlers.Send<IKeyboardHandler, (EventDispatcher Router, InputEvent Event)>(Selected, (this, happened),
            static (handler, call) => call.Router._keyWasUsed |= handler.OnKeyboard(call.Event));

        if (!_keyWasUsed && System is { SendsNavigation: true } && Selected.IfAlive()?.GetComponent<Control>()?.Neighbour(happened.Key) is { } next)
            Select(next.SceneObject);
    }

    private PointerTracker TrackerOf(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.Id == id) return pointer;
        }

        _pointers.Add(new PointerTracker(this, id));
        return _pointers[^1];
    }
}
