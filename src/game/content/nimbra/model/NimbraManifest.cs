/*
 * Holds the current asset entries and answers lookups by address or GUID. Each load decodes the
 * encoder's binary format into a fresh dictionary and then puts it in place of the old one. The
 * asynchronous methods run the same work on the thread pool, so a caller must await a load before
 * looking anything up.
 */
using System.Diagnostics.CodeAnalysis;
using Nimbra.Encoder;
using Nimbra.Settings;
using Nimbra.Utilities;

namespace Nimbra.Model.Manifest;

/// <summary>Says where each asset lies. A load replaces the entries whole, or leaves them; no lookup may run beside one.</summary>
public sealed class NimbraManifest
{
    public AssetDictionary Assets { get; set; } = new();

    /// <summary>
    /// Throws AssetNotFoundException for an unknown address; the Try form returns false instead.
    /// </summary>
    public AssetManifest GetAsset(string address) => Assets.GetAsset(address);

    public AssetManifest GetAssetByGuid(string guid) => Assets.GetAssetByGuid(guid);

    public bool TryGetAsset(string address, [NotNullWhen(true)] out AssetManifest? entry) => Assets.TryGetAsset(address, out entry);

    public bool TryGetAssetByGuid(string guid, [NotNullWhen(true)] out AssetManifest? entry) => Assets.TryGetAssetByGuid(guid, out entry);

    /// <summary>
    /// An unknown address gives null here, where GetAsset throws.
    /// </summary>
    public Task<AssetManifest?> GetAssetAsync(string address) => Task.Run(() => Assets.PathIndex.GetValueOrDefault(address));

    public Task<AssetManifest?> GetAssetByGuidAsync(string guid) => Task.Run(() => Assets.GuidIndex.GetValueOrDefault(guid));

    public void LoadFromFile(string manifestPath)
    {
        // A missing file throws before anything is decoded, with the path as the message.
        using var file = File.Exists(manifestPath) ? File.OpenRead(manifestPath) : throw new FileNotFoundException(manifestPath);
        LoadFromStream(file);
    }

    /// <summary>
    /// The assignment comes after decoding, so a text that fails to parse leaves the old entries.
    /// </summary>
    public void LoadFromStream(Stream stream) => Assets = new NimbraEncoder().DecodeManifest(stream);

    public void LoadFromBinary(TextAsset asset) => LoadFromBinary(asset.Bytes);

    public void LoadFromBinary(byte[] bytes) => Assets = new NimbraEncoder().DecodeManifest(bytes);

    public Task LoadFromFileAsync(string manifestPath) => Task.Run(() => LoadFromFile(manifestPath));

    public Task LoadFromTextAsync(byte[] bytes) => Task.Run(() => LoadFromBinary(bytes));

    /// <summary>The addresses in exactly that folder, and not below it.</summary>
    public List<string> GetAllAssetsAtDirectory(string path) =>
        NimbraSettings.EmulateEnable ? [] : [.. Assets.PathIndex.Keys.Where(address => PathUtilities.FolderOf(address) == path)];

    public Task<List<string>> GetAllAssetsAtDirectoryAsync(string path) => Task.Run(() => GetAllAssetsAtDirectory(path));

    /// <summary>
    /// YAML in list order, without absent values; the load methods can't read it back, as they
    /// expect NimbraEncoder's bytes.
    /// </summary>
    public string Serialize() => YamlText.Write(Assets.AssetList, omitAbsent: true);
}
