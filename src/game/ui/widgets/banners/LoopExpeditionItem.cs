namespace Glimmerfall.Game;

/// <summary>Calls a script once a second, for as long as its list item is shown.</summary>
public sealed class LoopExpeditionItem : Component
{
    private Action? _task;
    private float time;

    /// <summary>Also calls the function at once.</summary>
    public void Register(Action? task)
    {
        (_task, time) = (task, 0);
        task?.Invoke();
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (!Clock.HasReached(time, 1)) return;

        time = 0;
        _task?.Invoke();
    }
}
