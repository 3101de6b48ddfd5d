/*
 * Compares numbers, vectors, rotations and colours within a tolerance. Each overload reduces its
 * pair to a yes or no and hands it to one shared check, which throws when the answer is no.
 */
namespace Glimmerfall.Testing;

/// <summary>Assertions that forgive rounding.</summary>
public static class Near
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// A NaN on either side fails, because no comparison with NaN is true.
    /// </summary>
    public static void Equal(double expected, double actual, double tolerance = Tolerance) =>
        Check(Math.Abs(expected - actual) <= tolerance, expected, actual);

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Check(Vector2.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Check(Vector3.Distance(expected, actual) <= tolerance, expected, actual);

    /// <summary>
    /// The tolerance is an angle in degrees, and a failure shows Euler angles, which read more
    /// easily than quaternion components.
    /// </summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Check(expected.AngleTo(actual) <= degrees, expected.ToEuler(), actual.ToEuler());

    public static void Equal(Color expected, Color actual, float tolerance = 0.01f)
    {
        var off = expected - actual;
        // Channels are judged separately, so a colour that is 0.009 off in all four still passes.
        Check(new[] { off.R, off.G, off.B, off.A }.All(channel => MathF.Abs(channel) <= tolerance), expected, actual);
    }

    private static void Check(bool isNear, object expected, object actual)
    {
        if (!isNear) throw new InvalidOperationException(FormattableString.Invariant($"Expected about {expected}, but found {actual}."));
    }
}
