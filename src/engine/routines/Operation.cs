using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

/// <summary>
/// Work of the engine that ends in a later frame, on the main thread. A routine waits for it with <see cref="Wait.For(Operation)"/>,
/// a task with <c>await</c>; neither raises on a failure, which <see cref="Error"/> tells.
/// </summary>
public abstract class Operation
{
    private Action? _completed;

    /// <summary>A handler added after the end is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone) value();
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Empty unless the operation has failed.</summary>
    public string Error { get; private set; } = "";

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    public Awaiter GetAwaiter() => new(this);

    protected void Succeed() => End(true, "");

    protected void Fail(string error) => End(false, error);

    private void End(bool succeeded, string error)
    {
        if (IsDone) return;
        (IsDone, Succeeded, Error) = (true, succeeded, error);
        if (succeeded) Progress = 1;

        var handlers = _completed;
        _completed = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Log.Guard(handler);
    }

    public readonly struct Awaiter(Operation operation) : INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation) => operation.Completed += continuation;

        public void GetResult()
        {
        }
    }
}
