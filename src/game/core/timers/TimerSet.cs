namespace Glimmerfall.Game;

/// <summary>Timers by name that tick together. A new one waits as pending until the next tick, so callbacks can add freely.</summary>
internal sealed class TimerSet
{
    private readonly Dictionary<string, TimerInfo> _TimerList = [];
    private readonly Dictionary<string, TimerInfo> _TimerAddList = [];
    private readonly HashSet<string> _CancelList = [];
    private readonly List<string> _RemoveList = [];

    public IEnumerable<TimerInfo> LiveAndPending => _TimerList.Values.Concat(_TimerAddList.Values);

    public TimerInfo? FindLive(string name) => _TimerList.GetValueOrDefault(name);

    /// <summary>Ignores a timer whose name is pending, or is live and has not been given up through <see cref="Cancel"/>.</summary>
    public void Add(TimerInfo timer)
    {
        if (!_TimerList.ContainsKey(timer.Name) || _CancelList.Contains(timer.Name)) _TimerAddList.TryAdd(timer.Name, timer);
    }

    public void Cancel(string name)
    {
        _TimerAddList.Remove(name);
        if (FindLive(name) is not { } timer) return;
        timer.Cancel();
        _CancelList.Add(name);
    }

    public void Reset()
    {
        foreach (var timer in _TimerList.Values) timer.Cancel();
        _TimerList.Clear();
        _TimerAddList.Clear();
        _CancelList.Clear();
        _RemoveList.Clear();
    }

    public void Tick()
    {
        foreach (var name in _CancelList) _TimerList.Remove(name);
        _CancelList.Clear();
        foreach (var (name, timer) in _TimerAddList) _TimerList[name] = timer;
        _TimerAddList.Clear();

        // A snapshot, because a callback may reset the set.
        using var ticking = Borrowed<TimerInfo>.Take();
        ticking.List.AddRange(_TimerList.Values);
        foreach (var timer in ticking.List)
        {
            timer.Update();
            if (timer.IsDone) _RemoveList.Add(timer.Name);
        }

        foreach (var name in _RemoveList) _TimerList.Remove(name);
        _RemoveList.Clear();
    }
}
