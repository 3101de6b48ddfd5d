namespace Glimmerfall.Game;

/// <summary>A uniform Catmull-Rom spline through some points. One that ends where it began closes smoothly.</summary>
internal static class FlightSpline
{
    /// <summary>Evenly spaced in the spline's parameter, without its two ends. Fewer than two points give none.</summary>
    public static List<Vector3> Sample(IReadOnlyList<Vector3> points, int samplesPerPoint)
    {
        if (points.Count < 2) return [];

        Vector3[] controls = points[0].IsNear(points[^1])
            ? [points[^2], .. points, points[1]]
            : [2 * points[0] - points[1], .. points, 2 * points[^1] - points[^2]];
        var (count, samples) = (samplesPerPoint * points.Count, new List<Vector3>());
        for (var i = 1; i < count; i++) samples.Add(At(controls, (float)i / count));
        return samples;
    }

    private static Vector3 At(Vector3[] controls, float t)
    {
        var sections = controls.Length - 3;
        var section = Math.Min((int)(t * sections), sections - 1);
        var u = t * sections - section;
        var (a, b, c, d) = (controls[section], controls[section + 1], controls[section + 2], controls[section + 3]);
        return b + u / 2 * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));
    }
}
