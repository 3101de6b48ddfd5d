namespace Glimmerfall.Engine;

public sealed partial class RectTransform
{
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>A corner in world space, counted from 0: bottom left, top left, top right, bottom right.</summary>
    public Vector3 WorldCorner(int index) => Transform.TransformPoint(LocalCorner(index));

    /// <summary>The upright rectangle around this one, and if asked around its active descendants too, in another object's space.</summary>
    public Rect BoundsIn(Transform space, bool withChildren = false)
    {
        using var parts = Borrowed<RectTransform>.Take();
        if (withChildren) SceneObject.CollectComponents(parts.List);
        else parts.List.Add(this);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in parts.List)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var point = part.CornerIn(space, corner);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>A screen point in the object's own space. The camera is none for a canvas that lies over the screen.</summary>
    public bool ScreenToLocal(Vector2 point, Camera? camera, out Vector2 local)
    {
        const float InFront = -10000;
        return RayToLocal(camera?.ScreenToRay(point) ?? new Ray(point.WithZ(Transform.Position.Z + InFront), Vector3.UnitZ), out local);
    }

    /// <summary>Where a point of the object's own space shows, through its canvas's camera if that has one.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var world = Transform.TransformPoint(local.WithZ());
        return (SceneObject.GetComponentInParents<Canvas>()?.EventCamera?.WorldToScreen(world) ?? world).XY();
    }

    public bool ContainsScreenPoint(Vector2 point, Camera? camera) => ScreenToLocal(point, camera, out var local) && Rect.Contains(local);

    /// <summary>Where a ray meets the rectangle's plane, in the object's own space. A z scale of 0 does no harm.</summary>
    public bool RayToLocal(Ray ray, out Vector2 local)
    {
        var toWorld = Transform.LocalToWorld;
        var (right, up) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3());
        var normal = Vector3.Cross(right, up);
        var distance = Vector3.Dot(toWorld.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        var offset = ray.PointAt(distance) - toWorld.Translation;
        local = new Vector2(Vector3.Dot(Vector3.Cross(offset, up), normal), Vector3.Dot(Vector3.Cross(right, offset), normal))
            / normal.LengthSquared();
        if (distance >= 0 && float.IsFinite(local.X + local.Y)) return true;

        local = default;
        return false;
    }

    private Vector3 LocalCorner(int index) => new(index < 2 ? Rect.X : Rect.Max.X, index is 0 or 3 ? Rect.Y : Rect.Max.Y, 0);

    /// <summary>Inside <paramref name="space"/> it climbs the tree, since the way through the world loses precision far from the origin.</summary>
    private Vector2 CornerIn(Transform space, int index)
    {
        if (!Transform.IsWithin(space)) return space.InverseTransformPoint(WorldCorner(index)).XY();

        var point = LocalCorner(index);
        for (var level = Transform; level != space; level = level.Parent!)
        {
            point = level.LocalRotation.Normalized().Rotate(point * level.LocalScale) + level.LocalPosition;
        }

        return point.XY();
    }
}
