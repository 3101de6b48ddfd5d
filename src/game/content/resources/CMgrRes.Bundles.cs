using System.Text.Json;

namespace Glimmerfall.Game;

// The older road: loose bundles, found through the dependency table in the data folder or on the server.
public sealed partial class CMgrRes
{
    private const string DepFailure = "<color=red>在{0}下获取dep失败{1}</color>:{2}";

    private static readonly BundleWords DependencyWords =
        new("<color=red>获取依赖路径异常：</color>", "<color=yello>尝试远程加载依赖: </color>", "<color=red>{0}获取失败{1}</color>:{2}");

    private static readonly BundleWords EntryWords =
        new("<color=red>获取资源路径异常：</color>", "<color=green>尝试远程加载资源: </color>", "<color=red>{0}获取失败{1}:</color>{2}");

    public HotXDependent? depInfo;

    /// <summary>Whether a bundle that is not in the data folder may be fetched from the server.</summary>
    public bool isOpenSA = true;

    /// <summary>By the full path of the table's entry.</summary>
    public Dictionary<string, Bundle>? CacheListAb;

    private Bundle? sceneAb;

    /// <summary>What the locations "Assets/" + name of this road stand for.</summary>
    internal static string LocalFolder => Path.Combine(App.DataFolder, "Assets");

    /// <summary>Holds up the frame when the table has to be fetched. After a failure <see cref="depInfo"/> is as it was.</summary>
    public void GetDep()
    {
        if (FetchDep() is not ({ } source, { } text)) return;
        try
        {
            depInfo = Json.Read<HotXDependent>(text);
        }
        catch (JsonException failure)
        {
            DebugEx.LogErrorFormat(DepFailure, source, WebResult.DataProcessingError, failure.Message);
        }
    }

    public TextAsset? LoadLuaText(string pName)
    {
        var fullPath = $"ABOriginal/{pName}.txt";
        var text = Load<TextAsset>(fullPath);
        if (text is null) DebugEx.Log("未在persistentDataPath下找到lua文件:" + fullPath);
        return text;
    }

    public T? Load<T>(string pName, Action<T?>? pCallBack = null) where T : EngineObject => LoadAssetBundle(pName, pCallBack);

    /// <summary>Calls back only when the entry's bundle could be opened.</summary>
    public T? LoadAssetBundle<T>(string pName, Action<T?>? pCallBack = null) where T : EngineObject
    {
        CacheListAb ??= [];
        if (FindEntry(pName) is not { } entry) return null;

        DebugEx.Log("加载资源：" + entry.fullPath);
        DebugEx.LogFormat("加载依赖数量：{0}", entry.deps.Count);
        OpenDependencies(entry, CacheListAb);
        if (!CacheListAb.TryGetValue(entry.fullPath, out var bundle))
        {
            DebugEx.Log("资源：" + GetResPath(entry.lowName, false));
            if ((bundle = OpenBundle(entry, EntryWords)) is null) return null;
            CacheListAb[entry.fullPath] = bundle;
        }

        var asset = bundle.LoadAsset<T>(Path.GetFileName(entry.fullPath));
        pCallBack?.Invoke(asset);
        return asset;
    }

    /// <summary>Opens a scene's bundle in place of the last one, so that the scene can be loaded by name. That bundle is never fetched.</summary>
    public void LoadSceneAssets(string pName, Action pCallback)
    {
        CacheListAb ??= [];
        if (FindEntry(pName) is not { } entry) return;

        OpenDependencies(entry, CacheListAb);
        sceneAb?.Close(destroyLoaded: false);
        sceneAb = FindLocal(entry.lowName) is { } file ? Bundle.Open(file) : null;
        pCallback();
    }

    /// <summary>The table's text and where it came from: the data folder's copy, read as the file it is, or else the server's.</summary>
    private static (string Source, string Text)? FetchDep()
    {
        if (FindLocal("dep") is { } local)
        {
            try
            {
                return (local, File.ReadAllText(local));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                DebugEx.LogErrorFormat(DepFailure, local, WebResult.ConnectionError, failure.Message);
                return null;
            }
        }

        using var request = WebRequest.Get(CMgrHot.Instance.GetAssetUrl() + "dep").WaitInPlace();
        if (request.Succeeded) return (request.Url, request.Text);

        DebugEx.LogErrorFormat(DepFailure, Log.Address(request.Url), request.Result, request.Error);
        return null;
    }

    private static string? FindLocal(string name) => SafePath.Inside(LocalFolder, name) is { } file && File.Exists(file) ? file : null;

    private HotXDepData? FindEntry(string fullPath)
    {
        if (depInfo is null) GetDep();
        if (depInfo is null) return null;

        var entry = depInfo.GetDataByFullName(fullPath);
        if (entry is null) DebugEx.LogError("获取资源异常：" + fullPath);
        return entry;
    }

    private void OpenDependencies(HotXDepData entry, Dictionary<string, Bundle> opened)
    {
        foreach (var dependency in entry.deps)
        {
            DebugEx.Log("依赖：" + dependency.fullPath);
            if (opened.ContainsKey(dependency.fullPath) || OpenBundle(dependency, DependencyWords) is not { } bundle) continue;

            opened[dependency.fullPath] = bundle;
            bundle.LoadAsset(Path.GetFileName(dependency.fullPath));
        }
    }

    private Bundle? OpenBundle(HotXDepData entry, BundleWords words)
    {
        if (FindLocal(entry.lowName) is { } file) return Checked(Bundle.Open(file), file);

        DebugEx.Log(words.NotLocal + GetResPath(entry.lowName, false));
        if (!isOpenSA) return null;

        var url = CMgrHot.Instance.GetAssetUrl() + entry.lowName;
        DebugEx.Log(words.Fetching + Log.Address(url));
        using var request = WebRequest.Get(url).WaitInPlace();
        if (request.Succeeded) return Checked(Bundle.FromBytes(request.Bytes), Log.Address(url));

        DebugEx.LogErrorFormat(words.Failure, Log.Address(url), request.Result, request.Error);
        return null;

        Bundle? Checked(Bundle? bundle, string source)
        {
            if (bundle is null) DebugEx.LogErrorFormat(words.Failure, source, WebResult.DataProcessingError, "This does not open as a bundle.");
            return bundle;
        }
    }

    private sealed record BundleWords(string NotLocal, string Fetching, string Failure);
}
