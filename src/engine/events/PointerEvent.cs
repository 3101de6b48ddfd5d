namespace Glimmerfall.Engine;

/// <summary>The mouse or one finger, as its handlers see it. The object is used again for that pointer's next event.</summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Since the pointer's last event.</summary>
    public Vector2 Movement { get; set; }

    /// <summary>In notches, as <see cref="Input.Wheel"/>.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The camera through which the press was made; null on a canvas that lies over the screen.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>A control that follows the pointer from the first pixel sets this when its drag is prepared.</summary>
    public bool DragsAtOnce { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Where the pointer is in a rectangle's own space.</summary>
    public bool ToLocal(RectTransform rect, out Vector2 local) => rect.ScreenToLocal(Position, Camera.IfAlive(), out local);
}
