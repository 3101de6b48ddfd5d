using System.Text;

namespace Glimmerfall.Packer;

/// <summary>A source on its way through a <see cref="Converter"/>.</summary>
internal sealed class SourceFile(SourceTree tree, string name, FileInfo file, ISet<string> included)
{
    /// <summary>Where it lies, for messages.</summary>
    public string Path => file.FullName;

    public byte[] Bytes { get; } = File.ReadAllBytes(file.FullName);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public DataNode ParseYaml() => DataNode.Parse(Text, Path);

    public ContentException Mistake(string problem) => new(Path, problem);

    /// <summary>Another source, by its path from this one's folder. When that changes, this one is converted again.</summary>
    /// <param name="askedAt">The value that names it, for the message when it is missing.</param>
    public SourceFile Include(string relativePath, DataNode? askedAt = null)
    {
        var steps = name.Split('/').SkipLast(1).ToList();
        foreach (var step in relativePath.Split('/').Where(step => step != "."))
        {
            if (step == ".." && steps is [.., not ".."]) steps.RemoveAt(steps.Count - 1);
            else steps.Add(step);
        }

        var other = string.Join('/', steps);
        var problem = $"there is no source '{other}'";
        included.Add(other);
        return new SourceFile(tree, other, tree.Find(other) ?? throw askedAt?.Mistake(problem) ?? Mistake(problem), included);
    }
}
