namespace Glimmerfall.Engine;

/// <summary>A value between two ends. Without a handle, and not interactable, it is a progress bar.</summary>
public sealed class Slider : SlidingControl
{
    [Setting] private float _value;

    /// <summary>Covers its parent from the start up to the value. A filled image gets the fill amount and keeps its rectangle.</summary>
    public RectTransform? Fill { get; set => Change(ref field, value); }

    public float Min { get; set => ChangeRange(ref field, value); }

    public float Max { get; set => ChangeRange(ref field, value); } = 1;

    public bool WholeNumbers { get; set => ChangeRange(ref field, value); }

    public float Value
    {
        get => Held(_value);
        set
        {
            var before = _value;

            // Content may give the value before the range.
            Change(ref _value, HasWoken ? Held(value) : value);
            if (Value != before) ValueChanged.Raise(Value);
        }
    }

    private protected override float Share
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.LerpClamped(Min, Max, value);
    }

    private protected override float HandleSpan => 0;

    private protected override float KeyStep => WholeNumbers && Max > Min ? 1 / (Max - Min) : base.KeyStep;

    private protected override RectTransform Line => (Handle.IfAlive() ?? Fill.IfAlive())?.Parent ?? RectTransform;

    protected override void OnWake() => _value = Value;

    private protected override void Show()
    {
        base.Show();
        if (!Fill.IsAlive()) return;

        if (Fill.GetComponent<Image>() is { Kind: ImageKind.Filled } image) image.FillAmount = Share;
        else Span(Fill, 0, Share);
    }

    private float Held(float value) => float.MaxNumber(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max));

    private void ChangeRange<T>(ref T setting, T value)
    {
        setting = value;
        if (HasWoken) Value = _value;
    }
}
