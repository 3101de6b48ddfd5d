/*
 * Checks the tween system through one box: timing, loops, callbacks, sequences, paths and shakes.
 * Most tests start a tween, advance the clock and compare the box's X with a value worked out from
 * the elapsed time. Slide supplies the standard movement, and Noted makes a tween write its
 * callbacks to the shared list, whose order is then compared. Near.Equal is used for values on the
 * way, Assert.Equal where the end must be met exactly.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();
    private readonly Transform _box = new SceneObject("Box").Transform;
    /// <summary>
    /// Shared by all noted tweens of a test, so the entries show the order of callbacks but not
    /// which tween made them.
    /// </summary>
    private readonly List<string> _calls = [];

    private float X => _box.LocalPosition.X;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_end_is_exact()
    {
        var tween = Noted(_box.TweenLocalPosition(Coordinate.X, 0.3f, 1).Delayed(0.5f));
        Game.Advance(0.4);
        // Moved during the delay, so the tween must start from 4.3 and not from 0. Y is set to 7
        // to show that a tween of X leaves it alone, and the inactive object shows that tweens run
        // on regardless.
        _box.LocalPosition = new Vector3(4.3f, 7, 0);
        _box.SceneObject.SetActive(false);
        Game.Advance(0.6);
        // Half of the tween's second has passed and the default ease has covered three quarters of
        // the way: 4.3 - 4 * 0.75 = 1.3.
        Near.Equal(1.3, X);
        Assert.Equal(1, Census.Take().Tweens);

        Game.Advance(0.5);
        Assert.Equal(new Vector3(0.3f, 7, 0), _box.LocalPosition);
        Assert.Equal(["loop", "complete", "kill"], _calls);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, Census.Take().Tweens);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2, 10)]
    [InlineData(LoopKind.Yoyo, 8, 0)]
    [InlineData(LoopKind.Incremental, 12, 40)]
    public void Loops_wait_the_delay_once(LoopKind kind, float inSecondLoop, float atEnd)
    {
        Noted(Slide().Delayed(1).Looped(4, kind));
        // One second of delay and 1.2 s of play put this 0.2 into the second loop: 2 when
        // restarted, 10 - 2 on the way back, 10 + 2 when adding up. A delay repeated for each loop
        // would still be waiting here.
        Game.Advance(2.2);
        Near.Equal(inSecondLoop, X);
        Game.Advance(2.8);
        Assert.Equal(atEnd, X);
        Assert.Equal(["loop", "loop", "loop", "loop", "complete", "kill"], _calls);
    }

    [Fact]
    public void A_tween_follows_its_curve_the_time_scale_and_pauses()
    {
        var tween = Slide().Eased(new Curve(0, 2, 1));
        Clock.Scale = 0.5f;
        // At half speed this is 0.25 s of game time, where the curve gives 1 and X is 10. The
        // second stretch reaches 0.5 s, where the curve gives 2, so X goes past the tween's end
        // value to 20.
        Game.Advance(0.5);
        tween.Pause();
        Game.Advance(3);
        Near.Equal(10, X);
        tween.Play();
        Game.Advance(0.5);
        Near.Equal(20, X);
    }

    [Fact]
    public void Smoothed_time_spreads_a_long_frame()
    {
        Tweens.SmoothsTime = true;
        Slide();
        Game.Step();
        Game.Step(1, 0.22);
        // Slide moves 10 a second, so 0.8 means that the tween has counted 0.08 s although 0.24 s
        // have passed.
        Near.Equal(0.8, X);
    }

    [Fact]
    public void A_kept_tween_can_be_completed_and_restarted()
    {
        // Being kept is what makes Restart possible after completion: the list gets no "kill",
        // whereas an ordinary tween is killed once it completes. Restart puts the start value back
        // at once, without waiting for an update.
        var tween = Noted(Slide().Kept());
        tween.Complete();
        Game.Step();
        Assert.Equal(10, X);
        tween.Restart();
        Assert.Equal(0, X);
        Game.Advance(1);
        Assert.Equal(["loop", "complete", "loop", "complete"], _calls);
    }

    [Fact]
    public void Killing_leaves_the_value_and_spares_other_targets()
    {
        var tween = Noted(Slide());
        // Its target is the scene object and not the transform, so killing the transform's tweens
        // must pass it by.
        var other = Tweens.Timer(_box.SceneObject, 5);
        Game.Advance(0.5);
        _box.KillTweens();
        // On a killed tween these three calls do nothing: X stays at 5 and "kill" is noted only
        // once.
        tween.Kill();
        tween.Restart();
        tween.Complete();
        Game.Advance(1);
        Near.Equal(5, X);
        Assert.Equal(["kill"], _calls);
        Assert.True(other.IsPlaying);
    }

    /// <summary>
    /// Four ties to the box are covered: a running tween, a paused one, one with no target whose
    /// setter alone touches the box, and one inside a sequence. Each must be killed once, and
    /// nothing may reach the log.
    /// </summary>
    [Fact]
    public void Tweens_end_quietly_with_what_they_write_to()
    {
        Noted(Slide());
        Noted(Slide()).Pause();
        Noted(Tweens.Number(null, 0, 1, 1, x => _box.LocalScale = new Vector3(x)));
        Noted(new Sequence().Append(Tweens.Timer(null, 5)).Append(Slide()));
        Game.Step();
        _box.SceneObject.DestroyNow();
        Game.Step();
        Assert.Equal(["kill", "kill", "kill", "kill"], _calls);
        Assert.Empty(Game.Log.Entries);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_tween_without_length_completes_at_the_next_update(float duration)
    {
        _box.TweenScale(new Vector3(3), duration);
        Assert.Equal(Vector3.One, _box.LocalScale);
        // A frame of zero length is enough, as the tween has no time to wait for; before that
        // update the scale must still be untouched.
        Game.Step(1, 0);
        Assert.Equal(new Vector3(3), _box.LocalScale);
    }

    [Fact]
    public void An_endless_tween_without_length_calls_back_once_a_frame()
    {
        var (updates, loops) = (0, 0);
        Tweens.Timer(null, 0).Looped(Tween.Endless).WhenUpdated(() => updates++).WhenLooped(() => loops++);
        // Counted one by one, a frame of 0.02 s would hold about 2e28 of these loops, so the
        // update has to return without stepping through them.
        Tweens.Timer(null, 1e-30f).Looped(Tween.Endless);
        Game.Step(7);
        Assert.Equal((7, 7), (updates, loops));
    }

    [Fact]
    public void Callbacks_may_start_kill_restart_destroy_and_fail()
    {
        var links = 0;
        Link();
        Tween? victim = null, again = null, quitter = null;
        // This timer is updated before the victim and kills it in the same frame, so the victim
        // notes "kill" without "loop" or "complete".
        Tweens.Timer(null, 0).WhenComplete(() => victim!.Kill());
        victim = Noted(Tweens.Timer(null, 0));
        quitter = Noted(Tweens.Timer(null, 0)).WhenUpdated(() => quitter!.Kill());
        again = Tweens.Timer(null, 0).WhenComplete(() => again!.Restart());
        // The failure in the completion callback is logged once and does not keep the tween from
        // being killed. That kill destroys the box, which in turn ends the noted Slide below
        // before it completes.
        Tweens.Timer(null, 0).WhenComplete(() => throw new InvalidOperationException()).WhenKilled(_box.SceneObject.DestroyNow);
        Noted(Slide());

        Game.Step(3);
        Assert.Equal(3, links);
        Assert.Equal(["kill", "kill", "kill"], _calls);
        Assert.True(again.IsPlaying);
        Assert.Single(Game.Log.TakeFailures());

        // A tween started from a callback gets its first update in the next frame, so three steps
        // count three links instead of chaining on without end in one.
        void Link() => Tweens.Timer(null, 0).WhenUpdated(() => links++).WhenComplete(Link);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_wins()
    {
        Slide();
        // Both tweens write X in this frame, 5 and -4, and the one started later has the last
        // word. The test stops as the later one ends and says nothing about the time after.
        _box.TweenLocalPosition(Coordinate.X, -4, 0.5f);
        Game.Advance(0.5);
        Assert.Equal(-4, X);
    }

    /// <summary>
    /// From 350 to 10 degrees the middle is 0, not 180. The second case has a pitch above 90, where
    /// the same rotation can be read back as other angles, so rotations are compared and not their
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(0, 350, 0, 10, 0, 0)]
    [InlineData(100, 0, 140, 0, 120, 0)]
    public void A_rotation_takes_the_short_way(float fromX, float fromY, float toX, float toY, float midX, float midY)
    {
        _box.LocalEulerAngles = new Vector3(fromX, fromY, 0);
        _box.TweenLocalRotation(new Vector3(toX, toY, 0), 1).Eased(Ease.Linear);
        Game.Advance(0.5);
        Near.Equal(Rotations.Euler(midX, midY, 0), _box.LocalRotation);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 5, 30)]
    [InlineData(LoopKind.Yoyo, 20, 0)]
    public void A_sequence_plays_each_part_from_where_the_last_ended(LoopKind kind, float inSecondLoop, float atEnd)
    {
        var second = _box.TweenLocalPosition(Coordinate.X, 30, 1).Eased(Ease.Linear);
        // Slide fills 0 to 1 s, nothing happens until 2 s, and the second part runs from 2 to 3 s.
        // Its start value is read when its turn comes, so it goes from 10 to 30 and is at 20 after
        // 2.5 s.
        new Sequence().Append(Slide()).Insert(2, second).Looped(2, kind).WhenComplete(() => _calls.Add("done"));
        Assert.Equal(1, Census.Take().Tweens);
        Game.Advance(1.5);
        Assert.Equal(10, X);
        Game.Advance(1);
        Near.Equal(20, X);
        // Steps of 0.2 s jump over the end of the loop at 3 s, from 2.9 to 3.1. At 3.5 s a restart
        // is 0.5 s into Slide, at 5, while a yoyo is back at 2.5 s, at 20.
        Game.Step(4, 0.2);
        Game.Advance(0.2);
        Near.Equal(inSecondLoop, X);
        Game.Advance(2.5);
        Assert.Equal(atEnd, X);
        Assert.Equal(["done"], _calls);
        Assert.True(second.IsKilled);
    }

    [Fact]
    public void A_sequence_on_its_way_back_leaves_finished_parts_alone()
    {
        new Sequence().Append(Slide()).Append(_box.TweenLocalPosition(Coordinate.X, 30, 1)).Append(Tweens.Timer(null, 1)).Looped(2, LoopKind.Yoyo);
        // Half a second into the way back the sequence stands at 2.5 s, within the timer, so
        // neither movement may write to X yet.
        Game.Advance(3.5);
        Assert.Equal(30, X);
    }

    [Fact]
    public void A_straight_path_keeps_its_speed_over_uneven_legs()
    {
        // From the origin the legs are 1, 0 and 9 long. Half of the total of 10 is 5, which is the
        // first leg and 4 of the last. The repeated point adds a leg of no length, which must not
        // upset the division.
        _box.TweenPath([new(1, 0, 0), new(1, 0, 0), new(1, 9, 0)], 1, Space.Self).Eased(Ease.Linear);
        Game.Advance(0.5);
        Near.Equal(new Vector3(1, 4, 0), _box.LocalPosition);
    }

    [Fact]
    public void A_smooth_path_bends_through_its_points()
    {
        _box.TweenPath([default, new(10, 0, 10), new(20, 0, 0)], 1, Space.World, PathShape.Smooth).Eased(Ease.Linear);
        Game.Advance(0.3);
        // On straight legs Z would equal X here, so the extra 1 shows the bend.
        Assert.True(_box.Position.Z > X + 1);
        Game.Advance(0.2);
        Near.Equal(new Vector3(10, 0, 10), _box.Position);
        Game.Advance(0.5);
        Assert.Equal(new Vector3(20, 0, 0), _box.Position);
    }

    [Theory]
    [InlineData(true, -0.6f)]
    [InlineData(false, -1)]
    public void A_shake_swings_at_its_vibrato_and_ends_where_it_began(bool fadesOut, float sixthSwing)
    {
        var turned = _box.LocalRotation = Rotations.Euler(10, 20, 30);
        _box.ShakePosition(new Shaking(Vector3.UnitX, Vibrato: 10, Randomness: 0, fadesOut), 1.2f);
        _box.ShakeRotation(new Shaking(new Vector3(0, 0, 5)), 1.2f);
        // Ten swings a second put a peak at each 0.1 s with the sign changing in turn: the first
        // is +1, the sixth, at 0.6 s, is negative and smaller if the shake fades.
        Game.Advance(0.1);
        Near.Equal(Vector3.UnitX, _box.LocalPosition);
        // The lower bound proves that the rotation shake has moved the box at all, the upper one
        // that it keeps to its 5 degrees.
        Assert.InRange(turned.AngleTo(_box.LocalRotation), 0.01, 5.01);
        Game.Advance(0.5);
        Near.Equal(sixthSwing, X, 0.02);
        Game.Advance(0.6);
        Assert.Equal((default, turned), (_box.LocalPosition, _box.LocalRotation));
    }

    /// <summary>
    /// Linear from 0 to 10 in one second, so X is ten times the seconds played.
    /// </summary>
    private Tween Slide() => _box.TweenLocalPosition(Coordinate.X, 10, 1).Eased(Ease.Linear);

    private Tween Noted(Tween tween) =>
        tween.WhenLooped(() => _calls.Add("loop")).WhenComplete(() => _calls.Add("complete")).WhenKilled(() => _calls.Add("kill"));
}
