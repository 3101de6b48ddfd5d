using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>One draw call: a run of a list's indices.</summary>
public record struct DrawBatch(DrawStyle Style, int FirstIndex, int IndexCount);

/// <summary>
/// What one camera, or the overlay, draws: all geometry in world space, in one pair of buffers. The buffers last from frame to frame,
/// and a mesh that is added as it was the time before is neither transformed nor sent to the device again.
/// </summary>
public sealed class DrawList : Asset
{
    private readonly List<DrawBatch> _batches = [];
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private Entry[] _entries = [];
    private int _vertexCount;
    private int _indexCount;
    private int _entryCount;
    private int _entriesBefore;

    internal DrawList()
    {
    }

    /// <summary>Null for the overlay.</summary>
    public Camera? Camera { get; private set; }

    public DrawView View { get; private set; }

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The whole buffer, of which the batches may use less. It only ever grows.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices;

    /// <inheritdoc cref="Vertices"/>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>What differs from the last time that the list was drawn.</summary>
    public Range ChangedVertices { get; private set; }

    /// <inheritdoc cref="ChangedVertices"/>
    public Range ChangedIndices { get; private set; }

    public void Add(Mesh mesh, in Matrix4x4 toWorld, in DrawStyle style) => Add(mesh, toWorld, style, ByteColor.White);

    /// <param name="tint">Multiplies the vertex colours, and so does not part a batch.</param>
    public void Add(Mesh mesh, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint)
    {
        var indexCount = mesh.Indices.Length;
        if (indexCount == 0 || tint.A == 0) return;

        var entry = new Entry(mesh.InstanceId, mesh.Version, _vertexCount, _indexCount, tint, toWorld);
        if (_entryCount >= _entriesBefore || !_entries[_entryCount].Is(entry))
        {
            if (!Vector4.AllWhereAllBitsSet(Vector4.IsFinite(toWorld.X + toWorld.Y + toWorld.Z + toWorld.W))) return;
            Grow(ref _entries, _entryCount + 1);
            _entries[_entryCount] = entry;
            WriteVertices(mesh.Vertices, toWorld, tint);
            WriteIndices(mesh.Indices, isMirrored: toWorld.GetDeterminant() < 0);
        }

        if (CollectionsMarshal.AsSpan(_batches) is [.., _] batches && batches[^1].Style == style) batches[^1].IndexCount += indexCount;
        else _batches.Add(new DrawBatch(style, _indexCount, indexCount));

        _entryCount++;
        _vertexCount += mesh.Vertices.Length;
        _indexCount += indexCount;
    }

    /// <summary>The upright box of target pixels around a rectangle at z = 0 of some space; all of them if it reaches behind the camera.</summary>
    public Rect ToPixels(Rect area, in Matrix4x4 toWorld)
    {
        var toClip = toWorld * View.WorldToClip;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)])
        {
            var clip = Vector4.Transform(corner, toClip);
            if (!(clip.W > 0)) return new Rect(Vector2.Zero, View.Size);
            var pixel = (clip.AsVector2() / clip.W + Vector2.One) / 2 * View.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.FromCorners(min, max);
    }

    internal void Begin(Camera? camera, in DrawView view)
    {
        (Camera, View) = (camera, view);
        (_entriesBefore, _entryCount, _vertexCount, _indexCount) = (_entryCount, 0, 0, 0);
        ChangedVertices = ChangedIndices = default;
        _batches.Clear();
    }

    private static void Grow<T>(ref T[] buffer, int length)
    {
        if (length > buffer.Length) Array.Resize(ref buffer, Math.Max(length, buffer.Length * 2));
    }

    private static Range Extended(Range changed, int first, int count) => (changed.End.Value == 0 ? first : changed.Start.Value)..(first + count);

    private void WriteVertices(ReadOnlySpan<Vertex> source, in Matrix4x4 toWorld, ByteColor tint)
    {
        Grow(ref _vertices, _vertexCount + source.Length);
        ChangedVertices = Extended(ChangedVertices, _vertexCount, source.Length);
        var written = _vertices.AsSpan(_vertexCount, source.Length);
        source.CopyTo(written);
        var isTinted = tint != ByteColor.White;
        foreach (ref var vertex in written)
        {
            vertex.Position = Vector3.Transform(vertex.Position, toWorld);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, toWorld);
            if (isTinted) vertex.Color *= tint;
        }
    }

    /// <summary>A mirrored mesh is written backwards, so that its front stays its front.</summary>
    private void WriteIndices(ReadOnlySpan<int> source, bool isMirrored)
    {
        Grow(ref _indices, _indexCount + source.Length);
        ChangedIndices = Extended(ChangedIndices, _indexCount, source.Length);
        var written = _indices.AsSpan(_indexCount, source.Length);
        for (var i = 0; i < source.Length; i++) written[i] = source[i] + _vertexCount;
        for (var i = 0; isMirrored && i < written.Length; i += 3) (written[i], written[i + 1]) = (written[i + 1], written[i]);
    }

    private readonly record struct Entry(int MeshId, int Version, int FirstVertex, int FirstIndex, ByteColor Tint, Matrix4x4 ToWorld)
    {
        /// <summary>Compares bytes, which is several times as fast as comparing fields.</summary>
        public bool Is(in Entry other) =>
            MemoryMarshal.AsBytes(new ReadOnlySpan<Entry>(in this)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Entry>(in other)));
    }
}
