namespace Glimmerfall.Game;

/// <summary>
/// What a per-frame step does with a list that scripts can fill: an entry that is missing is dropped with one line, where it would
/// otherwise stop the step in every frame that follows.
/// </summary>
internal static class ScriptQueue
{
    /// <summary>Without a missing entry, this costs one pass over the list.</summary>
    public static void DropMissing<T>(List<T> queue, string owner)
        where T : class
    {
        var dropped = queue.RemoveAll(static entry => entry is null);
        if (dropped > 0) DebugEx.LogError($"{owner}: {dropped} empty {(dropped == 1 ? "entry was" : "entries were")} dropped from the queue.");
    }
}
