using System.Diagnostics;

namespace Glimmerfall.Benchmarks;

/// <summary>
/// Timing after a warm-up that lets the runtime finish optimising. The fastest sample counts, because whatever else
/// the machine does can only add time.
/// </summary>
internal static class Measure
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.8);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(0.5);

    /// <summary>The seconds that one call takes. Work of under a microsecond should loop inside the call.</summary>
    public static double Seconds(Action work) => Seconds(() => 0, _ => work());

    /// <summary>The same for work that needs fresh input each time, the making of which is not counted.</summary>
    public static double Seconds<T>(Func<T> prepare, Action<T> work)
    {
        Fastest(WarmUp);
        return Fastest(Sampling);

        double Fastest(TimeSpan period)
        {
            var fastest = double.MaxValue;
            var watch = Stopwatch.StartNew();
            for (var samples = 0; samples < 3 || watch.Elapsed < period; samples++)
            {
                var input = prepare();
                var start = Stopwatch.GetTimestamp();
                work(input);
                fastest = Math.Min(fastest, (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency);
            }

            return fastest;
        }
    }

    /// <summary>The managed bytes that one call allocates on this thread, once buffers have grown to their size.</summary>
    public static double Bytes(Action work, int calls = 200)
    {
        for (var i = 0; i < calls; i++) work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
