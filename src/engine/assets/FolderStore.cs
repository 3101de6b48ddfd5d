namespace Glimmerfall.Engine;

/// <summary>The files below a folder, which need not exist. A path never leads out of it.</summary>
public sealed class FolderStore(string folder) : AssetStore
{
    public override IEnumerable<string> Paths => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
        : [];

    public override byte[]? Read(string path) => SafePath.Inside(folder, path) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;
}
