namespace Glimmerfall.Engine;

/// <summary>Confines the maskable graphics below its object, both what shows of them and where they are hit.</summary>
[Requires(typeof(RectTransform))]
public abstract class MaskBase : Component, IRaycastFilter
{
    private protected MaskBase()
    {
    }

    public RectTransform RectTransform => RectTransform.Of(this)!;

    bool IRaycastFilter.AllowsHit(Vector2 screenPoint, Camera? camera) => RectTransform.ContainsScreenPoint(screenPoint, camera);

    protected override void OnEnable() => Transform.TouchBranch();

    protected override void OnDisable() => Transform.TouchBranch();
}

/// <summary>Shows what is below only where the graphic on its own object is not transparent. Hits go by the rectangle.</summary>
public class Mask : MaskBase
{
    /// <summary>Whether the shape itself is drawn too.</summary>
    public bool ShowsGraphic
    {
        get;
        set
        {
            field = value;
            Transform.TouchBranch();
        }
    } = true;
}

/// <summary>Cuts off at the upright box around its rectangle on the screen. It needs no graphic, and is cheaper than a <see cref="Mask"/>.</summary>
public sealed class RectMask : MaskBase
{
    internal RectMask? Outer { get; set; }

    internal Rect PixelsIn(DrawList list)
    {
        var own = list.ToPixels(RectTransform.Rect, Transform.LocalToWorld);
        if (!float.IsFinite(own.Width + own.Height)) return default;
        if (Outer?.PixelsIn(list) is not { } outer) return own;

        var min = Vector2.Max(own.Min, outer.Min);
        return Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(own.Max, outer.Max)));
    }
}
