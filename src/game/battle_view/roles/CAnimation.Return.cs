namespace Glimmerfall.Game;

// The way home after an attack.
public sealed partial class CAnimation
{
    // In seconds.
    private const float ReturnMargin = 0.2f;
    private const float DeadReturnTime = 0.5f;

    /// <summary>
    /// The seconds to wait for <see cref="AtkBack"/>; ask before that call. The scripts are paced to this figure, which measures to
    /// where the role was created and counts the run where the return plays the setting off.
    /// </summary>
    public float AtkBackTime()
    {
        if (Dead) return DeadReturnTime;
        if (!Have_AtkMove) return ReturnMargin;
        var travel = TravelTime(Vector3.Distance(Transform.Position, CreateThisPos), Back_Speed);
        return travel + GetAniTime(IsAhead(CreateThisPos) ? RoleAction.Run : RoleAction.Arrive) + ReturnMargin;
    }

    /// <summary>Returns whether the role had left its cell.</summary>
    public bool AtkBack()
    {
        CUIupdate.Instance.IfAlive()?.HidShowAtkName();
        var hadMoved = Have_AtkMove;
        if (LastAniName == RoleAction.Death) SnapHome();
        else StartRoutine(Return());
        return hadMoved;
    }

    private IEnumerator<Wait> Return()
    {
        if (Have_AtkMove) yield return Wait.For(RunHome());
        Have_AtkMove = false;
        PlayIdle();
        isback = false;
        yield return Wait.EndOfFrame;
        SnapHome();
    }

    private IEnumerator<Wait> RunHome()
    {
        var schedule = new Schedule();
        MeasureMove(RecoveryPos, Back_Speed);
        var isHomeAhead = IsAhead(RecoveryPos);
        if (isHomeAhead)
        {
            RealStataAni(RoleAction.SetOff, false);
            yield return schedule.After(GetAniTime(RoleAction.SetOff));
        }

        RealStataAni(isHomeAhead ? RoleAction.Run : RoleAction.RunBack, true);
        _returnTween = Move(RecoveryPos, isReturn: true);
        yield return schedule.After(MoveNeedTime);
        EndArc();
        if (isHomeAhead) yield break;

        RealStataAni(RoleAction.Arrive, false);
        yield return schedule.After(GetAniTime(RoleAction.Arrive));
    }

    private void SnapHome()
    {
        SetScaleX(CreateThisFaceTo);
        StopAtHome();
    }
}
