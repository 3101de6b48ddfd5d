namespace Glimmerfall.Game.Tests;

/// <summary>The sample played for a while, in the short forms of what <c>./bench endurance</c> plays for longer.</summary>
public sealed class EnduranceTests
{
    /// <summary>The collectors' own bookkeeping moves by about this much, in bytes.</summary>
    private const int Slack = 1024 * 1024;

    [Fact]
    public void Random_play_meets_no_unhandled_failure_and_comes_back_to_a_screen()
    {
        var player = new RandomPlayer(seed: 1);
        player.Play(gameSeconds: 300);

        Assert.InRange(player.LongestWithoutScreen, 0, 20);
        Assert.Superset(new SortedSet<string> { "Battle", "Formation", "Home", "Roster", "Settings", "Story" }, player.Screens);
    }

    [Fact]
    public void Battles_entered_and_left_leave_nothing_behind()
    {
        using var game = TestGame.StartAtHome();
        var rounds = new BattleRounds(game, seed: 7);
        rounds.Play(10);
        var (remains, bytes) = (Remains.Take(game), Remains.Bytes(game));

        rounds.Play(10);

        var after = Remains.Take(game);
        Assert.True(remains.WithPicturesOf(after) == after, $"After the tenth battle {remains}, after {rounds.Played} {after}:\n" +
            string.Join('\n', rounds.Story));
        Assert.InRange(Remains.Bytes(game) - bytes, long.MinValue, Slack);
    }

    // Each link holds the next through a host object and a script function, so each costs both collectors a round.
    [Fact]
    public void The_count_of_Lua_references_is_exact_whatever_was_let_go_last()
    {
        using var game = TestGame.Start();
        game.Lua("return Host.TimerInfo.new('first', 1, 1, function() end, nil, false, false, nil)");
        var before = game.CountLuaReferences();

        game.Lua("""
            local link
            for i = 1, 10 do
              local held = link
              link = Host.TimerInfo.new("link" .. i, 1, 1, function() return held end, nil, false, false, nil)
            end
            return #table.concat({ ("long"):rep(1000) })
            """);

        Assert.Equal(before, game.CountLuaReferences());
    }
}
