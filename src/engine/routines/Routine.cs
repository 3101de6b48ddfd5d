/*
 * Drives a stack of iterators: the top one is stepped, a nested wait pushes another, and one that
 * ends gives way to the one beneath. The runner calls Step at the start and later ResumeIfDue at
 * the point that ResumesAt names. Stop, also reached by a failure or by the last iterator's end,
 * unlinks the routine from its owner, and Release disposes what remains on the stack.
 */
namespace Glimmerfall.Engine;

/// <summary>The handle of work that spans frames; see <see cref="Component.StartRoutine"/>. A failing step is logged and ends it.</summary>
public sealed class Routine
{
    internal static readonly Routine Ended = new();

    private readonly Stack<IEnumerator<Wait>> _nesting = [];
    private readonly Component? _owner;
    private Routine? _previousOfOwner;
    private Routine? _nextOfOwner;
    private Wait _wait;
    private double _due;
    private long _waitingSinceFrame;
    private bool _stepping;

    internal Routine(Component? owner, IEnumerator<Wait> steps)
    {
        IsRunning = true;
        _nesting.Push(steps);
        _owner = owner;
        if (owner is null) return;

        _nextOfOwner = owner.FirstRoutine;
        _nextOfOwner?._previousOfOwner = this;
        owner.FirstRoutine = this;
    }

    private Routine()
    {
    }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Keeps its last value after the end, because the runner's counts still include the routine
    /// until it is forgotten.
    /// </summary>
    internal ResumePoint ResumesAt { get; private set; }

    /// <summary>Starts a routine that belongs to no component and so lasts until it ends, is stopped, or the world does.</summary>
    public static Routine StartDetached(IEnumerator<Wait> steps) => World.Current.Routines.Start(null, steps);

    /// <summary>Ends the routine and runs its pending <c>finally</c> blocks. Harmless on one that has ended.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;

        _nextOfOwner?._previousOfOwner = _previousOfOwner;
        if (_previousOfOwner is not null) _previousOfOwner._nextOfOwner = _nextOfOwner;
        else _owner?.FirstRoutine = _nextOfOwner;
        (_previousOfOwner, _nextOfOwner) = (null, null);

        // An iterator cannot be disposed from inside its own step.
        if (!_stepping) Release();
    }

    internal void ResumeIfDue(FrameClock clock)
    {
        // A wait begun in frame 12 goes on in frame 13 at the earliest, even if the runner's pass
        // over frame 12 is still to come.
        if (ResumesAt == ResumePoint.Frame && clock.Frame == _waitingSinceFrame) return;
        if (_wait.Kind == WaitKind.GameTime && !Clock.HasReached(clock.Time, _due)) return;
        Step(clock);
    }

    internal void Step(FrameClock clock)
    {
        _stepping = true;
        try
        {
            // A condition that is not met leaves the wait as it is, so it is asked again at the
            // next resume. One that throws ends the routine like a failing step.
            if (_wait.Kind != WaitKind.Condition || ((Func<bool>)_wait.Subject!)()) RunToNextWait(clock);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, _owner);
            Stop();
        }

        _stepping = false;
        if (!IsRunning) Release();
    }

    private void RunToNextWait(FrameClock clock)
    {
        // Nested steps begin and end without costing a frame; only another kind of wait leaves the
        // loop early. A Stop from inside the step clears IsRunning and ends it too.
        while (IsRunning)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop().Dispose();
                if (_nesting.Count == 0) Stop();
            }
            else if (steps.Current.Kind == WaitKind.Nested)
            {
                _nesting.Push((IEnumerator<Wait>)steps.Current.Subject!);
            }
            else
            {
                Begin(steps.Current, clock);
                return;
            }
        }
    }

    private void Begin(Wait wait, FrameClock clock)
    {
        _wait = wait;
        _waitingSinceFrame = clock.Frame;
        // At time 10, a length of 0.5 is due at 10.5 and one of -1 at 10.
        _due = clock.Time + (wait.Length > 0 ? wait.Length : 0);
        ResumesAt = wait.Kind switch
        {
            WaitKind.EndOfFrame => ResumePoint.EndOfFrame,
            WaitKind.PhysicsStep => ResumePoint.PhysicsStep,
            _ => ResumePoint.Frame,
        };
    }

    /// <summary>
    /// Disposes the innermost iterator first, so nested finally blocks run before the outer ones.
    /// </summary>
    private void Release()
    {
        _wait = default;
        while (_nesting.TryPop(out var steps)) Log.Guard(static steps => steps.Dispose(), steps);
    }
}
