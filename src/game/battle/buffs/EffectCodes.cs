/*
 * Takes back, code by code, what a buff has left on the role it hit. Undo handles one entry of a
 * buff per call and picks the step by the entry's type: switching a state off, adding the negated
 * number, or taking the buff out of a list on the role. EndRescue does this for the counters of
 * code 86. PassesOn stands apart from undoing: the skill builder asks it whether a sub-effect
 * makes its skill transmit.
 */
using static Glimmerfall.Game.CBattleRoleData;

namespace Glimmerfall.Game;

/// <summary>The effect codes that leave something on a role, and how each is undone. The scripts apply them, and all the others.</summary>
internal static class EffectCodes
{
    /// <summary>These act as 41 to 45 do, and their buff goes on to a team mate when its holder dies.</summary>
    public static bool PassesOn(int code) => code is >= 75 and <= 79;

    public static void Undo(Buff_Type_Number entry, BuffTab buff, TriggerTime trigger)
    {
        var (role, number) = (buff.HitRole, entry.m_Number);
        // A code without a case falls through silently, so a new code that leaves something on a
        // role needs its own case here.
        switch (entry.m_Type)
        {
            case 3: SetIsImmDot(role, false); break;
            case 4: SetIsImmDebuff(role, false); break;
            case 5: SetIsImmAbtDown(role, false); break;
            case 6: SetIsImmVertigo(role, false); break;
            case 7:
                // Code 7 covers buffs and debuffs at once, so it needs both calls; the second is
                // the one that code 4 makes.
                SetIsImmBuff(role, false);
                SetIsImmDebuff(role, false);
                break;
            case 8 or 15: SetSkillDef(role, number, false); break;
            // Takes off the first layer that this buff owns, and the role's total drops by what is
            // left in it. Once no such layer is left, nothing happens.
            case 14 or 63: Shield.ReMoveShield_TimeOutOrRemove(role, buff, trigger); break;
            case 28: RemoveReflex_DeBuff(role, buff); break;
            case 29: RemoveReflex_Dmg(role, buff); break;
            case 30: SetAbsorption(role, false); break;
            // Matched by the buff, so that counters which other buffs put on the role stay.
            case 32: role.m_List_ImmuneDmg.RemoveFirst(counter => counter.buffTab == buff); break;
            case 34: SetGuide(role, false); break;
            case 35 or 36 or 39: SetVertigo(role, false); break;
            case 37: SetIsSilence(role, false); break;
            case 38: SetIsCharm(role, false); break;
            case 40: SeIsBlind(role, false); break;
            // The number goes back with its sign turned: an entry of 30 calls AddAtk with -30, and
            // one of -30 with 30.
            case 41 or 75: AddAtk(role, -number); break;
            case 42 or 76: AddDef(role, -number); break;
            case 43 or 77: AddCrit(role, -number); break;
            case 44 or 78: AddCritDMG(role, -number); break;
            case 45 or 79: AddAgile(role, -number); break;
            case 47: SeIsSupportYourself(role, false); break;
            case 50: SetBanHpup(role, false); break;
            case 51: SetBanBuff(role, false); break;
            case 52: SetBanAbtUp(role, false); break;
            case 53: SetBanResurrection(role, false); break;
            case 54: RemoveAttackmode(role, buff); break;
            case 55: SetClock_Def(role, false, 0); break;
            case 56: SetClock_Agi(role, false, 0); break;
            case 57: SetClock_Crit(role, false, 0); break;
            case 59: SeImmGuide(role, false); break;
            case 61: SetIsFocus(role, false); break;
            case 64: SetSkillAtk(role, number, false); break;
            case 65: SetDodgeDmg(role, -number); break;
            case 67: SetHPmax(role, -number, false); break;
            case 70: SetIsContMain(role, false); break;
            case 71: RemoveOneself_Devote(role, buff); break;
            case 73: role.m_List_ImmuneDmg_Times.RemoveFirst(counter => counter.buffTab == buff); break;
            case 80: SetBanCounterattack(role, false); break;
            case 81: SetBanReflex(role, false); break;
            case 82: SetIsImmContMain(role, false); break;
            case 83: RemoveShare(role, buff); break;
            // Uncovers the roles under this aura, then drops the aura together with the radius at
            // the same index.
            case 84: RemoveFortress(role, buff); break;
            case 85: AddSuppart(role, -number); break;
            case 86: EndRescue(role.m_List_ImmuneDmg_OneHp_Times, buff); break;
            case 87: SetBanCardiotonic(role, false); break;
        }
    }

    /// <summary>
    /// Removes the first counter that belongs to the buff, and leaves the list alone if there is
    /// none.
    /// </summary>
    private static void EndRescue(List<ImmuneDmg_AtkLateCout> counters, BuffTab buff)
    {
        // Logged before the search, so this line alone does not show that a counter was found; the
        // second one does.
        DebugEx.LogWarning("强心剂");
        if (counters.Find(counter => counter.buffTab == buff) is not { } owned) return;
        DebugEx.LogWarning("强心剂yichu成功");
        counters.Remove(owned);
    }
}
