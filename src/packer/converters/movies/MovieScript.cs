/*
 * Reads a movie's settings and layers, starting from the script at the far end of the "extends"
 * chain. The private Read first calls itself for the model, then lays its own values over what
 * that left in the shared properties and _layers. A field that no script names keeps its default.
 * The static Read starts this and checks the number of frames; the caller disposes the script, and
 * with it the images its layers cached.
 */
namespace Glimmerfall.Packer;

/// <summary>The source of a movie, read as changes to the one that it extends.</summary>
internal sealed class MovieScript : IDisposable
{
    private const int LongestSide = 1920;
    private const int LongestFilmedSide = 4096;
    private const int LongestChain = 8;

    private readonly OrderedDictionary<string, MovieLayer> _layers = [];
    private float _length = 1;

    public int Width { get; private set; } = 640;

    public int Height { get; private set; } = 360;

    /// <summary>Pixels of the film for each unit of length, so that a movie can be filmed sharper without its layers changing.</summary>
    public float Density { get; private set; } = 1;

    public int FilmedWidth => (int)MathF.Round(Width * Density);

    public int FilmedHeight => (int)MathF.Round(Height * Density);

    /// <summary>Frames a second.</summary>
    public float Rate { get; private set; } = 20;

    public float Quality { get; private set; } = 75;

    /// <summary>
    /// Rounded to the nearest whole number, halves to the even one: 0.125 s at 20 frames a second
    /// is 2.5, and gives 2.
    /// </summary>
    public int FrameCount => (int)MathF.Round(_length * Rate);

    /// <summary>From back to front.</summary>
    public IEnumerable<MovieLayer> Layers => _layers.Values;

    public static MovieScript Read(SourceFile source)
    {
        var script = new MovieScript();
        script.Read(source, 0);
        // Checked only for the finished movie, so a model may be too short by itself.
        return script.FrameCount >= 2 ? script : throw source.Mistake("a movie needs two frames at least");
    }

    public void Dispose()
    {
        foreach (var layer in Layers) layer.Dispose();
    }

    private static float Number(DataNode? node, float least, float most, float otherwise)
    {
        if (node is null) return otherwise;
        var value = new DataReader().Read<float>(node);
        // Both bounds are allowed; NaN fails the comparisons and is refused.
        return value >= least && value <= most ? value : throw node.Mistake(FormattableString.Invariant($"this must lie between {least} and {most}"));
    }

    private void Read(SourceFile source, int depth)
    {
        var root = source.ParseYaml();
        root.AllowOnly("extends", "width", "height", "density", "length", "rate", "quality", "layers");
        // The model comes first so that the values below override it. At most eight steps are
        // followed, so the ninth script may extend no other, which also ends a circle.
        if (root.Find("extends") is { } model)
            Read(depth < LongestChain ? source.Include(model.Text, model) : throw model.Mistake("these movies extend each other"), depth + 1);

        // Fractions are cut off: 640.9 gives 640.
        Width = (int)Number(root.Find("width"), 1, LongestSide, Width);
        Height = (int)Number(root.Find("height"), 1, LongestSide, Height);
        Density = Number(root.Find("density"), 1, 4, Density);
        // Checked in each script with what it inherits: a width of 1920 passes at a density of 2,
        // with 3840 pixels, but not at 2.2, with 4224.
        if (Math.Max(FilmedWidth, FilmedHeight) > LongestFilmedSide)
            throw (root.Find("density") ?? root).Mistake(FormattableString.Invariant($"a film is at most {LongestFilmedSide} pixels wide and high"));
        Rate = Number(root.Find("rate"), 1, 60, Rate);
        Quality = Number(root.Find("quality"), 0, 100, Quality);
        _length = Number(root.Find("length"), 0, 60, _length);

        foreach (var (name, node) in root.Find("layers")?.Entries ?? [])
        {
            // An inherited layer keeps its place in the order, and a new one goes in front of
            // those already there.
            if (!_layers.TryGetValue(name, out var layer)) _layers[name] = layer = new MovieLayer();
            layer.Read(node, source);
        }
    }
}
