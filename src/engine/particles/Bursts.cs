namespace Glimmerfall.Engine;

/// <summary>How many particles are given off at once, at which times of a cycle. Content writes a count, or a mapping from times to counts.</summary>
public sealed class Bursts(params (float Time, int Count)[] keys) : IReadable<Bursts>, IShared
{
    internal ReadOnlySpan<(float Time, int Count)> Keys => keys;

    public static Bursts Read(DataNode node, DataReader reader)
    {
        var times = KeyTimes.Read(node, out var counts);
        return new Bursts([.. counts.Select((count, key) => (times[key], (int)reader.Read<ushort>(count)))]);
    }
}
