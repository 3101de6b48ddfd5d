/*
 * Checks CMgrTimer, the DelayEx and DelayScript components built on delays, and the daily refresh,
 * by moving the game clock and comparing which callbacks fired and on which frame. Callbacks made
 * by Note write their name and the current frame number into _fired, so an expected entry fixes
 * both order and time. A normal frame lasts 0.02 s, so a delay of 1 s added at the start is due on
 * frame 50.
 */
namespace Glimmerfall.Game.Tests;

public sealed class TimerTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    private readonly List<string> _fired = [];

    private static CMgrTimer Timers => CMgrTimer.Instance;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_paused_delay_keeps_its_remaining_time()
    {
        Timers.AddDelay("door", 2f, Note("door"), null);

        Game.Advance(0.5);
        Timers.Pause("door");
        Game.Advance(10);
        Timers.Resume("door");
        Game.Advance(2);

        // 25 frames run before the pause, 500 pass during it, and the remaining 1.5 s take 75
        // more: 25 + 500 + 75 = 600.
        Assert.Equal(["door 600"], _fired);
        Assert.False(Timers.IsTimerExist("door"));
    }

    [Fact]
    public void A_name_is_taken_while_pending_or_live_and_is_freed_at_once_only_by_the_managers_cancel()
    {
        Timers.AddDelay("a", 1, Note("first"), null);
        Timers.AddDelay("a", 0, Note("while pending"), null);
        Timers.AddDelay("AutoUpdate", 1, Note("spared"), null);
        // The fixed-update timers keep their own names, so this "a" is accepted beside the first.
        // Neither CancelAllTimers nor Cancel below reaches it, and it fires on frame 50.
        Timers.LuaAdd_FixedUpData("a", 1, 0, Note("physics"), null, false, false, null);
        Game.Step();
        Timers.CancelAllTimers();
        // CancelAllTimers ends the first "a" but does not give the name back at once, so this add
        // is ignored.
        Timers.AddDelay("a", 0, Note("after cancelling all"), null);
        Timers.Cancel("a");
        // Cancel has freed the name immediately. The new delay starts on frame 1 and its 0.1 s
        // last five frames, hence frame 6.
        Timers.AddDelay("a", 0.1f, Note("after cancel"), null);
        Game.Advance(2);

        Assert.Equal(["after cancel 6", "physics 50", "spared 50"], _fired);
    }

    [Fact]
    public void A_repeat_counts_each_period_from_its_last_firing_and_an_owner_ends_it()
    {
        SceneObject owner = new("Owner"), gone = new("Gone");
        // An owner that is already destroyed when the timer is added does not hold it back: "late"
        // still fires its three times.
        gone.DestroyNow();
        Timers.AddRepeat("late", 0.05f, 3, Note("late"), null, gone);
        Timers.AddRepeat("owned", 0.1f, 0, Note("owned"), null, owner);
        owner.Destroy(0.15f);
        Game.Advance(1);

        // A period of 0.05 s is first passed on frame 3, at 0.06 s. The next one counts from there
        // and ends on frame 6; counting from the start would give frame 5. The second "owned"
        // firing would be due at 0.2 s, but its owner goes at 0.15 s.
        Assert.Equal(["late 3", "owned 5", "late 6", "late 9"], _fired);
    }

    [Fact]
    public void Scripts_get_the_elapsed_time_on_the_clock_they_chose()
    {
        // With the scale at 0 the game clock stands still, so only the timer that was given true
        // for real time can move.
        Clock.Scale = 0;
        Game.Lua("""
            seen = {}
            local function note(elapsed) seen[#seen + 1] = elapsed and ("%.2f"):format(elapsed) or "done" end
            Host.CMgrTimer.Instance:LuaAdd("real", 0.05, 0, note, note, false, true, nil)
            Host.CMgrTimer.Instance:LuaAdd("Game", 0.05, 0, note, nil, false, false, nil)
            """);
        Game.Advance(1);

        // The third update reports 0.05 and not 0.06, because elapsed time is capped at the
        // duration. "done" is the completion call, which passes no elapsed time.
        Assert.Equal("0.02 0.04 0.05 done", Game.Lua<string>("return table.concat(seen, ' ')"));
    }

    [Fact]
    public void A_failing_callback_fires_once_and_one_that_resets_all_stops_the_rest()
    {
        Timers.AddDelay("broken", 0, () => throw new InvalidOperationException(), null);
        Timers.AddNextFrame(Note("next"));
        Game.Step(3);
        // Three frames pass but there is one failure: a timer whose callback throws is not tried
        // again, and "next" still fires on frame 1.
        Assert.Single(Game.Log.TakeFailures());

        // Both timers are due on the same frame and do the same thing, so the result does not
        // depend on which runs first: the first to fire resets all, and the other must stay
        // silent.
        Timers.AddDelay("x", 0, () => { Note("reset")(); Timers.ResetAll(); }, null);
        Timers.AddDelay("y", 0, () => { Note("reset")(); Timers.ResetAll(); }, null);
        Game.Step(3);
        Assert.Equal(["next 1", "reset 4"], _fired);
    }

    [Fact]
    public void A_timer_can_count_ticks_or_stand_still_in_place_of_running_its_duration()
    {
        // With frameDelay set, the 100 s duration is not waited for: the timer fires on its third
        // tick and then reports the full 100 s as elapsed.
        var counted = new TimerInfo("ticks", 100, 0, Note("ticks"), null, false, false, null) { frameDelay = 3 };
        var held = new TimerInfo("held", 0.1f, 0, Note("held"), null, false, false, null) { isWithGamePause = true };
        Timers.Add(counted);
        Timers.Add(held);
        Game.Step(5);
        Assert.Equal((0f, 0.1f), (held.GetTimeElapsed(), held.GetTimeRemaining()));

        held.isWithGamePause = false;
        Game.Advance(0.08);
        Near.Equal(0.8, held.GetRatioComplete());
        Game.Advance(0.02);
        // Five frames are spent held, then 0.1 s takes five more, which gives frame 10.
        Assert.Equal(["ticks 3", "held 10"], _fired);
        Assert.Equal((100f, 1f, 0f), (counted.GetTimeElapsed(), held.GetRatioComplete(), held.GetRatioRemaining()));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    public void An_animator_timer_fires_at_the_end_of_the_state_unless_the_animator_goes(string fate, bool fires)
    {
        var screen = Game.Template("components: { Animator: { Controller: { states: { Show: { length: 0.5 } } } } }").Copy();
        var animator = screen.Require<Animator>();
        Timers.LuaAddAnimatorOver("over", animator, Note("over"), null);
        // The state lasts 0.5 s, so nothing is due at 0.4 s, and the animator is taken away before
        // the 0.2 s that would complete it. In each case the name is free afterwards.
        Game.Advance(0.4);
        Assert.Empty(_fired);

        if (fate == "deactivate") animator.SceneObject.SetActive(false);
        if (fate == "destroy") animator.DestroyNow();
        Game.Advance(0.2);
        Assert.Equal((fires, false), (_fired.Count == 1, Timers.IsTimerExist("over")));
    }

    [Fact]
    public void A_delayed_object_shows_late_and_hides_again()
    {
        var flash = Game.Template("components: { DelayEx: { delayTime: 0.5, delayFalse: 0.3 } }").Copy();
        var lamp = Game.Template("components: { BoxCollider: , DelayScript: { delayTime: 0.7, Scripts: [.@BoxCollider] } }").Copy();
        List<(bool, bool)> seen = [];
        foreach (var seconds in new[] { 0.4, 0.2, 0.3 })
        {
            Game.Advance(seconds);
            seen.Add((flash.IsActiveSelf, lamp.GetComponent<BoxCollider>()!.Enabled));
        }

        // The samples fall at 0.4, 0.6 and 0.9 s. The flash shows from 0.5 s and hides 0.3 s
        // later, at 0.8 s. The lamp's collider is switched on at 0.7 s.
        Assert.Equal([(false, false), (true, false), (false, true)], seen);
    }

    [Fact]
    public void A_paused_delayed_object_holds_its_timer_and_its_own_particles_until_it_goes_on()
    {
        var flash = Game.Template("""
            components: { DelayEx: { delayTime: 0.2 }, ParticleEmitter: }
            children: [{ name: Sparks, components: { ParticleEmitter: } }]
            """).Copy();
        Game.Step(2);
        var (own, child) = (flash.GetComponent<ParticleEmitter>()!, flash.Transform.Find("Sparks")!.SceneObject.GetComponent<ParticleEmitter>()!);

        flash.GetComponent<DelayEx>()!.Pause();
        Game.Advance(1);
        // Pause reaches the emitter on the object itself but not the one on its child.
        Assert.Equal((false, true, false), (flash.IsActiveSelf, own.IsPaused, child.IsPaused));

        flash.GetComponent<DelayEx>()!.Continue();
        // The second spent paused does not count. Two frames ran before it and eight run here,
        // after which the object is still hidden; the next frame shows it.
        Game.Advance(0.16);
        Assert.False(flash.IsActiveSelf || own.IsPaused);
        Game.Advance(0.02);
        Assert.True(flash.IsActiveSelf);
    }

    [Fact]
    public void The_daily_refresh_fires_once_in_its_second_of_the_servers_day()
    {
        // 05:00 at UTC+8 is 21:00 UTC on the day before, so the offset from the UTC day boundary
        // is 5 h - 8 h = -3 h.
        const long Day = 86_400, Refresh = 20_000 * Day + 5 * 3600 - 8 * 3600;
        Game.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East");
        List<long> fired = [];
        Timers.RegisterRefreshMissionFunc(5 * 3600, () =>
        {
            // The time is recorded before the throw, so a repeated call within the same second
            // would add a second entry to fired.
            fired.Add(CMgrNet.Instance.GetServerTime2());
            throw new InvalidOperationException("A failing refresh is not repeated.");
        });

        // The clock is corrected inside the first refresh's second, so no step sees the second after it.
        CMgrNet.Instance.CreateLocalTime(Refresh - 2);
        Game.Advance(2.5);
        CMgrNet.Instance.CreateLocalTime(Refresh + Day - 1);
        Game.Advance(3);

        // A second that no step falls into is not made up.
        CMgrNet.Instance.CreateLocalTime(Refresh + 2 * Day - 1);
        // One step of 3 s goes from one second before the refresh to two seconds after it, so the
        // due second is jumped over.
        Game.Step(length: 3);

        Assert.Equal([Refresh, Refresh + Day], fired);
        Assert.Equal(2, Game.Log.TakeFailures().Count);
    }

    /// <summary>
    /// The frame is read when the callback runs, not when Note is called.
    /// </summary>
    private Action Note(string what) => () => _fired.Add($"{what} {Clock.Frame}");
}
