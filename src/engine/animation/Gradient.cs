namespace Glimmerfall.Engine;

/// <summary>A colour that changes over time. It holds its end colours outside its keys.</summary>
public sealed class Gradient : IReadable<Gradient>, IShared
{
    private readonly KeyTimes _times;
    private readonly Color[] _colors;

    /// <summary>Colours spread evenly from time 0 to 1; one colour is a constant.</summary>
    public Gradient(params ReadOnlySpan<Color> colors)
        : this(KeyTimes.Even(colors.Length), colors.ToArray())
    {
    }

    private Gradient(KeyTimes times, Color[] colors) => (_times, _colors) = (times, colors);

    /// <summary>The time of the last key.</summary>
    public float End => _times.End;

    public static Gradient Read(DataNode node, DataReader reader)
    {
        // A list of bare numbers is one colour's channels.
        if (node.IsList && node.Items.Any(item => !item.IsText || Color.TryParse(item.Text, out _))) return new(reader.Read<Color[]>(node));
        return new Gradient(KeyTimes.Read(node, out var values), [.. values.Select(reader.Read<Color>)]);
    }

    public Color At(float time)
    {
        var (from, to, share) = _times.Locate(time);
        return Color.Lerp(_colors[from], _colors[to], share);
    }
}
