/*
 * Turns one entry of the "animations" section into a SkeletonClip and stores it by name in the
 * skeleton's data. ReadAnimation starts from the channels and events of an optional "like" clip,
 * then lets ReadEvents and ReadChannel supply what the entry states itself. Names resolve to
 * indexes through the lookups of the reader's other half, so bones and slots must be read
 * beforehand.
 */
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

internal sealed partial class SkeletonReader
{
    private void ReadAnimation(string name, DataNode node)
    {
        // The bare text "none" takes away a clip that came with the extended skeleton or stood
        // earlier in the file.
        if (node is { IsText: true, Text: None })
        {
            if (!data.Clips.Remove(name)) throw node.Mistake("there is no such animation to leave out");
            return;
        }

        var model = node.Find("like") is { } like
            ? data.FindAnimation(like.Text) ?? throw like.Mistake($"there is no animation '{like.Text}' before this")
            : null;
        // Events are taken over whole or replaced whole, never merged, so an empty "events"
        // silences the model's.
        var events = node.Find("events") is { } timed ? ReadEvents(timed) : model?.Events ?? [];
        var usualEase = Optional(node, "ease", Ease.Linear);

        List<PoseChannel> channels = [.. model?.Channels ?? []];
        foreach (var (field, keys) in node.Entries.Where(entry => entry.Key is not ("like" or "ease" or "events" or "length")))
        {
            var channel = ReadChannel(field, keys, usualEase);
            // A channel is known by its value and target together: "arm.turn" here drops the
            // model's whole "arm.turn" but leaves its "arm.move".
            channels.RemoveAll(other => (other.Value, other.Target) == (channel.Value, channel.Target));
            channels.Add(channel);
        }

        // The appended 0 keeps Max from throwing when there are neither channels nor events. With
        // a last key at 1.2 and a model of 2 seconds, the length defaults to 2; a stated length of
        // 1 is refused below.
        var lastKey = channels.Select(channel => channel.Times.End).Concat(events.Select(key => key.Time)).Append(0).Max();
        var length = Optional(node, "length", Math.Max(lastKey, model?.Duration ?? 0));
        if (length < lastKey) throw node["length"].Mistake("there are keys after the end");
        data.Clips[name] = new SkeletonClip(name, length, [.. channels], events);
    }

    private (float Time, string Name)[] ReadEvents(DataNode node)
    {
        if (node.Entries.Count == 0) return [];
        var times = KeyTimes.Read(node, out var names);
        // A list of names under one time becomes one event for each, in list order and with the
        // same time.
        return [.. names.SelectMany((key, i) => (key.IsList ? key.Items : [key]).Select(name => (times[i], reader.Read<string>(name))))];
    }

    private PoseChannel ReadChannel(string field, DataNode keys, Ease usualEase)
    {
        // The last dot splits the field, so a name may hold dots itself: "arm.left.turn" is Turn
        // of "arm.left". Nothing before the dot is refused.
        var dot = field.LastIndexOf('.');
        var value = Enum.GetValues<PoseValue>().Cast<PoseValue?>()
            .FirstOrDefault(value => dot > 0 && field[(dot + 1)..].Equals(value.ToString(), StringComparison.OrdinalIgnoreCase))
            ?? throw keys.Mistake("a bone with .move, .turn or .scale, or a slot with .color, .picture or .over is expected");

        // This relies on the enum's order: the values for bones must be declared before Color,
        // those for slots from Color on.
        var target = value < PoseValue.Color ? BoneNamed(field[..dot], keys) : SlotNamed(field[..dot], keys);
        return new PoseChannel(value, target, KeyTimes.Read(keys, out var values, usualEase), [.. values.Select(key => ReadKey(value, key))]);
    }

    /// <summary>
    /// Each kind of key is packed into a Vector4, so that all channels share one type. A single
    /// number fills all four components, and "none" as a picture or neighbour becomes -1.
    /// </summary>
    private Vector4 ReadKey(PoseValue value, DataNode key) => value switch
    {
        PoseValue.Move or PoseValue.Scale => reader.Read<Vector2>(key).AsVector4(),
        PoseValue.Turn => new Vector4(reader.Read<float>(key)),
        PoseValue.Color => Unsafe.BitCast<Color, Vector4>(reader.Read<Color>(key)),
        PoseValue.Picture => new Vector4(PictureNamed(key.Text)),
        _ => new Vector4(key.Text == None ? -1 : SlotNamed(key.Text, key)),
    };
}
