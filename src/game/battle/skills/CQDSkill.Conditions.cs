/*
 * Decides whether the conditions of a skill or of one of its effects hold for an attacker, a
 * target and a moment. Both Subcondition methods hand their mode and list to Combine, which puts
 * the entries to SkillTrgger_condition one by one. Subcondition_SkillEffect_Time looks at the
 * moment alone and needs no roles.
 */
namespace Glimmerfall.Game;

// The trigger conditions of skills and of their sub-effects.
public sealed partial class CQDSkill
{
    public static bool Subcondition(
        CBattleRoleData _AtkRole, CBattleRoleData _HitRole, CQDSkill _skill, TriggerTime _IsSubEveryTrun, bool _IsMianTar) =>
        Combine(_skill.m_Trgger_conditionIsAnd, _skill.m_Trgger_condition_Type, _AtkRole, _HitRole, _IsSubEveryTrun, _IsMianTar);

    public static bool Subcondition_SkillEffect(
        CBattleRoleData _AtkRole, CBattleRoleData _HitRole, SkillEffect _SkillEffect, CQDSkill? _skill, TriggerTime _IsSubEveryTrun,
        BuffTab? _buffTab, bool _IsMianTar) =>
        Combine(_SkillEffect.Trgger_conditionIsAnd, _SkillEffect.Trgger_condition_Type, _AtkRole, _HitRole, _IsSubEveryTrun, _IsMianTar);

    /// <summary>
    /// Codes above TenThousand are taken as the table id of a role that the attacker has killed, so
    /// ordinary codes must stay at or below it. An unknown code is false: it blocks a list that
    /// needs all, and adds nothing to one that needs any.
    /// </summary>
    public static bool SkillTrgger_condition(
        CBattleRoleData _AtkRole, CBattleRoleData _HitRole, Trgger_TypeAndValu _EffectType, CQDSkill? _Skill, TriggerTime _IsSubEveryTrun,
        bool _IsMianTar) => _EffectType.Type switch
        {
            var victim when victim > CBattleData.TenThousand => _AtkRole.ThisTurnKill_S.Contains(victim),
            1 => _HitRole.m_Vertigo,
            2 => _AtkRole.ThisTurnCrit_N,
            3 => _EffectType.AdmitsHealthOf(_AtkRole),
            4 or 5 => _EffectType.AdmitsHealthOf(_HitRole),
            11 => _IsSubEveryTrun == TriggerTime.OnRemove,
            12 => _IsSubEveryTrun == TriggerTime.OnTimeOut,
            13 or 26 => _IsSubEveryTrun == TriggerTime.OnDead,
            14 or 21 => _HitRole.Occupation == 1,
            15 or 22 => _HitRole.Occupation == 2,
            16 or 23 => _HitRole.Occupation == 3,
            17 or 24 => _HitRole.Occupation == 4,
            20 => _AtkRole.ThisTurnKill_S.Count > 0 || _AtkRole.ThisTurnKill_N,
            25 => true,
            27 => _IsSubEveryTrun == TriggerTime.OnDying,
            28 => _HitRole.CountBuffs(_EffectType.NamedSkillType) > 0,
            29 => _IsMianTar,
            30 => _IsSubEveryTrun == TriggerTime.OnEveryRound,
            31 => _IsSubEveryTrun == TriggerTime.OnAdd,
            _ => false,
        };

    /// <summary>Whether a list of condition codes names this moment.</summary>
    public static bool Subcondition_SkillEffect_Time(int[]? timeType, TriggerTime _IsSubEveryTrun)
    {
        // A moment without a code here leaves null, which no list matches.
        int? code = _IsSubEveryTrun switch
        {
            TriggerTime.OnAdd => 31,
            TriggerTime.OnEveryRound => 30,
            TriggerTime.OnRemove => 11,
            TriggerTime.OnTimeOut => 12,
            TriggerTime.OnDead => 26,
            TriggerTime.OnDying => 27,
            _ => null,
        };
        // A null array becomes an empty span, so it gives false and does not throw.
        return code is not null && timeType.AsSpan().Contains(code.Value);
    }

    private static bool Combine(
        int mode, List<Trgger_TypeAndValu> conditions, CBattleRoleData attacker, CBattleRoleData target, TriggerTime trigger, bool isMain)
    {
        // Any other mode passes without a look at the list, even if it has entries.
        if (mode is not (1 or 2 or 3)) return true;
        var needsAll = mode == 1;
        foreach (var condition in conditions)
        {
            // The first result that settles the matter ends the loop: a false in mode 1, a true in
            // modes 2 and 3. In mode 2, results of false then true go past the first entry and
            // return true at the second.
            if (SkillTrgger_condition(attacker, target, condition, null, trigger, isMain) != needsAll) return !needsAll;
        }

        // Nothing settled it, so an empty list passes in mode 1 and fails in modes 2 and 3.
        return needsAll;
    }
}
