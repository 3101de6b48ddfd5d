using System.Collections.Concurrent;

namespace Glimmerfall.Desktop;

/// <summary>Takes the place of a class of the platform that a desktop lacks. As that would, it answers from a thread of its own.</summary>
public abstract class StandInHost(string title) : IHostObject, IDisposable
{
    /// <summary>An answer in progress is cancelled at the end, and every other takes a moment: this is only in case one hangs.</summary>
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<Action> _answers = [];
    private readonly CancellationTokenSource _end = new();
    private Thread? _thread;
    private bool _isIntroduced;

    /// <summary>Told of each call, with its method and arguments.</summary>
    public event Action<string, object?[]>? Called;

    protected CancellationToken Ending => _end.Token;

    public object? Call(string method, params object?[] arguments)
    {
        if (method == "getInstance") return this;

        if (!_isIntroduced) Log.Info($"The {title} is a stand-in: it has no real accounts and charges nothing.");
        _isIntroduced = true;
        Called?.Invoke(method, arguments);
        return Handle(method, arguments);
    }

    public void Dispose()
    {
        _end.Cancel();
        _answers.CompleteAdding();
        if (_thread?.Join(LongestGoodbye) == false)
            Log.Warning($"The {title} was still answering after {LongestGoodbye.TotalSeconds} s, and is left to end with the program.");
        GC.SuppressFinalize(this);
    }

    protected abstract object? Handle(string method, object?[] arguments);

    /// <summary>Runs on the host's thread, after the answers before it.</summary>
    protected void Later(Action answer)
    {
        _answers.Add(answer);
        if (_thread is not null) return;

        _thread = new Thread(() =>
        {
            foreach (var next in _answers.GetConsumingEnumerable().TakeWhile(_ => !Ending.IsCancellationRequested)) Log.Guard(next);
        })
        { IsBackground = true, Name = title };
        _thread.Start();
    }
}
