namespace Glimmerfall.Engine;

/// <summary>A component whose settings, and whose coming and going, change the layout around it.</summary>
[Requires(typeof(RectTransform))]
public abstract class LayoutPart : Component
{
    protected RectTransform RectTransform => RectTransform.Of(this)!;

    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Layout.MarkDirty(this);
    }
}
