namespace Glimmerfall.Engine;

/// <summary>Sizes its own object to what the text, picture or group on it asks for.</summary>
public sealed class SizeFitter : LayoutPart
{
    public FitMode Horizontal { get; set => Change(ref field, value); }

    public FitMode Vertical { get; set => Change(ref field, value); }

    /// <summary>Fits one axis at once.</summary>
    public void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (mode == FitMode.None) return;

        var wish = Layout.Measure(RectTransform, axis);
        RectTransform.SetSize(axis, mode == FitMode.Min ? wish.Min : wish.Preferred);
    }
}

public enum FitMode
{
    None,
    Min,
    Preferred,
}
