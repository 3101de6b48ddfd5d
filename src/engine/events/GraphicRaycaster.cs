namespace Glimmerfall.Engine;

/// <summary>
/// Lets the pointer hit the graphics of its canvas; a canvas inside that one needs a raycaster of its own.
/// Disabling it shuts out the pointer from all that is below it, inner canvases too.
/// </summary>
[Requires(typeof(Canvas))]
public sealed class GraphicRaycaster : Component
{
    /// <summary>Whether a graphic that turns its back to the viewer lets the pointer through.</summary>
    public bool IgnoresReversed { get; set; } = true;

    /// <summary>Whether a collider between the camera and a graphic shields it.</summary>
    public bool BlockedByColliders { get; set; }

    private bool IsShutOut
    {
        get
        {
            for (var level = Transform.Parent; level is not null; level = level.Parent)
            {
                if (level.GetComponent<GraphicRaycaster>() is { Enabled: false }) return true;
            }

            return false;
        }
    }

    internal void CollectHits(Vector2 point, List<PointerHit> hits)
    {
        if (GetComponent<Canvas>() is not { } canvas || !new Rect(default, Screen.Size).Contains(point) || IsShutOut) return;

        var (camera, graphics) = (canvas.EventCamera, canvas.Graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (graphic.IsHit(point, camera) && !IsReversed(graphic, camera) && !IsShielded(graphic, point, camera))
                hits.Add(new PointerHit(graphic, camera, canvas.OrderIn(camera)));
        }
    }

    protected override void OnEnable() => World.Get<EventDispatcher>().Raycasters.Add(this);

    protected override void OnDisable() => World.Get<EventDispatcher>().Raycasters.Remove(this);

    private bool IsReversed(Graphic graphic, Camera? camera) =>
        IgnoresReversed && Vector3.Dot(graphic.Transform.Forward, camera?.Transform.Forward ?? Vector3.UnitZ) <= 0;

    private bool IsShielded(Graphic graphic, Vector2 point, Camera? camera)
    {
        if (!BlockedByColliders || camera is null) return false;

        // A collider that lies in the graphic's own plane does not stand before it.
        const float Clearance = 0.999f;
        var ray = camera.ScreenToRay(point);
        return graphic.RectTransform.RayToLocal(ray, out var local) && Physics.CastRay(
            ray, out _, Vector3.Distance(ray.Origin, graphic.Transform.TransformPoint(local.WithZ())) * Clearance, camera.CullingMask);
    }
}

/// <summary>A graphic under the pointer. The one that is drawn later compares greater.</summary>
internal readonly record struct PointerHit(Graphic Graphic, Camera? Camera, DrawOrder Order) : IComparable<PointerHit>
{
    private float CameraDepth => Camera?.Depth ?? float.PositiveInfinity;

    public int CompareTo(PointerHit other) =>
        CameraDepth != other.CameraDepth ? CameraDepth.CompareTo(other.CameraDepth)
        : DrawOrder.Compare(Order, other.Order) is not 0 and var byOrder ? byOrder
        : Graphic.DrawIndex.CompareTo(other.Graphic.DrawIndex);
}
