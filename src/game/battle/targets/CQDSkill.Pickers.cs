/*
 * Chooses the targets of a skill. ExSleRole dispatches on the kind: the whole-team kinds take
 * everybody, the random and distance kinds choose one role and add splash through
 * CAddSkill.SleScendTarget, and the dead kinds take one fallen role alone. The random and distance
 * pickers work on a list from Candidates and, against enemies, let a focused or taunting role come
 * first. They also hand back the board of the side they searched, because the splash cells must be
 * read from that same board.
 */
namespace Glimmerfall.Game;

// The targets of a skill, by its target kind. They are left in the acting role's m_SleRole and m_SleSecondary.
public sealed partial class CQDSkill
{
    private delegate void Picker(CBattleRoleData role, out int[][] board);

    /// <summary>Returns whether there is a target. The kinds up to <c>Enemy</c> keep the targets of the attack.</summary>
    public static bool ExSleRole(Skill_Object_Type _extype, CBattleRoleData tempAtkRole)
    {
        // Relies on the numbers of the enum: NULL, Self, We and Enemy are 0 to 3, and they give
        // true even if m_SleRole is null.
        if (_extype < Skill_Object_Type.AllEnemy) return true;
        tempAtkRole.m_SleRole = null;
        switch (_extype)
        {
            case Skill_Object_Type.AllEnemy: PickAll(tempAtkRole, tempAtkRole.Enemies); break;
            case Skill_Object_Type.AllWe: PickAll(tempAtkRole, tempAtkRole.Allies); break;
            case Skill_Object_Type.RandomWe: PickWithSplash(tempAtkRole, SleRandom_We); break;
            case Skill_Object_Type.RandomEnemy: PickWithSplash(tempAtkRole, SleRandom_Enemy); break;
            case Skill_Object_Type.Near_We: PickWithSplash(tempAtkRole, SleNear_We); break;
            case Skill_Object_Type.Far_We: PickWithSplash(tempAtkRole, SleFar_We); break;
            case Skill_Object_Type.Near_Enemy: PickWithSplash(tempAtkRole, SleNear_Enemy); break;
            case Skill_Object_Type.Far_Enemy: PickWithSplash(tempAtkRole, SleFar_Enemy); break;
            case Skill_Object_Type.Near_Dead or Skill_Object_Type.Far_Dead:
                PickDead(tempAtkRole, farthest: _extype == Skill_Object_Type.Far_Dead);
                // No splash step follows for the dead, so the targets left by the attack have to
                // be cleared here.
                tempAtkRole.m_SleSecondary.Clear();
                break;
        }

        return tempAtkRole.m_SleRole is not null;
    }

    public static void SleRandom_We(CBattleRoleData tempRole, out int[][] tempChessboard) => PickAtRandom(tempRole, enemy: false, out tempChessboard);

    public static void SleRandom_Enemy(CBattleRoleData tempRole, out int[][] tempChessboard) =>
        PickAtRandom(tempRole, enemy: true, out tempChessboard);

    public static void SleNear_We(CBattleRoleData tempRole, out int[][] tempChessboard) =>
        PickByDistance(tempRole, enemy: false, farthest: false, out tempChessboard);

    public static void SleFar_We(CBattleRoleData tempRole, out int[][] tempChessboard) =>
        PickByDistance(tempRole, enemy: false, farthest: true, out tempChessboard);

    public static void SleNear_Enemy(CBattleRoleData tempRole, out int[][] tempChessboard) =>
        PickByDistance(tempRole, enemy: true, farthest: false, out tempChessboard);

    public static void SleFar_Enemy(CBattleRoleData tempRole, out int[][] tempChessboard) =>
        PickByDistance(tempRole, enemy: true, farthest: true, out tempChessboard);

    public static void SleNear_Dead(CBattleRoleData tempRole) => PickDead(tempRole, farthest: false);

    public static void SleFar_Dead(CBattleRoleData tempRole) => PickDead(tempRole, farthest: true);

    /// <summary>Nearest first: by columns, which the other side counts from its front, then by rows, with the same row last.</summary>
    public static void SortDistance(List<CBattleRoleData> tempTeam, bool _isLeft, int _roleX, int _roleY)
    {
        const int PerColumn = 10, SameRow = 9, OtherRow = 5;
        foreach (var role in tempTeam)
        {
            var columns = Math.Abs(role.PosX - (role.IsLeft == _isLeft ? _roleX : CQDBattleLoop.Columns));
            // Seen from column 4, row 2, an enemy at column 6, row 2 weighs 0 + 9 = 9 and one at
            // column 5, row 1 weighs 10 + 5 + 1 - 2 = 14. The row part runs from 3 to 9, so it
            // decides only between equal column distances.
            role.Weight = PerColumn * columns + (role.PosY == _roleY ? SameRow : OtherRow + role.PosY - _roleY);
        }

        tempTeam.SortStably(static role => role.Weight);
    }

    private static void PickAll(CBattleRoleData role, List<CBattleRoleData> team)
    {
        role.m_SleSecondary.Clear();
        // The team's order decides who is the main target; neither taunts nor MayAimAt are
        // consulted.
        role.m_SleRole = team.FirstOrDefault();
        for (var i = 1; i < team.Count; i++) role.m_SleSecondary.Add(team[i]);
    }

    private static void PickWithSplash(CBattleRoleData role, Picker pick)
    {
        pick(role, out var board);
        CAddSkill.SleScendTarget(role, role.m_SleRole, board);
    }

    private static void PickAtRandom(CBattleRoleData role, bool enemy, out int[][] board)
    {
        var candidates = Candidates(role, enemy, sparesItself: true, out board);
        if (enemy && CAddSkill.SleAbnormal(role, candidates, board)) return;

        // Not the battle's generator: a pick must not shift the rolls that follow.
        role.m_SleRole = candidates.Count == 0 ? null : candidates[Dice.Range(0, candidates.Count)];
    }

    private static void PickByDistance(CBattleRoleData role, bool enemy, bool farthest, out int[][] board)
    {
        // A charmed role stays among the candidates here, unlike in PickAtRandom.
        var candidates = Candidates(role, enemy, sparesItself: !role.IsCharm, out board);
        // A single candidate is chosen below in any case, so the search for a focused or taunting
        // role is skipped.
        if (candidates.Count != 1 && enemy && CAddSkill.SleAbnormal(role, candidates, board)) return;
        Arrange(candidates, role, farthest);
        // Roles on the same side are taken without the aim test. If nobody qualifies, the last
        // candidate is taken: the farthest in a near search, the nearest in a far one.
        role.m_SleRole = candidates.Find(other => other.IsLeft == role.IsLeft || role.MayAimAt(other)) ?? candidates.LastOrDefault();
    }

    private static void PickDead(CBattleRoleData role, bool farthest)
    {
        // FindAll builds a new list, so arranging it leaves the order of the battle's own list
        // unchanged.
        var candidates = CQDBattleLoop.Current.TeamWithDead(role.AlliesAreLeft).FindAll(other => other.Remove && other != role);
        Arrange(candidates, role, farthest);
        role.m_SleRole = candidates.FirstOrDefault();
    }

    /// <summary>A copy of one side's team, which may be sorted. A role that is alone stays a candidate for its own skill.</summary>
    private static List<CBattleRoleData> Candidates(CBattleRoleData role, bool enemy, bool sparesItself, out int[][] board)
    {
        // With allies on the left, enemy false gives true, the left side, and enemy true gives
        // false, the right.
        var left = role.AlliesAreLeft != enemy;
        board = CQDBattleLoop.Current.Board(left);
        List<CBattleRoleData> candidates = [.. CQDBattleLoop.Current.Team(left)];
        if (sparesItself && candidates.Count != 1) candidates.Remove(role);
        return candidates;
    }

    private static void Arrange(List<CBattleRoleData> candidates, CBattleRoleData role, bool farthest)
    {
        // Distance is measured from the side given by IsLeft, even when AlliesAreLeft differs from
        // it.
        if (candidates.Count > 1) SortDistance(candidates, role.IsLeft, role.PosX, role.PosY);
        // This also turns round the team order among equal weights.
        if (farthest) candidates.Reverse();
    }
}
