namespace Glimmerfall.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Questions to the enabled colliders. A ray does not hit a collider that it starts inside.</summary>
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Finds the nearest collider along the ray among the layers of the mask.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        if (ray.Direction == default) return false;

        foreach (var collider in World.Get<Colliders>().Enabled)
        {
            if (!Layers.IsIn(collider.SceneObject.Layer, layerMask) || collider.EntryOf(ray) is not { } distance) continue;
            if (hit.Collider is null ? distance <= maxDistance : distance < hit.Distance) hit = new RayHit(collider, ray.PointAt(distance), distance);
        }

        return hit.Collider is not null;
    }

    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, int layerMask = Layers.All) =>
        CastRay(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layerMask);
}
