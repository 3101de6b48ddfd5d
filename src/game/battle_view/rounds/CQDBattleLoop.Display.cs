namespace Glimmerfall.Game;

// The loop's steps that only a displayed battle takes.
public sealed partial class CQDBattleLoop
{
    /// <summary>Starts a displayed battle.</summary>
    public void GameStart()
    {
        if (!CUIupdate.Instance.IsAlive()) return;
        CQDBattleMgr.Current.ClearBef();
        DebugEx.Log("++++++++++++带有显示的游戏开始++++++++++++");
        setIsFight(true);
        OnlyFightData = false;
        CEffectVideo.Current.SetShowSprite();
        SetInitState();
        FightEnd = false;
        AtkIndex = 1;
        AtkRoundCount = 1;
        RankTeam();
    }

    /// <summary>
    /// Puts the order from the current turn on into the turn-order strip; a charging firepower role's head is masked, and
    /// each listed role learns whether it attacks this turn.
    /// </summary>
    public void InitorderIcon()
    {
        if (OnlyFightData || FightEnd || CUIupdate.Instance.IfAlive() is not { } strip) return;
        strip.ClearAllIcon();
        foreach (var role in AtkOrderRank.Skip(AtkOrderRankIndex))
        {
            strip.AddIcon(role.GameID, role.m_ID, role.m_skinID, role.IsLeft, role.UIheadMask());
        }

        strip.IconRank();
    }

    static partial void ApplyGameSpeed() => Clock.Scale = CQDBattleMgr.gameSpeed;
}
