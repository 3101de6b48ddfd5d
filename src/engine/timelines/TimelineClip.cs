namespace Glimmerfall.Engine;

/// <summary>A stretch of a track, in seconds. It includes its start but not its end.</summary>
/// <param name="Animation">What plays in it, on an animation track.</param>
public sealed record TimelineClip(double Start, double Duration, AnimationClip? Animation)
{
    public double End => Start + Duration;

    internal static TimelineClip Read(DataNode node, DataReader reader, bool isAnimated)
    {
        AnimationClip? animation = null;
        if (isAnimated) animation = AnimationClip.Read(node, reader, ["start", "duration"]);
        else node.AllowOnly("start", "duration");

        var start = node.Find("start") is { } given ? ReadSeconds(given, reader) : 0;
        var duration = animation is not null && node.Find("duration") is null ? animation.Length : ReadSeconds(node["duration"], reader);
        return new TimelineClip(start, duration, animation);
    }

    internal static double ReadSeconds(DataNode node, DataReader reader) =>
        reader.Read<double>(node) is >= 0 and var seconds ? seconds : throw node.Mistake("a time cannot be negative");

    internal bool Covers(double time) => Clock.HasReached(time, Start) && !Clock.HasReached(time, End);
}
