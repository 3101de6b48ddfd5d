namespace Glimmerfall.Game;

/// <summary>The dependency table, the file "dep".</summary>
public sealed class HotXDependent
{
    public List<HotXDepData> assets = [];

    private readonly Dictionary<string, HotXDepData> cacheDic = [];

    /// <summary>The entries of a type, or all for None, each followed by its direct dependencies.</summary>
    public List<HotXDepData> GetAll(HotXDepData.Type type) =>
        [.. assets.Where(entry => type == HotXDepData.Type.None || entry.type == type).SelectMany(entry => entry.GetAllDep().Prepend(entry))];

    /// <summary>The first entry that is that bundle or depends on it directly.</summary>
    public HotXDepData? GetData(string lowName) =>
        assets.Find(entry => entry.lowName == lowName || entry.deps.Exists(dependency => dependency.lowName == lowName));

    /// <exception cref="ArgumentException">The table lists a full path twice.</exception>
    public HotXDepData? GetDataByFullName(string fullName)
    {
        GenerateDic();
        return cacheDic.GetValueOrDefault(fullName);
    }

    private void GenerateDic()
    {
        if (cacheDic.Count == assets.Count) return;
        cacheDic.Clear();
        foreach (var entry in assets) cacheDic.Add(entry.fullPath, entry);
    }
}
