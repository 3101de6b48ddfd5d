/*
 * Runs four long checks in turn: random play, battles entered and left, closes of the window, and
 * tours of all the screens. The first two drive a game within this process through RandomPlayer
 * and BattleRounds; the other two start the program on a virtual display. Leaks are sought by
 * comparing a late reading with earlier ones, exactly for counts and with some slack for memory.
 * The checks share nothing but the report.
 */
namespace Glimmerfall.Benchmarks;

/// <summary>
/// The long forms of the endurance tests: an hour of random play, 200 displayed battles, and 30 closes of the window; and the
/// real program's memory in a window, at home after visiting every screen once and after visiting them all again.
/// </summary>
internal sealed class EnduranceBenchmark : IBenchmark
{
    private const double PlaySeconds = 3600;
    private const int Battles = 200, Closes = 30;

    /// <summary>In game seconds, as in the short form.</summary>
    private const double LongestWithoutScreen = 20;

    /// <summary>The collectors' own bookkeeping moves by about this much, in bytes.</summary>
    private const int Slack = 1024 * 1024;

    /// <summary>Tours of every screen after the first, which fills what the program keeps once it has been seen.</summary>
    private const int LaterTours = 3;

    /// <summary>
    /// How much the resident memory may grow from the first tour to the last, in bytes.
    /// </summary>
    private const long TourSlack = 32L * 1024 * 1024;

    public string Group => "endurance";

    public void Run(Report report)
    {
        PlayAtRandom(report);
        EnterAndLeaveBattles(report);
        CloseTheWindow(report);
        VisitEveryScreen(report);
    }

    private static void PlayAtRandom(Report report)
    {
        var player = new RandomPlayer(seed: 1);
        // Stays null if the play runs to its end. A failure is caught and reported as a line, so
        // the player's figures up to that point and the later checks still appear.
        string? failure = null;
        try
        {
            player.Play(PlaySeconds);
        }
        catch (Exception problem)
        {
            // The report gives each result one line, so the stack trace is joined into one.
            failure = problem.ToString().ReplaceLineEndings(" / ");
        }

        report.Line($"random play for {PlaySeconds} game seconds", failure ?? "no unhandled failure",
            $"{player.Actions} actions, {player.Starts} start(s), {player.Screens.Count} screens", "no unhandled failure", failure is null);
        report.Line("longest without a screen on top", $"{player.LongestWithoutScreen:0.00} s", "-", $"at most {LongestWithoutScreen} s",
            player.LongestWithoutScreen <= LongestWithoutScreen);
        report.Note("slowest action of the random play, frames included", Report.Time(player.SlowestAction));
    }

    private static void EnterAndLeaveBattles(Report report)
    {
        using var game = TestGame.StartAtHome();
        var rounds = new BattleRounds(game, seed: 7);
        // What is created once and then kept should exist by the first reading, or it would look
        // like a leak.
        rounds.Play(10);
        var (tenth, tenthBytes) = (Remains.Take(game), Remains.Bytes(game));
        // Ten rounds are done, so 90 more lead to the reading at 100, and the last 100 to the one
        // at 200.
        rounds.Play(Battles / 2 - 10);
        var (halfway, halfwayBytes) = (Remains.Take(game), Remains.Bytes(game));
        rounds.Play(Battles / 2);
        var (last, lastBytes) = (Remains.Take(game), Remains.Bytes(game));

        foreach (var (battles, remains) in new[] { (10, tenth), (Battles / 2, halfway) })
        {
            // A picture first shown after the earlier reading adds textures without being a leak,
            // so the expected figures allow for the pictures held at the end.
            var expected = remains.WithPicturesOf(last);
            foreach (var (what, measured, reference) in new[]
            {
                ("scene objects", last.SceneObjects, expected.SceneObjects),
                ("routines", last.Routines, expected.Routines),
                ("tweens", last.Tweens, expected.Tweens),
                ("timers", last.Timers, expected.Timers),
                ("textures, less those of pictures first shown since", last.Textures, expected.Textures),
                ("Lua references", last.LuaReferences, expected.LuaReferences),
            })
            {
                // Fewer is a failure too: 41 timers after 10 battles and 40 after 200 do not pass.
                report.Line($"{what} after {Battles} displayed battles", $"{measured}", $"after {battles} {reference}", "the same",
                    measured == reference);
            }
        }

        foreach (var (battles, bytes) in new[] { (10, tenthBytes), (Battles / 2, halfwayBytes) })
        {
            // Only growth counts here, so a smaller heap passes.
            report.Line($"memory after {Battles} displayed battles", $"{lastBytes / 1024} KB", $"after {battles} {bytes / 1024} KB",
                $"at most {Slack / 1024} KB more", lastBytes - bytes <= Slack);
        }

        report.Note("pictures held after 10 and after all", $"{tenth.Pictures} and {last.Pictures}");
    }

    /// <summary>
    /// The process's resident memory, as the system counts it, at home after each tour of benchmarks/tour.lua through ./play in a
    /// window. A first start downloads the content, and does not count.
    /// </summary>
    private static void VisitEveryScreen(Report report)
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay();
        var data = folder.PathOf("data");
        var quit = folder.PathOf("quit.lua");
        // The first start only fills the data folder and quits. The measured start below uses the
        // same folder and finds the content there.
        File.WriteAllText(quit, "Host.App.Quit()");
        Command.Run(Repository.PathOf("play"), ["--data", data, "--script", quit], display.Name);

        // The measured program should not share the display with a window of the first one.
        display.WaitForNoWindow();
        using var game = new Command(Repository.PathOf("play"), ["--data", data, "--script", Repository.PathOf("benchmarks", "tour.lua")], display.Name);
        var weighed = new List<Resident>();
        for (var tour = 1; tour <= 1 + LaterTours; tour++)
        {
            // The script announces each return home with a line such as "home 2"; whatever else
            // the program prints before it is skipped.
            while (game.ReadLine() != $"home {tour}") { }
            weighed.Add(Resident.Of(game.Id));
        }

        var outcome = game.WaitForExit();
        // The first tour is the base, as it loads what the program then keeps; the tours between
        // appear only in the note.
        var (first, last) = (weighed[0], weighed[^1]);
        report.Line($"the program's resident memory at home after visiting every screen {1 + LaterTours} times", Resident.Megabytes(last.Bytes),
            $"after once {Resident.Megabytes(first.Bytes)}", $"at most {TourSlack >> 20} MB more", last.Bytes - first.Bytes <= TourSlack);
        report.Note("that memory after each tour: anonymous, of files and shared", string.Join("; ", weighed.Select(each => each.ToString())));
        report.Line("those tours", $"status {outcome.Status}", "-", "status 0, no unhandled failure", outcome.Status == 0);
    }

    private static void CloseTheWindow(Report report)
    {
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();
        var random = new Random(3);
        var outcomes = new List<WindowClosing.Outcome>();
        // The closes run one after another on the same data folder, so each start meets what the
        // earlier ones left behind. The delay is drawn evenly from 0 to 8 seconds: 0.25 gives 2 s.
        for (var i = 0; i < Closes; i++) outcomes.Add(WindowClosing.Try(display, data.Root, random.NextDouble() * 8));

        var slowest = outcomes.Max(outcome => outcome.Seconds);
        report.Line($"slowest end of {Closes} closes, 0 to 8 s after the window shows", Report.Time(slowest), "-", "at most 2 s", slowest <= 2);
        // A close that both returns a failure and logs errors counts once.
        var failed = outcomes.Count(outcome => outcome.Status != 0 || outcome.Errors.Count > 0);
        report.Line("closes that ended in failure or logged an error", $"{failed}", "-", "none", failed == 0);
        var left = outcomes.Sum(outcome => outcome.ChildrenLeft.Count);
        report.Line("child processes left", $"{left}", $"started {outcomes.Sum(outcome => outcome.ChildrenSeen)}", "none", left == 0);
        var drafts = outcomes.Sum(outcome => outcome.Drafts.Count);
        report.Line("half-written files left in the data folder", $"{drafts}", "-", "none", drafts == 0);

        // Shows whether the data folder is still usable after all the closes: 300 frames of 0.033
        // s are 9.9 game seconds without a window. It runs the release build, which therefore has
        // to exist already.
        var again = Command.Run("dotnet", [Repository.PathOf("artifacts/bin/Glimmerfall.Desktop/release/glimmerfall.dll"),
            "--headless", "--yes", "--frames", "300", "--step", "0.033", "--data", data.Root]);
        var errors = WindowClosing.ErrorsIn(again.Errors).Count;
        report.Line("a start on the same data folder afterwards", $"status {again.Status}, {errors} errors", "-", "status 0, no error",
            again.Status == 0 && errors == 0);
    }
}
