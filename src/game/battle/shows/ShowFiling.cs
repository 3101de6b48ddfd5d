using static System.FormattableString;
using static Glimmerfall.Game.CBattleData;

namespace Glimmerfall.Game;

/// <summary>Which queue the show of a skill use goes to.</summary>
internal static partial class ShowFiling
{
    /// <summary>In seconds; an action shorter than this is one that the skeleton lacks.</summary>
    private const float ShortestAction = 0.0001f;

    public static void File(Atk_Show show, CBattleRoleData attacker, CQDSkill skill)
    {
        if (ActionTime(show, attacker, skill) is not { } seconds)
        {
            show.IsBinding_Action = false;
            List_Atk_Show.Add(show);
            return;
        }

        var isPursuit = skill.Opportunity == Timing.OnSupport;
        if (isPursuit) DebugEx.LogWarning("支援型追击添加到攻后");
        else show.IsBinding_Action = true;

        var (shows, actions) = show.AtkTime switch
        {
            _ when isPursuit => (List_Atk_Show_HitAft, List_Aft_action),
            AtkShowType.BefAtk when FiresAt(skill, Timing.BeforeAttack) => (List_Atk_Show_OwnBef, List_Bef_action),
            AtkShowType.BefAtk => (List_Atk_Show_HitBef, List_Bef_action_2),
            AtkShowType.AftAtk when FiresAt(skill, Timing.AfterHit) => (List_Atk_Show_HitAft, List_Aft_action),
            AtkShowType.AftAtk => (List_Atk_Show_OwnAft, List_Aft_action_2),
            _ => (List_Atk_Show, List_Dead_action),
        };
        shows.Add(show);
        AddList(attacker, actions, skill.Action, seconds, show, skill);
    }

    /// <summary>The length of the action that the show plays with, or null when it plays alone.</summary>
    private static float? ActionTime(Atk_Show show, CBattleRoleData attacker, CQDSkill skill)
    {
        if (!RowText.IsGiven(skill.Action)) return null;
        DebugEx.LogWarning(Invariant($"{skill.Opportunity}没有11111找到动作时间{show.AtkTime}"));
        var seconds = ActionLength(attacker, skill.Action);
        if (seconds < ShortestAction)
        {
            DebugEx.LogWarning("没有找到动作时间");
            return null;
        }

        var answersAHit = FiresAt(skill, Timing.BeforeHit) || FiresAt(skill, Timing.AfterHit);
        if (answersAHit && CQDBattleLoop.Current.m_SleCBattleRoleData is { Casteranimation: CBattleRoleData.CameraMoveType.Shooting })
        {
            DebugEx.LogWarning("如果是反击,并且攻击者是射击类型,不添加动作");
            return null;
        }

        return seconds;
    }

    /// <summary>The seconds that the role's view takes for an action.</summary>
    private static partial float ActionLength(CBattleRoleData role, string action);

    private static bool FiresAt(CQDSkill skill, int timing) => skill.Opportunity == timing || skill.Opportunity == timing + Timing.Granted;
}
