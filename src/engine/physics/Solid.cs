namespace Glimmerfall.Engine;

/// <summary>A collider's shape in the world: a sphere when it has a radius, otherwise a box with these half sizes.</summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius)
{
    /// <summary>How far along the ray it enters; null when it misses or starts inside.</summary>
    public float? EntryOf(Ray ray)
    {
        var origin = ToLocal(ray.Origin - Center);
        var direction = ToLocal(ray.Direction);
        var entry = Radius > 0 ? SphereEntry(origin, direction) : BoxEntry(origin, direction);
        return entry >= 0 ? entry : null;
    }

    public bool Overlaps(Solid other)
    {
        if (other.Radius > 0) return DistanceTo(other.Center) <= other.Radius;
        if (Radius > 0) return other.DistanceTo(Center) <= Radius;

        // Two boxes are apart exactly when some face normal, or the cross product of two edges, separates them.
        for (var i = 0; i < 3; i++)
        {
            if (Separates(Axis(i), other) || Separates(other.Axis(i), other)) return false;
            for (var j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(Axis(i), other.Axis(j)).Normalized(), other)) return false;
            }
        }

        return true;
    }

    private float SphereEntry(Vector3 origin, Vector3 direction)
    {
        var nearest = -Vector3.Dot(origin, direction);
        return nearest - MathF.Sqrt(Radius * Radius - (origin + direction * nearest).LengthSquared());
    }

    private float BoxEntry(Vector3 origin, Vector3 direction)
    {
        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Half[axis]) return float.NaN;
                continue;
            }

            var toward = MathF.CopySign(Half[axis], direction[axis]);
            entry = MathF.Max(entry, (-toward - origin[axis]) / direction[axis]);
            exit = MathF.Min(exit, (toward - origin[axis]) / direction[axis]);
        }

        return entry <= exit ? entry : float.NaN;
    }

    private float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(ToLocal(point - Center)) - Half, Vector3.Zero).Length() - Radius;

    private bool Separates(Vector3 axis, Solid other) => MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > Reach(axis) + other.Reach(axis);

    private float Reach(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), Half);

    private Vector3 Axis(int index) => Rotation.Rotate(index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ });

    private Vector3 ToLocal(Vector3 v) => Quaternion.Conjugate(Rotation).Rotate(v);
}
