namespace Glimmerfall.Engine;

/// <summary>A control whose handle runs along a line inside the handle's parent, and follows the pointer from where it was grabbed.</summary>
public abstract class SlidingControl : Control, IPrepareDragHandler, IDragHandler
{
    private float _grabOffset;

    /// <summary>Raised for a change by code too.</summary>
    public EngineEvent<float> ValueChanged { get; set; } = new();

    public RectTransform? Handle { get; set => Change(ref field, value); }

    public SlideDirection Direction { get; set => Change(ref field, value); }

    private protected Axis Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    private protected bool IsReversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The value as a share of its range.</summary>
    private protected abstract float Share { get; set; }

    /// <summary>The share of the line that lies between the handle's anchors.</summary>
    private protected abstract float HandleSpan { get; }

    /// <summary>The change of <see cref="Share"/> for an arrow key.</summary>
    private protected virtual float KeyStep => 0.1f;

    private protected virtual RectTransform Line => Handle.IfAlive()?.Parent ?? RectTransform;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable || ShareUnder(pointer) is not { } share) return;

        var isOnHandle = Handle.IsAlive() && pointer.ToLocal(Handle, out var local) && Handle.Rect.Contains(local);
        _grabOffset = isOnHandle ? share - Share : 0;
        if (!isOnHandle) Share = share;
    }

    public void OnPrepareDrag(PointerEvent pointer) => pointer.DragsAtOnce = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && ShareUnder(pointer) is { } share) Share = share - _grabOffset;
    }

    public override bool OnKeyboard(InputEvent happened)
    {
        var steps = happened.Key.Direction().On(Axis);
        if (steps == 0 || !Navigates || !IsUsable) return false;
        Share += (IsReversed ? -steps : steps) * KeyStep;
        return true;
    }

    protected override void OnEnable()
    {
        TargetGraphic ??= Handle.IfAlive()?.GetComponent<Graphic>();
        base.OnEnable();
        Show();
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled) Show();
    }

    private protected virtual void Show()
    {
        var start = Share * (1 - HandleSpan);
        if (Handle.IsAlive()) Span(Handle, start, start + HandleSpan);
    }

    /// <summary>Anchors a part between two shares of the line, and over its whole breadth.</summary>
    private protected void Span(RectTransform part, float from, float to)
    {
        part.AnchorMin = Vector2.Zero.With(Axis, IsReversed ? 1 - to : from);
        part.AnchorMax = Vector2.One.With(Axis, IsReversed ? 1 - from : to);
    }

    /// <summary>The share at which the middle of the handle would be under the pointer; beyond the ends it leaves 0..1.</summary>
    private float? ShareUnder(PointerEvent pointer)
    {
        var line = Line.Rect;
        if (HandleSpan >= 1 || line.Size.On(Axis) <= 0 || !pointer.ToLocal(Line, out var local)) return null;

        var along = ((local - line.Min).On(Axis) / line.Size.On(Axis) - HandleSpan / 2) / (1 - HandleSpan);
        return IsReversed ? 1 - along : along;
    }
}

/// <summary>From the least value to the greatest.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
