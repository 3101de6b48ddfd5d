namespace Glimmerfall.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics. x is right, y is up and z is forward.</summary>
public static class Vectors
{
    private const float Tolerance = 1e-5f;

    /// <summary>Unlike <see cref="Vector3.Normalize"/>, gives zero and not NaN for a vector without length.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tolerance and var length ? v / length : default;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tolerance and var length ? v / length : default;

    /// <summary>Equality that forgives rounding.</summary>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>The unsigned angle between two directions; 0 when either has no length.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.DegreesPerRadian;

    /// <summary>Divides axis by axis, and takes <paramref name="fallback"/> on an axis whose divisor is 0.</summary>
    internal static Vector3 Divide(Vector3 v, Vector3 by, Vector3 fallback = default) =>
        new(by.X == 0 ? fallback.X : v.X / by.X, by.Y == 0 ? fallback.Y : v.Y / by.Y, by.Z == 0 ? fallback.Z : v.Z / by.Z);
}
