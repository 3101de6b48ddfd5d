/*
 * Plays clips and state machines and looks at what they write to transforms, fields and the Puppet
 * component. Animate builds the state machine in Door, and Playing builds an object whose single
 * clip starts when it is enabled. Neither moves time: a test does that through Game.Step, which
 * takes a count and a length, or Game.Advance, which takes seconds. Puppet records the calls and
 * poses it receives, and problems are looked for in Game.Log.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// The outer "when" applies in whatever state the animator is, those inside a state only there.
    /// waggle is not among the values: it is a trigger, known from its use as a condition. Wag goes
    /// on to Show by itself when it ends.
    /// </summary>
    private const string Door = """
        components:
          Puppet:
          Animator:
            Controller:
              values: { END: false, lean: 0 }
              when: { lean < -0.5: Idle }
              states:
                Idle: { when: { waggle: Wag, lean > 0.5: Spin } }
                Wag: { keys: { .: { position.x: { 0: 0, 1: 10 } } }, calls: { 0: { Say: wag } }, then: Show }
                Show: { keys: { .: { position.x: { 0: 20, 2: 40 } } }, when: { END: Idle } }
                Spin: { loop: true, keys: { .: { position.x: { 0: 0, 0.1: 1 } } }, calls: { 0: { Say: a }, 0.1: { Say: b } } }
        """;

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_clip_writes_placement_activity_and_fields_and_then_tells_the_component()
    {
        var root = Playing("""
            keys:
              .: { rotation: { 0: 0, 1: [0, 0, 360] }, Puppet.Tint.A: { 0: 1, 1 InQuad: 0 }, Puppet._frame: { 0: 0, 1: 10 } }
              Arm: { position.y: { 0: 0, 1: 8 }, scale: 3, active: { 0: true, 0.3: false }, Puppet.Mood: { 0: calm, 0.3: wild } }
            """);
        var (puppet, arm) = (root.GetComponent<Puppet>()!, root.Transform.Find("Arm")!);
        // A frame lasts 0.02 seconds, so this stops at 0.28, one frame before the keys at 0.3.
        // Flags and text do not blend but keep the old value until the next key.
        Game.Advance(0.28);
        Assert.Equal((true, "calm"), (arm.SceneObject.IsActiveSelf, arm.GetComponent<Puppet>()!.Mood));
        Game.Step();
        Assert.Equal((false, "wild"), (arm.SceneObject.IsActiveSelf, arm.GetComponent<Puppet>()!.Mood));

        Game.Advance(0.2);
        // Half of a full turn: the angles are blended as numbers. Blending the end rotations would
        // give no turn at all, because 0 and 360 degrees are the same rotation.
        Near.Equal(Rotations.Euler(0, 0, 180), root.Transform.LocalRotation);
        // Only y has keys, so x keeps the 5 from the template.
        Near.Equal(new Vector3(5, 4, 0), arm.LocalPosition);
        Assert.Equal(new Vector3(3), arm.LocalScale);
        // InQuad at half time is 0.5 * 0.5 = 0.25, which leaves 1 - 0.25.
        Near.Equal(Color.White with { A = 0.75f }, puppet.Tint);
        // 14 + 1 + 10 frames make 25 poses, one each. The frame value of 5 shows that the fields
        // are written before the component is told.
        Assert.Equal((25, 5), (puppet.Poses, puppet.FrameAtLastPose));

        Assert.True(root.GetComponent<ClipPlayer>()!.IsPlaying("Only"));
        Game.Advance(0.5);
        Assert.False(root.GetComponent<ClipPlayer>()!.IsPlaying("Only"));
    }

    [Fact]
    public void Calls_are_made_once_and_in_order_until_one_destroys_the_object()
    {
        var root = Playing("calls: { 0: { Say: first }, 0.1: [Nod, { Say: third }, Missing], 0.15: Vanish, 0.2: { Say: never } }");
        var puppet = root.GetComponent<Puppet>()!;
        Game.Step();
        Assert.Equal(["first"], puppet.Said);
        // The first of these long frames jumps past all remaining calls, which still come in
        // order. Missing is logged and does not stop the row; Vanish destroys the object, so the
        // call at 0.2 is dropped.
        Game.Step(2, 0.25);
        Assert.Equal(["first", "nod", "third"], puppet.Said);
        Assert.Contains("'Missing'", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void A_missing_or_destroyed_target_leaves_the_rest_of_the_clip_playing()
    {
        var root = Playing("keys: { Leg: { scale: 2 }, Arm: { scale: { 0: 1, 1: 2 } }, .: { position.x: { 0: 0, 1: 1 } } }");
        Game.Step();
        root.Transform.Find("Arm")!.SceneObject.DestroyNow();
        Game.Advance(1);
        Assert.Equal(1, root.Transform.LocalPosition.X);
        // The missing child is reported once, not once per frame.
        Assert.Contains("'Leg'", Assert.Single(Game.Log.Warnings));
    }

    [Fact]
    public void Triggers_ends_and_values_lead_from_state_to_state()
    {
        var animator = Animate();
        animator.SetTrigger("waggle");
        Game.Advance(1);
        // Exactly at its end Wag is still the current state; the move to Show comes with the next
        // frame.
        Assert.Equal(("Wag", 1, 10), (animator.State, animator.NormalizedTime, animator.Transform.LocalPosition.X));

        Game.Advance(3);
        // All 3 seconds count for Show. Its pose stops at the last key, but its time runs on, so 3
        // / 2 gives 1.5 below.
        Assert.Equal(("Show", 2, 40), (animator.State, animator.StateLength, animator.Transform.LocalPosition.X));
        Near.Equal(1.5, animator.NormalizedTime);

        animator.SetBool("END", true);
        Game.Step(3);
        Assert.Equal("Idle", animator.State);

        animator.SetFloat("lean", 0.6f);
        Game.Step(1, 0.25);
        Near.Equal(0.5, animator.Transform.LocalPosition.X);
        // 0.25 seconds are two and a half rounds of 0.1. Each completed round makes the call at
        // its end and then the one at the next start: a, then b a, then b a.
        Assert.Equal(["wag", "a", "b", "a", "b", "a"], animator.GetComponent<Puppet>()!.Said);

        animator.SetFloat("lean", -1);
        // The condition outside the states leads out of Spin, which has none of its own.
        Game.Step();
        Assert.Equal("Idle", animator.State);
    }

    [Fact]
    public void An_animator_can_be_driven_by_hand()
    {
        var animator = Animate();
        animator.Enabled = false;
        // No condition uses this trigger; it is the name of a state and leads straight there.
        animator.SetTrigger("Show");
        // A step of zero length is enough to enter the state and write its first pose. The game's
        // own time then changes nothing, since the animator is disabled.
        animator.Advance(0);
        Game.Advance(1);
        Assert.Equal(20, animator.Transform.LocalPosition.X);
        animator.Advance(animator.StateLength);
        Assert.Equal(40, animator.Transform.LocalPosition.X);

        animator.Enabled = true;
        // The start is a fraction of the length, so 0.5 + 0.1 seconds give x = 6, and Stop leaves
        // that pose in place.
        animator.Play("Wag", 0.5f);
        Game.Advance(0.1);
        animator.Stop();
        Game.Advance(1);
        Near.Equal(6, animator.Transform.LocalPosition.X);
        // Starting in the middle skips the call at 0.
        Assert.Empty(animator.GetComponent<Puppet>()!.Said);
    }

    [Fact]
    public void Deactivation_and_a_new_controller_start_afresh()
    {
        var animator = Animate();
        animator.Play("Show");
        // Still pending when the object is switched off. If it survived, the next frame would lead
        // from Idle to Wag.
        animator.SetTrigger("waggle");
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Game.Step();
        Assert.Equal("Idle", animator.State);

        Game.BuiltIns["Rise.clip"] = "keys: { .: { position.y: { 0: 0, 1: 4 } } }";
        // A state may be just the name of a clip.
        Game.BuiltIns["Lift.states"] = "states: { Up: Rise.clip }";
        animator.Controller = Game.BuiltIns.Load<AnimatorController>("Lift.states");
        Game.Advance(0.5);
        Near.Equal(2, animator.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_clip_writes_an_extension_property_that_the_component_s_interface_has()
    {
        var puppet = Playing("keys: { .: { Puppet.Shout: { 0: CALM, 0.3: WILD } } }").GetComponent<Puppet>()!;
        Game.Advance(0.2);
        // The clip writes CALM through Shout, whose setter stores it in lower case, so Mood shows
        // that the setter ran.
        Assert.Equal("calm", puppet.Mood);
        Game.Advance(0.2);
        Assert.Equal(("wild", "WILD"), (puppet.Mood, puppet.Shout));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void An_unknown_name_is_an_error_that_names_it_and_its_owner()
    {
        var animator = Animate();
        animator.SceneObject.Name = "Gate";
        animator.Play("Fly");
        animator.SetTrigger("Fly");
        // END exists but is a flag, so setting it as a number is an error like an unknown name.
        animator.SetFloat("END", 1);
        animator.SceneObject.AddComponent<ClipPlayer>().Play("Fly");
        Assert.Equal(4, Game.Log.Errors.Count);
        Assert.All(Game.Log.Errors, error => Assert.Matches("'Gate'.*'(Fly|END)'", error));
    }

    /// <summary>
    /// The problem is matched as a pattern after path and line. The clip that names itself must end
    /// in an error and not in endless loading; the overlapping pair runs from 0 to 2 and from 1 to
    /// 3. For the unfinished YAML only path and line are asked for.
    /// </summary>
    [Theory]
    [InlineData("Bad.clip", "keys: { .: { Puppet.Nose: 1 } }", "Puppet has no such field")]
    [InlineData("Bad.clip", "keys: { .: { colour: 1 } }", "are expected")]
    [InlineData("Bad.clip", "keys: { .: { position.x: { 0: left } } }", "not a number")]
    [InlineData("Bad.clip", "lenght: 1", "no such field")]
    [InlineData("Bad.clip", "loop: true", "needs a length")]
    [InlineData("Bad.clip", "{ length: 1, calls: { 2: Nod } }", "beyond")]
    [InlineData("Bad.clip", "clip: Bad.clip", "leads back")]
    [InlineData("Bad.states", "states: {}", "at least one state")]
    [InlineData("Bad.states", "states: { A: { then: B } }", "no state 'B'")]
    [InlineData("Bad.states", "states: { A: { when: { speed > 1: A } } }", "'speed' is not a Number")]
    [InlineData("Bad.timeline", "tracks: [{ name: A }]", "exactly one of")]
    [InlineData("Bad.timeline", "tracks: [{ activate: A, clips: [{ duration: -1 }] }]", "negative")]
    [InlineData("Bad.timeline", "tracks: [{ control: A, clips: [{ duration: 2 }, { start: 1, duration: 2 }] }]", "starts before")]
    [InlineData("Bad.timeline", "tracks: [{ anim", "")]
    public void A_damaged_file_is_a_failed_load_with_its_name_in_the_log(string path, string yaml, string problem)
    {
        Game.BuiltIns[path] = yaml;
        Assert.Null(Game.BuiltIns.Load<Asset>(path));
        Assert.Matches($"^{path}:\\d.*{problem}", Assert.Single(Game.Log.Errors));
    }

    private Animator Animate() => Game.Template(Door).Copy().GetComponent<Animator>()!;

    /// <summary>
    /// The clip must be registered before the template refers to it. Arm starts at x = 5 and has a
    /// Puppet of its own, so tests can tell the child's values from the root's.
    /// </summary>
    private SceneObject Playing(string clip)
    {
        Game.BuiltIns["Only.clip"] = clip;
        return Game.Template("""
            components: { Puppet: , ClipPlayer: { PlayOnEnable: true, Clips: { Only: Only.clip } } }
            children: [{ name: Arm, position: [5, 0, 0], components: { Puppet: } }]
            """).Copy();
    }
}

internal sealed class Puppet : Component, IAnimationListener, ITimeControlled, IMoody
{
    /// <summary>
    /// Private, so a clip reaches it only by name as a setting. No code here assigns it again, so a
    /// value other than -1 comes from outside.
    /// </summary>
    [Setting] private int _frame = -1;

    public Color Tint { get; set; } = Color.White;

    public string Mood { get; set; } = "";

    public List<string> Said { get; } = [];

    public int Poses { get; private set; }

    public int FrameAtLastPose { get; private set; }

    /// <summary>
    /// Null while nothing controls the time, which differs from being held at 0.
    /// </summary>
    public double? ControlledTime { get; private set; }

    /// <summary>
    /// Copies _frame at the moment of the call, which shows whether the fields were written before
    /// it.
    /// </summary>
    public void OnAnimated() => (Poses, FrameAtLastPose) = (Poses + 1, _frame);

    public void ControlTime(double seconds) => ControlledTime = seconds;

    public void ReleaseTime() => ControlledTime = null;

    public void Say(string text) => Said.Add(text);

    public void Nod() => Say("nod");

    /// <summary>
    /// Destroys the object in the middle of its own clip's calls.
    /// </summary>
    public void Vanish() => SceneObject.DestroyNow();
}

/// <summary>A member that only an extension property gives, to be reached by name as the class's own are.</summary>
public interface IMoody
{
    string Mood { get; set; }
}

public static class Moods
{
    extension(IMoody moody)
    {
        // Stores nothing itself: both directions go through Mood, so writing WILD leaves "wild"
        // there and reads back as WILD.
        public string Shout { get => moody.Mood.ToUpperInvariant(); set => moody.Mood = value.ToLowerInvariant(); }
    }
}
