/*
 * Gathers static shortcuts that hold no state of their own. Bundle calls go to the shared
 * BundleLoader, directory queries to the manifest in NimbraResource, and coding to a new
 * NimbraEncoder per call. The manifests must be loaded before bundles or addresses are used,
 * either by NimbraLoader.Init or by LoadNimbraForCurrentPlatform.
 */
using Nimbra.Core;
using Nimbra.Encoder;
using Nimbra.Model.Manifest;
using Nimbra.Settings;
using Nimbra.Utilities;

namespace Nimbra;

/// <summary>The library's lower levels in one place: bundles by name, and the manifest's file.</summary>
public static class NimbraMLAPI
{
    /// <summary>
    /// The bundle must already be open, or InvalidOperationException is thrown; this does not open
    /// it.
    /// </summary>
    public static EngineObject? LoadAsset(string bundleName, string assetName) => BundleLoader.I.LoadAsset(bundleName, assetName);

    public static Task<EngineObject> LoadAssetAsync(string bundleName, string assetName) => BundleLoader.I.LoadAssetAsync(bundleName, assetName);

    /// <summary>
    /// Also true for a bundle whose synchronous open failed, as that failure is recorded under its
    /// name.
    /// </summary>
    public static bool IsLoaded(string fileName) => BundleLoader.I.IsLoaded(fileName);

    /// <summary>
    /// Opens the dependencies first, and gives null when the bundle itself could not be opened.
    /// </summary>
    public static Bundle? Load(string fileName) => BundleLoader.I.Load(fileName);

    public static Task<Bundle?> LoadAsync(string fileName) => BundleLoader.I.LoadAsync(fileName);

    public static void Unload(string fileName, bool force) => BundleLoader.I.Unload(fileName, force);

    /// <summary>
    /// Closes the whole bundle, so the other assets in it are affected as well.
    /// </summary>
    public static void UnloadBundleOfAsset(string address, bool force) => Unload(NimbraResource.Manifest.GetAsset(address).BundleName ?? "", force);

    /// <summary>
    /// Throws on every call, as EncryptManifest does; DecodeManifest takes the same bytes but
    /// returns a dictionary instead of text.
    /// </summary>
    public static string DecryptManifest(byte[] bytes) => throw new NotSupportedException("Please use DecodeManifest instead.");

    public static byte[] EncryptManifest(string text) => throw new NotSupportedException("Please use EncodeManifest instead.");

    public static AssetDictionary DecodeManifest(byte[] bytes) => new NimbraEncoder().DecodeManifest(bytes);

    public static AssetDictionary DecodeManifest(Stream stream) => new NimbraEncoder().DecodeManifest(stream);

    public static byte[] EncodeManifest(NimbraManifest manifest) => new NimbraEncoder().EncodeManifest(manifest);

    public static List<string> GetAllAssetsAtDirectory(string path) => NimbraResource.Manifest.GetAllAssetsAtDirectory(path);

    public static Task<List<string>> GetAllAssetsAtDirectoryAsync(string path) => NimbraResource.Manifest.GetAllAssetsAtDirectoryAsync(path);

    /// <summary>Starts the library with these settings in place of the profile's.</summary>
    public static Task LoadNimbraForCurrentPlatform(BasePathType basePath, string directoryPath, string manifestPath, string nimbraManifest)
    {
        // Must be set before the manifests are loaded, because the paths of both are worked out
        // from the current settings. NimbraSettings.Load is not called on this route.
        NimbraSettings.Current = new AssetBundleSettings
        {
            platform = PlatformUtilities.ToNimbraPlatform(App.Platform),
            basePath = basePath,
            bundleDirectory = directoryPath,
            bundleManifest = manifestPath,
            nimbraManifest = nimbraManifest,
        };
        return NimbraLoader.LoadManifests();
    }
}
