/*
 * Finds whom an attack hits by scanning one side's board. SleTarget picks the main target by the
 * attacker's Attacktarget and hands it to SleScendTarget together with the board that target
 * stands on, which then adds the splash. In the row modes, a focused or taunting role found by
 * SleAbnormal comes before the choice of InNearestRow. The pickers of CQDSkill also call
 * SleAbnormal and SleScendTarget, so a change to those reaches skills as well.
 */
using static System.FormattableString;

namespace Glimmerfall.Game;

// The targets of a role's attack. They are left in its m_SleRole and m_SleSecondary.
public static partial class CAddSkill
{
    public static void SleTarget(CBattleRoleData tempRole)
    {
        var battle = CQDBattleLoop.Current;
        // Returns before the reset, so the previous targets stay once the fight has ended.
        if (battle.FightEnd) return;
        tempRole.m_SleRole = null;
        var board = battle.Board(!tempRole.AlliesAreLeft);
        switch ((TargetMode)tempRole.Attacktarget)
        {
            // Tested first, so a role that supports itself is its own target whatever its
            // Attacktarget says.
            case var _ when tempRole.IsSupport && tempRole.IsSupportYourself:
                board = battle.Board(tempRole.IsLeft);
                tempRole.m_SleRole = tempRole;
                break;
            case (TargetMode.Front or TargetMode.Second or TargetMode.Back) and var mode:
                if (!SleAbnormal(tempRole, null, board)) tempRole.m_SleRole = InNearestRow(tempRole, board, mode);
                break;
            case TargetMode.NextAlly:
                board = battle.Board(tempRole.AlliesAreLeft);
                tempRole.m_SleRole = NextAlly(tempRole);
                break;
            case TargetMode.RandomEnemy:
                CQDSkill.SleRandom_Enemy(tempRole, out board);
                break;
            case TargetMode.RandomAlly:
                CQDSkill.SleRandom_We(tempRole, out board);
                break;
        }

        // Called without a target too, since it clears the splash targets of the previous attack.
        SleScendTarget(tempRole, tempRole.m_SleRole, board);
    }

    /// <summary>Chooses a role that draws attacks, if the board has one: a focused role, or else a taunting one.</summary>
    public static bool SleAbnormal(CBattleRoleData tempRole, List<CBattleRoleData>? tempTeam, int[][] tempChessboard)
    {
        var battle = CQDBattleLoop.Current;
        CBattleRoleData? taunting = null;
        foreach (var row in RowOrder(tempRole))
        {
            for (var column = CQDBattleLoop.Columns; column >= 1; column--)
            {
                if (battle.LivingAt(tempChessboard, column, row) is not { m_IsContMain: false } role) continue;
                // A focused role ends the search even if a taunting one was met earlier, and
                // IsImmGuide does not help against it.
                if (role.IsFocus)
                {
                    tempRole.m_SleRole = role;
                    return true;
                }

                if (role.IsGuide) taunting ??= role;
            }
        }

        if (taunting is null || tempRole.IsImmGuide) return false;
        tempRole.m_SleRole = taunting;
        return true;
    }

    /// <summary>Makes a role the main target and gathers the splash targets around it.</summary>
    public static void SleScendTarget(CBattleRoleData tempRole, CBattleRoleData? hitRole, int[][] tempChessboard)
    {
        tempRole.m_SleRole = hitRole;
        tempRole.m_SleSecondary.Clear();
        if (hitRole is null) return;
        hitRole.CanShowScened = !hitRole.m_Absorption && !tempRole.m_IsBlind;
        if (!hitRole.CanShowScened) return;
        // Entry 0 is skipped, and a null AtkRange makes the comparison false, so nothing is
        // splashed.
        for (var i = 1; i < tempRole.AtkRange?.Length; i++)
        {
            var (column, row) = tempRole.SplashCell(hitRole, i);
            if (CQDBattleLoop.Current.LivingAt(tempChessboard, column, row) is { } splashed) tempRole.m_SleSecondary.Add(splashed);
        }
    }

    /// <summary>The first row that holds anybody decides, even when nobody in it may be aimed at.</summary>
    private static CBattleRoleData? InNearestRow(CBattleRoleData attacker, int[][] board, TargetMode mode)
    {
        var battle = CQDBattleLoop.Current;
        foreach (var row in RowOrder(attacker))
        {
            CBattleRoleData? fallback = null;
            for (var step = 0; step < CQDBattleLoop.Columns; step++)
            {
                var column = mode == TargetMode.Back ? 1 + step : CQDBattleLoop.Columns - step;
                if (battle.LivingAt(board, column, row) is not { } role) continue;
                // For Second with living roles in columns 6, 4 and 1, the one at 6 is passed over
                // and 4 is taken if it may be aimed at, or else 1. If neither may be, the fallback
                // is the last one seen, at 1. A role alone in its row is returned as the fallback.
                var isPassedOver = mode == TargetMode.Second && fallback is null;
                if (!isPassedOver && attacker.MayAimAt(role)) return role;
                if (fallback is null || mode == TargetMode.Second) fallback = role;
            }

            if (fallback is not null) return fallback;
        }

        return null;
    }

    private static CBattleRoleData? NextAlly(CBattleRoleData role)
    {
        // Read before the ranking closes the gaps that the dead have left.
        var order = role.AtkOrder;
        CQDBattleLoop.Current.RankLeftAndRight();
        // With orders 1, 2 and 3, the role with 3 finds no higher one and wraps round to the first
        // ally.
        return role.Allies.Find(ally => ally.AtkOrder > order) ?? role.Allies.FirstOrDefault();
    }

    /// <summary>
    /// The role's own row leads, then each step goes one row number down and wraps from 1 to 3, so
    /// row 1 tries 3 before 2.
    /// </summary>
    private static ReadOnlySpan<int> RowOrder(CBattleRoleData role) => role.PosY switch
    {
        1 => [1, 3, 2],
        2 => [2, 1, 3],
        3 => [3, 2, 1],
        _ => throw new ArgumentOutOfRangeException(nameof(role), Invariant($"The row {role.PosY} of role {role.GameID} is off the board.")),
    };
}
