namespace Glimmerfall.Packer;

/// <summary>The source of a movie, read as changes to the one that it extends.</summary>
internal sealed class MovieScript : IDisposable
{
    private const int LongestSide = 1920;
    private const int LongestChain = 8;

    private readonly OrderedDictionary<string, MovieLayer> _layers = [];
    private float _length = 1;

    public int Width { get; private set; } = 640;

    public int Height { get; private set; } = 360;

    /// <summary>Frames a second.</summary>
    public float Rate { get; private set; } = 20;

    public float Quality { get; private set; } = 75;

    public int FrameCount => (int)MathF.Round(_length * Rate);

    /// <summary>From back to front.</summary>
    public IEnumerable<MovieLayer> Layers => _layers.Values;

    public static MovieScript Read(SourceFile source)
    {
        var script = new MovieScript();
        script.Read(source, 0);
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
        return value >= least && value <= most ? value : throw node.Mistake(FormattableString.Invariant($"this must lie between {least} and {most}"));
    }

    private void Read(SourceFile source, int depth)
    {
        var root = source.ParseYaml();
        root.AllowOnly("extends", "width", "height", "length", "rate", "quality", "layers");
        if (root.Find("extends") is { } model)
            Read(depth < LongestChain ? source.Include(model.Text, model) : throw model.Mistake("these movies extend each other"), depth + 1);

        Width = (int)Number(root.Find("width"), 1, LongestSide, Width);
        Height = (int)Number(root.Find("height"), 1, LongestSide, Height);
        Rate = Number(root.Find("rate"), 1, 60, Rate);
        Quality = Number(root.Find("quality"), 0, 100, Quality);
        _length = Number(root.Find("length"), 0, 60, _length);

        foreach (var (name, node) in root.Find("layers")?.Entries ?? [])
        {
            if (!_layers.TryGetValue(name, out var layer)) _layers[name] = layer = new MovieLayer();
            layer.Read(node, source);
        }
    }
}
