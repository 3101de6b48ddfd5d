using Nimbra.Utilities;

namespace Nimbra.Model.Manifest;

public enum AssetLocation
{
    BundlePackage,
    Resources,
    Editor,
}

/// <summary>One asset's entry in the library's manifest.</summary>
public sealed class AssetManifest
{
    public AssetManifest()
    {
    }

    public AssetManifest(string address, AssetLocation location) =>
        (Address, Location, IsScene) = (address, location, Path.GetExtension(address) == SceneAsset.Ending);

    /// <summary>The asset's path in the project, with its ending; a bundle holds it under this name.</summary>
    public string Address { get; set; } = null!;

    public string Guid { get; set; } = null!;

    public AssetLocation Location { get; set; }

    public string? BundleName { get; set; }

    /// <summary>Among the built-in resources, without the ending.</summary>
    public string? ResourcePath { get; set; }

    public bool IsScene { get; set; }

    public void SetBundle(string bundleName) => BundleName = bundleName;

    public void SetGuid(string guid) => Guid = guid;

    public void SetResourcePath(string resourcePath) => ResourcePath = resourcePath;

    public string GetScenePath() => PathUtilities.WithoutEnding(Address);
}
