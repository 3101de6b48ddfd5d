using System.Collections.Concurrent;

namespace Glimmerfall.Engine;

/// <summary>The way back to the main thread: what is posted here, awaited tasks' continuations too, runs early in the next frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private volatile bool _closed;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>From any thread. Once the world has ended, the action is dropped.</summary>
    public void Post(Action action) => Post(static action => ((Action)action!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!_closed) _posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!IsCurrent) throw new NotSupportedException("Waiting for the main thread could deadlock. Post to it instead.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        // Counted first, or a continuation that posts itself again would never let the frame end.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            Log.Guard(static posted => posted.Callback(posted.State), posted);
        }
    }

    internal void Close()
    {
        _closed = true;
        _posted.Clear();
    }
}
