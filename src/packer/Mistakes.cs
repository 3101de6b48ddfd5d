namespace Glimmerfall.Packer;

/// <summary>The sources have mistakes; the message has a line for each.</summary>
public sealed class PackException(string message) : Exception(message), IExplainsItself;

/// <summary>Collects the mistakes of one stage, from any thread, so that a run reports them all.</summary>
internal sealed class Mistakes
{
    private readonly SortedSet<string> _lines = new(StringComparer.Ordinal);

    /// <summary>Any failure of the work counts as a mistake, in that file unless it names its own.</summary>
    public void Collect(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Add(failure as ContentException ?? new ContentException(file, failure.Message));
        }
    }

    public void Add(ContentException mistake)
    {
        lock (_lines) _lines.Add(mistake.Message);
    }

    public void ThrowIfAny()
    {
        if (_lines.Count > 0) throw new PackException(string.Join('\n', _lines));
    }
}
