namespace Glimmerfall.Game;

/// <summary>
/// The manager of the battle scene, on the object "QDMgr": the roots that everything else hangs under, the two floor grids,
/// and the steps of a battle that concern the whole stage. There is a file for each topic.
/// </summary>
public sealed partial class CQDBattleMgr : Component
{
    /// <summary>A skeleton is scaled by this times its role's zoom.</summary>
    public static float AllRoleScal = 20;

    public static float AllS3dEffectScal = 6;

    // The parents of the role views, of the markers and effects, and of the two grids; known from init on.
    public static Transform? LeftRoot, RightRoot, EffectRoot, FloorRoot;

    // Only the scripts use these. The cells take their places from the floor nodes.
    public static bool NoEx;
    public static float LOriginX = -164.1f, LOriginY = -65, LOriginZ = 174.1f;
    public static float ROriginX = 165.1f, ROriginY = -65, ROriginZ = 174.1f;
    public static float LIntervalX = 27, LIntervalY = 26, LIntervalZ = 3;
    public static float RIntervalX = -27, RIntervalY = 26, RIntervalZ = 3;
    public static float LOffset = 6.2f, OffsetY3 = 6, SceneSize = 1;

    private static CQDBattleMgr? s_instance;

    /// <summary>The template of a role's head-up display.</summary>
    public SceneObject? preUI;

    /// <summary>The template of a role's foot shadow.</summary>
    public SceneObject? PreRole_foot;

    /// <summary>The template of the death effect, kept here by the first role that dies.</summary>
    public SceneObject? deadBallVFX;

    /// <summary>A decoration that stays hidden until <see cref="ActiveBuildings"/>.</summary>
    public SceneObject? buildings;

    public SceneObject? M_UIRoot;

    /// <summary>The parent of what shows only before the fight, such as target lines.</summary>
    public SceneObject? BefFightEffRoot;

    public SpriteRenderer? M_WhiteScene;

    // Only the scripts use these.
    public SceneObject? preUISkillIcon;
    public bool worldBossBattle;
    public bool IsLine;
    public int MaskLAy = FloorLayer;

    private bool IsFirts = true;
    private bool _isReportDue;

    /// <summary>Logs an error and gives null outside the battle scene.</summary>
    public static CQDBattleMgr? Instance
    {
        get
        {
            if (!s_instance.IsAlive()) s_instance = SceneObject.Find("QDMgr")?.GetComponent<CQDBattleMgr>();
            if (s_instance is null) DebugEx.LogError("还未在QDMgr下添加CQDBattleMgr脚本，请检查");
            return s_instance;
        }
    }

    /// <summary><see cref="Instance"/> for code that cannot go on without one.</summary>
    internal static CQDBattleMgr Current => Instance ?? throw new MissingObjectException("No battle scene is loaded: no object 'QDMgr' has a CQDBattleMgr.");

    /// <summary>Finds the scene's roots. Only the first call does anything.</summary>
    public void init()
    {
        if (!IsFirts) return;
        IsFirts = false;
        BefFightEffRoot = new SceneObject("BefFightEffRoot");
        M_WhiteScene = FindRequired("WhiteScene").Require<SpriteRenderer>();
        M_WhiteScene.SceneObject.SetActive(false);
        EffectRoot = FindRequired("EffectRoot").Transform;
        M_UIRoot = FindRequired("UI_Full");
        LeftRoot = Transform.GetChild(0);
        RightRoot = Transform.GetChild(1);
        FloorRoot = Transform.Find("FloorRoot");
    }

    internal static Transform? RoleRoot(bool left) => (left ? LeftRoot : RightRoot).IfAlive();

    protected override void OnWake() => buildings.IfAlive()?.SetActive(false);

    protected override void OnStart() => StartRoutine(ReportSceneReady());

    /// <summary>A frame later, so that the scripts find every other manager of the scene started.</summary>
    private IEnumerator<Wait> ReportSceneReady()
    {
        _isReportDue = true;
        yield return Wait.NextFrame;
        _isReportDue = false;
        Globe.callback?.Invoke(true);
    }

    private static SceneObject FindRequired(string name) =>
        SceneObject.Find(name) ?? throw new MissingObjectException($"The battle needs an active object named '{name}'.");
}
