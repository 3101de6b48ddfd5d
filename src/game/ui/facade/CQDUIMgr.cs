namespace Glimmerfall.Game;

/// <summary>
/// The scripts' way to the battle's display and to the globe. Its routines run on the battle manager and end with it.
/// The static members leave <see cref="Instance"/> alone, since reading it keeps the object, manager and all, across scenes.
/// </summary>
public sealed partial class CQDUIMgr : Component
{
    public static VideoPlayer? FullScreenVideoPlayer;
    public static bool IsBackMenu;

    public List<SceneObject?> ChapterGos = [];
    public SceneObject? EXRtC, EXPLANE;
    public WorldSkeleton? EXSPine;

    /// <summary>Developers' switches: the side is left with one hit point each and no defence, and the switch clears itself.</summary>
    public bool SetLeftHpOne, SetRightHpOne;

    private static CQDUIMgr? _Instance;

    public static CQDUIMgr? Instance
    {
        get
        {
            _Instance = _Instance.IfAlive() ?? SceneObject.Find("QDMgr")?.GetComponent<CQDUIMgr>();
            if (_Instance is null) DebugEx.LogError("There is no object 'QDMgr' with a CQDUIMgr.");
            _Instance?.SceneObject.KeepAcrossScenes();
            return _Instance;
        }
    }

    public static void InitBattleMapNodePosList(string _str1, string _str2) => CBattleTools.InitFloorRootNode(_str1, _str2);

    public static void InitBattleMapNodePosList2(float[][]? _str1, float[][]? _str2) => CBattleTools.InitFloorRootNode2(_str1, _str2);

    public static int GetScene_X() => Screen.Width;

    public static int GetScene_Y() => Screen.Height;

    public static Vector2 GetScenePos(SceneObject go)
    {
        var camera = CMgrUI.Instance.GetUICamera() ?? throw new MissingObjectException("The UI has no camera before it is set up.");
        var point = camera.WorldToScreen(go.Transform.Position).XY();
        DebugEx.LogErrorFormat("({0}, {1})", point.X, point.Y);
        return point;
    }

    protected override void OnStart()
    {
        FullScreenVideoPlayer = GetComponent<VideoPlayer>();
        ChapterPrefab = CQDBattleMgr.Instance?.GetResourecesGo("VFX/Prefab/UI_dituxuanqu");
    }

    protected override void OnFrame()
    {
        if (SetLeftHpOne) Weaken(ref SetLeftHpOne, left: true);
        else if (SetRightHpOne) Weaken(ref SetRightHpOne, left: false);
    }

    private static void Weaken(ref bool request, bool left)
    {
        request = false;
        foreach (var role in CQDBattleLoop.Instance?.Team(left) ?? [])
            (role.m_RealDef, role.m_Def, role.m_HP, role.m_HPmax, role.m_BaseHPmax) = (0, 0, 1, 1, 1);
    }
}
