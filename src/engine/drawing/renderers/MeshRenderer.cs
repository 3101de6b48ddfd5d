/*
 * Draws its mesh once per material at the object's transform, sorted by the centre of the mesh's
 * bounds.
 */
namespace Glimmerfall.Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    protected override Vector3 SortPoint => Transform.TransformPoint(Mesh?.Bounds.Center ?? Vector3.Zero);

    protected override void Draw(DrawList list)
    {
        if (Mesh is not null) DrawMesh(list, Mesh, Transform.LocalToWorld, null, ByteColor.White);
    }
}
