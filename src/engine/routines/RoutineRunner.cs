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

    public int Count => _routines.Count(routine => routine.IsRunning);

    public Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step(World.Current.Clock);
        return routine;
    }

    public void Resume(ResumePoint point)
    {
        var clock = World.Current.Clock;
        var anyEnded = false;

        // Those started during the pass have just had their step.
        for (int i = 0, end = _routines.Count; i < end; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.ResumesAt == point) routine.ResumeIfDue(clock);
            anyEnded |= !routine.IsRunning;
        }

        if (anyEnded) _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StopAll()
    {
        for (var i = 0; i < _routines.Count; i++) _routines[i].Stop();
    }
}
