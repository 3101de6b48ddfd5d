namespace Glimmerfall.Engine;

internal enum ResumePoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    /// <summary>
    /// How many of the listed routines, ended ones included, have each point as their last. Only the runner steps a routine, so
    /// only its steps move one; a point that none has needs no walk.
    /// </summary>
    private readonly int[] _listedAt = new int[Enum.GetValues<ResumePoint>().Length];

    public int Count => _routines.Count(routine => routine.IsRunning);

    public Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        _listedAt[(int)routine.ResumesAt]++;
        var before = routine.ResumesAt;
        try
        {
            routine.Step(World.Current.Clock);
        }
        finally
        {
            Moved(routine, before);
        }

        return routine;
    }

    public void Resume(ResumePoint point)
    {
        if (_listedAt[(int)point] == 0) return;

        var clock = World.Current.Clock;
        var anyEnded = false;
        try
        {
            // Those started during the pass have just had their step.
            for (int i = 0, end = _routines.Count; i < end; i++)
            {
                var routine = _routines[i];
                if (routine.IsRunning && routine.ResumesAt == point)
                {
                    routine.ResumeIfDue(clock);
                    if (routine.ResumesAt != point) Moved(routine, point);
                }

                anyEnded |= !routine.IsRunning;
            }
        }
        catch
        {
            Recount();
            throw;
        }

        if (anyEnded) ForgetEnded();
    }

    public void StopAll()
    {
        for (var i = 0; i < _routines.Count; i++) _routines[i].Stop();
    }

    private void Moved(Routine routine, ResumePoint from)
    {
        _listedAt[(int)from]--;
        _listedAt[(int)routine.ResumesAt]++;
    }

    /// <summary>After a failure that left a step unaccounted for.</summary>
    private void Recount()
    {
        Array.Clear(_listedAt);
        foreach (var routine in _routines) _listedAt[(int)routine.ResumesAt]++;
    }

    private void ForgetEnded()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning) _routines[kept++] = routine;
            else _listedAt[(int)routine.ResumesAt]--;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
