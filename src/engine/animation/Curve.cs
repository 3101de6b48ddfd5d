namespace Glimmerfall.Engine;

/// <summary>A number that changes over time. It holds its end values outside its keys.</summary>
public sealed class Curve : IReadable<Curve>, IShared
{
    private readonly KeyTimes _times;
    private readonly float[] _values;

    /// <summary>Straight lines through values spread evenly from time 0 to 1; one value is a constant.</summary>
    public Curve(params ReadOnlySpan<float> values)
        : this(KeyTimes.Even(values.Length), values.ToArray())
    {
    }

    private Curve(KeyTimes times, float[] values) => (_times, _values) = (times, values);

    /// <summary>The time of the last key.</summary>
    public float End => _times.End;

    /// <summary>From one value at time 0 to another at time 1.</summary>
    public static Curve Eased(Ease ease, float from = 0, float to = 1) => new(KeyTimes.Even(2, ease), [from, to]);

    public static Curve Read(DataNode node, DataReader reader)
    {
        if (node.IsText && KeyTimes.TryParseEase(node.Text, out var ease)) return Eased(ease);
        if (node.IsList) return node.Items.Count > 0 ? new Curve(reader.Read<float[]>(node)) : throw node.Mistake("at least one value is expected");
        return new Curve(KeyTimes.Read(node, out var values), [.. values.Select(reader.Read<float>)]);
    }

    public float At(float time)
    {
        var (from, to, share) = _times.Locate(time);
        return _values[from] + (_values[to] - _values[from]) * share;
    }
}
