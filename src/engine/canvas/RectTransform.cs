namespace Glimmerfall.Engine;

/// <summary>
/// Gives an object a rectangle, placed by anchors inside its parent's. It keeps the x and y of the object's transform in step
/// with itself in both directions; depth, rotation and scale stay the transform's own.
/// </summary>
public sealed partial class RectTransform : Component, ITransformDriver
{
    [Setting] private Vector2 _anchorMin = new(0.5f);
    [Setting] private Vector2 _anchorMax = new(0.5f);
    [Setting] private Vector2 _pivot = new(0.5f);
    [Setting] private Vector2 _anchoredPosition;
    [Setting] private Vector2 _sizeDelta = new(100);

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point of the rectangle at which the transform stands, as a fraction of it.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's distance from the same fraction of the way between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>The size less the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The anchored position with the transform's own depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => _anchoredPosition.WithZ(Transform.LocalPosition.Z);
        set
        {
            Transform.Place(Transform.LocalPosition with { Z = value.Z });
            AnchoredPosition = value.XY();
        }
    }

    /// <summary>In the object's own space. Components that implement <see cref="IRectListener"/> hear of its changes.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The rectangle of the parent object, if it has one.</summary>
    public RectTransform? Parent => Of(Transform.Parent);

    internal bool IsQueuedForLayout { get; set; }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    /// <summary>The rectangle of a component's object, without a search.</summary>
    public static RectTransform? Of(Component? component) => component?.Transform.Driver as RectTransform;

    public override void DestroyNow()
    {
        if (Owner.IsAlive() && Owner.Transform.Driver == this) Owner.Transform.Driver = null;
        base.DestroyNow();
    }

    void ITransformDriver.OnMoved() => _anchoredPosition = Transform.LocalPosition.XY() - AnchorPoint;

    void ITransformDriver.OnParentChanged(bool keepWorld)
    {
        if (keepWorld)
        {
            _sizeDelta = Rect.Size - ParentRect.Size * (_anchorMax - _anchorMin);
            _anchoredPosition = Transform.LocalPosition.XY() - AnchorPoint;
        }

        Arrange();
    }

    protected override void OnAttach()
    {
        Transform.Driver = this;
        _anchoredPosition = Transform.LocalPosition.XY() - AnchorPoint;
        Arrange();
    }

    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Arrange();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        ThrowIfDestroyed();
        if (setting == value) return;
        setting = value;
        Arrange();
    }

    private void Arrange()
    {
        Transform.Place((AnchorPoint + _anchoredPosition).WithZ(Transform.LocalPosition.Z));

        var size = ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect) return;

        Rect = rect;
        for (var child = Transform.FirstChild; child is not null; child = child.NextSibling) Of(child)?.Arrange();
        if (!IsActiveAndEnabled) return;

        Layout.MarkDirty(this);
        foreach (var component in SceneObject.Components)
        {
            if (component is IRectListener listener && component.IsActiveAndEnabled) listener.OnRectChanged();
        }
    }
}

/// <summary>For a component that depends on its object's rectangle. It is told while active and enabled.</summary>
public interface IRectListener
{
    /// <summary>The size or the pivot has changed; a move alone is not reported.</summary>
    void OnRectChanged();
}
