namespace Glimmerfall.Game;

/// <summary>Puts a skeleton's notifications into the words that the scripts know.</summary>
internal static class SkeletonEvents
{
    /// <summary>Entrance, idle, return and approach: the scripts never wait for their end.</summary>
    private static readonly string[] Unawaited = ["dc", "dj", "hc", "pd"];

    /// <param name="report">Gets the animation's name, and "Start", "Complete", "Interrupt" or a keyframe event's name.</param>
    public static void Relay(Skeleton skeleton, Action<string, string> report)
    {
        skeleton.Started += play => report(play.Name, "Start");
        skeleton.EventReached += (play, name) => report(play.Name, name);
        skeleton.Completed += play =>
        {
            if (IsAwaited(play)) report(play.Name, "Complete");
        };
        skeleton.Interrupted += play =>
        {
            if (IsAwaited(play) && !play.IsComplete) report(play.Name, "Interrupt");
        };
    }

    private static bool IsAwaited(TrackPlay play)
    {
        foreach (var part in Unawaited)
        {
            if (play.Name.Contains(part, StringComparison.Ordinal)) return false;
        }

        return true;
    }
}
