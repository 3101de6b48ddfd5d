/*
 * Checks when components receive their callbacks, in what order, and what happens as objects are
 * switched off or destroyed. Most tests put Probes on objects, step the game and compare the log
 * with one line of "object.callback" entries. Reading that line through Probe.Calls also empties
 * the log, so each comparison covers only what happened since the one before.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Callbacks_come_in_their_order()
    {
        var a = Probe.On("a");
        Probe.On("b");
        Assert.Equal("a.wake a.enable b.wake b.enable", Probe.Calls(Game));

        Game.Step();
        // Each phase goes through all components before the next phase begins, so the two
        // alternate within a phase.
        Assert.Equal("a.start b.start a.physics b.physics a.frame b.frame a.after b.after", Probe.Calls(Game));

        a.Enabled = false;
        Game.Step();
        a.Enabled = true;
        // Destroy waits for the end of the frame, so a still takes part in this one. Having been
        // enabled again it now comes after b, and it does not start a second time.
        a.SceneObject.Destroy();
        Game.Step();
        Assert.Equal(
            "a.disable b.physics b.frame b.after a.enable b.physics a.physics b.frame a.frame b.after a.after a.disable a.destroy",
            Probe.Calls(Game));
    }

    [Fact]
    public void A_component_waits_for_its_object_to_be_active_and_wakes_even_when_disabled()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var sleeper = Probe.On("sleeper", parent.Transform);
        var never = Probe.On("never", parent.Transform);
        sleeper.Enabled = false;
        never.SceneObject.SetActive(false);
        Game.Step();
        Assert.Equal("", Probe.Calls(Game));

        parent.SetActive(true);
        Game.Step();
        parent.DestroyNow();
        // The sleeper wakes with its parent although it is disabled, but is never enabled or
        // started. The other one stays inactive through its own object, never wakes and therefore
        // gets no destroy either.
        Assert.Equal("sleeper.wake sleeper.destroy", Probe.Calls(Game));
    }

    [Fact]
    public void A_component_that_deactivates_itself_in_its_start_takes_no_step_and_does_not_start_again()
    {
        var a = Probe.On("a");
        // The hook runs inside OnStart, before the physics phase, so the remaining phases of that
        // step must leave the component out.
        a.Hook = callback => { if (callback == "start") a.SceneObject.SetActive(false); };
        Game.Step();
        a.SceneObject.SetActive(true);
        Game.Step();

        Assert.Equal("a.wake a.enable a.start a.disable a.enable a.physics a.frame a.after", Probe.Calls(Game));
    }

    [Fact]
    public void A_step_may_fail_destroy_and_add_without_disturbing_the_others()
    {
        var (a, b) = (Probe.On("a"), Probe.On("b"));
        Probe.On("c");
        // Stopped game time brings no physics steps, which keeps them out of the expected line;
        // frames still run.
        Clock.Scale = 0;
        Game.Step();
        Probe.Calls(Game);

        a.Hook = callback =>
        {
            if (callback != "frame") return;
            b.DestroyNow();
            Probe.On("d");
            throw new InvalidOperationException("broken");
        };
        Game.Step();

        Assert.Equal("broken", Assert.Single(Game.Log.TakeFailures()).Message);
        // b is gone before its turn in the frame phase. d joins too late for that phase but starts
        // and takes part in the next, and a goes on despite its exception.
        Assert.Equal("a.frame b.disable b.destroy d.wake d.enable c.frame d.start a.after c.after d.after", Probe.Calls(Game));
    }

    [Fact]
    public void Destruction_comes_at_once_at_the_end_of_the_frame_or_after_game_time()
    {
        SceneObject now = new("now"), soon = new("soon"), later = new("later");
        now.DestroyNow();
        now.DestroyNow();
        soon.Destroy();
        // The delay counts game time: at half speed 0.18 s make 0.09, which is too early, and the
        // next step of 0.02 s brings it to 0.1.
        later.Destroy(delay: 0.1f);
        Assert.Equal((false, true), (now.IsAlive(), soon.IsAlive()));

        Clock.Scale = 0.5f;
        Game.Advance(0.18);
        Assert.Equal((false, true), (soon.IsAlive(), later.IsAlive()));

        Game.Step();
        Assert.Null(later.IfAlive());
        Assert.Contains("'later'", Assert.Throws<MissingObjectException>(() => later.Transform).Message);
    }

    [Fact]
    public void Last_callbacks_can_still_use_the_whole_tree_and_destroy_it_again()
    {
        var parent = Probe.On("parent");
        var child = Probe.On("child", parent.Transform);
        var root = parent.SceneObject;
        string? seen = null;
        // The hook runs for each callback of the child, its last one included, so the path must
        // still be whole then. It also destroys the root from within the child's own destruction,
        // and no callback may come twice.
        child.Hook = _ =>
        {
            seen = child.Transform.Path;
            root.DestroyNow();
        };
        Probe.Calls(Game);

        child.SceneObject.DestroyNow();

        Assert.Equal("parent/child", seen);
        Assert.Equal("child.disable parent.disable parent.destroy child.destroy", Probe.Calls(Game));
        Assert.Equal(0, Census.Take().SceneObjects);
    }

    /// <summary>
    /// Steps are 0.02 s of game time: 10 * 0.05 s give 25, so the remainder of a frame has to carry
    /// over into the next. Twice the speed gives 0.4 s and 20 steps. Real time ignores the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05, 10, 25)]
    [InlineData(2f, 0.02, 10, 20)]
    [InlineData(0f, 0.02, 10, 0)]
    public void Physics_steps_follow_game_time(float scale, double frameLength, int frames, int steps)
    {
        Probe.On("a");
        Clock.Scale = scale;
        Game.Step(frames, frameLength);

        Assert.Equal(steps, Game.Log.Messages.Count(message => message == "a.physics"));
        Near.Equal(frames * frameLength, Clock.RealTime);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "wake destroy")]
    public void A_destroyed_component_lets_go_of_what_was_lent_to_it_whether_or_not_it_woke(bool active, string calls)
    {
        // Values are judged by what they are and not by the type of their field, so a Loan in an
        // object field counts, as does a delegate bound to a Loan.
        LentValues.Recognise(typeof(Loan), static value => value is Loan or Delegate { Target: Loan });
        var owner = new SceneObject("holder");
        owner.SetActive(active);
        var holder = owner.AddComponent<Holder>();
        var own = new object();
        (holder.Anything, holder.Loan, holder.Repay, holder.Own) = (new Loan(), new Loan(), new Loan().Repay, own);

        owner.DestroyNow();

        // The plain object is not recognised and stays. Without waking there are no callbacks, yet
        // the lent values are cleared all the same.
        Assert.Equal((null, null, null, own), (holder.Anything, holder.Loan, holder.Repay, holder.Own));
        Assert.Equal(calls, string.Join(' ', Game.Log.Messages));
    }

    private sealed class Loan
    {
        public void Repay() { }
    }

    private sealed class Holder : Component
    {
        public object? Anything, Own;
        public Loan? Loan;
        public Action? Repay;

        protected override void OnWake() => Log.Info("wake");

        protected override void OnDestroy() => Log.Info("destroy");
    }
}
