namespace Glimmerfall.Engine;

/// <summary>Rays hit the fronts of a mesh's triangles. For overlaps it counts as the box around the mesh.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>When there is none, the mesh of the object's mesh renderer counts.</summary>
    public Mesh? Mesh { get; set; }

    internal override Solid Solid => (Shape?.Bounds ?? default) is var box
        ? new(Transform.TransformPoint(Center + box.Center), Transform.Rotation, Vector3.Abs(box.Size * Transform.WorldScale) / 2, Radius: 0)
        : default;

    private Mesh? Shape => Mesh ?? GetComponent<MeshRenderer>()?.Mesh;

    internal override float? EntryOf(Ray ray)
    {
        if (Shape is not { } mesh) return null;
        var toWorld = Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;
        var facing = toWorld.GetDeterminant() < 0 ? -1 : 1;
        float? nearest = null;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var distance = EntryOfTriangle(ray, Corner(i), Corner(i + 1), Corner(i + 2), facing);
            if (distance >= 0 && !(distance >= nearest)) nearest = distance;
        }

        return nearest;

        Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, toWorld);
    }

    /// <summary>Not a number when the ray misses it or meets its back.</summary>
    private static float EntryOfTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, int facing)
    {
        // A ray along a shared edge must not slip between two triangles.
        const float Overlap = 1e-4f;

        var (first, second, offset) = (b - a, c - a, ray.Origin - a);
        var normal = Vector3.Cross(first, second);
        var approach = -Vector3.Dot(ray.Direction, normal);
        var moment = Vector3.Cross(offset, ray.Direction) / approach;
        var (u, v) = (Vector3.Dot(second, moment), -Vector3.Dot(first, moment));
        return approach * facing > 0 && u >= -Overlap && v >= -Overlap && u + v <= 1 + Overlap ? Vector3.Dot(offset, normal) / approach : float.NaN;
    }
}
