using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>
/// Changes the mesh of the graphic on its object each time that is filled. The effects of an object work in the order of their adding.
/// A class that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> calls the base.
/// </summary>
public abstract class MeshEffect : Component
{
    public Graphic? Graphic => GetComponent<Graphic>();

    internal static void ApplyAll(SceneObject owner, Mesh mesh)
    {
        if (owner.GetComponent<MeshEffect>() is null) return;

        using var borrowed = Borrowed<Vertex>.Take();
        var triangles = borrowed.List;
        foreach (var index in mesh.Indices) triangles.Add(mesh.Vertices[index]);
        foreach (var component in owner.Components)
        {
            if (component is MeshEffect { IsActiveAndEnabled: true } effect) effect.Modify(triangles);
        }

        mesh.Clear();
        var corners = CollectionsMarshal.AsSpan(triangles);
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            mesh.AddTriangle(mesh.AddVertex(corners[i]), mesh.AddVertex(corners[i + 1]), mesh.AddVertex(corners[i + 2]));
        }
    }

    /// <summary>Changes the list in place. Every three vertices are a triangle, and a text has six for each character that shows.</summary>
    protected abstract void Modify(List<Vertex> triangles);

    protected override void OnEnable() => Graphic?.MarkDirty();

    protected override void OnDisable() => Graphic?.MarkDirty();

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Graphic?.MarkDirty();
    }
}
