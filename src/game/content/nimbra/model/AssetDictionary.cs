using System.Diagnostics.CodeAnalysis;
using Nimbra.Exception;

namespace Nimbra.Model.Manifest;

/// <summary>A manifest's entries, in their order and by address and GUID. No two share either.</summary>
public sealed class AssetDictionary
{
    public List<AssetManifest> AssetList { get; } = [];

    public Dictionary<string, AssetManifest> PathIndex { get; } = [];

    public Dictionary<string, AssetManifest> GuidIndex { get; } = [];

    /// <summary>Skips an entry whose address or GUID is taken.</summary>
    public void RegistAsset(AssetManifest entry)
    {
        if (PathIndex.ContainsKey(entry.Address ?? "") || !GuidIndex.TryAdd(entry.Guid, entry)) return;
        PathIndex.Add(entry.Address ?? "", entry);
        AssetList.Add(entry);
    }

    public AssetManifest GetAsset(string address) => PathIndex.GetValueOrDefault(address) ?? throw new AssetNotFoundException(address);

    public AssetManifest GetAssetByGuid(string guid) => GuidIndex.GetValueOrDefault(guid) ?? throw new AssetNotFoundException(guid);

    public bool TryGetAsset(string address, [NotNullWhen(true)] out AssetManifest? entry) => PathIndex.TryGetValue(address, out entry);

    public bool TryGetAssetByGuid(string guid, [NotNullWhen(true)] out AssetManifest? entry) => GuidIndex.TryGetValue(guid, out entry);
}
