using System.Collections.Frozen;
using SkillList = System.Func<Glimmerfall.Game.CBattleRoleData, System.Collections.Generic.List<Glimmerfall.Game.CQDSkill>>;

namespace Glimmerfall.Game;

/// <summary>The timing codes: when a skill fires, and so which of a role's lists it is kept in.</summary>
internal static class Timing
{
    public const int BeforeAttack = 2;
    public const int BeforeHit = 4;
    public const int AfterHit = 5;
    public const int OnSupport = 7;

    /// <summary>Added to the code of a skill that is meant to be granted to another role.</summary>
    public const int Granted = 100;

    private static readonly FrozenDictionary<int, (SkillList Own, SkillList? Got)> Lists = new Dictionary<int, (SkillList, SkillList?)>
    {
        [1] = (role => role.OwnGameStartSkills, null),
        [2] = (role => role.OwnBefAtkSkills, role => role.GotBefAtkSkills),
        [3] = (role => role.OwnAftAtkSkills, role => role.GotAftAtkSkills),
        [4] = (role => role.OwnBefHitSkills, role => role.GotBefHitSkills),
        [5] = (role => role.OwnAftHitSkills, role => role.GotAftHitSkills),
        [6] = (role => role.OwnOnDeathSkills, role => role.GotOnDeathSkills),
        [7] = (role => role.OwnOnSupportSkills, role => role.GotOnDeathSkills), // not the support list; tables may rely on it
        [8] = (role => role.OwnEXTurnStart, null),
        [9] = (role => role.OwnEXTurnEnd, null),
        [11] = (role => role.m_OwnRoundStart, role => role.m_GotRoundStart),
        [12] = (role => role.m_OwnHitTurnStart, role => role.m_GotHitTurnStart),
        [13] = (role => role.m_OwnHitTurnEnd, role => role.m_GotHitTurnEnd),
        [14] = (role => role.m_OwnAtkTurnStart, role => role.m_GotAtkTurnStart),
        [15] = (role => role.m_OwnAtkTurnEnd, role => role.m_GotAtkTurnEnd),
        [16] = (role => role.m_OwnRoundEnd, role => role.m_GotRoundEnd),
        [17] = (role => role.OwnBefHitSkills_Once, role => role.GotBefHitSkills_Once),
        [18] = (role => role.OwnBefAtkSkills_Once, role => role.GotBefAtkSkills_Once),
        [20] = (role => role.OwnEXTurnEnd_Dead, null),
        [21] = (role => role.OwnAftHitSkills_Once, role => role.GotAftHitSkills_Once),
        [22] = (role => role.OwnAftAtkSkills_Once, role => role.GotAftAtkSkills_Once),
    }.ToFrozenDictionary();

    /// <summary>The list for one of the role's own skills, if its code has one.</summary>
    public static List<CQDSkill>? OwnList(CBattleRoleData role, CQDSkill skill) =>
        Lists.TryGetValue(skill.Opportunity, out var lists) ? lists.Own(role) : null;

    /// <summary>The list for a skill that was granted to the role, if its code has one.</summary>
    public static List<CQDSkill>? GotList(CBattleRoleData role, CQDSkill skill) =>
        Lists.TryGetValue(skill.Opportunity - Granted, out var lists) ? lists.Got?.Invoke(role) : null;
}
