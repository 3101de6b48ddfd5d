/*
 * Ends applied buffs in two steps: out of the role's AftTurnAbtChangeSkills, then undone by
 * CBattleRoleData.ReMoveBuff. The removals by type or class meet in the Dispel that takes a
 * predicate, which gathers the matches for RealReMoveBuff. TakeOut and PassOnAtDeath also serve
 * the granted skills.
 */
namespace Glimmerfall.Game;

// Taking applied buffs off a role.
public sealed partial class BuffTab
{
    public static void RealReMoveBuff_One(CBattleRoleData _roleData, BuffTab _removeTab, TriggerTime _trigger, AddShowType _AddShowType)
    {
        _roleData.AftTurnAbtChangeSkills.Remove(_removeTab);
        CBattleRoleData.ReMoveBuff(_removeTab, _trigger, _AddShowType);
        // Set after the undoing, so code that runs during it sees IsUndone as true but Remove
        // still as false.
        _removeTab.Remove = true;
    }

    /// <summary>The list may be the role's own.</summary>
    public static void RealReMoveBuff(CBattleRoleData _roleData, List<BuffTab> _removeTab, TriggerTime _trigger, AddShowType _AddShowType)
    {
        // ReMoveBuff finds the holder through HitRole, while the list is that of _roleData, so
        // both must be the same role.
        foreach (var buff in TakeOut(_roleData.AftTurnAbtChangeSkills, _removeTab)) CBattleRoleData.ReMoveBuff(buff, _trigger, _AddShowType);
    }

    public static void RemoveBuffType_SkillType2(CBattleRoleData _role, Enum_Skilltype2 _type2, AddShowType _AddShowType, bool _ignoreContRemove)
    {
        // Reflecting skills can be lent as well as applied. _ignoreContRemove does not reach the
        // lent ones: a grant marked ContRemove stays even when it is true.
        if (_type2 == Enum_Skilltype2.Reflex) RemoveGotSkill_Type2(_role, _type2, _AddShowType);
        Dispel(_role, _AddShowType, buff => buff.Skill.Skilltype2 == _type2 && (_ignoreContRemove || !buff.Skill.ContRemove));
    }

    public static void RemoveBuffType_SillType1(CBattleRoleData _role, int _type1, AddShowType _AddShowType) =>
        Dispel(_role, _AddShowType, buff => buff.Skill.Skilltype1 == _type1 && !buff.Skill.ContRemove);

    public static void RemoveDebuff(CBattleRoleData _role, AddShowType _AddShowType) =>
        RemoveBuffType_SillType1(_role, SkillClass.Debuff, _AddShowType);

    public static void RemoveGoodBuff(CBattleRoleData _role, AddShowType _AddShowType)
    {
        RemoveBuffType_SillType1(_role, SkillClass.Buff, _AddShowType);
        // Grants are held in a list of their own, which the call above does not touch.
        RemoveGotSkill_UpBuff(_role, _AddShowType);
    }

    /// <summary>
    /// Goes by type, so a debuff of another type stays, unlike with RemoveDebuff. In this and the
    /// five below, buffs marked ContRemove stay too.
    /// </summary>
    public static void RemovAbtDebuff(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.AbtWeaken);
    public static void RemovAbtUp(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.AbtEnhance);
    public static void RemovVertigo(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.Vertigo);
    public static void RemovBan(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.Prohibit);
    public static void RemovHpUp(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.Recovery);
    public static void RemovDot(CBattleRoleData _role, AddShowType _AddShowType) => Dispel(_role, _AddShowType, Enum_Skilltype2.ContinuousDamage);

    /// <summary>A buff that ends with its holder's death may go on to a team mate.</summary>
    internal void PassOnAtDeath(TriggerTime trigger, AddShowType stage)
    {
        // ReMoveBuff and RemoveGotSkill call this as their last step. Dispel and Revoke give
        // OnRemove, so what they take off is not passed on.
        if (trigger is TriggerTime.OnDead or TriggerTime.OnDying) Skill.TransmitToNext(this, stage);
    }

    /// <summary>
    /// Takes the way through RemoveBuffType_SkillType2, so that Reflex would revoke its grants here
    /// too.
    /// </summary>
    private static void Dispel(CBattleRoleData role, AddShowType stage, Enum_Skilltype2 type) =>
        RemoveBuffType_SkillType2(role, type, stage, _ignoreContRemove: false);

    private static void Dispel(CBattleRoleData role, AddShowType stage, Predicate<BuffTab> matches) =>
        RealReMoveBuff(role, role.AftTurnAbtChangeSkills.FindAll(matches), TriggerTime.OnRemove, stage);

    /// <summary>All leave the role's list before the first is undone, so that nothing an undoing sets off still finds them.</summary>
    private static BuffTab[] TakeOut(List<BuffTab> held, List<BuffTab> leaving)
    {
        // Copied because both lists may be the same one, and removing from a list while going
        // through it throws. From A, B, C with A and C leaving, B stays. An entry that the role
        // does not hold is returned all the same, and so gets undone by the caller.
        var taken = leaving.ToArray();
        foreach (var buff in taken) held.Remove(buff);
        return taken;
    }
}
