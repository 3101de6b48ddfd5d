namespace Glimmerfall.Game;

/// <summary>The tutorial's cover: it darkens and blocks everything but a hole over one element.</summary>
public sealed class NoviceMask : Graphic, IRaycastFilter
{
    /// <summary>The element to leave uncovered; without one the cover is whole.</summary>
    public RectTransform? inner_trans;

    /// <summary>Whether the hole follows the element.</summary>
    public bool realtimeRefresh = true;

    private RectTransform? outer_trans;
    private Vector2 inner_rt, inner_lb, outer_rt, outer_lb;

    /// <summary>Four bands between the outer corners 0 to 3 and the inner ones 4 to 7.</summary>
    private static ReadOnlySpan<int> Frame => [0, 1, 4, 1, 4, 5, 1, 5, 2, 2, 5, 6, 2, 6, 3, 6, 3, 7, 4, 7, 3, 0, 4, 3];

    /// <summary>Only the element's own rectangle lets input through, though the hole shows its children too.</summary>
    bool IRaycastFilter.AllowsHit(Vector2 screenPoint, Camera? camera) =>
        !inner_trans.IsAlive() || !inner_trans.ContainsScreenPoint(screenPoint, camera);

    protected override void OnStart()
    {
        outer_trans = RectTransform;
        Measure();
    }

    protected override void OnFrame()
    {
        if (realtimeRefresh) Measure();
    }

    protected override void FillMesh(Mesh mesh)
    {
        if (!inner_trans.IsAlive())
        {
            base.FillMesh(mesh);
            return;
        }

        AddCorners(mesh, outer_lb, outer_rt);
        AddCorners(mesh, inner_lb, inner_rt);
        for (var i = 0; i < Frame.Length; i += 3) mesh.AddTriangle(Frame[i], Frame[i + 1], Frame[i + 2]);
    }

    private void Measure()
    {
        MarkDirty();
        if (!inner_trans.IsAlive() || !outer_trans.IsAlive()) return;

        var hole = inner_trans.BoundsIn(Transform, withChildren: true);
        (inner_lb, inner_rt, outer_lb, outer_rt) = (hole.Min, hole.Max, outer_trans.Rect.Min, outer_trans.Rect.Max);
    }

    private void AddCorners(Mesh mesh, Vector2 min, Vector2 max)
    {
        ReadOnlySpan<Vector2> corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        foreach (var corner in corners) mesh.AddVertex(new Vertex(corner.WithZ(), Vector2.Zero, Color));
    }
}
