using static System.FormattableString;

namespace Glimmerfall.Game;

// The death actions that the rules queued, played at once.
public sealed partial class CBattleData
{
    /// <summary>Returns the seconds that the longest action takes, or -1 when none was queued.</summary>
    public static float Play_Dead_action()
    {
        if (List_Dead_action.Count == 0) return -1;
        var longest = 0f;
        foreach (var group in List_Dead_action)
        {
            foreach (var action in group.AniAndShow)
            {
                PlayDeathAction(group.Role, action);
                if (action.AniTime > longest) longest = action.AniTime;
            }
        }

        List_Dead_action.Clear();
        CQDTurnEffectMgr.Current.PlayThisTurn();
        CQDTurnEffectMgr.Current.ClearThisTurn();
        return longest;
    }

    private static void PlayDeathAction(CBattleRoleData role, AniName_Atk_Show action)
    {
        DebugEx.LogError(Invariant($"{CQDBattleLoop.Current.AtkIndex}{role.RoleName}播放死亡动作{action.AniName}"));
        role.RequiredView.LuaSetAni(0, action.AniName, false);
        role.BefDeadAniTime = action.AniTime;
        foreach (var show in action.List_Atk_Show) show.Show_Ani(action.AniSkill);
    }
}
