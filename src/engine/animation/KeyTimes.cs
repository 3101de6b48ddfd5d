using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>
/// When the keys of something keyed fall, and the ease with which each is reached; the owner keeps the values. This is the one
/// reader of the spelling in docs/curves.md.
/// </summary>
public sealed class KeyTimes
{
    private readonly float[] _times;
    private readonly Ease[] _eases;

    private KeyTimes(float[] times, Ease[] eases) => (_times, _eases) = (times, eases);

    public int Count => _times.Length;

    /// <summary>The time of the last key.</summary>
    public float End => _times[^1];

    public float this[int key] => _times[key];

    /// <summary>Keys spread evenly from time 0 to 1.</summary>
    public static KeyTimes Even(int count, Ease ease = Ease.Linear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return new([.. Enumerable.Range(0, count).Select(key => key / MathF.Max(1, count - 1))], [.. Enumerable.Repeat(ease, count)]);
    }

    /// <summary>Reads a mapping such as <c>{ 0: a, 0.4 OutBack: b }</c>. Anything else is the value of a single key.</summary>
    public static KeyTimes Read(DataNode node, out DataNode[] values, Ease usual = Ease.Linear)
    {
        values = node.IsMapping ? [.. node.Entries.Select(entry => entry.Value)] : [node];
        if (!node.IsMapping) return Even(1);
        if (values.Length == 0) throw node.Mistake("at least one key is expected");

        var (times, eases) = (new float[values.Length], new Ease[values.Length]);
        for (var i = 0; i < values.Length; i++)
        {
            var words = node.Entries[i].Key.Split(' ', 2, StringSplitOptions.TrimEntries);
            times[i] = ReadTime(words[0], values[i]);
            if (i > 0 && times[i] <= times[i - 1]) throw values[i].Mistake("each key must come later than the one before");

            eases[i] = usual;
            if (words.Length > 1 && !TryParseEase(words[1], out eases[i])) throw values[i].Mistake($"'{words[1]}' is not an ease");
        }

        return new KeyTimes(times, eases);
    }

    /// <summary>The keys on either side of a time and the eased share of the way between them. Outside the keys, both are the nearest.</summary>
    public (int From, int To, float Share) Locate(float time)
    {
        var times = _times;
        if (!(time > times[0])) return (0, 0, 0);
        if (time >= times[^1]) return (times.Length - 1, times.Length - 1, 0);

        var (from, to) = (0, times.Length - 1);
        while (to - from > 1)
        {
            var middle = (from + to) / 2;
            if (times[middle] <= time) from = middle;
            else to = middle;
        }

        return (from, to, _eases[to].At((time - times[from]) / (times[to] - times[from])));
    }

    /// <summary>For an owner with a value of its own at time 0: the eased share of the way from there to the first key.</summary>
    public float LeadIn(float time) => time >= _times[0] ? 1 : _eases[0].At(time / _times[0]);

    internal static float ReadTime(string text, DataNode at) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && float.IsFinite(time) && time >= 0
            ? time
            : throw at.Mistake($"'{text}' is not a time");

    internal static bool TryParseEase(string name, out Ease ease) =>
        Enum.TryParse(name, ignoreCase: true, out ease) && char.IsLetter(name[0]) && Enum.IsDefined(ease);
}
