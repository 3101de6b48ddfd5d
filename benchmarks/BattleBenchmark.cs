/*
 * Plays 10,000 battles without display in one game and compares the memory and the live objects at
 * 100, 5,000 and 10,000 battles, so that a leak shows as growth. The same game then yields a
 * checksum of one battle's log, the rate of battles and the cost of an action for two sizes of
 * team. The script leaves its teams in the Lua globals small and large, which later chunks name,
 * so it has to run before the first fight. Run's local functions drive the battles, and Census
 * takes the readings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Glimmerfall.Benchmarks;

/// <summary>Whole data-only battles through the sample's scripts.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int FirstBattles = 100, AllBattles = 10_000;

    /// <summary>The collectors' own bookkeeping moves by about this much, in bytes.</summary>
    private const int Slack = 256 * 1024;

    /// <summary>
    /// Places count from zero within each team, three to a column. With size 6, id 8 is on the
    /// right at place 1, so x = 6 and y = 2; id 5 is on the left at place 4, so x = 5 and y = 2.
    /// Roles repeat once the heroes run out.
    /// </summary>
    private const string Script = """
        local heroes = require("Data/Roles").heroes

        -- The heroes against themselves, filling the grids from the front.
        function teams(size)
          local units = {}
          for id = 1, 2 * size do
            local place = (id - 1) % size
            units[id] = { id = id, role = heroes[place % #heroes + 1], left = id <= size, x = 6 - place // 3, y = place % 3 + 1, level = 1 }
          end
          return units
        end

        small, large = teams(6), teams(18)
        """;

    public string Group => "battle";

    public void Run(Report report)
    {
        using var game = TestGame.StartSampleRules();
        game.Lua(Script);

        // First, before the larger battles have grown any buffers.
        Fight(FirstBattles);
        var before = Census(game);
        // Less the battles already fought, so 4,900 here bring the total to 5,000.
        Fight(AllBattles / 2 - FirstBattles);
        var halfway = Census(game);
        Fight(AllBattles / 2);
        var after = Census(game);

        // The buffers of the start-up are given back meanwhile, which could hide a slow leak from the first comparison.
        foreach (var (battles, bytes) in new[] { (FirstBattles, before.Bytes), (AllBattles / 2, halfway.Bytes) })
        {
            report.Line($"memory after {AllBattles} battles", $"{after.Bytes / 1024} KB", $"after {battles} {bytes / 1024} KB",
                $"at most {Slack / 1024} KB more", after.Bytes - bytes <= Slack);
        }

        report.Line($"live objects after {AllBattles} battles", $"{after.Objects}", $"after {FirstBattles} {before.Objects}", "the same",
            after.Objects == before.Objects);

        var log = game.Lua<string>("return table.concat(record(small), '\\n')");
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(log)))[..12];
        // The tuple is evaluated from left to right, so the turns are those of the last timed
        // battle.
        var (perBattle, turns) = (Measure.Seconds(() => Fight(1)), game.Lua<int>("return Fight.outcome().turns"));
        report.Note("data-only battles of 6 against 6", $"{1 / perBattle:0} a second, {turns} turns each, checksum {checksum}");
        report.CostsAtMost(3, "an action among 18 against 18", PerAction("large"), "among 6 against 6", PerAction("small"));

        void Fight(int battles)
        {
            for (var i = 0; i < battles; i++)
            {
                game.Lua("Fight.finish(Fight.startDataOnly(small))");
                game.Step();
                // Entries left in the log would otherwise pile up over the battles and count as
                // growth.
                game.Log.Clear();
            }
        }

        // The division reads the outcome after the timing, so the turns belong to a battle of
        // these same units.
        double PerAction(string units) => Measure.Seconds(Start(units), _ => game.Lua("Fight.finish(events)"))
            / game.Lua<int>("return Fight.outcome().turns");

        // Runs as the untimed preparation, so only finishing the battle is charged to the actions.
        // The Lua global events hands the started battle over to the timed chunk.
        Func<object?> Start(string units) => () =>
        {
            game.Step();
            return game.Lua($"events = Fight.startDataOnly({units})");
        };
    }

    private static (long Bytes, int Objects) Census(TestGame game)
    {
        // Each collector frees things that only the other's garbage was holding.
        for (var i = 0; i < 3; i++)
        {
            game.LuaState.Collect();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            game.Step();
        }

        // Lua counts in kilobytes with a fraction; multiplying and rounding down gives whole bytes
        // that can be added to the managed heap's.
        var luaBytes = game.Lua<long>("return math.floor(collectgarbage('count') * 1024)");
        return (GC.GetTotalMemory(true) + luaBytes, SceneObject.FindComponents<Transform>().Count);
    }
}
