namespace Glimmerfall.Game;

// The attack order.
public sealed partial class CQDBattleLoop
{
    /// <summary>A role that dies stays in it until the scripts call <see cref="Rank"/> again.</summary>
    public List<CBattleRoleData> AtkOrderRank = [];

    public int AtkOrderRankIndex;

    private bool IsLeftFirst = true;

    /// <summary>Builds the order and queues every role's game-start skills.</summary>
    public void RankTeam()
    {
        Rank();
        CAddSkill.ListSkill_Clear();

        foreach (var role in AtkOrderRank)
        {
            CAddSkill.AddSkill_Type(role, CAddSkill.GameStartGroup);
            role.GameStart();
        }
    }

    /// <summary>Sorts both teams by <c>AtkOrder</c> and numbers each from 1 again.</summary>
    public void RankLeftAndRight()
    {
        Renumber(m_LeftTeam);
        Renumber(m_RightTeam);
    }

    /// <summary>The sides take turns, except that a role that will not attack leaves the turn with its own side.</summary>
    public void Rank()
    {
        AtkOrderRankIndex = 0;
        AtkOrderRank.Clear();
        RankLeftAndRight();
        IsLeftFirst = Bossstate == 0;
        if (Team(IsLeftFirst).Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(Bossstate), $"The {(IsLeftFirst ? "left" : "right")} side opens and has no living role.");
        }

        var (lefts, rights, isLeftsTurn) = (0, 0, IsLeftFirst);
        while (lefts < m_LeftTeam.Count || rights < m_RightTeam.Count)
        {
            var fromLeft = isLeftsTurn ? lefts < m_LeftTeam.Count : rights == m_RightTeam.Count;
            var role = fromLeft ? m_LeftTeam[lefts++] : m_RightTeam[rights++];
            AtkOrderRank.Add(role);
            var keepsTurn = role.IsSupport || role.IsAboutToCharge;
            isLeftsTurn = keepsTurn ? fromLeft : !fromLeft;
        }
    }

    private static void Renumber(List<CBattleRoleData> team)
    {
        team.SortStably(static role => role.AtkOrder);
        for (var i = 0; i < team.Count; i++) team[i].AtkOrder = i + 1;
    }
}
