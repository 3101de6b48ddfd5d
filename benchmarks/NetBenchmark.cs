/*
 * Drives the game's network manager against a WirePeer on the same machine and checks an idle
 * frame's allocations, the pace at which queued frames are handed over, and what a thousand
 * connects leave behind. Run opens one connection for the first two figures. Churn then opens and
 * closes many more, and Holdings takes the process's threads, handles and memory before and after.
 */
using System.Diagnostics;
using Glimmerfall.Game;

namespace Glimmerfall.Benchmarks;

internal sealed class NetBenchmark : IBenchmark
{
    private const int Connects = 1000;

    public string Group => "net";

    public void Run(Report report)
    {
        using var game = TestGame.Start();
        using var peer = new WirePeer();
        Log.Minimum = LogLevel.Warning;

        Connect(game, peer);
        report.AllocatesNothing("a frame with an idle connection", Measure.Bytes(() => game.Step()));
        var pace = FramesPerSecond(game, peer);
        report.Line("frames taken in from a backlog", $"{pace:0.0} a second", "-", "9 to 10 a second", pace is >= 9 and <= 10);

        // A tenth of the connects go first, so that whatever is set up once and kept is already in
        // the count taken before.
        Churn(game, peer, Connects / 10);
        var before = Holdings();
        Churn(game, peer, Connects);
        var after = Holdings();
        const string What = "after 1,000 connects and closes";

        // The runtime's pool and compiler start and end a few threads as they like.
        report.Line($"threads {What}", $"{after.Threads}", $"before {before.Threads}", "at most 4 more", after.Threads <= before.Threads + 4);
        report.Line($"open files {What}", $"{after.Files}", $"before {before.Files}", "no more", after.Files <= before.Files);
        report.Line($"memory {What}", $"{after.Kilobytes} KB", $"before {before.Kilobytes} KB", "within 64 KB",
            after.Kilobytes <= before.Kilobytes + 64);
    }

    private static void Connect(TestGame game, WirePeer peer)
    {
        // Stays null until the callback answers, which tells a connect that is still pending from
        // one that was refused.
        bool? outcome = null;
        CMgrNet.Instance.ConnectServer(peer.Gate, ok => outcome = ok);
        game.Advance(1);
        game.AdvanceUntil(() => outcome is not null);
        if (outcome == false) throw new IOException("The connect has failed.");
    }

    /// <summary>
    /// Sends 21 frames of 16 bytes in one go and notes when each is handed over, so the result
    /// shows the receiver's pace and not the sender's.
    /// </summary>
    private static double FramesPerSecond(TestGame game, WirePeer peer)
    {
        const int Frames = 21;
        List<long> arrivals = [];
        CMgrNet.Instance.RegisterReceive((_, _, _, _) => arrivals.Add(Stopwatch.GetTimestamp()));
        peer.Line.Send(new byte[16 * Frames]);
        game.AdvanceUntil(() => arrivals.Count == Frames);
        // Twenty-one arrivals have 20 gaps between them: if they span 2.1 seconds, the pace is
        // 9.5. Rounding comes before the check in Run, so 10.04 still counts as 10.
        return Math.Round((Frames - 1) / Stopwatch.GetElapsedTime(arrivals[0], arrivals[^1]).TotalSeconds, 1);
    }

    private static void Churn(TestGame game, WirePeer peer, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Connect(game, peer);
            using var line = peer.Accept();
            CMgrNet.Instance.CloseSocket();
        }

        // One more frame runs after the last close, before Holdings counts.
        game.Step();
    }

    private static (int Threads, int Files, long Kilobytes) Holdings()
    {
        // Counted before collecting, so that no finalizer closes what the game has left open.
        Thread.Sleep(200);
        using var process = Process.GetCurrentProcess();
        return (process.Threads.Count, process.HandleCount, GC.GetTotalMemory(forceFullCollection: true) / 1024);
    }
}
