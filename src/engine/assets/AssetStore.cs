namespace Glimmerfall.Engine;

/// <summary>Files by path, as assets. Loading a path again gives the same asset until that is destroyed or forgotten.</summary>
public abstract class AssetStore
{
    /// <summary>In front of a path in a content file, names a built-in resource.</summary>
    public const string BuiltInPrefix = "builtin:";

    private readonly Dictionary<(string Path, Type Format), EngineObject> _loaded = [];
    private readonly HashSet<(string Path, Type Format)> _loading = [];

    /// <summary>What has been let go of and may still be in use. A load gives it again while it lives, so that none is held twice.</summary>
    private readonly Dictionary<(string Path, Type Format), WeakReference<EngineObject>> _released = [];

    /// <summary>Every path, with '/' between its folders, in ordinal order.</summary>
    public abstract IEnumerable<string> Paths { get; }

    private protected IEnumerable<EngineObject> Loaded => _loaded.Values;

    /// <summary>Null when the file is missing or of another type; a file with a mistake is logged too.</summary>
    public T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public EngineObject? Load(string path, Type type)
    {
        try
        {
            return LoadOrThrow(path, type);
        }
        catch (ContentException mistake)
        {
            Log.Error(mistake.Message);
            return null;
        }
    }

    /// <summary>As <see cref="Load"/>, but a mistake in the file is raised, as a <see cref="ContentException"/>.</summary>
    public virtual EngineObject? LoadOrThrow(string path, Type type)
    {
        if (AssetFormat.Find(path, type) is not { } format) return null;

        var key = (path, format.Type);
        var asset = _loaded.GetValueOrDefault(key).IfAlive() ?? TakeBack(key);
        if (asset is null)
        {
            if (Read(path) is not { } bytes) return null;
            _loading.Add(key);
            try
            {
                _loaded[key] = asset = format.Read(new AssetFile(path, bytes, this));
            }
            finally
            {
                _loading.Remove(key);
            }

            (asset as Asset)?.Name = Path.GetFileNameWithoutExtension(path);
        }

        return type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.GetComponent(type);
    }

    /// <summary>
    /// Lets go of what has been loaded, so that what nothing uses can be collected. Whoever still holds an asset can go on using it,
    /// and a load of its path gives that same asset for as long as it is in use.
    /// </summary>
    public void ForgetLoaded() => Forget(static (_, _) => true);

    /// <summary>As <see cref="ForgetLoaded"/>, for the paths and assets that match.</summary>
    public void Forget(Func<string, EngineObject, bool> matches)
    {
        foreach (var (key, released) in _released)
        {
            if (!released.TryGetTarget(out var asset) || !asset.IsAlive()) _released.Remove(key);
        }

        foreach (var (key, asset) in _loaded)
        {
            if (!matches(key.Path, asset)) continue;
            _loaded.Remove(key);
            _released[key] = new WeakReference<EngineObject>(asset);
        }
    }

    /// <summary>For files that have changed: a load of a matching path reads the file again, whoever holds the old asset.</summary>
    public void Discard(Func<string, bool> matches)
    {
        foreach (var key in _loaded.Keys.Concat(_released.Keys).Where(key => matches(key.Path)).ToList())
        {
            _loaded.Remove(key);
            _released.Remove(key);
        }
    }

    /// <summary>The bytes of a file, or null when the store has none at that path.</summary>
    public abstract byte[]? Read(string path);

    /// <summary>Loads what a value in a content file names.</summary>
    internal EngineObject Require(DataNode reference, Type type)
    {
        var isBuiltIn = reference.Text.StartsWith(BuiltInPrefix, StringComparison.Ordinal);
        var (store, path) = isBuiltIn ? (BuiltIns.Store, reference.Text[BuiltInPrefix.Length..]) : (StoreOf(reference.Text), reference.Text);
        if (AssetFormat.Find(path, type) is { } format && store._loading.Contains((path, format.Type)))
            throw reference.Mistake($"'{path}' leads back to this file");

        return store.LoadOrThrow(path, type) ?? throw reference.Mistake($"there is no {type.Name} at '{path}'");
    }

    private EngineObject? TakeBack((string Path, Type Format) key)
    {
        if (!_released.Remove(key, out var released) || !released.TryGetTarget(out var asset) || !asset.IsAlive()) return null;
        return _loaded[key] = asset;
    }

    /// <summary>Where a path that one of this store's files names is looked for.</summary>
    private protected virtual AssetStore StoreOf(string path) => this;
}
