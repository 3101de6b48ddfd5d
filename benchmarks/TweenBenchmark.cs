/*
 * Measures a frame of endless tweens against a plain loop that does the same arithmetic, then
 * against ten times as many tweens, and checks that animators and timelines allocate nothing.
 * Frame and PlainLoop share End, Duration and EaseOf, so both move the same number of transforms
 * along the same curves. A change to one of them must keep the other in step.
 */
namespace Glimmerfall.Benchmarks;

internal sealed class TweenBenchmark : IBenchmark
{
    private const int Count = 1_000;
    private const float Duration = 3;

    private static readonly Vector3 End = new(100, 50, 0);

    public string Group => "motion";

    public void Run(Report report)
    {
        var (seconds, bytes) = Frame(Count);
        report.AllocatesNothing("a frame of 1,000 tweens", bytes);
        report.CostsAtMost(5, "that frame", seconds, "a plain loop", PlainLoop());
        // Linear growth gives about 10, so 12 leaves a fifth for noise.
        report.CostsAtMost(12, "a frame of 10,000 tweens", Frame(Count * 10).Seconds, "1,000", seconds);
        report.AllocatesNothing("a frame of 100 animators and 100 timelines", Players());
    }

    private static (double Seconds, double Bytes) Frame(int count)
    {
        using var game = TestGame.Start();
        foreach (var (i, transform) in Transforms(count).Index())
        {
            // Endless loops keep the number of running tweens constant, however many frames the
            // measuring takes.
            transform.TweenLocalPosition(End, Duration).Eased(EaseOf(i)).Looped(Tween.Endless);
        }

        return (Measure.Seconds(() => game.Step()), Measure.Bytes(() => game.Step()));
    }

    private static double PlainLoop()
    {
        using var game = TestGame.Start();
        var transforms = Transforms(Count);
        var times = new float[Count];
        return Measure.Seconds(() =>
        {
            for (var i = 0; i < Count; i++)
            {
                times[i] += (float)TestGame.FrameLength;
                // Subtracting keeps the part that went over the end, so a time of 3.01 goes on
                // from 0.01.
                if (times[i] > Duration) times[i] -= Duration;
                transforms[i].LocalPosition = Vector3.Lerp(default, End, EaseOf(i).At(times[i] / Duration));
            }
        });
    }

    private static double Players()
    {
        using var game = TestGame.Start();
        // The anchor lets the timeline's first track reuse the animator's clip. The timeline's
        // clips last 99 seconds, far longer than a few measured frames take.
        var template = game.Template("""
            components:
              Animator:
                Controller:
                  states:
                    Bob: &bob { loop: true, keys: { .: { position.y: { 0: 0, 0.5 OutQuad: 1, 1 InQuad: 0 }, scale: { 0: 1, 1: 2 } } } }
              Director:
                Timeline:
                  tracks:
                    - { animate: Child, clips: [{ duration: 99, clip: *bob }] }
                    - { activate: Child, clips: [{ duration: 99 }] }
            children: [{ name: Child }]
            """);
        // Each copy carries one animator and one director, which makes a hundred of both.
        for (var i = 0; i < 100; i++) template.Copy();
        return Measure.Bytes(() => game.Step());
    }

    /// <summary>
    /// Runs through the eases from Linear on and starts over when the remainder returns to 0, so
    /// that the mix covers many curves and not just one.
    /// </summary>
    private static Ease EaseOf(int index) => Ease.Linear + index % (int)Ease.InOutBounce;

    private static Transform[] Transforms(int count) => [.. Enumerable.Range(0, count).Select(_ => new SceneObject("Mover").Transform)];
}
