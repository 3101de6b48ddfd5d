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

    /// <summary>Returns true the one time that it starts the display of a removed role's death.</summary>
    public bool SetDead()
    {
        if (!Remove || ShowEdDead) return false;
        ShowDeath();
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

    /// <summary>Begins the death action. A role without a view fails here, before it is flagged.</summary>
    private partial void ShowDeath();

    /// <summary>Notes where the view stands, the first time that the role dies other than in an EX.</summary>
    static partial void SetDeadPos(bool Isex, CBattleRoleData _role);

    private void RemovAllOnDead(CBattleRoleData _roleData)
    {
        BuffTab.RealReMoveBuff(_roleData, _roleData.m_AftTurnAbtChangeSkills, TriggerTime.OnDead, AddShowType.TurnEnd);
        BuffTab.RealRemoveGotSkill(_roleData, _roleData.m_GotAllSkill, TriggerTime.OnDead, AddShowType.TurnEnd);
    }
}
