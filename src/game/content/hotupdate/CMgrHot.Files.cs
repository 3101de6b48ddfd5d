namespace Glimmerfall.Game;

// The local tables and the first archive.
public sealed partial class CMgrHot
{
    private static string LocalVerFile => Path.Combine(CMgrRes.LocalFolder, "localVer");

    private static string LocalPatchFile => Path.Combine(CMgrRes.LocalFolder, "localpatch");

    public string Combine(string s1, string s2) => Path.Combine(s1, s2);

    public long GetFileLength(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;

    public void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    public HotXDependent? GetDep()
    {
        CMgrRes.Instance.GetDep();
        return CMgrRes.Instance.depInfo;
    }

    public HotXVersion? GetLocalVer() => File.Exists(LocalVerFile) ? Json.Read<HotXVersion>(File.ReadAllText(LocalVerFile)) : null;

    public void SaveLocalVer(HotXVersion? ver) => AtomicFile.Write(LocalVerFile, Json.Write(ver ?? new HotXVersion()));

    /// <summary>Makes the local table from the downloaded one, less the content of the sub-packages. Its version numbers stay 0.</summary>
    public void CreateLocalVer()
    {
        var remote = Json.Read<HotXVersion>(File.ReadAllText(GetResPath(true) + HotXPath._Ver));
        var leftOut = HotXConfig.Instance.SubPackageFilters.ConvertAll(filter => filter.Path.ToLowerInvariant());
        var kept = remote.list.FindAll(entry => !leftOut.Exists(path => entry.lowName.Contains(path, StringComparison.Ordinal)));
        SaveLocalVer(new HotXVersion { size = remote.size, platform = remote.platform, lan = remote.lan, list = kept });
    }

    /// <summary>Brings one entry up to date, or adds it, and saves the table.</summary>
    public void ReLocalVer(HotXVersion ver, VerAssetData data)
    {
        if (ver.Find(data.lowName) is { } known) (known.type, known.ver, known.size, known.hash) = (data.type, data.ver, data.size, data.hash);
        else ver.list.Add(data);
        SaveLocalVer(ver);
    }

    public string GetLocalPatchHash() => File.Exists(LocalPatchFile) ? File.ReadAllText(LocalPatchFile) : "";

    public void SaveLocalPatchHash(string hash)
    {
        var folder = GetResPath(true);
        DebugEx.LogError("SaveLocalPatchHash1:" + folder);
        if (!Directory.Exists(folder)) DebugEx.LogError("SaveLocalPatchHash2:" + folder);
        Directory.CreateDirectory(folder);
        AtomicFile.Write(LocalPatchFile, hash);
    }

    /// <summary>Extracts into the data folder, an entry a frame. <paramref name="onPre"/> gets each name before it is written.</summary>
    public void UnZipFirstAsset(string zipPath, Action<string>? onPre, Action<bool>? onFinish)
    {
        CMgrRes.Instance.UnLoadImmediate();
        var hotXUnzip = new HotXZip.HotXUnzipCallback(
            entry =>
            {
                DebugEx.Log(entry.Name);
                onPre?.Invoke(entry.Name);
            },
            onFinish);
        HotXZip.Instance.UnzipWithChineseFilesOrDirs(zipPath, App.DataFolder, hotXUnzip);
    }
}
