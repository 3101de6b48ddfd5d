namespace Glimmerfall.Engine;

/// <summary>Places the active children of its object. Distances run from the left and from the top.</summary>
public abstract class LayoutGroup : LayoutPart, ILayoutElement, ITreeListener
{
    private int _measuredInPass;
    private SizeWish _measured;

    public Padding Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children stand when they do not fill the group.</summary>
    public Alignment ChildAlignment { get; set => Change(ref field, value); }

    public SizeWish Measure(Axis axis)
    {
        var pass = World.Get<LayoutQueue>().Pass;
        if (pass != 0 && pass == _measuredInPass) return _measured;

        using var children = TakeChildren();
        (_measured, _measuredInPass) = (Measure(axis, children.List), pass);
        return _measured;
    }

    void ITreeListener.OnChildrenChanged() => Layout.MarkDirty(this);

    internal void Arrange(Axis axis)
    {
        using var children = TakeChildren();
        Arrange(axis, children.List);
    }

    private protected static void Place(RectTransform child, Axis axis, float start, float size) =>
        child.SetInsetAndSize(axis == Axis.Horizontal ? Edge.Left : Edge.Top, start, size);

    private protected abstract SizeWish Measure(Axis axis, List<RectTransform> children);

    private protected abstract void Arrange(Axis axis, List<RectTransform> children);

    /// <summary>The length inside the padding.</summary>
    private protected float Room(Axis axis) => (RectTransform.Rect.Size - Padding.Total).On(axis);

    /// <summary>Where something of this length begins when it is aligned inside the padding.</summary>
    private protected float AlignedStart(Axis axis, float length) =>
        Padding.Leading.On(axis) + (Room(axis) - length) * ChildAlignment.FromTopLeft().On(axis);

    private Borrowed<RectTransform> TakeChildren()
    {
        var children = Borrowed<RectTransform>.Take();
        for (var child = Transform.FirstChild; child is not null; child = child.NextSibling)
        {
            if (RectTransform.Of(child) is not { } rect || !child.SceneObject.IsActiveInHierarchy) continue;
            if (Layout.Enabled<LayoutElement>(rect) is not { IgnoreLayout: true }) children.List.Add(rect);
        }

        return children;
    }
}
