namespace Glimmerfall.Game;

/// <summary>Archives for the scripts: whole folders, compressed, and extracted a file in each physics step. It goes with its scene.</summary>
public sealed class ZipUtility : Component
{
    private static ZipUtility? _Instance;

    public static ZipUtility Instance => _Instance = _Instance.IfAlive()
        ?? SceneObject.FindComponent<ZipUtility>()
        ?? Tools.GetOrCreateCompment<ZipUtility>(Tools.CreateDefaultGameObject("ZipUtility"));

    public void Zip(string[]? _fileOrDirectoryArray, string? _outputPathName, string? _password, ZipCallback? _zipCallback) =>
        Packing.Run(_fileOrDirectoryArray, _outputPathName, _password, level: 6, _zipCallback, (packing, path) =>
            Directory.Exists(path) ? packing.ZipDirectory(path, "") : packing.ZipFile(path, ""));

    public void UnzipFile(string? _filePathName, string? _outputPath, string? _password, UnzipCallback? _unzipCallback)
    {
        Stream? file = null;
        if (!string.IsNullOrEmpty(_filePathName) && !string.IsNullOrEmpty(_outputPath)) Extraction.Attempt(() => file = File.OpenRead(_filePathName));
        UnzipFile(file, _outputPath, _password, _unzipCallback);
    }

    public void UnzipFile(byte[]? _fileBytes, string? _outputPath, string? _password, UnzipCallback? _unzipCallback) =>
        UnzipFile(_fileBytes is null ? null : new MemoryStream(_fileBytes), _outputPath, _password, _unzipCallback);

    /// <summary>A file's folder must have an entry of its own, or be there already.</summary>
    public void UnzipFile(Stream? _inputStream, string? _outputPath, string? _password, UnzipCallback? _unzipCallback) =>
        StartRoutine(CreateUnzipFile(_inputStream, _outputPath, _password, _unzipCallback));

    private static IEnumerator<Wait> CreateUnzipFile(Stream? input, string? folder, string? password, UnzipCallback? listener)
    {
        using var extraction = new Extraction(input, folder, password, listener);
        while (extraction.HasNext)
        {
            if (extraction.ExtractNext(makesParents: false)) yield return Wait.PhysicsStep;
        }

        extraction.Finish();
    }

    public abstract class ZipCallback : PackingListener;

    public abstract class UnzipCallback : ExtractionListener;
}
