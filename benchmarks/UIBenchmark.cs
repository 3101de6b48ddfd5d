/*
 * Checks the path search on the logic map, the allocations of two resting screens, and whether
 * opening and closing a screen a thousand times leaves anything behind. Visit sums up what is
 * alive as a string, and the run passes if the strings before and after are equal.
 */
using Glimmerfall.Game;

namespace Glimmerfall.Benchmarks;

internal sealed class UIBenchmark : IBenchmark
{
    private const int Openings = 1000;

    public string Group => "ui";

    public void Run(Report report)
    {
        // The larger map has 10,000 cells against 2,500, four times as many, so the limit of 6
        // allows somewhat more than linear growth.
        report.CostsAtMost(6, "a path across an open map of 100 by 100", Search(100), "50 by 50", Search(50));

        using var game = TestGame.StartAtHome();
        Graphics.DrawsEveryFrame = true;
        report.AllocatesNothing("a drawn frame of the home screen at rest", Measure.Bytes(() => game.Step(), calls: 100));
        game.Tap("Adventure", leadsTo: "World");
        game.Advance(1);
        report.AllocatesNothing("a drawn frame of the globe at rest", Measure.Bytes(() => game.Step(), calls: 100));
        game.GoBack(leadsTo: "Home");
        Graphics.DrawsEveryFrame = false;

        // Three visits come first, so that what the screen loads once and keeps is in the figures
        // for both.
        var before = Visit(game, times: 3);
        var after = Visit(game, Openings);
        report.Line($"after opening and closing a screen {Openings} times", after, before, "as before", after == before);
    }

    private static double Search(int size)
    {
        using var game = TestGame.Start();
        CMgrLogicMap.ClearLogicMapDatas(1);
        CMgrLogicMap.SetDefaultValue(new Vector2(size), Vector2.Zero, Vector2.One, 0);
        // Locations count from 1, so the search below runs from the first cell to the last.
        for (var location = 1; location <= size * size; location++) CMgrLogicMap.Creat_Id_Data(0, null, 0, location);
        return Measure.Seconds(() => CMgrLogicMap.Instance.FindPath(1, size * size));
    }

    private static string Visit(TestGame game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Lua("MgrUI.Open(UID.CheckPoints, 101)");
            game.Step(2);
            game.PressKey(Key.Escape);
            game.Advance(0.4);
        }

        // Ten seconds pass before counting, so that whatever ends by itself in that time is not
        // taken for a leftover.
        game.Advance(10);
        var timers = game.Lua<int>("return #Host.CMgrTimer.Instance._perFrame._TimerList");
        return $"{Census.Take().SceneObjects} objects, {timers} timers, {game.CountLuaReferences()} Lua references";
    }
}
