namespace Glimmerfall.Engine;

public abstract partial class Component
{
    private List<Routine>? _delayedCalls;

    /// <summary>Calls a method without parameters after seconds of game time. The wait goes on while the object is inactive.</summary>
    public void CallLater(string method, float seconds)
    {
        ThrowIfDestroyed();
        _delayedCalls ??= [];
        _delayedCalls.RemoveAll(static call => !call.IsRunning);
        _delayedCalls.Add(Routine.StartDetached(WaitAndCall(method, seconds)));
    }

    public void CancelDelayedCalls() => _delayedCalls?.ForEach(static call => call.Stop());

    private IEnumerator<Wait> WaitAndCall(string method, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!Messages.Deliver(this, method)) Log.Error($"{this} has no method '{method}' to call.", this);
    }
}
