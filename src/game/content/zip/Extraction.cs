/*
 * Unpacks a zip stream into a folder, checking each file's path, length and checksum on the way.
 * The caller asks HasNext before each ExtractNext, and calls Finish at the end, so it can spread
 * the work over time. All steps share _hasFailed: once set, it makes HasNext false, and Finish
 * passes the outcome to the listener. The input stream belongs to this object, which closes it.
 */
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Glimmerfall.Game;

/// <summary>The reading of one archive, an entry at a time. The first failure of any kind is logged and ends it.</summary>
internal sealed class Extraction : IDisposable
{
    private const string Complaint = "[ZipUtility.UnzipFile]: ";

    private readonly Stream? _input;
    private readonly string _folder;
    private readonly ExtractionListener _listener;
    private ZipFile? _archive;
    private int _next;
    private bool _hasFailed;

    public Extraction(Stream? input, string? folder, string? password, ExtractionListener? listener)
    {
        (_input, _folder, _listener) = (input, folder ?? "", listener ?? new ExtractionListener());
        // A missing stream or folder counts as failed before anything is opened. _archive then
        // stays null, which is why HasNext looks at _hasFailed first.
        _hasFailed = input is null || _folder.Length == 0 || !Attempt(() =>
        {
            Directory.CreateDirectory(_folder);
            _archive = new ZipFile(Seekable(input)) { Password = password };
        });
    }

    public bool HasNext => !_hasFailed && _next < _archive!.Count;

    /// <summary>Logs and gives false when the work fails.</summary>
    public static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            DebugEx.LogError(Complaint + failure.Message);
            return false;
        }
    }

    /// <summary>Gives whether a file was written.</summary>
    public bool ExtractNext(bool makesParents)
    {
        var entry = _archive![_next++];
        var wrote = false;
        // This overwrites the flag, so a call after a failure would wipe it out; HasNext must have
        // been true.
        _hasFailed = !Attempt(() => wrote = Extract(entry, makesParents));
        return wrote;
    }

    public void Finish()
    {
        // The archive is closed first, so the listener can already move or delete it. Finishing
        // early, with entries left, still reports success.
        Dispose();
        _listener.OnFinished(!_hasFailed);
    }

    public void Dispose()
    {
        _archive?.Close();
        _input?.Dispose();
    }

    private static Stream Seekable(Stream input)
    {
        // A zip's directory lies at its end, so a stream that cannot seek is held in memory as a
        // whole.
        if (input.CanSeek) return input;
        var copy = new MemoryStream();
        input.CopyTo(copy);
        return copy;
    }

    private bool Extract(ZipEntry entry, bool makesParents)
    {
        // A skipped entry is no failure, and the reading goes on with the next.
        if (entry.Name.Length == 0 || !_listener.OnPreUnzip(entry) || entry.Name == "./") return false;
        var target = SafePath.Inside(_folder, entry.Name) ?? throw new InvalidDataException($"'{entry.Name}' leads out of the folder.");
        // Without makesParents the parent folder must exist already, or creating the file fails
        // and ends the extraction.
        if (entry.IsDirectory || makesParents) Directory.CreateDirectory(entry.IsDirectory ? target : Path.GetDirectoryName(target)!);
        if (entry.IsDirectory) return false;

        using (var data = _archive!.GetInputStream(entry))
        using (var file = File.Create(target))
        {
            CopyChecked(entry, data, file);
        }

        _listener.OnPostUnzip(entry);
        return true;
    }

    /// <summary>The archive reader checks neither length nor checksum, except that an AES entry carries a check of its own.</summary>
    private static void CopyChecked(ZipEntry entry, Stream data, Stream file)
    {
        var checksum = new Crc32();
        var block = new byte[1 << 16];
        var length = 0L;
        // At exactly the stated size one more read is made, to notice surplus data. An entry of 10
        // bytes that goes on makes length exceed 10, which ends the loop at most one block too
        // far.
        while (length <= entry.Size && data.Read(block) is > 0 and var count)
        {
            checksum.Update(new ArraySegment<byte>(block, 0, count));
            file.Write(block, 0, count);
            length += count;
        }

        if (length != entry.Size || (entry.AESKeySize == 0 && checksum.Value != entry.Crc))
            throw new InvalidDataException($"'{entry.Name}' is damaged.");
    }
}
