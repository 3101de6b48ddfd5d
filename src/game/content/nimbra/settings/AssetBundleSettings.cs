/*
 * Describes where a platform's bundles and manifests lie and turns those relative locations into
 * full paths. The three path properties go through GetPath, which picks the base folder from
 * basePath and leaves the joining to PathUtilities. NimbraManifestPath also appends
 * ManifestEnding, so nimbraManifest must be stored without it.
 */
using Nimbra.Utilities;

namespace Nimbra.Settings;

public enum BasePathType
{
    AbsolutePath = 0,
    ProjectDataPath = 10,
    ProjectRootPath = 11,
    StreamingAssetsPath = 20,
    PersistentDataPath = 30,
}

/// <summary>Where one platform keeps its bundles and manifests, relative to a base folder.</summary>
[Setting]
public sealed class AssetBundleSettings
{
    public NimbraPlatform platform = NimbraPlatform.Editor;
    public BasePathType basePath = BasePathType.AbsolutePath;
    public string bundleDirectory = "Packages";

    /// <summary>The bundle that holds the dependency table.</summary>
    public string bundleManifest = "Packages/Packages";

    /// <summary>Without its ending.</summary>
    public string nimbraManifest = "Packages/manifest";

    internal const string ManifestEnding = ".nimbra";

    public NimbraPlatform Platform => platform;

    public BasePathType BasePath => basePath;

    public string BundleDirectory => bundleDirectory;

    public string BundleManifest => bundleManifest;

    public string NimbraManifest => nimbraManifest;

    public string BundleDirectoryPath => GetPath(bundleDirectory);

    public string BundleManifestPath => GetPath(bundleManifest);

    public string NimbraManifestPath => GetPath(nimbraManifest) + ManifestEnding;

    /// <summary>
    /// The project root is reached as "../" below the data path, and the dots stay in the result
    /// because Path.Combine does not resolve them. An undefined basePath falls back to
    /// ProjectDataPath instead of throwing.
    /// </summary>
    public string GetPath(string path) => basePath == BasePathType.ProjectRootPath
        ? PathUtilities.GetFullPath(BasePathType.ProjectDataPath, Path.Combine("../", path))
        : PathUtilities.GetFullPath(Enum.IsDefined(basePath) ? basePath : BasePathType.ProjectDataPath, path);
}
