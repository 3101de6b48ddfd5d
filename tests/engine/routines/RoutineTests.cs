/*
 * Pins down when routines and tasks resume, in what order, and how they end. Routines are
 * iterators that yield Wait values; the tests step the game frame by frame and compare a trace
 * that the iterators write. Failures are read from the game's log, and Census shows whether a
 * finished or stopped routine was left behind.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_frame()
    {
        List<long> frames = [];
        Host().StartRoutine(Steps());
        // Starting runs the routine up to its first wait at once, before a frame has passed.
        Assert.Equal([0], frames);

        Game.Step(20);
        // Seconds(0) still takes a frame, 1 to 2, and 0.1 seconds take five, 2 to 7. The first
        // EndOfFrame ends within frame 7, but the next, begun at the end of a frame, has to wait
        // for frame 8.
        Assert.Equal([0, 1, 2, 7, 7, 8, 9, 12, 13], frames);

        IEnumerator<Wait> Steps()
        {
            Wait[] waits =
            [
                Wait.NextFrame, Wait.Seconds(0), Wait.Seconds(0.1f), Wait.EndOfFrame, Wait.EndOfFrame, Wait.PhysicsStep,
                Wait.Until(() => Clock.Frame == 12), Wait.For(Inner()),
            ];
            foreach (var wait in waits)
            {
                frames.Add(Clock.Frame);
                yield return wait;
            }

            frames.Add(Clock.Frame);
        }

        static IEnumerator<Wait> Inner()
        {
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Routines_at_different_points_resume_at_each_in_the_order_of_starting()
    {
        var host = Host();
        List<string> trace = [];
        var stopped = host.StartRoutine(Steps("stopped"));
        host.StartRoutine(Steps("first"));
        stopped.Stop();
        host.StartRoutine(Steps("second"));

        Game.Step(3);
        // The stopped routine leaves just its opening entry, and removing it does not disturb the
        // order of the other two in the later phases.
        Assert.Equal(
            ["stopped 0", "first 0", "second 0", "first 1 end", "second 1 end", "first 2 physics", "second 2 physics", "first 3 frame",
                "second 3 frame"],
            trace);

        IEnumerator<Wait> Steps(string name)
        {
            trace.Add($"{name} {Clock.Frame}");
            yield return Wait.EndOfFrame;
            trace.Add($"{name} {Clock.Frame} end");
            yield return Wait.PhysicsStep;
            trace.Add($"{name} {Clock.Frame} physics");
            yield return Wait.NextFrame;
            trace.Add($"{name} {Clock.Frame} frame");
        }
    }

    [Fact]
    public void A_paused_game_holds_game_waits_and_delays()
    {
        Task inGame = Tasks.Delay(1000), waited = Tasks.After(Wait.Seconds(1));
        Clock.Scale = 0;
        Game.Advance(1);
        Assert.Equal((false, false), (inGame.IsCompleted, waited.IsCompleted));

        Clock.Scale = 2;
        // At double speed half a second gives the full second of game time that both need, so
        // nothing was counted during the pause.
        Game.Advance(0.5);
        Assert.Equal((true, true), (inGame.IsCompleted, waited.IsCompleted));
    }

    /// <summary>
    /// Disabling the component is the one case that lets its routine go on.
    /// </summary>
    [Theory]
    [InlineData("stop", true)]
    [InlineData("stop all", true)]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("disable", false)]
    public void A_routine_ends_and_cleans_up_even_when_its_own_step_ends_it(string how, bool ends)
    {
        var host = Host();
        var trace = "";
        // Declared before the start because Steps refers to it; the value is there by the time the
        // routine resumes in the next frame.
        Routine? routine = null;
        routine = host.StartRoutine(Steps());
        Game.Step(3);

        Assert.Equal(ends ? "finally" : "went on, finally", trace);
        Assert.Equal(0, Census.Take().Routines);

        IEnumerator<Wait> Steps()
        {
            try
            {
                yield return Wait.NextFrame;
                if (how == "stop") routine!.Stop();
                if (how == "stop all") host.StopAllRoutines();
                if (how == "deactivate") host.SceneObject.SetActive(false);
                if (how == "destroy") host.DestroyNow();
                if (how == "disable") host.Enabled = false;
                // The iterator is still running when it asks for its own end, so its cleanup has
                // to wait until it yields here. An ended routine gets no further than this line.
                yield return Wait.NextFrame;
                trace += "went on, ";
            }
            finally
            {
                trace += "finally";
            }
        }
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_an_inactive_object_starts_none()
    {
        var host = Host();
        Routine broken = host.StartRoutine(Steps(fails: true)), sound = host.StartRoutine(Steps(fails: false));
        Game.Step();
        Assert.Single(Game.Log.TakeFailures());
        Assert.Equal((false, true), (broken.IsRunning, sound.IsRunning));

        host.SceneObject.SetActive(false);
        // Starting on an inactive object does not raise: it gives a routine that is not running,
        // and logs an error.
        Assert.False(host.StartRoutine(Steps(fails: false)).IsRunning);
        Assert.Contains("inactive", Assert.Single(Game.Log.Errors));

        static IEnumerator<Wait> Steps(bool fails)
        {
            yield return Wait.NextFrame;
            if (fails) throw new InvalidOperationException();
            yield return Wait.Seconds(10);
        }
    }

    [Fact]
    public void A_task_resumes_on_the_main_thread_and_its_failure_is_logged()
    {
        using var cancellation = new CancellationTokenSource();
        // This task is cancelled at once. The single failure expected below shows that a cancelled
        // task is not logged as one.
        Tasks.Delay(1000, cancellation.Token).Forget();
        cancellation.Cancel();
        Work().Forget();
        Game.AdvanceUntil(() => Game.Log.Entries.Count > 0);

        Assert.Equal("on the main thread: True", Assert.Single(Game.Log.TakeFailures()).Message);
        Assert.Equal(0, Census.Take().Routines);

        async Task Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            // The wait ran on a pool thread, so the message records whether the rest of the method
            // came back to the main thread.
            throw new InvalidOperationException($"on the main thread: {Game.World.MainThread.IsCurrent}");
        }
    }

    /// <summary>
    /// A routine needs a component to run on; that it is a collider plays no part here.
    /// </summary>
    private static Component Host() => new SceneObject("Host").AddComponent<BoxCollider>();
}
