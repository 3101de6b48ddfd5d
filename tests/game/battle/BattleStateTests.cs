/*
 * Checks the state of a battle around its turns: attack order, the queue of opening skills, seeded
 * rolls, defeat and fight speed. Roles made with Left, Right or Role join the shared Battle, and
 * the tests then call its methods directly. Some state is static, such as the skill queue, the
 * loop's Instance and Clock.Scale, so the order of calls within a test matters.
 */
namespace Glimmerfall.Game.Tests;

public class BattleStateTests : BattleTest
{
    // A team is its occupations in order; "c" is a firepower role that has charged already. Roles are named A, B, C and X, Y, Z.
    [Theory]
    [InlineData("11", "11", 0, "AXBY")]
    [InlineData("11", "11", 1, "XAYB")]
    [InlineData("11", "11", 2, "XAYB")]
    [InlineData("41", "11", 0, "ABXY")]
    [InlineData("31", "11", 0, "ABXY")]
    [InlineData("c1", "11", 0, "AXBY")]
    [InlineData("111", "1", 0, "AXBC")]
    [InlineData("14", "431", 0, "AXYZB")]
    [InlineData("4", "11", 0, "AXY")]
    [InlineData("11", "", 0, "AB")]
    public void The_sides_alternate_unless_a_role_keeps_the_turn(string left, string right, int bossState, string order)
    {
        foreach (var (isLeft, team, names) in new[] { (true, left, "ABC"), (false, right, "XYZ") })
        {
            for (var i = 0; i < team.Length; i++)
            {
                var role = Role(isLeft, i + 1, 1, team[i] == 'c' ? 3 : team[i] - '0');
                (role.RoleName, role.IsCharged) = (names[i].ToString(), team[i] != 'c');
            }
        }

        Battle.SetBossstate(bossState);
        // Starts from a stale index to show that Rank sets it back to 0.
        Battle.AtkOrderRankIndex = 3;
        Battle.Rank();
        Assert.Equal(order, string.Concat(Battle.AtkOrderRank.Select(role => role.RoleName)));
        Assert.Equal(0, Battle.AtkOrderRankIndex);
    }

    [Fact]
    public void Ranking_is_stable_renumbers_and_needs_an_opening_role()
    {
        var (a, b, c) = (Left(1), Left(2), Left(3));
        (a.AtkOrder, b.AtkOrder, c.AtkOrder) = (7, 7, 4);
        Battle.Rank();
        // The lowest AtkOrder comes first. The two sevens keep their order, and the numbers become
        // 1 to 3.
        Assert.Equal([(c, 1), (a, 2), (b, 3)], Battle.LeftTeam.Select(role => (role, role.AtkOrder)));

        // State 1 asks the right side to open, but it has no roles. Rank throws, and the earlier
        // order is already gone by then.
        Battle.SetBossstate(1);
        Assert.Throws<ArgumentOutOfRangeException>(Battle.Rank);
        Assert.Empty(Battle.AtkOrderRank);
    }

    [Fact]
    public void The_start_queues_game_start_skills_in_attack_order_and_nothing_older()
    {
        var roles = new[] { Left(1), Left(2), Right() };
        foreach (var role in roles) role.OwnGameStartSkills.Add(Skill(target: Skill_Object_Type.Self));
        // Queued before the ranking, this use would show up as an extra entry if RankTeam didn't
        // clear the queue.
        CAddSkill.AddSkill_MainSle(roles[0], Skill(), roles[0], AtkShowType.AftAtk);
        Battle.RankTeam();
        Assert.Equal([roles[0], roles[2], roles[1]], CAddSkill.List_TurnSkill.Select(use => use.AtkRole));
    }

    [Fact]
    public void The_rolls_are_the_classic_sequence_for_seed_50_whatever_the_pickers_draw()
    {
        var (role, _, _) = (Left(), Right(1), Right(2));
        // The second round proves that SetInitState starts the sequence anew.
        for (var battle = 0; battle < 2; battle++)
        {
            Battle.SetInitState();
            var reference = new Random(50);
            for (var i = 0; i < 5000; i++)
            {
                // Picking between two enemies draws a random number as well. If it came from the
                // seeded generator, the next roll would no longer match the reference.
                CQDSkill.SleRandom_Enemy(role, out _);
                Assert.Equal(reference.Next(1, 10001), CQDBattleLoop.GetRandom_UseSeed());
            }
        }

        CQDBattleLoop.Instance = new CQDBattleLoop();
        Assert.Throws<MissingObjectException>(() => CQDBattleLoop.GetRandom_UseSeed());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_side_is_beaten_when_only_support_roles_are_left(bool left)
    {
        var (first, second, support) = (Role(left, 1, 1), Role(left, 2, 1), Role(left, 3, 1, occupation: 4));
        List<(bool, string)> reported = [];
        Battle.m_LuaFunction_DeadRoleId = (side, id) => reported.Add((side, id));
        // The first removal comes before SetOnlyData(false) and isn't reported, so the list below
        // holds only the second role.
        Assert.False(Battle.RemoveRole(first));
        Assert.False(Battle.FightEnd);

        Battle.SetOnlyData(false);
        Assert.True(Battle.RemoveRole(second));
        Assert.Equal((true, !left), (Battle.FightEnd, Battle.LeftWin));
        Assert.Equal([(left, "10002")], reported);
        Assert.Equal([support], Battle.Team(left));
        // A removed role leaves its team, but it still counts in AllRole and its GameID stays on
        // the board, indexed by the third argument of Role and then the second.
        Assert.Equal((3, second.GameID), (Battle.AllRole.Count, Battle.Board(left)[1][2]));
    }

    [Fact]
    public void A_fight_takes_the_battle_speed_and_leaves_it_behind()
    {
        CQDBattleMgr.gameSpeed = 2;
        // Ending a fight that never began leaves the scale at 1. Only a start applies gameSpeed,
        // and the end doesn't restore the old scale.
        CQDBattleLoop.setIsFight(false);
        Assert.Equal(1, Clock.Scale);
        CQDBattleLoop.setIsFight(true);
        Assert.Equal((2, true), (Clock.Scale, CQDBattleLoop.getIsFight()));
        CQDBattleLoop.setIsFight(false);
        Assert.Equal((2, false), (Clock.Scale, CQDBattleLoop.getIsFight()));
    }
}
