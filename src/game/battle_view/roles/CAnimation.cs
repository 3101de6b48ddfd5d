namespace Glimmerfall.Game;

/// <summary>
/// The view of one role in a battle, on the role's root object. The scripts drive it step by step, and no step calls back: each
/// tells how many seconds it takes, and the caller waits that long.
/// </summary>
public sealed partial class CAnimation : Component
{
    private const string RoleLayer = "Role";
    private const string EffectFolder = "ABOriginal/VFX/Prefab/";
    private const string CommonEffectFolder = EffectFolder + "TongYong_Prefab/";

    public CBattleRoleData? roleData;
    public int GameID;
    public bool thisisleft = true;
    public bool IsMonster;

    /// <summary>A world boss has several bodies, and is never hidden, faded, outlined or turned.</summary>
    public bool IsWorldBoss;

    // As they were at creation. The live values are the record's.
    public int HP = 100;
    public int MaxHP = 100;

    /// <summary>The role's display scale.</summary>
    public float qoom;

    /// <summary>The role's skeleton, or the first of its bodies.</summary>
    public WorldSkeleton? MyAnimation;

    /// <summary>Every body; unset for a role that has only one.</summary>
    public WorldSkeleton[]? MySkeltons;

    public List<Billboard> bb = [];
    public SceneObject? footShadow;

    /// <summary>True until an effect has had the skeleton's bones turned into objects.</summary>
    public bool IsSHowBone = true;

    // Only the scripts use these.
    public static float FLyTime = 0.2f;
    public float RemainingTime = 0.5f;
    public SceneObject? DeadGO;

    private static CQDBattleMgr Manager => CQDBattleMgr.Current;

    private CBattleRoleData Role => roleData ?? throw new MissingObjectException($"{this} has no role.");

    /// <summary>Null also after a world boss's death, which destroys its bodies.</summary>
    private WorldSkeleton? Body => MyAnimation.IfAlive();

    // The scripts may call these, to no effect.
    public void GameStat() { }

    public void AddAudioClip() { }

    public void ExAni() { }

    public void SetBossShield(int shieldNum) { }

    protected override void OnStart() => EnsureBuffRoot();

    protected override void OnFrame()
    {
        UpdataFade();
        StepArc();
    }

    /// <summary>A copy of the template on the roles' layer, or null for a missing template.</summary>
    private static SceneObject? Show(SceneObject? template, Transform? parent)
    {
        if (template is null) return null;
        var copy = template.Copy(parent);
        Manager.SetLayer(copy, RoleLayer);
        return copy;
    }

    private static SceneObject? EffectTemplate(string path) => BattleContent.Template(path, CMgrRes.Instance.LoadEffectPerfab);

    private SceneObject AddEmptyChild(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }
}
