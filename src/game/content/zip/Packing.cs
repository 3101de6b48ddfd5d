/*
 * Writes files and whole folders into a new zip. Run opens the output and hands each path to a
 * delegate, which calls ZipFile or ZipDirectory; the latter calls both for its contents. Failures
 * are logged where they happen and travel up as false, which stops the remaining work.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Glimmerfall.Game;

/// <summary>The writing of one archive. Entry names use '/' and do not begin with one.</summary>
internal sealed class Packing(ZipOutputStream writer, PackingListener listener)
{
    /// <summary>Packs each path with <paramref name="add"/>, stops at the first that fails, and reports the outcome once.</summary>
    public static bool Run(string[]? paths, string? output, string? password, int level, PackingListener? listener, Func<Packing, string, bool> add)
    {
        listener ??= new PackingListener();
        var succeeded = false;
        if (paths is not null && !string.IsNullOrEmpty(output))
        {
            // The writer is disposed at the end of this block, which completes the archive before
            // the listener hears of the outcome.
            using var writer = new ZipOutputStream(File.Create(output)) { Password = password };
            writer.SetLevel(level);
            var packing = new Packing(writer, listener);
            // An empty list of paths succeeds and leaves an archive without entries.
            succeeded = paths.All(path => add(packing, path));
        }

        listener.OnFinished(succeeded);
        return succeeded;
    }

    public bool ZipFile(string path, string folder) => File.Exists(path) && Attempt("[ZipUtility.ZipFile]: ", () =>
    {
        var entry = NewEntry(folder, Path.GetFileName(path));
        // An entry the listener declines counts as done, so packing goes on.
        if (!listener.OnPreZip(entry)) return true;

        using (var file = File.OpenRead(path))
        {
            entry.Size = file.Length;
            writer.PutNextEntry(entry);
            file.CopyTo(writer);
        }

        listener.OnPostZip(entry);
        return true;
    });

    public bool ZipDirectory(string path, string folder) => Attempt("[ZipUtility.ZipDirectory]: ", () =>
    {
        // A trailing separator would make the file name empty, so it is cut; the added "/" marks
        // the entry as a folder.
        var entry = NewEntry(folder, Path.GetFileName(Path.TrimEndingDirectorySeparator(path)) + "/");
        // Declining a folder leaves out all it contains.
        if (!listener.OnPreZip(entry)) return true;

        entry.Size = 0;
        writer.PutNextEntry(entry);
        // Sorting makes the entry order independent of the file system.
        var isWhole = Directory.GetFiles(path).Order(StringComparer.Ordinal).All(file => ZipFile(file, entry.Name))
            && Directory.GetDirectories(path).Order(StringComparer.Ordinal).All(inner => ZipDirectory(inner, entry.Name));
        if (isWhole) listener.OnPostZip(entry);
        return isWhole;
    });

    /// <summary>
    /// Folder "/a/" and name "b/" give "a/b/": the name keeps its closing slash, and an empty
    /// folder leaves no leading one.
    /// </summary>
    private static ZipEntry NewEntry(string folder, string name) =>
        new($"{Files.PathCheck(folder).Trim('/')}/{name}".TrimStart('/')) { DateTime = Clock.LocalNow };

    private static bool Attempt(string complaint, Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            DebugEx.LogError(complaint + failure.Message);
            return false;
        }
    }
}
