/*
 * Checks how a Director plays a Timeline: switching objects on and off, animating them, making
 * calls and driving a nested director. The constructor builds a template from the YAML and copies
 * it; the tests then advance the game clock and read the copy, while the template itself is not
 * played. xUnit makes a new instance for each test, so every test begins with fresh objects at
 * time 0. The properties look their object up by path on each read and so show the state after the
 * latest step.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class TimelineTests : IDisposable
{
    /// <summary>
    /// The whole lasts 3 s because the Nested clip ends at 1 + 2. Move's first clip gives no
    /// duration and takes 1 s from its last key. The Sparks clip asks for 9 s but is cut short when
    /// the Nested clip ends.
    /// </summary>
    private const string Effect = """
        components:
          Director:
            Timeline:
              tracks:
                - { name: Flash, activate: Light, clips: [{ start: 0, duration: 0.5 }, { start: 1.5, duration: 0.5 }] }
                - name: Move
                  animate: Hero
                  clips:
                    - { start: 0.2, keys: { .: { position.x: { 0: 1, 1: 11 } } }, calls: { 0: { Say: go }, 1: { Say: there } } }
                    - { start: 2, duration: 0.5, keys: { .: { position.y: { 0: 0, 1: 10 } } } }
                - { control: Nested, clips: [{ start: 1, duration: 2 }] }
        children:
          - { name: Light, active: false }
          - { name: Hero, components: { Puppet: } }
          - name: Nested
            components:
              Director: { Timeline: { tracks: [{ control: Sparks, clips: [{ start: 0.5, duration: 9 }] }] } }
            children: [{ name: Sparks, components: { Puppet: } }]
        """;

    private TestGame Game { get; } = TestGame.Start();
    private readonly SceneObject _template;
    private readonly Director _director;

    public TimelineTests()
    {
        _template = Game.Template(Effect);
        _director = _template.Copy().GetComponent<Director>()!;
    }

    private bool IsLit => Find("Light").IsActiveSelf;

    private Vector3 Hero => Find("Hero").Transform.LocalPosition;

    private List<string> Said => Find("Hero").GetComponent<Puppet>()!.Said;

    /// <summary>
    /// Null means that no director controls Sparks at the moment, which differs from being
    /// controlled at time 0.
    /// </summary>
    private double? SparksTime => Find("Nested/Sparks").GetComponent<Puppet>()!.ControlledTime;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_template_tells_its_tracks_and_clip_times()
    {
        var director = _template.GetComponent<Director>()!;
        Assert.Equal(3, director.Duration);
        Assert.Equal(["Flash", "Move", "Nested"], director.Tracks.Select(track => track.Name));
        Assert.Equal([(0.2, 1, 1.2), (2, 0.5, 2.5)], director.Tracks[1].Clips.Select(clip => (clip.Start, clip.Duration, clip.End)));
    }

    [Fact]
    public void Tracks_activate_animate_and_control_at_their_instants()
    {
        // At 0.02 s Move's first clip has not begun, yet X already holds its first key, 1, while
        // the call at 0.2 s is still to come.
        Game.Step();
        Assert.Equal((true, 1, false), (IsLit, Hero.X, Find("Nested").IsActiveSelf));
        Assert.Empty(Said);
        // At 0.5 s Flash is off, since a clip's end is exclusive, and X is 1 + 10 * (0.5 - 0.2) =
        // 4.
        Game.Advance(0.48);
        Assert.False(IsLit);
        Near.Equal(4, Hero.X);

        Game.Advance(1.25);
        Assert.Equal((true, 11), (IsLit, Hero.X));
        Near.Equal(0.25, SparksTime!.Value);

        // At 3 s the director stops and lets go of Nested, but animated values stay: Y is 5
        // because its clip ends halfway to the key at 1 s.
        Game.Advance(1.25);
        Assert.Equal((false, false, null), (_director.IsPlaying, Find("Nested").IsActiveSelf, SparksTime));
        Near.Equal(new Vector3(11, 5, 0), Hero);
        Assert.Equal(["go", "there"], Said);
    }

    [Fact]
    public void A_muted_track_does_nothing_and_other_directors_still_play_it()
    {
        var other = _template.Copy();
        _director.Tracks[0].IsMuted = _director.Tracks[1].IsMuted = true;
        Game.Advance(0.4);
        Assert.Equal((false, 0), (IsLit, Hero.X));
        Assert.True(other.Transform.Find("Light")!.SceneObject.IsActiveSelf);

        // Unmuting joins in at the current time, 0.5 s, and does not catch up on the call that
        // passed at 0.2 s.
        _director.Tracks[1].IsMuted = false;
        Game.Advance(0.1);
        Near.Equal(4, Hero.X);
        Assert.Empty(Said);
    }

    [Fact]
    public void Activation_starts_over_at_the_initial_time_without_the_calls_before_it()
    {
        Game.Advance(0.1);
        _director.SceneObject.SetActive(false);
        Game.Advance(1);
        _director.InitialTime = 2;
        _director.SceneObject.SetActive(true);
        // At 2.1 s X keeps the end value of the earlier clip, Y is 10 * 0.1 = 1, and Sparks is at
        // 2.1 - 1 - 0.5 = 0.6.
        Game.Advance(0.1);
        Near.Equal(new Vector3(11, 1, 0), Hero);
        Near.Equal(0.6, SparksTime!.Value);
        Assert.Empty(Said);

        _director.InitialTime = 0;
        _director.Play();
        Game.Advance(0.3);
        Near.Equal(2, Hero.X);
        Assert.Null(SparksTime);
        Assert.Equal(["go"], Said);
    }

    /// <summary>
    /// The target "." is the director's own object, so a clip can stop the director that is playing
    /// it: the second case starts outside its clip and so switches the object off. Each track is
    /// given twice, so that another one follows after the first has had its effect.
    /// </summary>
    [Theory]
    [InlineData("{ animate: ., clips: [{ calls: { 0: Vanish } }, { calls: { 0: Nod } }] }")]
    [InlineData("{ activate: ., clips: [{ start: 1, duration: 1 }] }")]
    [InlineData("{ control: ., clips: [{ duration: 0.05 }] }")]
    [InlineData("{ activate: Nobody }")]
    public void A_timeline_may_end_its_own_object_or_miss_one(string track)
    {
        var director = Game.Template($"components: {{ Puppet: , Director: {{ Timeline: {{ tracks: [{track}, {track}] }} }} }}")
            .Copy().GetComponent<Director>()!;
        Game.Step(5);
        Assert.False(director.IsPlaying);
    }

    private SceneObject Find(string path) => _director.Transform.Find(path)!.SceneObject;
}
