namespace Glimmerfall.Game;

/// <summary>An entry of the dependency table: one asset and the bundle that holds it.</summary>
public sealed class HotXDepData
{
    public string fullPath = "null";

    /// <summary>The bundle's file name.</summary>
    public string lowName = "null";

    public string hash = "null";

    public Type type;

    /// <summary>The direct dependencies.</summary>
    public List<HotXDepData> deps = [];

    public enum Type
    {
        None,
        AssetBundle,
        Copy,
    }

    public List<HotXDepData> GetAllDep() => [.. deps];
}
