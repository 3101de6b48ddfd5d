/*
 * Reads a timeline's tracks and clips from data and checks them, so that playing can rely on their
 * order. Timeline.Read follows a reference when the node is text, and otherwise builds a timeline
 * in place, handing each track node to TimelineTrack.Read and through it each clip node to
 * TimelineClip.Read. Directors keep their playing state in Track objects instead, so several can
 * play one timeline.
 */
namespace Glimmerfall.Engine;

/// <summary>Tracks of timed clips, for a <see cref="Director"/> to play. See docs/timelines.md.</summary>
public sealed class Timeline : Asset, IReadable<Timeline>
{
    private Timeline(DataNode node, DataReader reader)
    {
        node.AllowOnly("duration", "tracks");
        Tracks = [.. node["tracks"].Items.Select(track => TimelineTrack.Read(track, reader))];
        // Without a given duration the latest clip end on any track counts, or 0 when there are no
        // clips. A given one may be shorter than the clips, and playing then ends there.
        Duration = node.Find("duration") is { } duration
            ? TimelineClip.ReadSeconds(duration, reader)
            : Tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max();
    }

    /// <summary>In seconds.</summary>
    public double Duration { get; }

    internal TimelineTrack[] Tracks { get; }

    public static Timeline Read(DataNode node, DataReader reader) =>
        node.IsText ? (Timeline)reader.ReadReference(node, typeof(Timeline)) : new Timeline(node, reader);
}

internal enum TrackKind
{
    Activate,
    Animate,
    Control,
}

/// <param name="Path">Of the track's object, from the director's.</param>
internal sealed record TimelineTrack(string Name, TrackKind Kind, string Path, bool IsMuted, TimelineClip[] Clips)
{
    private static readonly Dictionary<string, TrackKind> Kinds = new()
    {
        ["activate"] = TrackKind.Activate,
        ["animate"] = TrackKind.Animate,
        ["control"] = TrackKind.Control,
    };

    public static TimelineTrack Read(DataNode node, DataReader reader)
    {
        node.AllowOnly(["name", "muted", "clips", .. Kinds.Keys]);
        if (Kinds.Where(kind => node.Find(kind.Key) is not null).ToList() is not [var (word, kind)])
            throw node.Mistake("a track has exactly one of 'activate', 'animate' and 'control'");

        List<TimelineClip> clips = [];
        foreach (var item in node.Find("clips")?.Items ?? [])
        {
            var clip = TimelineClip.Read(item, reader, isAnimated: kind == TrackKind.Animate);
            // The animation track walks forward through its clips and needs them in order, without
            // overlap. After a clip from 0 to 2, one at 2 passes and one at 1.5 throws.
            if (clips is [.., var last] && !Clock.HasReached(clip.Start, last.End)) throw item.Mistake("this starts before the clip above has ended");
            clips.Add(clip);
        }

        var path = node[word].Text;
        return new(node.Find("name")?.Text ?? path, kind, path, node.Find("muted") is { } muted && reader.Read<bool>(muted), [.. clips]);
    }
}
