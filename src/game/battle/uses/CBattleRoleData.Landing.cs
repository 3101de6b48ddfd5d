/*
 * Decides from flags on the skill and on both roles whether a skill may land. ExceptionAndState
 * settles Prohibit skills and the general immunities, then asks ExceptionAndState_2 about bans on
 * the skill's own kind. Neither changes any state.
 */
using static Glimmerfall.Game.Enum_Skilltype2;

namespace Glimmerfall.Game;

// The immunities and bans that keep a skill from landing.
public sealed partial class CBattleRoleData
{
    /// <summary>Whether the skill lands on the hit role, tested as a buff or else as a debuff.</summary>
    public static bool ExceptionAndState(bool _IsBuff, CBattleRoleData _HitRole, CQDSkill _Skill, CBattleRoleData _AtkRole)
    {
        if (_Skill.Skilltype2 == Prohibit) return true;
        // IgnoreImmDeBuff gets past the debuff immunity only. ContImmune gets past either one, but
        // the skill must still pass the bans on its kind.
        var isImmune = _IsBuff ? _HitRole.m_IsImmBuff : _HitRole.m_IsImmDebuff && !_Skill.IgnoreImmDeBuff;
        return (!isImmune || _Skill.ContImmune) && ExceptionAndState_2(_HitRole, _Skill, _AtkRole);
    }

    private static bool ExceptionAndState_2(CBattleRoleData target, CQDSkill skill, CBattleRoleData attacker)
    {
        // The IgnoreBan arm has to stand first, or the arms below would catch those three kinds. A
        // ban on the attacker's recovery counts only when Time is 0: with Time 2 the skill still
        // lands on a target that has no ban.
        var isRefused = skill.Skilltype2 switch
        {
            Recovery or AbtWeaken or AbtEnhance when skill.IgnoreBan => false,
            Recovery => target.m_IsBanHpup || (skill.Time == 0 && attacker.m_IsBanHpup),
            AbtWeaken => target.m_IsImmAbtDown,
            AbtEnhance => target.m_IsBanAbtUp,
            Reflex => target.m_IsBanReflex || (skill.Object == Skill_Object_Type.Self && attacker.m_IsBanReflex),
            Resurrection => target.m_IsBanResurrection,
            ContinuousDamage => target.m_IsImmDot,
            Enum_Skilltype2.Vertigo => target.m_IsImmVertigo,
            Counterattack => target.m_IsBanCounterattack || (skill.Time == 0 && attacker.m_IsBanCounterattack),
            Oneself_Devote => target.IsLeft != attacker.IsLeft || target == attacker,
            Cardiotonic => target.m_BanCardiotonic,
            _ => false,
        };
        return !isRefused;
    }
}
