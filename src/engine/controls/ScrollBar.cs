namespace Glimmerfall.Engine;

/// <summary>A <see cref="ScrollRect"/> counts from the left and from the bottom, so its bars run left to right and bottom to top.</summary>
public sealed class ScrollBar : SlidingControl
{
    [Setting] private float _value;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (Maths.Clamp01(value) == _value) return;
            Change(ref _value, Maths.Clamp01(value));
            ValueChanged.Raise(_value);
        }
    }

    /// <summary>The handle's share of the bar. A size delta on the handle keeps it from vanishing beside a long list.</summary>
    public float Size { get; set => Change(ref field, Maths.Clamp01(value)); } = 0.2f;

    private protected override float Share { get => Value; set => Value = value; }

    private protected override float HandleSpan => Size;
}
