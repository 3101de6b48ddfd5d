namespace Glimmerfall.Packer;

/// <summary>
/// The files of one content folder. A symbolic link in it is followed only where it stays inside, since what it leads to would be
/// shipped and served: one that leads out, or back into a folder that holds it, is a mistake.
/// </summary>
internal static class SourceFolder
{
    /// <summary>As many as the system itself follows along one path.</summary>
    private const int MostLinks = 40;

    private static readonly EnumerationOptions Entries = new() { IgnoreInaccessible = false };

    /// <summary>By name, without hidden files.</summary>
    /// <exception cref="PackException">The folder has links that lead where they may not; the message names each.</exception>
    public static Dictionary<string, FileInfo> Files(string folder)
    {
        var root = new DirectoryInfo(folder);
        if (!root.Exists) throw new ContentException(folder, "there is no such folder");

        var realRoot = RealPath(root.FullName);
        Dictionary<string, FileInfo> files = [];
        List<string> mistakes = [];
        HashSet<string> walking = [];
        Walk(root, realRoot, "");
        if (mistakes.Count > 0) throw new PackException(string.Join('\n', mistakes.Order(StringComparer.Ordinal)));
        return files;

        void Walk(DirectoryInfo directory, string realDirectory, string prefix)
        {
            walking.Add(realDirectory);
            foreach (var entry in directory.EnumerateFileSystemInfos("*", Entries))
            {
                var isLink = entry.Attributes.HasFlag(FileAttributes.ReparsePoint);
                var real = isLink ? RealPath(entry.FullName) : Path.Combine(realDirectory, entry.Name);
                if (isLink && !IsWithin(real, realRoot))
                    mistakes.Add(new ContentException(entry.FullName, $"the link leads out of the source folder, to '{real}'").Message);
                else if (entry is not DirectoryInfo subfolder)
                    files.Add(prefix + entry.Name, (FileInfo)entry);
                else if (walking.Contains(real))
                    mistakes.Add(new ContentException(entry.FullName, "the link leads back into a folder that holds it").Message);
                else
                    Walk(subfolder, real, prefix + entry.Name + "/");
            }

            walking.Remove(realDirectory);
        }
    }

    private static bool IsWithin(string path, string folder) =>
        path == folder || path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every link along it followed, as the system would follow them.</summary>
    private static string RealPath(string path, int links = 0)
    {
        var absolute = Path.Combine(Environment.CurrentDirectory, path);
        var real = Path.GetPathRoot(absolute)!;
        foreach (var step in absolute[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            // What lies before is real, so its parent is too.
            if (step is "." or "..")
            {
                if (step == "..") real = Path.GetDirectoryName(real) ?? real;
                continue;
            }

            var next = Path.Combine(real, step);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MostLinks) throw new ContentException(path, "the links along this path never end");
                next = RealPath(Path.Combine(real, target), links);
            }

            real = next;
        }

        return real;
    }
}
