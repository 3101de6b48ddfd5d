namespace Glimmerfall.Testing;

/// <summary>Counts how often the graphic beside it is filled and its object is measured for layout, and changes neither.</summary>
public sealed class RebuildCounter : MeshEffect, ILayoutElement
{
    public int Meshes { get; private set; }

    public int Layouts { get; private set; }

    public SizeWish Measure(Axis axis)
    {
        Layouts++;
        return new SizeWish(-1, -1);
    }

    protected override void Modify(List<Vertex> triangles) => Meshes++;
}
