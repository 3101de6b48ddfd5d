namespace Glimmerfall.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.RadiansPerDegree, x * Maths.RadiansPerDegree, z * Maths.RadiansPerDegree);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float angle, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), angle * Maths.RadiansPerDegree).Normalized();

    /// <summary>The rotation whose z axis points along <paramref name="forward"/>; none for a direction without length.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == default) return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        if (x == default) x = Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? -z.Y * Vector3.UnitZ : Vector3.UnitY, z).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Gives no rotation, never NaN, for the all-zero quaternion and for one that is not finite.</summary>
    public static Quaternion Normalized(this Quaternion q) => q.LengthSquared() switch
    {
        > 0.999999f and < 1.000001f => q,
        > 1e-20f and < float.PositiveInfinity => Quaternion.Normalize(q),
        _ => Quaternion.Identity,
    };

    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>Each angle lies in 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var q = rotation.Normalized();
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);

        // Straight up or down, y and z turn about the same axis: y takes all of it.
        if (Math.Abs(sinPitch) > 0.9999999) return new(sinPitch > 0 ? 90 : 270, Wrapped(2 * Math.Atan2(y, w)), 0);

        return new(
            Wrapped(Math.Asin(sinPitch)),
            Wrapped(Math.Atan2(2 * (x * z + w * y), w * w - x * x - y * y + z * z)),
            Wrapped(Math.Atan2(2 * (x * y + w * z), w * w - x * x + y * y - z * z)));
    }

    /// <summary>The angle of the shortest turn between two rotations.</summary>
    public static float AngleTo(this Quaternion from, Quaternion to)
    {
        var turn = Quaternion.Conjugate(from.Normalized()) * to.Normalized();
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.DegreesPerRadian;
    }

    /// <summary>Rounding noise just below 0 must read as 0, not as 359.99997.</summary>
    private static float Wrapped(double radians) => Math.Abs(radians) < 1e-6 ? 0 : Maths.Repeat((float)(radians * 180 / Math.PI), 360);
}
