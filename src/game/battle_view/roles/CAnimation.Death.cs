namespace Glimmerfall.Game;

// Dying and rising again.
public sealed partial class CAnimation
{
    private const string BurstTemplate = CommonEffectFolder + "deathvfx_all.prefab";
    private const string CorpseTemplate = CommonEffectFolder + "deathvfx_all_2.prefab";
    private const float RemainsScale = 15;

    // The seconds from a death until the bars go, and until the corpse takes the place of the burst.
    private const float BarsTime = 1.2f;
    public const float BurstTime = 2;

    private static readonly Vector3 CorpseOffset = new(-3, -3.73f, 0);

    /// <summary>While set, every action is refused.</summary>
    public bool Dead;

    /// <summary>The role stands as its own risen corpse.</summary>
    public bool IsDeadEx;

    /// <summary>Holds the burst and the corpse.</summary>
    public SceneObject? DeadParent;

    /// <summary>Where in the world they appear.</summary>
    public Vector3 deadPos;

    public void Corpses_Up()
    {
        IsDeadEx = true;
        Log.Info("诈尸");
        Dead = false;
        ShowBody();
    }

    public void Corpses_Down()
    {
        IsDeadEx = false;
        SetUIActive(false);
        Log.Error("倒下");
        Dead = true;
        Body?.SceneObject.SetActive(false);
        DeadParent.IfAlive()?.SetActive(true);
    }

    /// <summary>Changes nothing on the screen. A value of 0 or less leaves the HP as it is.</summary>
    public void Resurrection(int _resurrectionValue)
    {
        Dead = false;
        if (_resurrectionValue > 0) Role.m_HP = Math.Min(_resurrectionValue, Role.m_HPmax);
    }

    /// <summary>Only after the death has played to its end, whose later steps would hide the role again.</summary>
    public void ResurrectionAndStandUp(int _resurrectionValue)
    {
        Resurrection(_resurrectionValue);
        DestroyChildren(DeadParent);
        SetTrappingsActive(true);
        ShowBody();
        if (Body is { } body) BattleContent.Play(body.Skeleton, RoleAction.Idle, true);
        SetUIActive(true);
        myHpUi.IfAlive()?.SetHpStrip();
    }

    private static void DestroyChildren(SceneObject? parent)
    {
        if (parent.IsAlive()) Manager.ClearAllSun(parent);
    }

    private void RealSetDead(float _delay)
    {
        OutXL();
        ClearSteps();
        DestroyChildren(BuffRoot);
        BuffRoot.IfAlive()?.SetActive(false);
        Say(Audio_Dead);
        StopAtHome();
        StartRoutine(IsWorldBoss ? DieAsBoss(_delay) : Die());
    }

    private IEnumerator<Wait> Die()
    {
        var schedule = new Schedule();
        if (!DeadParent.IsAlive()) MakeDeadParent();
        DeadParent!.SetActive(true);
        SetWhite(0);
        SetUIActive(false);
        Manager.deadBallVFX = Manager.deadBallVFX.IfAlive() ?? BattleContent.Template(BurstTemplate);
        ShowRemains(Manager.deadBallVFX, deadPos)?.Destroy(BurstTime);

        yield return schedule.After(BarsTime);
        SetTrappingsActive(false);

        yield return schedule.After(BurstTime - BarsTime);
        Body?.SceneObject.SetActive(false);
        ShowRemains(BattleContent.Template(CorpseTemplate), deadPos + CorpseOffset);
    }

    private IEnumerator<Wait> DieAsBoss(float seconds)
    {
        Body?.SceneObject.SetActive(true);
        yield return Wait.Seconds(seconds);
        SetUIActive(false);
        footShadow?.Destroy();
        Body?.SceneObject.Destroy();
        foreach (var body in MySkeltons ?? []) body.IfAlive()?.SceneObject.Destroy();
        HudPart(0)?.Destroy();
    }

    private void MakeDeadParent() => DeadParent = AddEmptyChild(nameof(DeadParent));

    private SceneObject? ShowRemains(SceneObject? template, Vector3 position)
    {
        var remains = Show(template, DeadParent!.Transform);
        remains?.Transform.LocalScale *= RemainsScale;
        remains?.Transform.Position = position;
        return remains;
    }

    /// <summary>What only a living role has about it.</summary>
    private void SetTrappingsActive(bool active)
    {
        foreach (var part in (ReadOnlySpan<SceneObject?>)[BuffRoot, HudPart(0), HudPart(1), footShadow]) part.IfAlive()?.SetActive(active);
    }

    private void ShowBody()
    {
        SetWhite(1);
        Body?.SceneObject.SetActive(true);
        DeadParent.IfAlive()?.SetActive(false);
    }
}
