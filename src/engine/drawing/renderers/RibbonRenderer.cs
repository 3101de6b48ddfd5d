namespace Glimmerfall.Engine;

/// <summary>A band through some points that turns its face to each camera. Its texture's u runs along it, from the start.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>A sharp corner is widened to keep the band's width, but by no more than this.</summary>
    private const float LongestMitre = 2;

    private readonly List<Vector3> _builtPath = [];
    private Mesh? _mesh;
    private Look _builtLook;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public float WidthMultiplier { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The world units after which the texture repeats; 0 stretches it over the whole band.</summary>
    public float TextureLength { get; set; }

    protected override void Draw(DrawList list)
    {
        using var borrowed = Borrowed<Vector3>.Take();
        var path = borrowed.List;
        AddPath(path);
        DropUnusable(path);
        if (path.Count < 2) return;

        var camera = list.Camera!;
        var eye = camera.Orthographic ? new Vector4(-camera.Transform.Forward, 0) : new Vector4(camera.Transform.Position, 1);
        var look = new Look(eye, StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, StartColor, EndColor, TextureLength);
        if (_mesh is null || look != _builtLook || !path.SequenceEqual(_builtPath))
        {
            Build(_mesh ??= new Mesh(), path, look);
            _builtLook = look;
            _builtPath.Clear();
            _builtPath.AddRange(path);
        }

        DrawMesh(list, _mesh, Matrix4x4.Identity, null, ByteColor.White);
    }

    /// <summary>Adds the points in world space, from the start to the end.</summary>
    private protected abstract void AddPath(List<Vector3> path);

    /// <summary>A point that repeats the one before it, or is not finite, gives the band no direction.</summary>
    private static void DropUnusable(List<Vector3> path)
    {
        var kept = 0;
        for (var i = 0; i < path.Count; i++)
        {
            if (float.IsFinite(path[i].LengthSquared()) && (kept == 0 || !path[i].IsNear(path[kept - 1]))) path[kept++] = path[i];
        }

        path.RemoveRange(kept, path.Count - kept);
    }

    private static void Build(Mesh mesh, List<Vector3> path, in Look look)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);

        mesh.Clear();
        var travelled = 0f;
        for (var i = 0; i < path.Count; i++)
        {
            var (before, point, after) = (path[Math.Max(i - 1, 0)], path[i], path[Math.Min(i + 1, path.Count - 1)]);
            travelled += Vector3.Distance(before, point);
            var toEye = look.Eye.AsVector3() - point * look.Eye.W;
            var (coming, going) = (Vector3.Cross(point - before, toEye).Normalized(), Vector3.Cross(after - point, toEye).Normalized());
            var side = (coming + going).Normalized();
            var mitre = 1 / MathF.Max(Vector3.Dot(side, i == 0 ? going : coming), 1 / LongestMitre);
            var reach = side * mitre * float.Lerp(look.StartWidth, look.EndWidth, travelled / length) / 2;
            var color = Color.Lerp(look.StartColor, look.EndColor, travelled / length);
            var u = travelled / (look.TextureLength > 0 ? look.TextureLength : length);

            var bottom = mesh.AddVertex(new Vertex(point - reach, new Vector2(u, 0), color));
            var top = mesh.AddVertex(new Vertex(point + reach, new Vector2(u, 1), color));
            if (i == 0) continue;
            mesh.AddTriangle(bottom - 2, top - 2, top);
            mesh.AddTriangle(top, bottom, bottom - 2);
        }
    }

    /// <param name="Eye">The camera's position with w = 1, or for an orthographic one the direction toward it with w = 0.</param>
    private readonly record struct Look(Vector4 Eye, float StartWidth, float EndWidth, Color StartColor, Color EndColor, float TextureLength);
}
