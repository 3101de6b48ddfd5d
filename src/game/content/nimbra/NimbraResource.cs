/*
 * Holds the manifest in force and looks entries up in it to make handles. LoadManifest has to
 * finish before Get or GetByGuid can find anything, since the manifest starts out empty. The
 * entry's location decides the kind of handle, and unloading is passed on to BundleLoader.
 */
using Nimbra.Core;
using Nimbra.Exception;
using Nimbra.Model.Asset;
using Nimbra.Model.Manifest;
using Nimbra.Settings;
using Nimbra.Utilities;

namespace Nimbra;

/// <summary>Turns addresses and GUIDs into handles, by the manifest in force.</summary>
public static class NimbraResource
{
    public static NimbraManifest Manifest { get; set; } = new();

    /// <summary>A manifest that cannot be had faults the task, except under emulation, where it counts as empty.</summary>
    public static async Task LoadManifest()
    {
        // Replaced before anything is read, so the earlier entries are gone even if the load
        // fails, and lookups made during the load do not see them.
        Manifest = new NimbraManifest();
        var settings = NimbraSettings.Current;
        var path = PathUtilities.GetFullPath(settings.basePath, settings.nimbraManifest + AssetBundleSettings.ManifestEnding);

        // On these two the shipped files are not plain files.
        if (settings.basePath == BasePathType.StreamingAssetsPath && App.Platform is RunningPlatform.Android or RunningPlatform.WebGL)
        {
            // The path is turned into a URI because the file is fetched by request here, not
            // opened from disk.
            using var request = WebRequest.Get(new Uri(path).AbsoluteUri).Send();
            await request;
            if (request.Succeeded) await Manifest.LoadFromTextAsync(request.Bytes);
            else if (!NimbraSettings.EmulateEnable) throw new FileNotFoundException(path);
        }
        else if (!NimbraSettings.EmulateEnable || File.Exists(path))
        {
            // Under emulation a missing file skips this branch, and the manifest stays empty.
            await Manifest.LoadFromFileAsync(path);
        }
    }

    public static NimbraAsset? Get(string address) => HandleOf(Manifest.GetAsset(address));

    public static NimbraAsset? GetByGuid(string guid) => HandleOf(Manifest.GetAssetByGuid(guid));

    /// <summary>
    /// The lookup runs on a pool thread, so an exception from it faults the task instead of
    /// reaching the caller directly.
    /// </summary>
    public static Task<NimbraAsset?> GetAsync(string address) => Task.Run(() => Get(address));

    public static Task<NimbraAsset?> GetByGuidAsync(string guid) => Task.Run(() => GetByGuid(guid));

    public static void UnloadUnusedAssets() => BundleLoader.I.UnloadUnusedAssets();

    /// <summary>
    /// Closes bundles for every user of them, with their loaded objects too if asked.
    /// </summary>
    public static void UnloadBundles(bool unloadLoadedObjects) => BundleLoader.I.ReleaseAll(unloadLoadedObjects);

    /// <summary>
    /// Null stands for a location that has no handle type; an editor entry throws instead.
    /// </summary>
    private static NimbraAsset? HandleOf(AssetManifest entry) => entry.Location switch
    {
        AssetLocation.BundlePackage => new NimbraBundleAsset(entry),
        AssetLocation.Resources => new NimbraResourceAsset(entry),
        AssetLocation.Editor => throw new NimbraException("Editor assets can only be loaded in debug mode."),
        _ => null,
    };
}
