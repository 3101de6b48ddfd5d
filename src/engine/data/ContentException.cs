namespace Glimmerfall.Engine;

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(string file, int line, string field, string problem)
    : Exception($"{file}{(line > 0 ? $":{line}" : "")}: {(field.Length > 0 ? $"{field}: " : "")}{problem}"), IExplainsItself
{
    public ContentException(string file, string problem)
        : this(file, 0, "", problem)
    {
    }

    public string File { get; } = file;

    /// <summary>From 1; 0 for a file without lines.</summary>
    public int Line { get; } = line;

    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
