namespace Glimmerfall.Game;

// The buffs on a role.
public sealed partial class CBattleRoleData
{
    /// <summary>Applied buffs and debuffs, oldest first.</summary>
    private List<BuffTab> m_AftTurnAbtChangeSkills = [];

    /// <summary>Those of them that reflect.</summary>
    private List<BuffTab> m_AftTurnBackSkills = [];

    /// <summary>Granted skills.</summary>
    public List<BuffTab> m_GotAllSkill = [];

    // The scripts add and count down these; each goes with its buff.
    internal List<ImmuneDmg_NAtkCout> m_List_ImmuneDmg = [];
    internal List<ImmuneDmg_AtkLateCout> m_List_ImmuneDmg_Times = [];
    internal List<ImmuneDmg_AtkLateCout> m_List_ImmuneDmg_OneHp_Times = [];

    /// <summary>Oldest first. The two totals below are the sums over these layers.</summary>
    public List<Shield> ListShield = [];

    public int Shield_Value;
    public int Shield_Value_Max;

#pragma warning disable CS0169 // Kept for the scripts, which nothing here serves yet.
    [ReachedByName] private float m_Shield;
    [ReachedByName] private int m_Cout_Shield;
#pragma warning restore CS0169

    /// <summary>Undoes all that a buff did to its holder. Taking it out of the holder's list is the caller's job.</summary>
    public static void ReMoveBuff(BuffTab _buffTab, TriggerTime _IsSubEveryTrun, AddShowType _AddShowType)
    {
        var holder = _buffTab.HitRole;
        _buffTab.IsUndone = true;
        _buffTab.EndShows();
        if (_buffTab.Skill.Skilltype2 == Enum_Skilltype2.Reflex) holder.m_AftTurnBackSkills.Remove(_buffTab);
        foreach (var entry in _buffTab.List_buff_Type_Number) EffectCodes.Undo(entry, _buffTab, _IsSubEveryTrun);
        _buffTab.PassOnAtDeath(_IsSubEveryTrun, _AddShowType);
    }

    /// <summary>Adds a layer; or, each round, refills the buff's layer as far as its size allows.</summary>
    internal static void SetShield(CBattleRoleData _role, int _number, int _type, BuffTab _buffTab, TriggerTime _timeType)
    {
        if (_timeType == TriggerTime.OnEveryRound) Shield.Refill(_role, _buffTab, _number);
        else Shield.Add(_role, new Shield { Type = _type, Value = _number, Value_Max = _number, BuffTab = _buffTab });
    }

    internal static void RemoveSkillDef(CBattleRoleData _role, AddShowType _AddShowType) =>
        BuffTab.RemoveBuffType_SkillType2(_role, Enum_Skilltype2.SkillDef, _AddShowType, _ignoreContRemove: false);

    /// <summary>Goes by class, not by type, and no ordinary skill has this one.</summary>
    internal static void RemoveSkillAtk(CBattleRoleData _role, AddShowType _AddShowType) =>
        BuffTab.RemoveBuffType_SillType1(_role, SkillClass.SkillAttack, _AddShowType);

    internal BuffTab? FindBuff(int skillId) => m_AftTurnAbtChangeSkills.Find(buff => buff.Skill.Id == skillId);

    internal int CountBuffs(Enum_Skilltype2 type) => m_AftTurnAbtChangeSkills.CountOf(buff => buff.Skill.Skilltype2 == type);
}
