/*
 * Init runs Setup, which builds the canvas and its scale, full and click roots under this object.
 * Until then the calls that need a root, the camera or the click effect throw through Built.
 * Screens are known here only by their UIForm or by a script id, so showing and closing by id is
 * passed on to the script table MgrUI. Each frame compares the display with the last measures and
 * then looks for the back key.
 */
namespace Glimmerfall.Game;

/// <summary>Owns the canvas on which every screen stands. The screens themselves are opened and closed by the scripts.</summary>
public sealed partial class CMgrUI : MgrBase<CMgrUI>
{
    private const string TransitionTemplate = "ABOriginal/VFX/Prefab/TongYong_Prefab/lianzhan_zhuanchuang.prefab";

    private LuaFunction? onBackKeyDownCell;

    public override string GetName() => "Mgr_UI";

    public override void Init() => Setup();

    public override void Dispose() { }

    public void SetParent(SceneObject parent, SceneObject go) => Tools.SetParentForKeepSelf(parent, go);

    public void SetUIRoot(SceneObject pGo, bool pIsScale) => SetParent(Built(pIsScale ? _ScaleRoot : _FullRoot), pGo);

    public Vector3 GetUIWorldPos(Vector3 scrPos) => Built(_Cam).ScreenToWorld(scrPos);

    // A window has no orientation, and the canvas follows its size by itself.
    public void ChangeOrientation(bool pPortrait) { }

    public void CheckScale() { }

    public void ChangeScreenSize(float w, float h) { }

    /// <summary>Plays the transition between two battles in a row.</summary>
    public void SecondBattleScreen() => CMgrRes.Instance.LoadPrefab(TransitionTemplate, template => template.Copy().Layer = Layers.Find("BG"));

    /// <summary>
    /// Compares FormName, not the name of the object, and yields null when no form matches.
    /// </summary>
    public SceneObject? GetUIForm(string? pUID) => SceneObject.GetComponentsInChildren<UIForm>().Find(form => form.FormName == pUID)?.SceneObject;

    /// <summary>
    /// The id reaches the chunk as its argument and is looked up in the script table UID. Only a
    /// first result of exactly true counts, so nil or no result gives false.
    /// </summary>
    public bool IsFromShow(string pUid) => CMgrLua.State.Run("return MgrUI.IsShow(UID[...])", pUid) is [true, ..];

    public void Close(string pUid) => CMgrLua.State.Run("MgrUI.Close(UID[...])", pUid);

    public void Close(SceneObject go)
    {
        go.SetActive(false);
        CMgrPool.Instance.PushToDestory(go);
    }

    public void CloseClickRoot() => Built(_ClickRoot).SetActive(false);

    public void OpenClickRoot() => Built(_ClickRoot).SetActive(true);

    public void SetClickEffect(SceneObject pEffGo) => Built(ClickEff).SetClickGameObject(pEffGo);

    public void CleanClickAllChild() => Built(ClickEff).CleanClickAllChild();

    public void SetLayer(SceneObject _Go, string _Layer) => _Go.SetLayerThroughout(_Layer);

    public void SetOrderLayer(SceneObject _Go, int _Layer, string _sortingLayer) =>
        _Go.GetComponent<WorldSkeleton>()?.SetOrderLayer(_Layer, _sortingLayer);

    /// <summary>
    /// Holds one function: a later call replaces the earlier one, and null switches the back key
    /// off.
    /// </summary>
    public void registBackKeyCell(LuaFunction? cell) => onBackKeyDownCell = cell;

    public void showUIList()
    {
        foreach (var (index, child) in Built(_FullRoot).Transform.GetChildren().Index())
            DebugEx.LogErrorFormat("uiroot children{0}: {1} is active {2}", index, child.SceneObject.Name, child.SceneObject.IsActiveSelf);
    }

    protected override void OnFrame()
    {
        // Comes before the back key, so that a screen opened by its function is fitted to the
        // current measures.
        FollowScreen();
        if (Input.KeyWentDown(Key.Escape)) onBackKeyDownCell?.Invoke();
    }
}
