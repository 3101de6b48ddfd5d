namespace Glimmerfall.Game;

/// <summary>The version table: "ver" on the server, "localVer" on the device.</summary>
public sealed class HotXVersion
{
    public int ver;
    public int appver;
    public int size;
    public string platform = "";
    public string lan = "";
    public List<VerAssetData> list = [];

    /// <summary>By full name. It is refilled only when its count is not the list's.</summary>
    public Dictionary<string, VerAssetData> cacheDic = [];

    public int GetVer(string key) => Find(key)?.ver ?? 0;

    public string? GetHash(string key) => Find(key)?.hash;

    public int GetEngineAppVersion() => DownloadPanel.GetLocalAppver();

    /// <exception cref="ArgumentException">The table lists a full name twice.</exception>
    public VerAssetData? GetDataByFullName(string fullName)
    {
        GenerateDic();
        return cacheDic.GetValueOrDefault(fullName);
    }

    internal VerAssetData? Find(string lowName) => list.Find(entry => entry.lowName == lowName);

    private void GenerateDic()
    {
        if (cacheDic.Count == list.Count) return;
        cacheDic.Clear();
        foreach (var entry in list) cacheDic.Add(entry.fullName, entry);
    }
}

public sealed class VerAssetData
{
    public string fullName = "";

    /// <summary>The file's name.</summary>
    public string lowName = "";

    public string hash = "";
    public int ver;
    public int size;
    public Type type;

    public enum Type
    {
        None,
        AssetBundle,
        Copy,
    }
}

public sealed class FirstPatchInfo
{
    public string hash = "";
    public int size;
}

public enum HotXBuildManifestType
{
    Text,
    Bin,
}
