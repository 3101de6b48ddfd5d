namespace Glimmerfall.Game;

/// <summary>The resource manager: everything that the game and the scripts load by name comes through it.</summary>
public sealed partial class CMgrRes : MgrBase<CMgrRes>
{
    private const int FrameRate = 45;

    public bool isLocalized = true;

    private readonly Dictionary<string, AssetHandle> dicAssetHandle = [];

    /// <summary>By the movie's name as it was passed, not by its location.</summary>
    private readonly Dictionary<string, RawFileHandle> dicUsmHandle = [];

    private static string LocalizationConfig => Path.Combine(App.DataFolder, "version_l.txt");

    private static Package ResPackage => Packages.Get(Packages.Res);

    private static Package MediaPackage => Packages.Get(Packages.Media);

    public override string GetName() => "Mgr_Res";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    public bool GetIsLocalized() => isLocalized;

    public string GetResPath(string pName, bool isMedia) => (isMedia ? "Assets/ABOriginal/" : "Assets/") + pName;

    /// <summary>Logs and gives null when the asset is missing or of another type.</summary>
    public T? NimbraLoad<T>(string path) where T : EngineObject
    {
        try
        {
            return Take<T>(ResPackage.Load<T>(GetResPath(path, false)), path);
        }
        catch (Exception failure)
        {
            return Mismatch<T>(path, failure.Message);
        }
    }

    /// <inheritdoc cref="NimbraLoad"/>
    public async Task<T?> NimbraLoadAsync<T>(string path) where T : EngineObject
    {
        try
        {
            var handle = ResPackage.LoadAsync<T>(GetResPath(path, false));
            await handle;
            return Take<T>(handle, path);
        }
        catch (InvalidOperationException)
        {
            return Mismatch<T>(path);
        }
    }

    /// <summary>Calls back with the template itself, inside the call, and not at all when it is missing.</summary>
    public void LoadPrefab(string pName, Action<SceneObject> pCallBack) => LoadPrefabLua(pName, false, pCallBack);

    public void LoadPrefabLua(string pName, bool isCreate, Action<SceneObject> pCallBack)
    {
        if (NimbraLoad<SceneObject>(pName) is { } template) pCallBack(isCreate ? template.Copy() : template);
        else DebugEx.Log("<color=red>当前实例化prefab对象不存在：</color>" + pName);
    }

    public SceneObject? LoadEffectPerfab(string pName)
    {
        var template = NimbraLoad<SceneObject>(pName);
        if (template is null) DebugEx.Log("未找到特效perfab文件:" + pName);
        return template;
    }

    /// <summary>The local file of a movie. A missing one is logged and gives an empty text.</summary>
    public string GetUsmBundlePath(string pName)
    {
        var handle = KeepFirst(dicUsmHandle, pName, MediaPackage.LoadRawFile(GetResPath(pName, true)));
        if (!handle.Succeeded) DebugEx.LogError(handle.Error);
        return handle.Path;
    }

    /// <summary>The byte array that a text asset holds in serialized form; null when it holds anything else.</summary>
    public byte[]? LoadBytes(string pPath) => NimbraLoad<TextAsset>(pPath) is { } asset ? SerializedBytes.Read(asset.Bytes) : null;

    /// <summary>
    /// Copies the message schema to a file that the scripts can open, and gives its path; null when the schema is missing or cannot
    /// be written. A copy that is the same already is not written again.
    /// </summary>
    public string? LoadProtoFile(string filePath)
    {
        if (Nimbra.Settings.NimbraSettings.EmulateEnable) return GetResPath(filePath, false);
        if (NimbraLoad<TextAsset>(filePath) is not { } schema) return null;

        var copy = App.DataFolder + "/ProtoAll.bytes";
        try
        {
            AtomicFile.Write(copy, schema.Bytes);
            return copy;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DebugEx.LogError($"The message schema cannot be saved: {failure.Message}");
            return null;
        }
    }

    public void UnLoadAssetHandle(string pName)
    {
        if (dicAssetHandle.Remove(GetResPath(pName, false), out var handle)) handle.Release();
    }

    /// <summary>Gives back all that can be loaded again. What is on the screen stays as it is.</summary>
    public void UnLoadImmediate()
    {
        spriteCache.Clear();
        ReleaseAll(dicAssetHandle);
        ReleaseAll(dicUsmHandle);
        Reclaim(builtIns: true, Packages.Res, Packages.Media);
    }

    public void UnLoadUnusedAssets(bool isResourcesUnload) => Reclaim(isResourcesUnload, Packages.Res);

    protected override void OnWake()
    {
        if (!File.Exists(LocalizationConfig)) AtomicFile.Write(LocalizationConfig, "Localization=false");
        isLocalized = File.ReadAllText(LocalizationConfig).TrimEnd('\r', '\n').Split('=') is not [_, "false", ..];
    }

    protected override void OnStart() => App.TargetFrameRate = FrameRate;

    private static T KeepFirst<T>(Dictionary<string, T> kept, string key, T handle) where T : PackageHandle
    {
        if (!kept.TryAdd(key, handle)) handle.Release();
        return handle;
    }

    private static void ReleaseAll<T>(Dictionary<string, T> kept) where T : PackageHandle
    {
        foreach (var handle in kept.Values) handle.Release();
        kept.Clear();
    }

    private static void Reclaim(bool builtIns, params ReadOnlySpan<string> packages)
    {
        CMgrLua.Existing?.GetMainState()?.Collect();
        CMgrLua.Existing?.GetMainState()?.Collect();
        foreach (var name in packages) Packages.Find(name)?.UnloadUnused();
        if (builtIns) BuiltIns.UnloadUnused();
        GC.Collect();
    }

    private static T? Mismatch<T>(string path, string error = "") where T : EngineObject
    {
        DebugEx.LogError($"<b>[Nimbra Warning]</b> Resource with path '{path}' does not match type {typeof(T).Name}.{error}");
        return null;
    }

    private T? Take<T>(AssetHandle handle, string path) where T : EngineObject =>
        KeepFirst(dicAssetHandle, handle.Location, handle).Asset as T ?? Mismatch<T>(path);
}
