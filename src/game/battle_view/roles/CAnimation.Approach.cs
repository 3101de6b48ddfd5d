namespace Glimmerfall.Game;

// The way to the target: GetFlyTime plans it, and StartBefAtkFly runs the plan.
public sealed partial class CAnimation
{
    // The values of a role's Attackmode.
    private const int MeleeMode = 0;
    private const int StandingMode = 1;
    private const int BackstabMode = 2;

    /// <summary>The attacker stands this much nearer the camera than its target, and so is drawn over it.</summary>
    private const float StrikeDepth = 5;

    /// <summary>The share of the run in which the camera should have arrived.</summary>
    private const float CameraLead = 0.9f;

    public bool Have_AtkMove;
    internal bool Have_AtkTurnAround;
    internal AtkTarType My_AtkTarType = AtkTarType.Enemy;
    internal AtkMode My_AtkMode;
    internal TarPos My_TarPos;
    internal float pd0Time;

    // The plan: each step's action and seconds, the strike point, and whether the role turns round when it is there.
    private readonly List<string> List_NameBefAtk = [];
    private readonly List<float> List_TimeBefAtk = [];
    private Vector3 m_mbV;
    private bool m_mirrorOnend;
    private CMgrCamera.CameraScale_Parameter _CameraScale_Parameter;

    private Routine? Coroutine_IeBefAtk;

    public enum AtkTarType
    {
        Our = 0,
        Enemy = 1,
    }

    public enum AtkMode
    {
        Rush = 0,

        /// <summary>Strikes from the target's far side.</summary>
        Backstab = 1,
    }

    public enum TarPos
    {
        Front = 0,

        /// <summary>In the attacker's row.</summary>
        Tandem = 1,
        Back = 2,

        /// <summary>The attacker stays where it is.</summary>
        Situ = 3,
    }

    /// <summary>Returns the seconds that the approach takes: 0 when the role stays, and -1 when it is its own target.</summary>
    public float GetFlyTime(CAnimation tempAtkRoleAni, CAnimation _SleRoleAni)
    {
        if (Body is null) return 0;
        if (tempAtkRoleAni.roleData == _SleRoleAni.roleData) return -1;

        var (attacker, target) = (tempAtkRoleAni.Role, _SleRoleAni.Role);
        MoveToBlockingColumn(attacker, target);
        var cell = Manager.getPos(target.IsLeft, target.PosX, target.PosY);

        Have_AtkMove = Have_AtkTurnAround = false;
        My_AtkMode = attacker.Attackmode == BackstabMode && !_SleRoleAni.IsWorldBoss ? AtkMode.Backstab : AtkMode.Rush;
        Coroutine_IeAftAtk?.Stop();
        Coroutine_IeBefAtk?.Stop();
        My_AtkTarType = thisisleft == target.IsLeft ? AtkTarType.Our : AtkTarType.Enemy;
        if (My_AtkTarType == AtkTarType.Our && target.PosX == PosXY[0] && target.PosY == PosXY[1]) return 0;

        ClearSteps();
        var reach = attacker.Attackdistance * CQDBattleMgr.AllS3dEffectScal;
        var isAhead = IsAhead(cell);
        var isInRow = target.PosY == PosXY[1];
        if (!isInRow && Math.Abs(Transform.Position.X - cell.X) < -reach && StrikesFromHere(attacker.Attackmode, isAhead)) return 0;

        My_TarPos = isInRow ? TarPos.Tandem : isAhead ? TarPos.Front : attacker.Attackmode == StandingMode ? TarPos.Situ : TarPos.Back;
        _CameraScale_Parameter._type = CMgrCamera.CaeraMoveType.NULL;
        var strikesFromRight = target.IsLeft == (My_AtkMode == AtkMode.Rush);
        m_mbV = cell + new Vector3(strikesFromRight ? reach : -reach, 0, -StrikeDepth);

        (var moves, var turnsFirst, m_mirrorOnend) = Route();
        if (turnsFirst) TurnAround();
        return moves ? AddPD(attacker, target, cell.X) : 0;
    }

    public void StartBefAtkFly() => Coroutine_IeBefAtk = StartRoutine(Approach(m_mbV, m_mirrorOnend));

    /// <summary>The attacker must not run past a secondary target. Later readers find the column in the target's record.</summary>
    private static void MoveToBlockingColumn(CBattleRoleData attacker, CBattleRoleData target)
    {
        foreach (var other in attacker.m_SleSecondary ?? [])
        {
            if (other.PosY > target.PosY) continue;
            target.PosX = attacker.Attackmode == BackstabMode ? Math.Min(target.PosX, other.PosX) : Math.Max(target.PosX, other.PosX);
        }
    }

    /// <summary>For a target that a negative attack distance already covers. Turns the role toward an ally behind it.</summary>
    private bool StrikesFromHere(int attackMode, bool isAhead)
    {
        switch (attackMode, My_AtkTarType, isAhead)
        {
            case (MeleeMode, AtkTarType.Enemy, _) or (BackstabMode, AtkTarType.Our, true):
                break;
            case (MeleeMode, AtkTarType.Our, false):
                TurnAround();
                break;
            default:
                return false;
        }

        My_TarPos = TarPos.Situ;
        return true;
    }

    private (bool Moves, bool TurnsFirst, bool TurnsLast) Route() => (My_AtkTarType, My_AtkMode, My_TarPos) switch
    {
        (AtkTarType.Enemy, AtkMode.Backstab, TarPos.Front or TarPos.Tandem) => (true, false, true),
        (AtkTarType.Enemy, AtkMode.Rush, TarPos.Front or TarPos.Tandem) => (true, false, false),
        (AtkTarType.Our, AtkMode.Backstab, TarPos.Back) => (true, true, true),
        (AtkTarType.Our, AtkMode.Backstab, TarPos.Front or TarPos.Tandem) => (true, false, false),
        (AtkTarType.Our, AtkMode.Rush, TarPos.Back) => (true, true, false),
        (AtkTarType.Our, AtkMode.Rush, TarPos.Front or TarPos.Tandem) => (true, false, true),
        _ => (false, false, false),
    };

    private float AddPD(CBattleRoleData attacker, CBattleRoleData target, float targetX)
    {
        Have_AtkMove = true;
        pd0Time = GetAniTime(RoleAction.SetOff);
        _CameraScale_Parameter = CMgrCamera.Instance.CreatCameraScale_Parameter(
            0, pd0Time, this, CMgrCamera.CaeraMoveType.LookAtBoth, m_mbV.X, targetX, target.PosY, attacker, target, attacker.m_SleSecondary);
        MeasureMove(m_mbV, Fly_Speed);
        List_NameBefAtk.AddRange(RoleAction.SetOff, RoleAction.Run);
        List_TimeBefAtk.AddRange(pd0Time, MoveNeedTime);
        return pd0Time + MoveNeedTime;
    }

    private IEnumerator<Wait> Approach(Vector3 strikePoint, bool turnsLast)
    {
        // A death empties the lists, which ends the approach.
        var schedule = new Schedule();
        for (var i = 0; i < List_NameBefAtk.Count; i++)
        {
            var (action, seconds) = (List_NameBefAtk[i], List_TimeBefAtk[i]);
            if (!IsStriking)
            {
                if (action is RoleAction.Run or RoleAction.RunBack) RunTo(strikePoint, seconds);
                RealStataAni(action, false);
            }

            yield return schedule.After(seconds);
            if (i != List_NameBefAtk.Count - 1) continue;
            EndArc();
            if (turnsLast) TurnAround();
        }
    }

    private void RunTo(Vector3 strikePoint, float seconds)
    {
        if (_CameraScale_Parameter._type != CMgrCamera.CaeraMoveType.NULL)
        {
            _CameraScale_Parameter._time = CameraLead * seconds;
            CMgrCamera.Instance.CameraScale(_CameraScale_Parameter);
        }

        Tw_BefAtk = Move(strikePoint, isReturn: false);
    }

    private void ClearSteps()
    {
        List_NameBefAtk.Clear();
        List_TimeBefAtk.Clear();
    }

    private void TurnAround()
    {
        SetScaleX(-GetFaceto());
        Have_AtkTurnAround = true;
    }

    private bool IsAhead(Vector3 point) => (point.X - Transform.Position.X) * GetFaceto() > 0;
}
