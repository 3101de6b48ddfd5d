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
}
