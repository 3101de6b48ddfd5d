using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>Triangles, whose corners run clockwise as seen from the front. Clearing and refilling one allocates nothing.</summary>
public sealed class Mesh : Asset, IReadable<Mesh>
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private (int Version, Bounds Box) _bounds;

    /// <summary>A square of side 1 that faces -z, shared by all who use it.</summary>
    public static Mesh Quad => World.Get<Stock>().Quad;

    /// <summary>A ball of diameter 1 that a world map wraps around, shared by all who use it.</summary>
    public static Mesh Sphere => World.Get<Stock>().Sphere;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Differs after every change.</summary>
    public int Version { get; private set; }

    public Bounds Bounds
    {
        get
        {
            if (_bounds.Version == Version) return _bounds.Box;
            var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
            foreach (ref readonly var vertex in Vertices) (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            _bounds = (Version, _vertices.Count == 0 ? default : Bounds.FromCorners(min, max));
            return _bounds.Box;
        }
    }

    static Mesh IReadable<Mesh>.Read(DataNode node, DataReader reader) => node.Text switch
    {
        nameof(Quad) => Quad,
        nameof(Sphere) => Sphere,
        _ => throw node.Mistake($"'{node.Text}' is neither {nameof(Quad)} nor {nameof(Sphere)}"),
    };

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Version++;
    }

    /// <summary>Returns its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        Version++;
        return _vertices.Count - 1;
    }

    /// <summary>The corners must have been added before.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Math.Max((uint)a, Math.Max((uint)b, (uint)c)) >= _vertices.Count)
            throw new ArgumentException($"The triangle ({a}, {b}, {c}) has a corner outside the mesh's {_vertices.Count} vertices.");

        var added = Extend(_indices, 3);
        (added[0], added[1], added[2]) = (a, b, c);
        Version++;
    }

    public void AddQuad(in Vertex bottomLeft, in Vertex topLeft, in Vertex topRight, in Vertex bottomRight)
    {
        var first = _vertices.Count;
        var corners = Extend(_vertices, 4);
        corners[0] = bottomLeft;
        corners[1] = topLeft;
        corners[2] = topRight;
        corners[3] = bottomRight;
        var added = Extend(_indices, 6);
        (added[0], added[1], added[2], added[3], added[4], added[5]) = (first, first + 1, first + 2, first + 2, first + 3, first);
        Version++;
    }

    /// <summary>An upright quad at z = 0.</summary>
    public void AddQuad(Rect area, Rect uv, ByteColor color) => AddQuad(
        new Vertex(area.Min.WithZ(), uv.Min, color),
        new Vertex(new Vector3(area.X, area.Max.Y, 0), new Vector2(uv.X, uv.Max.Y), color),
        new Vertex(area.Max.WithZ(), uv.Max, color),
        new Vertex(new Vector3(area.Max.X, area.Y, 0), new Vector2(uv.Max.X, uv.Y), color));

    /// <summary>The vertices, to be changed in place right away.</summary>
    public Span<Vertex> EditVertices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(_vertices);
    }

    /// <summary>Gives each vertex the mean direction of the triangles around it, the larger counting for more.</summary>
    public void ComputeNormals()
    {
        var vertices = EditVertices();
        foreach (ref var vertex in vertices) vertex.Normal = Vector3.Zero;
        for (var i = 0; i < _indices.Count; i += 3)
        {
            var corner = vertices[_indices[i]].Position;
            var normal = Vector3.Cross(vertices[_indices[i + 1]].Position - corner, vertices[_indices[i + 2]].Position - corner);
            foreach (var index in Indices.Slice(i, 3)) vertices[index].Normal += normal;
        }

        foreach (ref var vertex in vertices) vertex.Normal = vertex.Normal.Normalized();
    }

    protected override void OnDestroy() => Clear();

    /// <summary>In place of AddRange, which makes a list of its own out of a collection expression.</summary>
    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
