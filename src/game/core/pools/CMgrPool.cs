namespace Glimmerfall.Game;

/// <summary>Keeps scene objects for reuse: parked ones in named cache groups, and stocks of copies of one template in mass pools.</summary>
public sealed partial class CMgrPool : MgrBase<CMgrPool>
{
    public static string POOL_CACHE_UI = "UI";
    public static string POOL_CACHE_FX = "FX";

    private const int Unbounded = -1;

    private readonly Dictionary<string, PoolCacheGroup> _CacheList = [];
    private readonly OrderedDictionary<string, PoolMassGroup> _MassList = [];
    private SceneObject? _ObjPoolCache;
    private SceneObject? _ObjPoolMass;
    private SceneObject? _ObjPoolDestory;

    public override string GetName() => "Mgr_Pool";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    /// <summary>Must come before any pool is used. A second call destroys and forgets all that is parked.</summary>
    public void Setup()
    {
        Tools.ClearAllChildImmediate(GetRoot());
        _CacheList.Clear();
        _MassList.Clear();
        _DestoryList.RemoveAll(entry => !entry.mObj.IsAlive());
        _ObjPoolCache = CreateRoot("Pool_Cache", GetRoot());
        _ObjPoolMass = CreateRoot("Pool_Mass", GetRoot());
        _ObjPoolDestory = CreateRoot("Pool_Destory", GetRoot());
    }

    public SceneObject? GetCacheRoot() => _ObjPoolCache;

    public SceneObject? GetMassRoot() => _ObjPoolMass;

    /// <summary>A negative capacity has no bound. A group that exists keeps its own.</summary>
    public void InitCache(string groupName, int max) => CacheGroup(groupName, max);

    /// <summary>An empty <paramref name="itemName"/> stands for the object's name.</summary>
    public void PushToCache(SceneObject? obj, string? itemName, string groupName) => CacheGroup(groupName, Unbounded).Push(obj, itemName);

    /// <summary>Parks <paramref name="n"/> objects: fresh copies, and last the object itself.</summary>
    public void PushToCacheNum(SceneObject obj, string? itemName, string groupName, int n)
    {
        var group = CacheGroup(groupName, n);
        for (var i = 1; i < n; i++) group.Push(obj.Copy(), itemName);
        group.Push(obj, itemName);
    }

    /// <summary>The oldest object parked under that name, activated, or null.</summary>
    public SceneObject? GetCache(string groupName, string itemName, SceneObject? parent) =>
        _CacheList.GetValueOrDefault(groupName)?.Take(itemName, parent);

    public void ClearCache(string groupName) => _CacheList.GetValueOrDefault(groupName)?.Clear();

    /// <summary>A pool that exists keeps its template and its sizes, and is only taken into use again.</summary>
    public void InitMass(SceneObject template, string poolName, int max, int min, bool isPreload)
    {
        if (!_MassList.TryGetValue(poolName, out var pool))
        {
            if (!_ObjPoolMass.IsAlive()) DebugEx.LogError("Root == null!!!");
            _MassList[poolName] = pool = new PoolMassGroup(this, CreateRoot(poolName, _ObjPoolMass), template, max, min);
        }

        pool.isInUse = true;
        if (isPreload) pool.preLoad();
    }

    /// <summary>The object keeps its active flag. A copy that has to be made stays at the scene root.</summary>
    public SceneObject? GetMass(string poolName, SceneObject? parent) => _MassList.TryGetValue(poolName, out var pool) ? pool.Take(parent) : null;

    public void PushToMass(SceneObject obj, string poolName)
    {
        if (_MassList.TryGetValue(poolName, out var pool)) pool.Push(obj);
        else PushToDestory(obj, 0);
    }

    public void ClearMass(string poolName)
    {
        if (!_MassList.TryGetValue(poolName, out var pool)) return;
        pool.Clear();
        pool.isInUse = false;
    }

    protected override void OnFrame()
    {
        DestroyBatchIfDue();

        // By index, because a fresh copy's wake may open another pool.
        for (var i = 0; i < _MassList.Count; i++) _MassList.GetAt(i).Value.Refill();
    }

    private static SceneObject Prepared(SceneObject? root) =>
        root.IfAlive() ?? throw new MissingObjectException("CMgrPool.Setup must be called before a pool is used.");

    private static SceneObject CreateRoot(string name, SceneObject? parent)
    {
        parent = Prepared(parent);
        var root = Tools.CreateDefaultGameObject(name);
        Tools.SetParentForNormalize(parent, root);
        return root;
    }

    private PoolCacheGroup CacheGroup(string name, int max) =>
        _CacheList.GetValueOrDefault(name) ?? (_CacheList[name] = new PoolCacheGroup(this, CreateRoot(name, _ObjPoolCache), max));
}
