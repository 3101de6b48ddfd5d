/*
 * Collects log entries in one list, which is also the lock for every access to it. Readers work on
 * a copy, so a test can look through the entries while other threads log. TakeFailures and Clear
 * divide the list between them: one removes the entries with an exception, the other those
 * without.
 */
namespace Glimmerfall.Testing;

/// <summary>What a <see cref="TestGame"/> has logged, from any thread.</summary>
public sealed class CapturedLog
{
    private readonly List<LogEntry> _entries = [];

    public List<LogEntry> Entries
    {
        get
        {
            lock (_entries) return [.. _entries];
        }
    }

    public List<string> Messages => [.. Entries.Select(entry => entry.Message)];

    public List<string> Warnings => MessagesAt(LogLevel.Warning);

    public List<string> Errors => MessagesAt(LogLevel.Error);

    /// <summary>Removes and returns the unhandled failures, for a test that expects some.</summary>
    public List<Exception> TakeFailures()
    {
        lock (_entries)
        {
            // Reading and removing share one lock, or a failure logged in between would be removed
            // without being returned.
            List<Exception> failures = [.. _entries.Select(entry => entry.Exception).OfType<Exception>()];
            _entries.RemoveAll(entry => entry.Exception is not null);
            return failures;
        }
    }

    /// <summary>Forgets everything but the unhandled failures.</summary>
    public void Clear()
    {
        lock (_entries) _entries.RemoveAll(entry => entry.Exception is null);
    }

    public override string ToString() => string.Join('\n', Entries.Select(entry => $"{entry.Level}: {entry.Exception?.ToString() ?? entry.Message}"));

    internal void Add(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    private List<string> MessagesAt(LogLevel level) => [.. Entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];
}
