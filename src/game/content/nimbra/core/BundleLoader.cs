/*
 * Keeps a table of open bundles by file name, shared by the synchronous and asynchronous loads.
 * Load and LoadAsync take the dependency names from the manifest, open those, then open the bundle
 * itself, so LoadManifest must have succeeded first. LoadAsset and LoadAssetAsync only read from
 * bundles that are already open. An entry stays until Unload or ReleaseAll takes it out.
 */
using Nimbra.Async;
using Nimbra.Exception;
using Nimbra.Settings;

namespace Nimbra.Core;

/// <summary>Opens bundles after their dependencies and keeps them by name. Nothing is counted: one unload closes a bundle for all.</summary>
public sealed class BundleLoader : NimbraSingletonBase<BundleLoader>
{
    /// <summary>The name of the table inside the bundle-manifest file.</summary>
    public const string MANIFEST_ASSET_NAME = BundleManifest.AssetName;

    /// <summary>A synchronous open that failed stays here, without a bundle, until <see cref="ReleaseAll"/>.</summary>
    private readonly Dictionary<string, Bundle?> loadedBundles = [];

    /// <summary>
    /// The asynchronous opens under way, by name. Each removes its own entry once the engine has
    /// finished.
    /// </summary>
    private readonly Dictionary<string, Task<Bundle>> _opening = [];
    /// <summary>
    /// Null until a table has been read; until then, loading a bundle that is not in loadedBundles
    /// throws.
    /// </summary>
    private BundleManifest? manifest;

    public static bool HasBundleLoaded => I.loadedBundles.Count > 0;

    public Bundle? this[string fileName] => GetAssetBundle(fileName);

    public EngineObject? this[string bundleName, string assetName] => LoadAsset(bundleName, assetName);

    /// <summary>
    /// The folder comes from the current settings at each call, so a change of settings applies to
    /// later opens.
    /// </summary>
    public static string BundleNameToBundlePath(string bundleFilename) => Path.Combine(NimbraSettings.Current.BundleDirectoryPath, bundleFilename);

    public void Init() => LoadManifest();

    /// <summary>Reads the dependency table. Without one, the earlier table stays.</summary>
    public void LoadManifest()
    {
        var table = BundleManifest.Load(NimbraSettings.Current.BundleManifestPath);
        if (table is null) Log.Info("Cannot load bundle manifest. If you do not use bundle, please ignore this message.");
        manifest = table ?? manifest;
    }

    /// <summary>
    /// Tests for the entry and not for a bundle, so a recorded failure counts as loaded and is not
    /// tried again.
    /// </summary>
    public bool IsLoaded(string fileName) => loadedBundles.ContainsKey(fileName);

    /// <summary>
    /// Null means either no entry, which is logged, or a recorded failure, which is not.
    /// </summary>
    public Bundle? GetAssetBundle(string fileName)
    {
        if (!loadedBundles.TryGetValue(fileName, out var bundle)) Log.Info("Bundle Not Found, Name is " + fileName);
        return bundle;
    }

    /// <summary>
    /// A dependency that fails to open does not stop the load. If the bundle already has an entry,
    /// its dependencies are not looked at again.
    /// </summary>
    public Bundle? Load(string fileName)
    {
        foreach (var dependency in DependenciesToOpen(fileName)) LoadInternal(dependency);
        return LoadInternal(fileName);
    }

    /// <summary>
    /// The result is stored even when it is null, which is how a failure comes to be recorded.
    /// </summary>
    public Bundle? LoadInternal(string bundleName) =>
        IsLoaded(bundleName) ? loadedBundles[bundleName] : loadedBundles[bundleName] = Bundle.Open(BundleNameToBundlePath(bundleName));

    public async Task<Bundle?> LoadAsync(string fileName)
    {
        // Opened one after another; a dependency that fails ends the load here, before the bundle
        // itself is tried.
        foreach (var dependency in DependenciesToOpen(fileName)) await LoadInternalAsync(dependency);
        return await LoadInternalAsync(fileName);
    }

    /// <summary>Loads that overlap share one open. One that fails faults the task and records nothing.</summary>
    public async Task<Bundle?> LoadInternalAsync(string bundleName)
    {
        if (IsLoaded(bundleName)) return loadedBundles[bundleName];
        // A second caller finds the task of the first and awaits it, so the file is not opened
        // twice.
        return await (_opening.GetValueOrDefault(bundleName) ?? (_opening[bundleName] = Opening(bundleName)));
    }

    public EngineObject? LoadAsset(string bundleName, string assetName) => Opened(bundleName).LoadAsset(assetName);

    public async Task<EngineObject> LoadAssetAsync(string bundleName, string assetName)
    {
        var request = Opened(bundleName).LoadAssetAsync(assetName);
        await request;
        return request.GetResult<EngineObject>() ?? throw new EngineAssetLoadException();
    }

    /// <param name="force">Also destroys what has been loaded from the bundle.</param>
    public void Unload(string fileName, bool force)
    {
        // A recorded failure has no bundle to close, so it returns here and its entry stays.
        if (loadedBundles.GetValueOrDefault(fileName) is not { } bundle) return;
        bundle.Close(force);
        loadedBundles.Remove(fileName);
    }

    public void UnloadUnusedAssets()
    {
        // Drops assets that are no longer used; the bundles themselves stay open and in the table.
        BuiltIns.UnloadUnused();
        GC.Collect();
    }

    public void ReleaseAll(bool unloadLoadedObjects)
    {
        foreach (var bundle in loadedBundles.Values) bundle?.Close(unloadLoadedObjects);
        loadedBundles.Clear();
    }

    /// <summary>
    /// Turns a missing or failed bundle into an exception, so that the asset loads need no null
    /// check.
    /// </summary>
    internal Bundle Opened(string name) => GetAssetBundle(name) ?? throw new InvalidOperationException($"The bundle '{name}' is not open.");

    /// <summary>
    /// Empty for a bundle that has an entry, which lets such a load succeed even without a
    /// manifest.
    /// </summary>
    private string[] DependenciesToOpen(string fileName) => IsLoaded(fileName)
        ? []
        : manifest?.GetAllDependencies(fileName) ?? throw new InvalidOperationException("No bundle manifest has been loaded.");

    private async Task<Bundle> Opening(string bundleName)
    {
        var request = Bundle.OpenAsync(BundleNameToBundlePath(bundleName));
        await request;
        // Removed before the result is checked, so that a failed open can be tried again by a
        // later call.
        _opening.Remove(bundleName);
        var bundle = request.Bundle ?? throw new InvalidOperationException($"The bundle '{bundleName}' cannot be opened.");

        // A synchronous load may have opened it meanwhile.
        if (loadedBundles.GetValueOrDefault(bundleName) is not { } earlier) return loadedBundles[bundleName] = bundle;
        // The earlier bundle stays in the table because callers may hold it. This second one is
        // closed without destroying loaded objects.
        bundle.Close(destroyLoaded: false);
        return earlier;
    }
}
