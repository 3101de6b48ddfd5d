/*
 * Holds the root objects read from a scene file, and decides whether a name or partial path means
 * a given scene.
 */
namespace Glimmerfall.Engine;

/// <summary>A scene as content: dormant objects that each load copies.</summary>
public sealed class SceneAsset : Asset
{
    public const string Ending = ".scene";

    private SceneAsset(string path, SceneObject[] roots) => (Path, Roots) = (path, roots);

    public string Path { get; }

    internal SceneObject[] Roots { get; }

    internal static SceneAsset Read(AssetFile file) => new(file.Path, TreeReader.ReadScene(file));

    internal static bool Matches(string path, string nameOrPath)
    {
        if (!path.EndsWith(Ending, StringComparison.Ordinal)) return false;
        var wanted = nameOrPath.EndsWith(Ending, StringComparison.OrdinalIgnoreCase) ? nameOrPath : nameOrPath + Ending;
        // The added slashes make only whole segments match: "cave" fits "levels/Cave.scene" but
        // not "levels/IceCave.scene".
        return ("/" + path).EndsWith("/" + wanted, StringComparison.OrdinalIgnoreCase);
    }
}
