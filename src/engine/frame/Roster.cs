namespace Glimmerfall.Engine;

/// <summary>An engine component that advances in a phase of the frame, rather than among the game's components.</summary>
internal interface IPhased
{
    static abstract FramePhase Phase { get; }

    void Advance();
}

/// <summary>The running components of one class, advanced in the order of joining. One that has stopped running drops out by itself.</summary>
internal sealed class Roster<T> where T : Component, IPhased
{
    private readonly List<T> _members = [];
    private readonly HashSet<T> _listed = [];

    public Roster() => World.Current.On(T.Phase, Advance);

    /// <summary>For <see cref="Component.OnEnable"/>.</summary>
    public static void Join(T component)
    {
        var roster = World.Get<Roster<T>>();
        if (roster._listed.Add(component)) roster._members.Add(component);
    }

    private void Advance()
    {
        // Those who join during the pass wait for the next one.
        var (kept, end) = (0, _members.Count);
        for (var i = 0; i < end; i++)
        {
            var member = _members[i];
            if (member.IsActiveAndEnabled) Log.Guard(static member => member.Advance(), _members[kept++] = member);
            else _listed.Remove(member);
        }

        _members.RemoveRange(kept, end - kept);
    }
}
