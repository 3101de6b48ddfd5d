namespace Glimmerfall.Game;

/// <summary>The hot-update layer's archives: packed without compression, extracted an entry a frame.</summary>
public sealed class ZipWrapper : SingleTonMono<ZipWrapper>
{
    /// <summary>Packs the listed files under their folders below <paramref name="parentPath"/>. Listed folders are passed over.</summary>
    public static bool Zip(
        string[]? _fileOrDirectoryArray, string? parentPath, string? _outputPathName, string? _password, ZipCallback? _zipCallback)
    {
        return Packing.Run(_fileOrDirectoryArray, _outputPathName, _password, level: 0, _zipCallback, Add);

        bool Add(Packing packing, string path)
        {
            var (folder, parent) = (Path.GetDirectoryName(path) + "/", Path.TrimEndingDirectorySeparator(parentPath ?? "") + "/");
            if (folder.StartsWith(parent, StringComparison.Ordinal)) folder = folder[parent.Length..];
            return Directory.Exists(path) || packing.ZipFile(path, folder);
        }
    }

    /// <summary>Gives whether the extraction has begun. A file that cannot be opened raises its error.</summary>
    public bool UnzipFile(string? _filePathName, string? _outputPath, string? _password, UnzipCallback? _unzipCallback)
    {
        var isGiven = !string.IsNullOrEmpty(_filePathName) && !string.IsNullOrEmpty(_outputPath);
        StartRoutine(UnzipFile(isGiven ? File.OpenRead(_filePathName!) : null, _outputPath, _password, _unzipCallback));
        return isGiven;
    }

    public bool UnzipFile(byte[]? _fileBytes, string? _outputPath, string? _password, UnzipCallback? _unzipCallback)
    {
        StartRoutine(UnzipFile(_fileBytes is null ? null : new MemoryStream(_fileBytes), _outputPath, _password, _unzipCallback));
        return _fileBytes is not null && !string.IsNullOrEmpty(_outputPath);
    }

    /// <summary>The routine, not yet started. It closes the stream.</summary>
    public IEnumerator<Wait> UnzipFile(Stream? _inputStream, string? _outputPath, string? _password, UnzipCallback? _unzipCallback)
    {
        using var extraction = new Extraction(_inputStream, _outputPath, _password, _unzipCallback);
        while (extraction.HasNext)
        {
            yield return Wait.NextFrame;
            extraction.ExtractNext(makesParents: true);
        }

        extraction.Finish();
    }

    public abstract class ZipCallback : PackingListener;

    public abstract class UnzipCallback : ExtractionListener;
}
