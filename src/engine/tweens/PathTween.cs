/*
 * Moves a transform along a path by the distance covered, so that long and short legs pass at the
 * same speed. Begin makes the path start at the target's position and tabulates the way covered at
 * each sample; Show looks up a share of the total in that table, and PointAt turns the sample
 * found into a position. Begin must come first, as Show reads the table's last entry.
 */
namespace Glimmerfall.Engine;

public enum PathShape
{
    Straight,

    /// <summary>A Catmull-Rom spline.</summary>
    Smooth,
}

/// <summary>Moves from where the target is through some points, at a speed that only the ease changes.</summary>
internal sealed class PathTween(Transform transform, Vector3[] points, float duration, Space space, PathShape shape, int resolution)
    : Tween(transform, duration)
{
    private readonly int _samplesPerLeg = shape == PathShape.Straight ? 1 : Math.Max(resolution, 1);
    private Vector3[] _points = points;

    /// <summary>The way covered at each sample.</summary>
    private float[] _distances = [];

    private protected override void Begin()
    {
        var start = space == Space.World ? transform.Position : transform.LocalPosition;
        if (_points is [] || !_points[0].IsNear(start)) _points = [start, .. _points];

        _distances = new float[(_points.Length - 1) * _samplesPerLeg + 1];
        for (var i = 1; i < _distances.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(PointAt(i - 1), PointAt(i));
    }

    private protected override void Show(float share, long added)
    {
        // An ease that overshoots is held at the path's ends.
        var distance = Maths.Clamp01(share) * _distances[^1];
        var found = Array.BinarySearch(_distances, distance);
        // A miss gives the complement of the next larger entry's index. With distances 0, 2 and 6,
        // a distance of 3 lies a quarter past sample 1, which gives 1.25.
        var sample = found >= 0 ? found : ~found - 1 + Maths.InverseLerp(_distances[~found - 1], _distances[~found], distance);

        var position = PointAt(sample) + (_points[^1] - _points[0]) * added;
        if (space == Space.World) transform.Position = position;
        else transform.LocalPosition = position;
    }

    private Vector3 PointAt(float sample)
    {
        var (leg, t) = ((int)(sample / _samplesPerLeg), sample / _samplesPerLeg % 1);
        // The last sample comes here, since no leg follows the last point, and so does a path of a
        // single point.
        if (leg >= _points.Length - 1) return _points[^1];

        var (b, c) = (_points[leg], _points[leg + 1]);
        if (shape == PathShape.Straight) return b + (c - b) * t;

        // Beyond its ends the path goes straight on.
        var a = leg > 0 ? _points[leg - 1] : 2 * b - c;
        var d = leg + 2 < _points.Length ? _points[leg + 2] : 2 * c - b;
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
