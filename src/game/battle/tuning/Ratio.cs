namespace Glimmerfall.Game;

/// <summary>
/// Between fractions and ten-thousandths. Every step is in single precision, and the balance depends on that: 0.036 gives
/// 359 here, where doubles would give other integers for many ordinary values.
/// </summary>
internal static class Ratio
{
    private const float Nudge = 0.01f;

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int ToParts(float fraction) => Floor(CBattleData.TenThousand * fraction);

    /// <summary>Lifts a product that falls just short of a whole number, so that 0.036 gives 360.</summary>
    public static int ToPartsNudged(float fraction) => Floor(CBattleData.TenThousand * fraction + Nudge);

    public static float ToFraction(float parts) => parts / CBattleData.TenThousand;

    /// <summary>Unlike a clamp, this accepts bounds that the scripts have crossed.</summary>
    public static T Bound<T>(T value, T min, T max) where T : INumber<T> => value > max ? max : value < min ? min : value;
}
