namespace Glimmerfall.Engine;

/// <summary>
/// Listeners that are called in the order of adding, and as often as they were added. One that fails is logged and does not stop
/// the rest. Adding and removing during a call count from the next one. A copy of a component starts without listeners.
/// </summary>
public abstract class Listeners<TListener> where TListener : Delegate
{
    public int Count => Current.Length;

    private protected TListener[] Current { get; private set; } = [];

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
    }

    public void Remove(TListener listener) => Current = Array.FindAll(Current, other => !other.Equals(listener));

    public void RemoveAll() => Current = [];
}

public sealed class EngineEvent : Listeners<Action>
{
    public void Raise()
    {
        foreach (var listener in Current) Log.Guard(listener);
    }
}

public sealed class EngineEvent<T> : Listeners<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in Current) Log.Guard(listener, value);
    }
}
