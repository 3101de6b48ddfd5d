namespace Glimmerfall.Testing;

/// <summary>
/// Displayed battles of the sample, each entered from home and left again in one of the ways that a player has: a retreat or a
/// skip at some moment of the action, or the battle played out. The choices follow from the seed, but the first battles are each
/// stage played out, so that later ones show little that is new.
/// </summary>
public sealed class BattleRounds(TestGame game, int seed)
{
    private static readonly int[] Stages = [101, 202, 301];

    private readonly Random _random = new(seed);

    public int Played { get; private set; }

    /// <summary>What each battle was and how it was left, for a failure's message.</summary>
    public List<string> Story { get; } = [];

    public void Play(int battles)
    {
        for (var i = 0; i < battles; i++) PlayOne();
    }

    private void PlayOne()
    {
        var stage = Stages[_random.Next(Stages.Length)];
        var (way, seconds, faster) = (_random.Next(10), _random.NextDouble() * 12, _random.Next(3) == 0);
        if (Played < Stages.Length) (stage, way) = (Stages[Played], 9);
        game.Lua("require('Battle/Entry').start(...)", stage);
        game.WaitForScreen("Formation");
        game.Tap("Start", leadsTo: "Battle");
        if (faster) game.Tap("Speed");

        // Four in ten are retreated from, four skipped, and two played to the end.
        // Pictures of some moments, so that the device holds the textures of what is shown.
        var left = "played out";
        if (way < 8)
        {
            for (var moment = 0; moment < 3; moment++)
            {
                game.Advance(seconds / 3);
                game.Screenshot();
            }
        }
        if (game.TopScreen == "Battle" && way < 4)
        {
            left = $"retreated after {seconds:0.0} s";
            game.PressKey(Key.Escape);
            game.Tap("Retreat", leadsTo: "Home");
        }
        else
        {
            if (game.TopScreen == "Battle" && way < 8)
            {
                left = $"skipped after {seconds:0.0} s";
                game.Tap("Skip", leadsTo: "Result");
            }

            while (game.TopScreen == "Battle")
            {
                game.Advance(2);
                game.Screenshot();
            }

            game.WaitForScreen("Result");
            game.Tap("Home", leadsTo: "Home");
        }

        game.Advance(1);
        Played++;
        Story.Add($"{Played}: stage {stage}{(faster ? " faster" : "")}, {left}");
        if (game.Log.TakeFailures() is [var failure, ..])
            throw new InvalidOperationException($"Battle {Played} failed:\n{string.Join('\n', Story)}", failure);
    }
}
