using System.Diagnostics;

namespace Glimmerfall.Packer;

/// <summary>The packer's output, which one process has to itself for as long as this lives.</summary>
internal sealed class OutputFolder : IDisposable
{
    /// <summary>The lock, the mark of a folder that is the packer's to clear, and the record of what was last packed into it.</summary>
    private const string StampName = "pack.stamp";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly string _folder;
    private readonly FileStream _stamp;

    public OutputFolder(string folder)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        var stamp = Path.Combine(_folder, StampName);
        if (Directory.EnumerateFileSystemEntries(_folder).Any() && !File.Exists(stamp))
            throw new PackException($"{folder}: this folder is neither empty nor an earlier output of the packer");

        _stamp = Lock(stamp);
    }

    private IEnumerable<FileInfo> Files => new[] { PackedContent.Shipped, PackedContent.Served }
        .SelectMany(top => Directory.CreateDirectory(Path.Combine(_folder, top)).EnumerateFiles("*", SearchOption.AllDirectories));

    /// <summary>Whether the last pack was of these sources, came to its end, and has not been touched since.</summary>
    public bool Holds(string fingerprint)
    {
        using var reader = new StreamReader(_stamp, leaveOpen: true);
        return reader.ReadToEnd() == StampOf(fingerprint);
    }

    /// <summary>Makes the folder hold exactly these files, and returns the names of those that differed.</summary>
    public List<string> Replace(IEnumerable<(string Name, byte[] Bytes)> files, string fingerprint)
    {
        _stamp.SetLength(0);
        var stale = Files.Select(file => file.FullName).ToHashSet();
        List<string> written = [];
        foreach (var (name, bytes) in files)
        {
            var file = new FileInfo(Path.Combine(_folder, name));
            stale.Remove(file.FullName);
            if (file.Exists && file.Length == bytes.Length && File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes)) continue;

            // By way of another name, since a server may be reading the folder.
            var draft = Path.Combine(_folder, "draft");
            File.WriteAllBytes(draft, bytes);
            file.Directory!.Create();
            File.Move(draft, file.FullName, overwrite: true);
            written.Add(name);
        }

        foreach (var file in stale) File.Delete(file);
        using var writer = new StreamWriter(_stamp, leaveOpen: true);
        writer.Write(StampOf(fingerprint));
        return written;
    }

    public void Dispose() => _stamp.Dispose();

    private static FileStream Lock(string path)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waited.Elapsed < Patience)
            {
            }
        }
    }

    private string StampOf(string fingerprint) =>
        Digest.Of(string.Join('\n', Files.Select(file => $"{file.FullName} {file.Length}").Order(StringComparer.Ordinal).Append(fingerprint)));
}
