namespace Glimmerfall.Engine;

/// <summary>
/// A named set of content, addressed by locations such as "Assets/ABOriginal/Lua/Launcher.lua". A load always gives a handle,
/// which has failed when the content is missing, not downloaded, damaged or of another type.
/// </summary>
public sealed partial class Package
{
    private readonly Dictionary<string, int> _handleCounts = [];
    private PackageStore? _store;

    internal Package(string name) => Name = name;

    public string Name { get; }

    /// <exception cref="InvalidOperationException">The package has not been initialised.</exception>
    public PackageStore Store => _store ?? throw new InvalidOperationException($"The package '{Name}' has not been initialised.");

    /// <summary>Initialises the package with content that needs no delivery.</summary>
    public void Initialize(PackageStore store)
    {
        Close();
        _store = store;
    }

    public AssetHandle Load<T>(string location) where T : EngineObject => Load(location, typeof(T));

    public AssetHandle Load(string location, Type type) => Now(new AssetHandle(this, location, type));

    public AssetHandle LoadAsync<T>(string location) where T : EngineObject => Later(new AssetHandle(this, location, typeof(T)));

    public RawFileHandle LoadRawFile(string location) => Now(new RawFileHandle(this, location));

    public RawFileHandle LoadRawFileAsync(string location) => Later(new RawFileHandle(this, location));

    /// <summary>Logs and gives null when the scene cannot be loaded. To hold it back, clear <see cref="SceneLoad.AllowActivation"/>.</summary>
    public SceneLoad? LoadScene(string location, SceneMode mode = SceneMode.Single)
    {
        var handle = Load<SceneAsset>(location);
        handle.Release();
        if (handle.Asset is SceneAsset scene) return Scenes.LoadAsync(scene, mode);

        Log.Error(handle.Error);
        return null;
    }

    /// <summary>The handles of a location that have not been released.</summary>
    public int CountHandles(string location) => _handleCounts.GetValueOrDefault(location);

    /// <summary>Lets go of all that no handle holds. Whatever is still in use, such as a sprite on the screen, goes on working.</summary>
    public void UnloadUnused() => _store?.KeepOnly(_handleCounts.Keys);

    internal void Count(string location, int change)
    {
        if ((_handleCounts[location] = CountHandles(location) + change) == 0) _handleCounts.Remove(location);
    }

    internal void Close() => (_store as IDisposable)?.Dispose();

    /// <summary>A load that raises gives its caller no handle to release, so it lets go of it itself.</summary>
    private T Now<T>(T handle) where T : PackageHandle
    {
        try
        {
            handle.Finish(Store);
        }
        catch
        {
            handle.Release();
            throw;
        }

        return handle;
    }

    private T Later<T>(T handle) where T : PackageHandle
    {
        Finish(Store).Forget();
        return handle;

        // No caller is left for a failure to reach, so it ends the handle, which tells its cause.
        async Task Finish(PackageStore store)
        {
            try
            {
                await store.Prepare(handle.Location).ConfigureAwait(Tasks.InLaterFrame);
                handle.Finish(store);
            }
            catch (Exception failure)
            {
                handle.Abandon(failure);
            }
        }
    }
}
