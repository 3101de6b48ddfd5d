namespace Glimmerfall.Engine;

/// <summary>
/// An open bundle. While it is open its scenes can be loaded by name, and the files of other open bundles can refer to its
/// assets. An open that fails gives null and says nothing.
/// </summary>
public sealed class Bundle : AssetStore
{
    private readonly BundleFile _file;

    private Bundle(BundleFile file)
    {
        _file = file;
        World.Get<OpenBundles>().All.Add(this);
        if (IsSceneBundle) Scenes.Sources.Add(this);
    }

    public override IEnumerable<string> Paths => _file.Paths;

    public bool IsSceneBundle => ScenePaths.Length > 0;

    public string[] ScenePaths => [.. Paths.Where(path => path.EndsWith(SceneAsset.Ending, StringComparison.Ordinal))];

    /// <param name="offset">The bytes in front of the bundle's data, which are skipped.</param>
    public static Bundle? Open(string path, long offset = 0) => Of(BundleFile.Open(path, offset));

    public static BundleOpening OpenAsync(string path, long offset = 0) => new(path, offset);

    public static Bundle? FromBytes(byte[] bytes) => Of(BundleFile.Open(new MemoryStream(bytes, writable: false), 0));

    /// <summary>By full path or by bare file name, with or without the ending, ignoring case. Null when missing or of another type.</summary>
    public EngineObject? LoadAsset(string name, Type? type = null) =>
        Paths.Where(path => IsCalled(path, name)).OrderBy(path => path != name)
            .Select(path => Load(path, type ?? typeof(EngineObject))).FirstOrDefault(asset => asset is not null);

    /// <inheritdoc cref="LoadAsset(string, Type)"/>
    public T? LoadAsset<T>(string name) where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    /// <summary>In the order of their paths.</summary>
    public List<EngineObject> LoadAll(Type type) => [.. Paths.Select(path => Load(path, type)).OfType<EngineObject>()];

    public AssetLoad LoadAssetAsync(string name, Type? type = null) => new(() => LoadAsset(name, type) is { } asset ? [asset] : []);

    public AssetLoad LoadAllAsync(Type type) => new(() => LoadAll(type));

    public override byte[]? Read(string path) => _file.Read(path);

    /// <summary>Afterwards the bundle holds nothing. Copies made of its templates are never destroyed.</summary>
    public void Close(bool destroyLoaded)
    {
        if (destroyLoaded)
        {
            foreach (var asset in Loaded.ToArray()) asset.DestroyNow();
        }

        Discard(static _ => true);
        TakeFile().Dispose();
    }

    internal static Bundle? Of(BundleFile? file) => file is null ? null : new Bundle(file);

    /// <summary>For a package, which makes the assets itself and shows its bundles to nobody.</summary>
    internal BundleFile TakeFile()
    {
        World.Get<OpenBundles>().All.Remove(this);
        Scenes.Sources.Remove(this);
        return _file;
    }

    private protected override AssetStore StoreOf(string path) =>
        _file.Contains(path) ? this : World.Get<OpenBundles>().All.Find(other => other._file.Contains(path)) ?? this;

    private static bool IsCalled(ReadOnlySpan<char> path, string name) =>
        path.Equals(name, StringComparison.OrdinalIgnoreCase) || Path.GetFileName(path).Equals(name, StringComparison.OrdinalIgnoreCase)
        || Path.GetFileNameWithoutExtension(path).Equals(name, StringComparison.OrdinalIgnoreCase);

    private sealed class OpenBundles : IDisposable
    {
        public List<Bundle> All { get; } = [];

        public void Dispose() => All.ForEach(bundle => bundle._file.Dispose());
    }
}
