namespace Glimmerfall.Engine;

/// <summary>Which loose bundles need which. It travels in a bundle of its own, as the data asset <see cref="AssetName"/>.</summary>
public sealed class BundleManifest : DataAsset
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>From a bundle's file name to those that it needs directly.</summary>
    public Dictionary<string, string[]> Dependencies { get; set; } = [];

    /// <summary>The indirect ones too, in ordinal order, and never the bundle itself.</summary>
    public string[] GetAllDependencies(string bundle) =>
        [.. Graph.Reach([bundle], name => Dependencies.GetValueOrDefault(name) ?? []).Where(name => name != bundle).Order(StringComparer.Ordinal)];

    /// <summary>Reads the table out of the bundle that holds it, and closes that again. Null when there is none.</summary>
    public static BundleManifest? Load(string bundlePath)
    {
        var bundle = Bundle.Open(bundlePath);
        var table = bundle?.LoadAsset<BundleManifest>(AssetName);
        bundle?.Close(destroyLoaded: false);
        return table;
    }
}
