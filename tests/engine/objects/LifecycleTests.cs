namespace Glimmerfall.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_come_in_their_order()
    {
        using var game = TestGame.Start();
        var a = Probe.On("a");
        Probe.On("b");
        Assert.Equal("a.wake a.enable b.wake b.enable", Probe.Calls(game));

        game.Step();
        Assert.Equal("a.start b.start a.physics b.physics a.frame b.frame a.after b.after", Probe.Calls(game));

        a.Enabled = false;
        game.Step();
        a.Enabled = true;
        a.SceneObject.Destroy();
        game.Step();
        Assert.Equal(
            "a.disable b.physics b.frame b.after a.enable b.physics a.physics b.frame a.frame b.after a.after a.disable a.destroy",
            Probe.Calls(game));
    }

    [Fact]
    public void A_component_waits_for_its_object_to_be_active_and_wakes_even_when_disabled()
    {
        using var game = TestGame.Start();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var sleeper = Probe.On("sleeper", parent.Transform);
        var never = Probe.On("never", parent.Transform);
        sleeper.Enabled = false;
        never.SceneObject.SetActive(false);
        game.Step();
        Assert.Equal("", Probe.Calls(game));

        parent.SetActive(true);
        game.Step();
        parent.DestroyNow();
        Assert.Equal("sleeper.wake sleeper.destroy", Probe.Calls(game));
    }

    [Fact]
    public void A_component_that_deactivates_itself_in_its_start_takes_no_step_and_does_not_start_again()
    {
        using var game = TestGame.Start();
        var a = Probe.On("a");
        a.Hook = callback => { if (callback == "start") a.SceneObject.SetActive(false); };
        game.Step();
        a.SceneObject.SetActive(true);
        game.Step();

        Assert.Equal("a.wake a.enable a.start a.disable a.enable a.physics a.frame a.after", Probe.Calls(game));
    }

    [Fact]
    public void A_step_may_fail_destroy_and_add_without_disturbing_the_others()
    {
        using var game = TestGame.Start();
        var (a, b) = (Probe.On("a"), Probe.On("b"));
        Probe.On("c");
        Clock.Scale = 0;
        game.Step();
        Probe.Calls(game);

        a.Hook = callback =>
        {
            if (callback != "frame") return;
            b.DestroyNow();
            Probe.On("d");
            throw new InvalidOperationException("broken");
        };
        game.Step();

        Assert.Equal("broken", Assert.Single(game.Log.TakeFailures()).Message);
        Assert.Equal("a.frame b.disable b.destroy d.wake d.enable c.frame d.start a.after c.after d.after", Probe.Calls(game));
    }

    [Fact]
    public void Destruction_comes_at_once_at_the_end_of_the_frame_or_after_game_time()
    {
        using var game = TestGame.Start();
        SceneObject now = new("now"), soon = new("soon"), later = new("later");
        now.DestroyNow();
        now.DestroyNow();
        soon.Destroy();
        later.Destroy(delay: 0.1f);
        Assert.Equal((false, true), (now.IsAlive(), soon.IsAlive()));

        Clock.Scale = 0.5f;
        game.Advance(0.18);
        Assert.Equal((false, true), (soon.IsAlive(), later.IsAlive()));

        game.Step();
        Assert.Null(later.IfAlive());
        Assert.Contains("'later'", Assert.Throws<MissingObjectException>(() => later.Transform).Message);
    }

    [Fact]
    public void Last_callbacks_can_still_use_the_whole_tree_and_destroy_it_again()
    {
        using var game = TestGame.Start();
        var parent = Probe.On("parent");
        var child = Probe.On("child", parent.Transform);
        var root = parent.SceneObject;
        string? seen = null;
        child.Hook = _ =>
        {
            seen = child.Transform.Path;
            root.DestroyNow();
        };
        Probe.Calls(game);

        child.SceneObject.DestroyNow();

        Assert.Equal("parent/child", seen);
        Assert.Equal("child.disable parent.disable parent.destroy child.destroy", Probe.Calls(game));
        Assert.Equal(0, Census.Take().SceneObjects);
    }

    [Theory]
    [InlineData(1f, 0.05, 10, 25)]
    [InlineData(2f, 0.02, 10, 20)]
    [InlineData(0f, 0.02, 10, 0)]
    public void Physics_steps_follow_game_time(float scale, double frameLength, int frames, int steps)
    {
        using var game = TestGame.Start();
        Probe.On("a");
        Clock.Scale = scale;
        game.Step(frames, frameLength);

        Assert.Equal(steps, game.Log.Messages.Count(message => message == "a.physics"));
        Near.Equal(frames * frameLength, Clock.RealTime);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "wake destroy")]
    public void A_destroyed_component_lets_go_of_what_was_lent_to_it_whether_or_not_it_woke(bool active, string calls)
    {
        using var game = TestGame.Start();
        LentValues.Recognise(typeof(Loan), static value => value is Loan or Delegate { Target: Loan });
        var owner = new SceneObject("holder");
        owner.SetActive(active);
        var holder = owner.AddComponent<Holder>();
        var own = new object();
        (holder.Anything, holder.Loan, holder.Repay, holder.Own) = (new Loan(), new Loan(), new Loan().Repay, own);

        owner.DestroyNow();

        Assert.Equal((null, null, null, own), (holder.Anything, holder.Loan, holder.Repay, holder.Own));
        Assert.Equal(calls, string.Join(' ', game.Log.Messages));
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
