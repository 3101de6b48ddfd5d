namespace Glimmerfall.Engine;

/// <summary>What is to be destroyed at the end of this frame or of a later one.</summary>
internal sealed class DoomedObjects
{
    private readonly Queue<EngineObject> _thisFrame = [];
    private readonly PriorityQueue<EngineObject, double> _later = new();

    public void Add(EngineObject target, float delay)
    {
        if (delay > 0) _later.Enqueue(target, Clock.Time + delay);
        else _thisFrame.Enqueue(target);
    }

    public void DestroyDue()
    {
        while (_later.TryPeek(out _, out var due) && Clock.HasReached(Clock.Time, due)) _thisFrame.Enqueue(_later.Dequeue());
        while (_thisFrame.TryDequeue(out var target)) Log.Guard(static target => target.DestroyNow(), target);
    }
}
