namespace Glimmerfall.Game;

// A role dies in two steps: it leaves the battle, and later its death is shown.
public sealed partial class CBattleRoleData
{
    /// <summary>The role is out of the battle. Only the scripts bring one back.</summary>
    public bool Remove;

    public bool ShowEdDead;
    public bool AtkEndRemove;
    public bool SubDeadSkill;

    /// <summary>The seconds before the death action begins.</summary>
    public float BefDeadAniTime;

    private bool CanSetDeadPos = true;

    /// <summary>Returns true the one time that it starts the display of a removed role's death.</summary>
    public bool SetDead()
    {
        if (!Remove || ShowEdDead) return false;
        RequiredView.SetHid(false);
        RequiredView.LuaPlayAniName("sw", false, BefDeadAniTime);
        Remove = ShowEdDead = AtkEndRemove = true;
        return true;
    }

    /// <summary>Once the fight is decided, a death no longer changes the teams, and so cannot change the winner.</summary>
    internal static void AtkEndSetDead(bool Isex, CBattleRoleData _role)
    {
        _role.Remove = true;
        _role.RemovAllOnDead(_role);
        if (CQDBattleLoop.Current.FightEnd) return;
        _role.Fortress_Remove();
        CQDBattleLoop.Current.RemoveRole(_role);
        SetDeadPos(Isex, _role);
    }

    private static void SetDeadPos(bool Isex, CBattleRoleData _role)
    {
        if (Isex || !_role.CanSetDeadPos || _role.View is not { } view) return;
        _role.CanSetDeadPos = false;
        view.deadPos = view.Transform.Position;
    }

    private void RemovAllOnDead(CBattleRoleData _roleData)
    {
        BuffTab.RealReMoveBuff(_roleData, _roleData.m_AftTurnAbtChangeSkills, TriggerTime.OnDead, AddShowType.TurnEnd);
        BuffTab.RealRemoveGotSkill(_roleData, _roleData.m_GotAllSkill, TriggerTime.OnDead, AddShowType.TurnEnd);
    }
}
