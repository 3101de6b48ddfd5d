/*
 * Measures a frame of a game in which many timers wait and filled pools lie idle. It may allocate
 * nothing, and ten times as many timers may cost at most twelve times as much.
 */
using Glimmerfall.Game;

namespace Glimmerfall.Benchmarks;

internal sealed class CoreBenchmark : IBenchmark
{
    public string Group => "core";

    public void Run(Report report)
    {
        var (seconds, bytes) = Frame(timers: 1000);
        report.AllocatesNothing("a frame with 1,000 waiting timers and idle pools", bytes);
        report.CostsAtMost(12, "a frame with 10,000 waiting timers", Frame(timers: 10_000).Seconds, "1,000", seconds);
    }

    private static (double Seconds, double Bytes) Frame(int timers)
    {
        using var game = TestGame.Start();
        CMgrPool.Instance.Setup();
        CMgrPool.Instance.InitMass(new SceneObject("Coin"), "coins", max: 20, min: 20, isPreload: false);
        CMgrPool.Instance.PushToCacheNum(new SceneObject("Spark"), "spark", CMgrPool.POOL_CACHE_FX, 20);
        // The delay is far longer than the measured frames, so no timer falls due and only the
        // waiting is measured.
        for (var i = 0; i < timers; i++) CMgrTimer.Instance.AddDelay($"timer{i}", 1e9f, () => { }, null);
        return (Measure.Seconds(() => game.Step()), Measure.Bytes(() => game.Step()));
    }
}
