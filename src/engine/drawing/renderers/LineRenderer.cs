using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>A band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>Two at the origin to begin with.</summary>
    public List<Vector3> Points { get; set; } = [Vector3.Zero, Vector3.Zero];

    /// <summary>When off, the points are in the object's own space.</summary>
    public bool UsesWorldSpace { get; set; } = true;

    protected override Vector3 SortPoint => Points.Count > 0 ? InWorld(Points[Points.Count / 2]) : default;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        CollectionsMarshal.SetCount(Points, points.Length);
        points.CopyTo(CollectionsMarshal.AsSpan(Points));
    }

    private protected override void AddPath(List<Vector3> path)
    {
        foreach (var point in Points) path.Add(InWorld(point));
    }

    private Vector3 InWorld(Vector3 point) => UsesWorldSpace ? point : Transform.TransformPoint(point);
}
