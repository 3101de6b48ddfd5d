namespace Glimmerfall.Engine;

/// <summary>
/// While one of these is enabled, the mouse, touches and keys reach the handlers on the canvases; the latest one's settings hold.
/// With none enabled, presses under way end without a click. <see cref="Input"/> works either way.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>The pixels that a held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5;

    /// <summary>Whether Enter works the selected control and the arrow keys move on to its neighbours.</summary>
    public bool SendsNavigation { get; set; } = true;

    /// <summary>Selected when the system starts.</summary>
    public SceneObject? FirstSelected { get; set; }

    public static EventSystem? Current => World.Get<EventDispatcher>().System;

    /// <summary>The object that gets keys and text.</summary>
    public static SceneObject? Selected
    {
        get => World.Get<EventDispatcher>().Selected.IfAlive();
        set => World.Get<EventDispatcher>().Select(value);
    }

    /// <summary>All that a pointer at this screen point is over, from front to back.</summary>
    public static List<SceneObject> HitsAt(Vector2 point)
    {
        List<PointerHit> hits = [];
        World.Get<EventDispatcher>().CollectHits(point, hits);
        return [.. hits.Order().Reverse().Select(hit => hit.Graphic.SceneObject)];
    }

    protected override void OnEnable() => World.Get<EventDispatcher>().Systems.Add(this);

    protected override void OnStart() => Selected ??= FirstSelected.IfAlive();

    protected override void OnDisable() => World.Get<EventDispatcher>().Systems.Remove(this);
}
