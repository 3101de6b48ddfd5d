namespace Glimmerfall.Packer;

/// <summary>Content folders laid over each other. A name is a path below any of them, with '/' between its folders.</summary>
internal sealed class SourceTree
{
    public SourceTree(IEnumerable<string> folders) => Layers = [.. folders.Select(SourceFolder.Files)];

    /// <summary>From the bottom up, without hidden files.</summary>
    public IReadOnlyList<Dictionary<string, FileInfo>> Layers { get; }

    /// <summary>Changes when a file is added, removed or written to. Making it reads none of them.</summary>
    public string Fingerprint => Digest.Of(string.Join('\n', Layers.SelectMany(layer => layer.OrderBy(file => file.Key, StringComparer.Ordinal))
        .Select(file => $"{file.Value.FullName} {file.Value.Length} {file.Value.LastWriteTimeUtc.Ticks}").Append(Digest.OfProgram)));

    public FileInfo? Find(string name) => Layers.Select(layer => layer.GetValueOrDefault(name)).LastOrDefault(file => file is not null);

    /// <summary>Empty for a file that is missing.</summary>
    public string HashOf(string name) => Find(name) is { } file ? Digest.Of(File.ReadAllBytes(file.FullName)) : "";
}
