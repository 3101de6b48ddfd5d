/*
 * Carries out an effect code on the role that a buff has landed on. In its switch, Apply handles
 * the codes that use the number or store the buff, and it leaves on/off states to the States
 * table, whose setters it finds by name and calls with true. It only imposes effects, so ending
 * them is up to the caller.
 */
using System.Reflection;
using static Glimmerfall.Game.CBattleRoleData;

namespace Glimmerfall.Game.Tests;

/// <summary>What the scripts do for each effect code when a buff lands.</summary>
internal static class ScriptedEffects
{
    /// <summary>
    /// The names are looked up at run time among the non-public static methods of CBattleRoleData,
    /// so renaming a setter there still compiles and fails only when its code is applied. A code
    /// may need two setters, as 7 does.
    /// </summary>
    public static readonly (int Code, string[] Setters)[] States =
    [
        (3, ["SetIsImmDot"]), (4, ["SetIsImmDebuff"]), (5, ["SetIsImmAbtDown"]), (6, ["SetIsImmVertigo"]), (7, ["SetIsImmBuff", "SetIsImmDebuff"]),
        (30, ["SetAbsorption"]), (34, ["SetGuide"]), (35, ["SetVertigo"]), (36, ["SetVertigo"]), (37, ["SetIsSilence"]), (38, ["SetIsCharm"]),
        (39, ["SetVertigo"]), (40, ["SeIsBlind"]), (47, ["SeIsSupportYourself"]), (50, ["SetBanHpup"]), (51, ["SetBanBuff"]), (52, ["SetBanAbtUp"]),
        (53, ["SetBanResurrection"]), (59, ["SeImmGuide"]), (61, ["SetIsFocus"]), (70, ["SetIsContMain"]), (80, ["SetBanCounterattack"]),
        (81, ["SetBanReflex"]), (82, ["SetIsImmContMain"]), (87, ["SetBanCardiotonic"]),
    ];

    /// <summary>Returns whether the code leaves anything on the holder.</summary>
    public static bool Apply(int code, BuffTab buff, float number)
    {
        var role = buff.HitRole;
        switch (code)
        {
            case 8 or 15: SetSkillDef(role, number, true); break;
            // The shield's size is 400 times the number, cut to a whole: 0.5 gives 200. The two
            // codes differ only in the kind passed on, 1 or 2.
            case 14 or 63: SetShield(role, (int)(400 * number), code == 14 ? 1 : 2, buff, TriggerTime.OnAdd); break;
            case 28: role.List_Reflex_DeBuff.Add(buff); break;
            case 29: role.List_Reflex_Dmg.Add(buff); break;
            case 32: role.m_List_ImmuneDmg.Add(new() { buffTab = buff }); break;
            case 41 or 75: AddAtk(role, number); break;
            case 42 or 76: AddDef(role, number); break;
            case 43 or 77: AddCrit(role, number); break;
            case 44 or 78: AddCritDMG(role, number); break;
            case 45 or 79: AddAgile(role, number); break;
            case 54: SetAttacktarget(role, buff, 3); break;
            case 55: SetClock_Def(role, true, number); break;
            case 56: SetClock_Agi(role, true, number); break;
            case 57: SetClock_Crit(role, true, number); break;
            case 64: SetSkillAtk(role, number, true); break;
            case 65: SetDodgeDmg(role, number); break;
            case 67: SetHPmax(role, number, true); break;
            case 71: role.List_Take_Oneself_Devote.Add(buff); break;
            case 73: role.m_List_ImmuneDmg_Times.Add(new() { buffTab = buff }); break;
            case 83: role.List_Share.Add(buff); break;
            case 84:
                // The buff and its rounds go into two separate lists, and both are filled before
                // Fortress_OnMove runs.
                role.List_Fortress_Mainbody.Add(buff);
                role.List_Fortress_Mainbody_Round.Add((int)number);
                role.Fortress_OnMove();
                break;
            case 85: AddSuppart(role, number); break;
            case 86: role.m_List_ImmuneDmg_OneHp_Times.Add(new() { buffTab = buff }); break;
            default:
                // Without a matching row, Find returns a default tuple whose Setters is null. That
                // becomes an empty array, so an unknown code changes nothing and returns false.
                var setters = Array.Find(States, row => row.Code == code).Setters ?? [];
                foreach (var setter in setters)
                {
                    typeof(CBattleRoleData).GetMethod(setter, BindingFlags.Static | BindingFlags.NonPublic)!.Invoke(null, [role, true]);
                }

                return setters.Length > 0;
        }

        return true;
    }
}
