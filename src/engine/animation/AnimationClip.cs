namespace Glimmerfall.Engine;

/// <summary>Keyed values for the components at and below an object, and methods to call on that object. See docs/animation.md.</summary>
public sealed class AnimationClip : Asset, IReadable<AnimationClip>
{
    private static readonly string[] Fields = ["length", "loop", "keys", "calls"];

    private AnimationClip(DataNode node, DataReader reader)
    {
        Channels =
        [
            .. from target in node.Find("keys")?.Entries ?? []
               from keys in target.Value.Entries
               select Channel.Read(target.Key, keys.Key, keys.Value, reader),
        ];
        Calls = [.. (node.Find("calls")?.Entries ?? []).SelectMany(at => ReadCalls(at.Key, at.Value)).OrderBy(call => call.Time)];
        Loops = node.Find("loop") is { } loop && reader.Read<bool>(loop);
        Length = node.Find("length") is { } length
            ? KeyTimes.ReadTime(length.Text, length)
            : Channels.Select(channel => channel.Times.End).Concat(Calls.Select(call => call.Time)).DefaultIfEmpty().Max();
        if (Loops && Length == 0) throw node.Mistake("a looping clip needs a length");
        if (Calls.Any(call => call.Time > Length)) throw node["calls"].Mistake("a call lies beyond the clip's length");
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal Channel[] Channels { get; }

    /// <summary>In the order of time.</summary>
    internal (float Time, string Method, string? Text)[] Calls { get; }

    public static AnimationClip Read(DataNode node, DataReader reader) => Read(node, reader, []);

    /// <summary>Reads a file's path, or a mapping that has either the clip's fields or a "clip", beside the fields of its holder.</summary>
    internal static AnimationClip Read(DataNode node, DataReader reader, string[] holderFields)
    {
        if (node.IsText) return (AnimationClip)reader.ReadReference(node, typeof(AnimationClip));
        var nested = node.Find("clip");
        node.AllowOnly(nested is null ? [.. holderFields, .. Fields] : [.. holderFields, "clip"]);
        return nested is null ? new AnimationClip(node, reader) : Read(nested, reader);
    }

    private static IEnumerable<(float Time, string Method, string? Text)> ReadCalls(string time, DataNode node)
    {
        if (node.IsList) return node.Items.SelectMany(item => ReadCalls(time, item));
        var at = KeyTimes.ReadTime(time, node);
        return node.IsMapping ? node.Entries.Select(call => (at, call.Key, (string?)call.Value.Text)) : [(at, node.Text, null)];
    }
}
