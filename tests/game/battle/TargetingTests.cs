/*
 * Checks how a role chooses its main target and the splash around it. CAddSkill.SleTarget goes by
 * the role's Attacktarget, CQDSkill.ExSleRole by the kind of target a skill names; both write the
 * choice to SleRole, and the other roles reached go to SleSecondary. Board turns a drawn board
 * into roles and returns the one that should be chosen, or null for nobody, while Aim runs
 * SleTarget and reads the result. Most tests change the states of the same roles step by step, so
 * their order matters.
 */
using static Glimmerfall.Game.Skill_Object_Type;

namespace Glimmerfall.Game.Tests;

public class TargetingTests : BattleTest
{
    // A board is its rows 1 to 3, each from the back column to the front. "o" is a plain role, "h" one that cannot be a main target,
    // "t" taunts, "f" is focused, "g" is both focused and hidden, "d" is dead. The role to be chosen is written as a capital.
    [Theory]
    [InlineData(1, 2, "o..... .o.O.d .....o")]
    [InlineData(1, 2, "O..... .....d .....o")]
    [InlineData(1, 1, "...... .....o O.....")]
    [InlineData(1, 3, ".....o O..... ......")]
    [InlineData(1, 2, ".....o o..O.h ......")]
    [InlineData(1, 2, ".....o h...H. ......")]
    [InlineData(2, 2, "...... o.O..o ......")]
    [InlineData(2, 2, "...... oO.h.o ......")]
    [InlineData(2, 2, "...... H..h.o ......")]
    [InlineData(2, 2, "....oo ..H... ......")]
    [InlineData(3, 2, "o..... h.O..o ......")]
    [InlineData(3, 2, "o..... .H..h. ......")]
    [InlineData(1, 2, "t..T.. .....o .....t")]
    [InlineData(2, 2, "...... ...t.o F.....")]
    [InlineData(3, 2, "g..... o..... ....T.")]
    [InlineData(5, 2, "oooooo oooooo Tooooo")]
    [InlineData(1, 2, "...... .....d ......")]
    [InlineData(7, 2, "...... .....o ......")]
    public void An_attack_finds_its_main_target(int mode, int attackersRow, string enemies)
    {
        // For modes 1 and 3 the attacker's row comes before the others, even if a role elsewhere
        // stands further forward. When it has no living role, row 2 goes on to row 1 before row 3,
        // and row 1 to row 3 before row 2. A hidden role is passed over while its row has a plain
        // one. Taunts beat the row, and focus beats a taunt unless the focused role is hidden.
        var attacker = Left(y: attackersRow);
        attacker.Attacktarget = mode;
        // Starts from a wrong choice, so that a board without a target passes only if SleTarget
        // really sets SleRole back to null.
        attacker.SleRole = attacker;
        var expected = Board(left: false, enemies);
        CAddSkill.SleTarget(attacker);
        Assert.Same(expected, attacker.SleRole);
    }

    // The acting role stands at (4, 2) on the left.
    [Theory]
    [InlineData(Near_We, "...H.. ....o. ...o..", "")]
    [InlineData(Near_We, "o..... ....o. ..O...", "")]
    [InlineData(Far_We, "o..... O..... .....o", "")]
    [InlineData(Near_Enemy, "", "...o.. ....o. ....O.")]
    [InlineData(Near_Enemy, "", ".....h O..... ......")]
    [InlineData(Near_Enemy, "", ".....h H..... ......")]
    [InlineData(Near_Enemy, "", ".....o T..... ......")]
    [InlineData(Near_Enemy, "", "...... ...H.. ......")]
    [InlineData(Far_Enemy, "", "h..... ..O... .....o")]
    [InlineData(Far_Enemy, "", "o..... ...... .....F")]
    [InlineData(RandomWe, "O..... ...... ......", "oooooo")]
    [InlineData(RandomEnemy, "oooooo", "ooFoot")]
    [InlineData(Near_Dead, "d..D.. ....o. ......", ".....d")]
    [InlineData(Far_Dead, "D..d.. ...... o.....", "d.....")]
    [InlineData(Near_Dead, "o.....", "d.....")]
    [InlineData(Near_Enemy, "o.....", "")]
    [InlineData(RandomEnemy, "o.....", "")]
    [InlineData(AllEnemy, "o.....", "")]
    [InlineData((Skill_Object_Type)14, "o.....", "o.....")]
    public void A_skill_finds_its_main_target_without_reordering_a_team(Skill_Object_Type kind, string allies, string enemies)
    {
        var role = Left(4, 2);
        role.SleRole = role;
        var (ally, enemy) = (Board(left: true, allies), Board(left: false, enemies));
        // The pickers sort by distance, and the order of the teams decides other choices, so a
        // copy is taken to show that they leave the teams alone.
        List<CBattleRoleData> teams = [.. Battle.LeftTeam, .. Battle.RightTeam];
        Assert.Equal((ally ?? enemy) is not null, CQDSkill.ExSleRole(kind, role));
        // At most one of the two boards has a capital. With none, SleRole must become null and not
        // stay on the role itself.
        Assert.Same(ally ?? enemy, role.SleRole);
        Assert.Equal(teams, [.. Battle.LeftTeam, .. Battle.RightTeam]);
    }

    [Fact]
    public void Distance_counts_columns_first_and_puts_the_same_row_last()
    {
        List<CBattleRoleData> roles = [Left(5, 2), Left(5, 1), Left(6, 3), Right(5, 1)];
        // Built before the call, because SortDistance reorders this same list in place. One more
        // column raises the weight from 6 to 14, and standing in the acting role's own row raises
        // 14 to 19. The two roles with 14 keep the order they came in.
        var expected = new[] { (roles[2], 6), (roles[1], 14), (roles[3], 14), (roles[0], 19) };
        CQDSkill.SortDistance(roles, true, 6, 2);
        Assert.Equal(expected, roles.Select(role => (role, role.Weight)));
    }

    [Fact]
    public void Immunities_see_through_taunts_and_hiding_but_not_through_focus()
    {
        var (attacker, front, back) = (Left(), Right(6), Right(1));
        (attacker.IsImmGuide, attacker.m_IsImmContMain, front.m_IsContMain, back.IsGuide) = (true, true, true, true);
        // The attacker ignores the taunt of the role in the back and also sees the hidden one in
        // front, so it takes the front one as if neither state were set.
        Assert.Same(front, Aim(attacker));
        back.IsFocus = true;
        Assert.Same(back, Aim(attacker));
    }

    [Fact]
    public void A_charm_swaps_the_sides()
    {
        var (role, mate, enemy, fallen) = (Left(3), Left(6), Right(), Right(1));
        // The enemy has to be really dead for Near_Dead, which under a charm looks among the
        // fallen of the other side.
        CBattleRoleData.AtkEndSetDead(false, fallen);
        role.IsCharm = true;
        Assert.Same(mate, Aim(role));

        // Only the pickers that go by distance let a charmed role turn on itself.
        (Skill_Object_Type, CBattleRoleData)[] picks =
            [(RandomEnemy, mate), (Far_Enemy, mate), (Near_Enemy, role), (RandomWe, enemy), (Far_We, enemy), (AllWe, enemy), (Near_Dead, fallen)];
        foreach (var (kind, expected) in picks)
        {
            CQDSkill.ExSleRole(kind, role);
            Assert.Same(expected, role.SleRole);
        }
    }

    [Fact]
    public void A_support_role_serves_the_next_ally_or_itself()
    {
        var (first, second, support, fourth) = (Left(1), Left(2), Left(3, occupation: 4), Left(4));
        support.Attacktarget = 4;
        Assert.Same(fourth, Aim(support));

        // Its number is read before the gap closes, so right after a death it skips an ally.
        Battle.RemoveRole(second);
        // The team is now first, support, fourth. The old number points behind fourth, so the
        // choice wraps round to first; the next call reads the new number and gets fourth.
        Assert.Same(first, Aim(support));
        Assert.Same(fourth, Aim(support));

        support.IsCharm = true;
        // A charmed support role finds nobody to serve, but IsSupportYourself still lets it serve
        // itself.
        Assert.Null(Aim(support));
        support.IsSupportYourself = true;
        Assert.Same(support, Aim(support));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_picks_reach_every_candidate_and_repeat_with_the_seed(int mode)
    {
        var role = Left();
        role.Attacktarget = mode;
        // With no candidate yet, mode 6 falls back on the role itself and mode 5 finds nobody.
        Assert.Same(mode == 6 ? role : null, Aim(role));
        CBattleRoleData[] candidates = [Role(mode == 6, 1, 1), Role(mode == 6, 2, 1), Role(mode == 6, 3, 1)];
        // This role stands on the side that the mode must not pick from, so it may not turn up
        // among the picks.
        Role(mode != 6, 4, 1);
        Assert.Equal(candidates, Picks().Distinct().OrderBy(picked => picked.GameID));
        Assert.Equal(Picks(), Picks());

        List<CBattleRoleData> Picks()
        {
            // Starts the random numbers again from the seed, so both series of 60 picks must be
            // equal and the test gives the same result on every run.
            Battle.SetInitState();
            return [.. Enumerable.Range(0, 60).Select(_ => Aim(role)!)];
        }
    }

    [Fact]
    public void A_splash_reaches_the_living_on_its_cells_unless_it_is_absorbed_or_blind()
    {
        var (attacker, main, behind, below, dead) = (Left(), Right(6, 2), Right(5, 2), Right(6, 3), Right(6, 1));
        (attacker.AtkRange, attacker.AtkRange_2) = ([0, 0, 1, 0, -1, 2, 0], [0, -1, 0, 1, 0, 0, 2]);
        dead.Remove = true;
        // Puts a number on the board that belongs to no role; the splash has to pass over such a
        // cell.
        Battle.ChessboardRight[2][4] = 999;
        Assert.Same(main, Aim(attacker));
        // The two arrays are read as pairs and subtracted from the main target's place: (0, -1)
        // leads from (6, 2) to (6, 3) and (1, 0) to (5, 2), hence below before behind. The pair
        // (0, 1) meets the dead role, and the others find nobody.
        Assert.Equal([below, behind], attacker.SleSecondary);

        // The case without either state comes last, to show that the splash and CanShowScened
        // return once both are gone.
        foreach (var (absorbs, blind) in new[] { (true, false), (false, true), (false, false) })
        {
            (main.m_Absorption, attacker.m_IsBlind) = (absorbs, blind);
            Aim(attacker);
            Assert.Equal(absorbs || blind ? (false, 0) : (true, 2), (main.CanShowScened, attacker.SleSecondary.Count));
        }
    }

    [Fact]
    public void Whole_sides_are_picked_in_team_order_and_plain_kinds_or_a_finished_fight_change_nothing()
    {
        var (role, a, b, c) = (Left(), Right(1), Right(6), Right(3));
        Assert.True(CQDSkill.ExSleRole(AllEnemy, role));
        Assert.True(CQDSkill.ExSleRole(Enemy, role));
        Battle.FightEnd = true;
        // After the end of the fight SleTarget leaves the choice alone, so this is still the one
        // made for AllEnemy, which the plain kind Enemy did not change either.
        Assert.Same(a, Aim(role));
        // The order is that in which the roles joined, not their columns: 6 stands before 3.
        Assert.Equal([b, c], role.SleSecondary);
    }

    private static CBattleRoleData? Aim(CBattleRoleData role)
    {
        CAddSkill.SleTarget(role);
        return role.SleRole;
    }

    /// <summary>
    /// A row takes seven characters with its space, so index 9 is column 9 % 7 + 1 = 3 in row 9 / 7
    /// + 1 = 2. Dots and spaces are skipped but keep their place in the count. The dead are also
    /// taken out of their team. Without a capital the result is null.
    /// </summary>
    private CBattleRoleData? Board(bool left, string cells)
    {
        CBattleRoleData? marked = null;
        foreach (var (index, cell) in cells.Index().Where(cell => char.IsLetter(cell.Item)))
        {
            var (role, kind) = (Role(left, index % 7 + 1, index / 7 + 1), char.ToLowerInvariant(cell));
            (role.m_IsContMain, role.IsGuide, role.IsFocus, role.Remove) = (kind is 'h' or 'g', kind is 't', kind is 'f' or 'g', kind is 'd');
            if (role.Remove) role.OwnTeam.Remove(role);
            if (char.IsUpper(cell)) marked = role;
        }

        return marked;
    }
}
