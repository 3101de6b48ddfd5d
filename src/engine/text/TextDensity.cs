namespace Glimmerfall.Engine;

/// <summary>
/// Chooses the pixels per unit at which a text's glyphs are drawn: exactly those of the screen while its size rests, and coarse
/// steps while it changes, so that a zoom does not draw every glyph anew in every frame.
/// </summary>
internal sealed class TextDensity
{
    private const float Tolerance = 1e-4f;
    private const float StepsPerDoubling = 3;
    private const float MostMagnified = 1.1f;
    private const float MostReduced = 0.7f;

    private long _frame = long.MinValue;
    private float _peak;
    private float _peakBefore;

    public float Value { get; private set; } = 1;

    /// <summary>Takes note of how densely the text is about to be shown. Of several cameras, the one that shows it largest counts.</summary>
    public void Observe(float shown)
    {
        var frame = Clock.Frame;
        if (frame != _frame)
        {
            var followsOn = frame - 1 == _frame;
            if (!followsOn) Value = shown;
            else if (AreEqual(_peak, _peakBefore) || _peak < Value * MostReduced) Settle(shown);
            (_frame, _peakBefore, _peak) = (frame, followsOn ? _peak : shown, 0);
        }

        _peak = Math.Max(_peak, shown);
        if (shown > Value * MostMagnified) Value = StepAbove(shown);
    }

    public bool Matches(float shown) => AreEqual(shown, Value);

    private static bool AreEqual(float a, float b) => MathF.Abs(a - b) <= a * Tolerance;

    private static float StepAbove(float density) => float.Exp2(MathF.Ceiling(MathF.Log2(density) * StepsPerDoubling) / StepsPerDoubling);

    private void Settle(float shown)
    {
        if (!Matches(_peak)) Value = AreEqual(_peak, _peakBefore) ? _peak : StepAbove(Math.Max(_peak, shown));
    }
}
