using System.Diagnostics;

namespace Glimmerfall.Benchmarks;

/// <summary>
/// The real program's start through ./play, in a window, with the content downloaded already and nothing to build: the time to the
/// title screen, and then the memory of the process in a displayed battle and in the boss battle after it.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    /// <summary>In seconds: the update screen's pause before it loads the first scene, which the game must make.</summary>
    private const double PrescribedWaits = 1.0;

    /// <summary>In seconds: how long the battle is watched once it shows.</summary>
    private const double BattleSeconds = 10;

    private const long MemoryLimit = 400L * 1024 * 1024;
    private const long BossMemoryLimit = 450L * 1024 * 1024;

    private const int BossStage = 301;

    /// <summary>
    /// The start module as it is, followed by a watch over the screens that says on standard output when the title screen has
    /// opened and when it has finished coming in, and then goes on home, into the first stage's battle, and from there, once it
    /// has been watched, into the boss battle.
    /// </summary>
    private static readonly string Script = $$"""
        require "Launcher"
        local step, leaveAt = "title", nil
        Host.CMgrTimer.Instance:LuaAdd("start benchmark", 1e9, 0, nil, function()
          local top = MgrUI.Top()
          local shown = top and top.isShown and top.id
          if step == "title" and top and top.id == "Title" then
            step = "shown"
            print "title"
          end
          if step == "shown" and shown == "Title" then
            step = "home"
            print "shown"
            require("Core/Flow").home()
          elseif step == "home" and shown == "Home" then
            step = "formation"
            require("Battle/Entry").start(101)
          elseif step == "formation" and shown == "Formation" then
            step = "battle"
            top:start()
          elseif step == "battle" and shown == "Battle" then
            step, leaveAt = "watched", os.time() + {{BattleSeconds + 2}}
            print "battle"
          elseif step == "watched" and os.time() >= leaveAt then
            step = "boss formation"
            require("Battle/Entry").start({{BossStage}})
          elseif step == "boss formation" and shown == "Formation" then
            step = "boss"
            top:start()
          elseif step == "boss" and shown == "Battle" then
            step = "done"
            print "boss"
          end
        end, false, true, nil)
        """;

    public string Group => "start";

    public void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay();
        var script = folder.PathOf("start.lua");
        File.WriteAllText(script, Script);

        // The first start downloads the content, and builds the program if it has changed; neither counts.
        Start(display, folder.PathOf("data"), script, untilBattle: false);
        var times = Enumerable.Range(0, Starts).Select(_ => Start(display, folder.PathOf("data"), script, untilBattle: false)).ToList();
        var fastest = times.MinBy(time => time.Seconds);
        report.Line($"from ./play to the title screen's first frame, less the update screen's {PrescribedWaits} s pause, fastest of {Starts}",
            Report.Time(fastest.Seconds - PrescribedWaits), $"slowest {Report.Time(times.Max(time => time.Seconds) - PrescribedWaits)}",
            "under 2 s", fastest.Seconds - PrescribedWaits < 2);
        report.Note("the same until the title screen has come in, fastest of the same starts", Report.Time(fastest.ShownSeconds - PrescribedWaits));

        var (_, _, battle, boss) = Start(display, folder.PathOf("data"), script, untilBattle: true);
        report.Line($"the program's resident memory in the first {BattleSeconds} s of a displayed battle", Resident.Megabytes(battle.Bytes), "-",
            $"under {MemoryLimit >> 20} MB", battle.Bytes < MemoryLimit);
        report.Line($"the same in the first {BattleSeconds} s of the boss battle after it", Resident.Megabytes(boss.Bytes), "-",
            $"under {BossMemoryLimit >> 20} MB", boss.Bytes < BossMemoryLimit);
        report.Note("those at their most: anonymous, of files and shared", $"{battle}; {boss}");
    }

    /// <summary>
    /// The seconds from the start of ./play to the title screen's opening and to its having come in, and the most memory that the
    /// process held in the battle and in the boss battle.
    /// </summary>
    private static (double Seconds, double ShownSeconds, Resident Battle, Resident Boss) Start(VirtualDisplay display, string data, string script, bool untilBattle)
    {
        display.WaitForNoWindow();
        var watch = Stopwatch.StartNew();
        using var game = new Command(Repository.PathOf("play"), ["--data", data, "--script", script], display.Name);
        Expect(game, "title");
        var seconds = watch.Elapsed.TotalSeconds;
        Expect(game, "shown");
        var shownSeconds = watch.Elapsed.TotalSeconds;
        var (battle, boss) = (default(Resident), default(Resident));
        if (untilBattle)
        {
            Expect(game, "battle");
            battle = Most(game);
            Expect(game, "boss");
            boss = Most(game);
        }

        display.Close(display.FindWindow());
        game.WaitForExit();
        return (seconds, shownSeconds, battle, boss);
    }

    /// <summary>The most that the process holds in <see cref="BattleSeconds"/>, looked at ten times a second.</summary>
    private static Resident Most(Command game)
    {
        var most = default(Resident);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < BattleSeconds; Thread.Sleep(100))
        {
            if (Resident.Of(game.Id) is var now && now.Bytes > most.Bytes) most = now;
        }

        return most;
    }

    private static void Expect(Command game, string line)
    {
        while (game.ReadLine() != line) { }
    }
}
