namespace Glimmerfall.Testing;

/// <summary>One run of geometry that a camera drew onto the screen: the pixels that it covers, and what it showed.</summary>
/// <param name="Order">Its place in the frame: later ones are drawn over earlier ones.</param>
public readonly record struct DrawnArea(string Camera, string Texture, Rect Pixels, int Order);

/// <summary>
/// A device that draws nothing and keeps, for each frame that is captured, where each batch of the cameras that draw onto the
/// screen landed. Vertices that are wholly transparent do not count, and neither does what a batch's clip or sprite mask cuts away.
/// </summary>
/// <param name="pictures">Pictures whose every quad counts on its own, since a batch joins all neighbours that show one.</param>
public sealed class DrawnAreas(params string[] pictures) : IGraphicsDevice
{
    private const int QuadIndices = 6;

    private readonly List<DrawnArea> _areas = [];

    public GraphicsFacts Facts => GraphicsFacts.None;

    public bool Rejects(Shader shader) => false;

    /// <summary>What the last captured frame drew.</summary>
    public IReadOnlyList<DrawnArea> Capture()
    {
        _areas.Clear();
        Graphics.CaptureScreen();
        return [.. _areas];
    }

    public void Draw(DrawList list, RenderTexture target)
    {
        if (list.Camera is not { } camera || target.Size != Screen.Size) return;
        var vertices = list.Vertices;
        var indices = list.Indices;
        var (toClip, size) = (list.View.WorldToClip, list.View.Size);
        var masks = new List<Rect>();
        foreach (var batch in list.Batches)
        {
            var isMask = batch.Style.Stencil == Stencil.SpriteMask;
            if (isMask) masks.Clear();
            var texture = (batch.Style.Texture ?? batch.Style.Material?.MainTexture)?.Name ?? "";
            var piece = pictures.Contains(texture) ? QuadIndices : batch.IndexCount;
            for (var first = batch.FirstIndex; first < batch.FirstIndex + batch.IndexCount; first += piece)
            {
                var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
                for (var i = first; i < first + piece; i++)
                {
                    ref readonly var vertex = ref vertices[indices[i]];
                    var clip = Vector4.Transform(vertex.Position, toClip);
                    if (vertex.Color.A == 0 || !(clip.W > 0)) continue;
                    var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * size;
                    (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
                }

                if (min.X > max.X) continue;
                var pixels = Rect.FromCorners(min, max);
                if (batch.Style.Clip is { } cut) pixels = Intersection(pixels, cut);
                if (batch.Style.Stencil == Stencil.InsideSpriteMask) pixels = masks.Select(mask => Intersection(pixels, mask)).DefaultIfEmpty().MaxBy(Area);
                if (isMask) masks.Add(pixels);
                else if (batch.Style.Stencil.Change == StencilChange.None && Area(pixels) > 0)
                    _areas.Add(new DrawnArea(camera.Transform.Path, texture, pixels, _areas.Count));
            }
        }
    }

    public void Read(RenderTexture source, Span<byte> pixels) { }

    public void Present(RenderTexture screen) { }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    public static Rect Intersection(Rect a, Rect b) => Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Max(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));
}
