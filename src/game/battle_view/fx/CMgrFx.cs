/*
 * Lends out effects by name and watches over the running ones. A show method turns the name into a
 * path, takes an object from the pool or copies a cached template, then initialises its
 * FxComponent and places it. Running effects are held in _ListFx, which AddFx fills; the physics
 * step drops and disposes those that are finished. The path is the key to both the pool and the
 * templates. Clear destroys EmptyFx and the templates, so initGame has to run again before EmptyFx
 * can be used.
 */
namespace Glimmerfall.Game;

/// <summary>Shows pooled effects by name, mostly in screens, and ends them when their life is over. The battle's effects are not its.</summary>
public sealed partial class CMgrFx : MgrBase<CMgrFx>
{
    private const float PlaceholderLife = 0.1f;

    public string Path_Fx = "ABOriginal/Fx/Prefab/";

    /// <summary>An effect that shows nothing and never ends.</summary>
    public FxComponent? EmptyFx;

    public bool FlagShowFx = true;

    private readonly List<FxComponent?> _ListFx = [];

    /// <summary>Inactive copies, by full path.</summary>
    private readonly Dictionary<string, SceneObject> prefabCacheDict = [];

    public override string GetName() => "Mgr_Fx";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() => Clear();

    public void doDestroy() { }

    public void initGame()
    {
        EmptyFx = new SceneObject(nameof(EmptyFx)).AddComponent<FxComponent>();
        EmptyFx.Init(nameof(EmptyFx));
        (EmptyFx.Life, EmptyFx.Enabled) = (PlaceholderLife, false);
        EmptyFx.SceneObject.SetActive(false);
    }

    public FxComponent? ShowFx(string? pName, Vector3 p_pos) => Placed(ShowFx(pName, null), p_pos);

    public FxComponent? ShowFxCheckView(string? pName, Vector3 p_pos, bool NoCheckView) => ShowFx(pName, p_pos);

    public FxComponent? ShowFx(string? pName, SceneObject? pParent)
    {
        // An empty name quietly gives null, while a name that yields no object is also logged as
        // an error.
        if (string.IsNullOrEmpty(pName)) return null;
        if (Obtain(pName, pParent) is { } effect) return Manage(effect, pParent, PathOf(pName));

        DebugEx.LogError("Show Fx Error : " + pName);
        return null;
    }

    /// <summary>Takes over an object that exists already.</summary>
    public FxComponent ShowFx(SceneObject go, SceneObject? pParent) => Manage(go, pParent, null);

    public FxComponent? ShowUIFx(string? pName, SceneObject? pParent) => ShowUIFx(pName, null, pParent);

    public FxComponent? ShowUIFx(string? pName, string? pText, SceneObject? pParent)
    {
        // A failure anywhere in the setup is logged and becomes null, so callers have to expect
        // null.
        try
        {
            if (string.IsNullOrEmpty(pName) || Obtain(pName, null) is not { } effect) return null;

            var fx = effect.GetOrAddComponent<FxComponent>();
            fx.Init(PathOf(pName));
            if (pText is not null) fx.DynamicText.IfAlive()?.Text = pText;
            if (pParent.IsAlive()) Hang(effect.Transform, pParent, Vector3.Zero, Space.Self);
            else CMgrUI.Instance.SetUIRoot(effect, true);
            return fx;
        }
        catch (Exception failure)
        {
            DebugEx.Log(failure);
            return null;
        }
    }

    /// <summary>
    /// The parent's origin is only a first place; the world position given here then overrides it.
    /// </summary>
    public FxComponent? ShowUIFx(string? pName, SceneObject? pParent, Vector3 p_position) => Placed(ShowUIFx(pName, pParent), p_position);

    /// <param name="beforeCanvas">The effect is drawn just in front of it.</param>
    public FxComponent? ShowUIFx(string? pName, SceneObject? pParent, Vector3 p_position, Canvas beforeCanvas)
    {
        var fx = ShowUIFx(pName, pParent, p_position);

        // Applied at once, since a depth that a pooled effect brings along has had its start.
        fx?.SceneObject.GetOrAddComponent<UIDepth>().SetDepthOrder(beforeCanvas.SortingOrder + 1);
        return fx;
    }

    /// <summary>
    /// Fills the pool ahead of need. The copies come from an inactive template, and Obtain
    /// activates them when they are lent out.
    /// </summary>
    public void PushFxPool(string pName, int pNum)
    {
        var path = PathOf(pName);
        if (TemplateAt(path) is not { } template) return;
        for (var i = 0; i < pNum; i++) CMgrPool.Instance.PushToCache(template.Copy(), path, CMgrPool.POOL_CACHE_FX);
    }

    /// <param name="pGroup">The beginning of the groups' names.</param>
    public void SetFxSpeed(string? pGroup, float pSpeed)
    {
        // Every string starts with the empty one, so an empty prefix would otherwise change the
        // speed of all grouped effects.
        if (string.IsNullOrEmpty(pGroup)) return;
        foreach (var fx in _ListFx)
        {
            if (fx?.Group?.StartsWith(pGroup, StringComparison.Ordinal) == true) fx.SetFxSpeed(pSpeed);
        }
    }

    public int GetCount() => _ListFx.Count;

    /// <summary>
    /// This is the live list and not a copy, so a caller's changes to it affect what the physics
    /// step sees.
    /// </summary>
    public List<FxComponent?> GetAllFx() => _ListFx;

    public void AddFx(FxComponent pFx)
    {
        // Keeps an effect from being listed twice, since each entry is disposed of in its own
        // right.
        if (!_ListFx.Contains(pFx)) _ListFx.Add(pFx);
    }

    public void RemoveFx(FxComponent pFx) => _ListFx.Remove(pFx);

    /// <param name="pFxName">A full path.</param>
    public bool Exist(string pFxName) => _ListFx.Exists(fx => fx?.FxName == pFxName);

    public void Clear()
    {
        var pool = CMgrPool.Instance;
        foreach (var template in prefabCacheDict.Values) pool.PushToDestory(template);
        prefabCacheDict.Clear();
        // Goes over a copy, so that a disposal may call RemoveFx without breaking the loop.
        foreach (var fx in _ListFx.ToArray()) fx?.DisposeSelf();
        _ListFx.Clear();
        pool.PushToDestory(EmptyFx.IfAlive()?.SceneObject);
        EmptyFx = null;
        pool.ClearCache(CMgrPool.POOL_CACHE_FX);
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < _ListFx.Count;)
        {
            var fx = _ListFx[i];
            if (fx is not null && !fx.IsFinish())
            {
                i++;
                continue;
            }

            // The index stays put after a removal: with a finished effect at 0 and a running one
            // at 1, the second moves to 0 and is checked next. Removing before disposing means
            // that a RemoveFx call from the disposal finds nothing and shifts no entries.
            _ListFx.RemoveAt(i);
            fx?.DisposeSelf();
        }

        fixedUpdateTrailDelay();
        fixedUpdateParticleSystemDelay();
    }

    private static FxComponent? Placed(FxComponent? fx, Vector3 position)
    {
        fx?.Transform.Position = position;
        return fx;
    }

    private static FxComponent Manage(SceneObject effect, SceneObject? parent, string? path)
    {
        var fx = effect.GetOrAddComponent<FxComponent>();
        fx.SetFxParent(parent);
        // An object that was handed in has no path, so it keeps the name its component already
        // carries.
        fx.Init(path ?? fx.FxName);
        return fx;
    }

    private static void Hang(Transform effect, SceneObject? parent, Vector3 position, Space space)
    {
        effect.SetParent(parent?.Transform);
        // Set after the parent, so the effect takes on the parent's scale whatever its own was
        // before.
        effect.LocalScale = Vector3.One;
        if (space == Space.Self) effect.LocalPosition = position;
        else effect.Position = position;
    }

    /// <summary>
    /// For example, "hit" becomes "ABOriginal/Fx/Prefab/hit.prefab" with the default Path_Fx.
    /// Changing Path_Fx changes the keys, so objects stored under the old paths are no longer
    /// found.
    /// </summary>
    private string PathOf(string name) => Path_Fx + name + ".prefab";

    /// <summary>An active object from the pool, or else a new one.</summary>
    private SceneObject? Obtain(string name, SceneObject? parent)
    {
        var path = PathOf(name);
        // The parent goes to the pool's lookup alone; a fresh copy is left for the caller to
        // place.
        var effect = CMgrPool.Instance.GetCache(CMgrPool.POOL_CACHE_FX, path, parent) ?? TemplateAt(path)?.Copy();
        effect?.SetActive(true);
        return effect;
    }

    private SceneObject? TemplateAt(string path)
    {
        // A template that has been destroyed counts as missing and is loaded again.
        if (prefabCacheDict.GetValueOrDefault(path).IfAlive() is { } cached) return cached;

        // Below the manager, so that it outlives scene loads as the cache does.
        CMgrRes.Instance.LoadPrefab(path, loaded => (prefabCacheDict[path] = loaded.Copy(Transform)).SetActive(false));
        // Reads the cache because the load reports through a callback. If that has not run yet,
        // this call gives null and a later one finds the template.
        return prefabCacheDict.GetValueOrDefault(path).IfAlive();
    }
}
