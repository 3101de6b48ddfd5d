namespace Glimmerfall.Game;

public sealed partial class CQDBattleMgr
{
    /// <summary>Ends a displayed battle, at any moment of it. The time scale stays as it is.</summary>
    public void CelarRoot()
    {
        CutOffSteps();
        M_UIRoot.IfAlive()?.Transform.Find("Ui_TX_0019(Clone)")?.SceneObject.Destroy();
        CBattleTools.ShowImg = false;

        // A target line that is still up would make the next battle's cells ignore every request to hide.
        CBattleTools.IsLine = false;
        ClearBef();
        CQDBattleLoop.setIsFight(false);
        CMgrCamera.Instance.ClearAll();
        CMgrAudio.Instance.StopBGM("", true);
        CQDEffectShowMgr.ClearAll();
        (LeftUIgrounds, RightUIgrounds) = (null, null);
        DestroyChildren(FloorRoot_Left);
        DestroyChildren(FloorRoot_Right);
        ClearAllAni(RoleRoot(left: true)?.SceneObject);
        ClearAllAni(RoleRoot(left: false)?.SceneObject);
        DestroyChildren(EffectRoot);
        BGRoot.IfAlive()?.SceneObject.Destroy();
    }

    /// <summary>Ends a data-only battle.</summary>
    public void CelarRoot_Onlydata()
    {
        CQDEffectShowMgr.ClearAll();
        SetAllFloorHid();
        DebugEx.LogError("  public void CelarRoot()");
        DestroyChildren(LeftRoot);
        DestroyChildren(RightRoot);
        DestroyChildren(EffectRoot);
    }

    public void ClearBef() => ClearAllSun(BefFightEffRoot);

    /// <summary>Makes room for another right team.</summary>
    public void CleanRightRoot()
    {
        DestroyChildren(RightRoot);
        var battle = CQDBattleLoop.Current;
        foreach (var role in battle.RightTeam) battle.AllRole.Remove(role.GameID);
        battle.RightTeam.Clear();
    }

    /// <summary>Destroys all children at once; role views last, when none of them has a routine left.</summary>
    public void ClearAllAni(SceneObject? parent)
    {
        List<CAnimation> views = [];
        foreach (var child in ChildrenOf(parent))
        {
            if (child.GetComponent<CAnimation>() is { } view)
            {
                view.StopAllRoutines();
                views.Add(view);
            }
            else
            {
                child.DestroyNow();
            }
        }

        foreach (var view in views)
        {
            if (view.IfAlive()?.SceneObject is not { } role) continue;
            view.DestroyNow();
            role.DestroyNow();
        }
    }

    /// <summary>Ends what is under way on the objects that outlast a battle, where it would show on the next screen or in the next battle.</summary>
    private void CutOffSteps()
    {
        // Delayed sounds wait on this component too.
        StopAllRoutines();
        if (_isReportDue) StartRoutine(ReportSceneReady());

        // A role that a cut-in has borrowed hangs under neither root.
        Grab_Go.IfAlive()?.Recovery();
        List_delayShow.Clear();
        List_delayRecovery.Clear();
        if (_hasHiddenUI) ShowUI(true);
        M_WhiteScene.IfAlive()?.KillTweens();
        M_WhiteScene.Show(false);
        DestroyBossWarning();
        CMgrCamera.Instance.Settle();
        CUIupdate.Instance.IfAlive()?.CutOff();
        CMgrAudio.Instance.StopRole(CAnimation.VoiceSource, true);
        CMgrAudio.Instance.StopFight("", true);
    }
}
