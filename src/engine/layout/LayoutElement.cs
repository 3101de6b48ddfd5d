namespace Glimmerfall.Engine;

/// <summary>Overrules what the object's other components ask for. A negative number leaves that question to them.</summary>
public sealed class LayoutElement : LayoutPart, ILayoutElement
{
    /// <summary>The group above neither places the object nor leaves room for it.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); } = -1;

    public float MinHeight { get; set => Change(ref field, value); } = -1;

    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    int ILayoutElement.LayoutPriority => 1;

    SizeWish ILayoutElement.Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);
}
