/*
 * Keeps lent skills as entries in the receiver's m_GotAllSkill, and the skill itself in the
 * collection that Timing.GotList gives for it, if any. SwithGotSkill fills both and RemoveGotSkill
 * empties both, so a change to one side needs its match on the other. Removals by kind go through
 * Revoke, which gathers the matching grants for RealRemoveGotSkill.
 */
using static System.FormattableString;

namespace Glimmerfall.Game;

// Skills that one role lends to another.
public sealed partial class BuffTab
{
    public static void GetSkill(
        AddShowType _AddShowType, CBattleRoleData _Skillrole, CBattleRoleData _HitRole, int _time, int SkillId, bool _CanAdd) =>
        SwithGotSkill(_AddShowType, _Skillrole, _HitRole, _time, SkillId, _CanAdd);

    /// <summary>With <paramref name="_CanAdd"/> the grant always lands and always stacks.</summary>
    public static void SwithGotSkill(
        AddShowType _AddShowType, CBattleRoleData _Skillrole, CBattleRoleData _HitRole, int _time, int SkillId, bool _CanAdd)
    {
        // Looked up among the lender's own skills; an id that is not there is logged, and nothing
        // is granted.
        if (FindSillById(SkillId, _Skillrole) is not { } skill) return;
        if (!_CanAdd)
        {
            // It is immunity to debuffs that refuses a grant, whatever its class.
            if (!CBattleRoleData.ExceptionAndState(_IsBuff: false, _HitRole, skill, _Skillrole)) return;
            // Both the skill and the lender must match. Skill 7 lent by A and then by B stands
            // twice, but lent again by A it replaces A's first grant and starts with the new
            // turns.
            if (!skill.CanSuperposition && _HitRole.m_GotAllSkill.Find(got => got.Skill.Id == SkillId && got.AtkRole == _Skillrole) is { } earlier)
            {
                RemoveGotSkill(_HitRole, earlier, TriggerTime.OnRemove, _AddShowType);
            }
        }

        var grant = Of(skill, _Skillrole, _HitRole, _Skillrole, _time);
        _HitRole.m_GotAllSkill.Add(grant);
        Timing.GotList(_HitRole, skill)?.Add(skill);
        // The grant already counts here, and only its icon is left out. Changes to the fight's
        // state belong above this line.
        if (CQDBattleLoop.OnlyFightData) return;
        var show = Atk_Show.FileImmediate();
        show.BuffTab = grant;
        show.SetIcon(_HitRole, skill, _time, endsWithTurn: false);
    }

    public static CQDSkill? FindSillById(int _SkillId, CBattleRoleData _role)
    {
        var found = _role.Skills.Find(skill => skill.Id == _SkillId);
        if (found is null) DebugEx.LogError(Invariant($"找不到赋予技能Id{_role.RoleName}{_SkillId}"));
        return found;
    }

    /// <summary>Unlike an applied buff's, a grant's effect entries are not undone.</summary>
    public static void RemoveGotSkill(CBattleRoleData _HitRole, BuffTab _buffTab, TriggerTime _trigger, AddShowType _AddShowType)
    {
        Timing.GotList(_HitRole, _buffTab.Skill)?.Remove(_buffTab.Skill);
        _HitRole.m_GotAllSkill.Remove(_buffTab);
        // Comes last, so that whatever the passing on sets off finds the grant already off the
        // role.
        _buffTab.PassOnAtDeath(_trigger, _AddShowType);
    }

    /// <summary>The list may be the role's own.</summary>
    public static void RealRemoveGotSkill(CBattleRoleData _roleData, List<BuffTab> _roemvTba, TriggerTime _trigger, AddShowType _AddShowType)
    {
        // TakeOut has emptied the role's list of these, so the Remove on m_GotAllSkill inside
        // RemoveGotSkill matters only for a direct call, as from SwithGotSkill.
        foreach (var grant in TakeOut(_roleData.m_GotAllSkill, _roemvTba)) RemoveGotSkill(_roleData, grant, _trigger, _AddShowType);
    }

    public static void RemoveGotSkill_Type2(CBattleRoleData _role, Enum_Skilltype2 _type, AddShowType _AddShowType) =>
        Revoke(_role, _AddShowType, grant => grant.Skill.Skilltype2 == _type && !grant.Skill.ContRemove);

    /// <summary>
    /// Does not ask for the class: a grant counts as a good buff here, as it does in UpBuffNumber.
    /// </summary>
    public static void RemoveGotSkill_UpBuff(CBattleRoleData _role, AddShowType _AddShowType) =>
        Revoke(_role, _AddShowType, static grant => !grant.Skill.ContRemove);

    private static void Revoke(CBattleRoleData role, AddShowType stage, Predicate<BuffTab> matches) =>
        RealRemoveGotSkill(role, role.m_GotAllSkill.FindAll(matches), TriggerTime.OnRemove, stage);
}
