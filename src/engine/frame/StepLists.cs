/*
 * Runs components' starts and steps from one list per step kind. World.Step calls Run, which first
 * starts the queued newcomers, then walks the list in joining order. Each component carries its
 * own positions in Slots, so leaving a list takes no search. The hole it leaves is closed before
 * that list's next pass, not during one, because moving members mid-pass would skip some.
 */
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

internal enum StepKind
{
    PhysicsStep,
    Frame,
    AfterFrame,
}

/// <summary>
/// The length must match the number of StepKind values, since each kind's number is its index here.
/// </summary>
[InlineArray(3)]
internal struct StepSlots
{
    private int _first;
}

/// <summary>Calls the running components' starts and steps. A component is listed only for the steps that its class overrides.</summary>
internal sealed class StepLists
{
    private readonly StepList[] _lists = [.. Enum.GetValues<StepKind>().Select(kind => new StepList(kind))];
    private readonly Queue<Component> _newcomers = [];

    public void QueueStart(Component component) => _newcomers.Enqueue(component);

    public void Add(Component component)
    {
        foreach (var list in _lists) list.Add(component);
    }

    public void Remove(Component component)
    {
        foreach (var list in _lists) list.Remove(component);
    }

    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var component)) component.StartIfRunning();
    }

    public void Run(StepKind kind)
    {
        StartNewcomers();
        _lists[(int)kind].Run();
    }
}

/// <summary>Components in the order of joining. One that leaves makes a hole, so a step may add and remove freely.</summary>
internal sealed class StepList(StepKind kind)
{
    private Component?[] _members = new Component[64];
    private int _count;
    private bool _hasHoles;

    public void Add(Component component)
    {
        if (!component.Class.Takes(kind)) return;
        if (_count == _members.Length) Array.Resize(ref _members, _count * 2);
        _members[_count++] = component;
        component.Slots[(int)kind] = _count;
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.Slots[(int)kind];
        // Slots count from 1, so 0 means not listed: removing twice, or from a list that never
        // took the component, does nothing.
        if (slot == 0) return;
        _members[slot - 1] = null;
        slot = 0;
        _hasHoles = true;
    }

    public void Run()
    {
        if (_hasHoles) CloseHoles();

        // Those who join during the pass wait for the next one.
        var end = _count;
        for (var next = 0; next < end; next++)
        {
            try
            {
                RunFrom(ref next, end);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, _members[next]);
            }
        }
    }

    /// <summary>
    /// Leaves next on the member whose step threw. With end at 5 and a failure at index 3, Run logs
    /// member 3, its own next++ moves to 4, and the pass goes on.
    /// </summary>
    private void RunFrom(ref int next, int end)
    {
        for (var i = next; i < end; next = ++i) _members[i]?.RunStep(kind);
    }

    private void CloseHoles()
    {
        var kept = 0;
        foreach (var member in _members.AsSpan(0, _count))
        {
            if (member is null) continue;
            _members[kept++] = member;
            member.Slots[(int)kind] = kept;
        }

        _members.AsSpan(kept.._count).Clear();
        _count = kept;
        _hasHoles = false;
    }
}
