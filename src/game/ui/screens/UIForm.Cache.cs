/*
 * The scripts' calls look a child up by name in CacheDic, which is built from CacheComponent at
 * the first use, and pass the work to its UICacheCC. An unknown name is ignored, and only
 * SetActive logs it. Names are read once, so a child renamed afterwards keeps its old key.
 */
namespace Glimmerfall.Game;

// The children that the scripts reach by name.
public sealed partial class UIForm
{
    public List<SceneObject?>? CacheComponent = [];

    private Dictionary<string, UICacheCC>? _CacheDic;

    /// <summary>Fails when two of the children have one name.</summary>
    public Dictionary<string, UICacheCC> CacheDic => _CacheDic ??= BuildCache();

    public void SetText(string pObjName, string? pContent) => CacheDic.GetValueOrDefault(pObjName)?.SetText(pContent);

    public void SetActive(string pObjName, bool pEnabled)
    {
        if (CacheDic.TryGetValue(pObjName, out var cached)) cached.SetActive(pEnabled);
        else DebugEx.Log("Not Find Cache Gameobject : " + pObjName);
    }

    public SceneObject? GetCacheGo(string pObjName) => CacheDic.GetValueOrDefault(pObjName)?.GoCache.IfAlive();

    public void SetClick(string pObjName, LuaFunction? pFunc) => CacheDic.GetValueOrDefault(pObjName)?.SetClick(pFunc);

    public void SetSprite(string pObjName, string sprite) => CacheDic.GetValueOrDefault(pObjName)?.SetSprite(sprite);

    private Dictionary<string, UICacheCC> BuildCache()
    {
        Dictionary<string, UICacheCC> cache = [];
        foreach (var child in CacheComponent ?? [])
        {
            // Empty slots and destroyed children are skipped. A duplicate throws before _CacheDic
            // is assigned, so the next access builds again and fails again.
            if (child.IsAlive() && !cache.TryAdd(child.Name, new UICacheCC(child)))
                throw new InvalidOperationException($"The screen '{FormName}' caches two children named '{child.Name}'.");
        }

        return cache;
    }
}
