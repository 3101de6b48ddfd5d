using System.Text;

namespace Glimmerfall.Testing;

/// <summary>A package that a test writes in place, with no packing and no server. Each file is an asset and a raw file alike.</summary>
public sealed class LoosePackage(string folder) : PackageStore
{
    private readonly FolderStore _files = new(folder);

    public override IEnumerable<string> Paths => _files.Paths;

    public string this[string location]
    {
        set => Add(location, Encoding.UTF8.GetBytes(value));
    }

    public void Add(string location, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(folder, location));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
        Forget((path, _) => path == location);
    }

    public override byte[]? Read(string path) => _files.Read(path);

    public override string? FindRawFile(string location) => SafePath.Inside(folder, location) is { } file && File.Exists(file) ? file : null;
}
