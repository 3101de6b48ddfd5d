namespace Glimmerfall.Engine;

/// <summary>What something asks for along one axis. A negative number leaves that question to the object's other components.</summary>
/// <param name="Min">The least that it can do with.</param>
/// <param name="Preferred">What it takes when there is room.</param>
/// <param name="Flexible">Its share of the room that is left after that.</param>
public readonly record struct SizeWish(float Min, float Preferred, float Flexible = -1);

/// <summary>A component with a say in its object's size. It calls <see cref="Layout.MarkDirty"/> when its answer may have changed.</summary>
public interface ILayoutElement
{
    /// <summary>Among the enabled components of one object the highest priority decides, and among equals the largest wish.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are asked for, so a height may depend on the rectangle's width.</summary>
    SizeWish Measure(Axis axis);
}
