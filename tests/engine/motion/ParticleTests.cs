namespace Glimmerfall.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("Rate: 10, Life: 9", 0.5, 6)]
    [InlineData("Rate: 10, Life: 9", 3, 10)]
    [InlineData("Rate: 10, Life: 9, Loop: true", 3, 31)]
    [InlineData("Rate: 10, Life: 0.5, Loop: true", 3, 5)]
    [InlineData("Rate: 10, Life: 9, Loop: true, Delay: -5", 0.1, 52)]
    [InlineData("Rate: 1e5, Life: 9, MaxCount: 7", 0.5, 7)]
    [InlineData("Burst: 5, Delay: 0.3", 0.28, 0)]
    [InlineData("Burst: 5, Delay: 0.3", 0.3, 5)]
    [InlineData("Burst: { 0: 5, 0.5: 2 }, Life: 9, Loop: true", 2.2, 19)]
    [InlineData("Burst: 5, Duration: 0, Life: 9", 1, 5)]
    [InlineData("Burst: 5, Life: 0", 0.02, 0)]
    [InlineData("Burst: 5, PlayOnEnable: false", 0.1, 0)]
    public void Particles_are_born_and_die_on_time(string fields, double seconds, int count)
    {
        var emitter = Make(fields);
        Game.Advance(seconds);
        Assert.Equal(count, emitter.Count);
    }

    [Theory]
    [InlineData("RealTime: false", 5)]
    [InlineData("RealTime: true", 0)]
    public void Only_particles_on_the_real_time_clock_live_out_their_time_while_the_game_stands_still(string fields, int count)
    {
        Clock.Scale = 0;
        var emitter = Make($"Burst: 5, Life: 0.5, {fields}");
        Game.Advance(1);
        Assert.Equal(count, emitter.Count);
    }

    [Fact]
    public void Flight_size_and_colour_follow_the_age_and_the_objects_scale()
    {
        var emitter = Make("""
            Burst: 1, Life: 2, Direction: [1, 0, 0], Speed: 4, SpeedOverLife: [1, 0], Gravity: [0, -2, 0],
            Size: 2, SizeOverLife: [1, 0], Color: red, ColorOverLife: [white, "#ffffff00"]
            """);
        emitter.Transform.LocalScale = new Vector3(-10, 10, 10);
        Game.Advance(1);

        var corners = Corners(emitter);
        Near.Equal(new Vector3(-35, -15, 0), corners[0].Position);
        Near.Equal(new Vector3(-25, -5, 0), corners[2].Position);
        Near.Equal(new Color(1, 0, 0, 0.5f), corners[0].Color);
    }

    [Theory]
    [InlineData("Spin: 180", 1, 0.5)]
    [InlineData("Stretch: 0.5", 1, 1)]
    public void Particles_turn_or_stretch_along_their_flight(string fields, float y, float halfLength)
    {
        var emitter = Make($"Burst: 1, Direction: [0, 1, 0], Speed: 2, {fields}");
        Game.Advance(0.5);
        Near.Equal(new Vector3(-0.5f, y + halfLength, 0), Corners(emitter)[2].Position);
    }

    [Fact]
    public void A_trail_in_the_world_is_spread_along_the_way()
    {
        var emitter = Make("Rate: 200, Space: World, Size: 0");
        emitter.Transform.Position = new Vector3(100, 0, 0);
        Game.Step();
        emitter.Transform.Position = new Vector3(108, 0, 0);
        Game.Step();
        Assert.Equal([100, 100, 100, 100, 100, 102, 104, 106, 108], Corners(emitter).Chunk(4).Select(quad => MathF.Round(quad[0].Position.X)));
    }

    [Theory]
    [InlineData("Ring", 2, 2)]
    [InlineData("Disc", 0, 2)]
    [InlineData("Sphere", 0, 2)]
    [InlineData("Box", 0, 3.47)]
    public void Shapes_are_filled_without_using_the_games_dice(string shape, double nearest, double farthest)
    {
        var roll = Dice.Value();
        Dice.Seed(1);
        var emitter = Make($"Burst: 1000, Shape: {shape}, Extent: 2, Size: 0");
        Game.Step();

        var places = Corners(emitter).Select(corner => corner.Position).ToList();
        Assert.InRange(places.Min(place => place.Length()), nearest - 0.001, nearest + 0.5);
        Assert.InRange(places.Max(place => place.Length()), farthest - 0.5, farthest + 0.001);
        Near.Equal(Vector3.Zero, places.Aggregate(Vector3.Add) / places.Count, 0.2f);
        Assert.Equal(roll, Dice.Value());
    }

    [Fact]
    public void It_pauses_with_its_children_stops_alone_and_restarts_on_activation()
    {
        var parent = Make("Rate: 10, Loop: true");
        var child = parent.SceneObject.Copy(parent.Transform).GetComponent<ParticleEmitter>()!;
        Game.Advance(0.2);
        parent.Pause();
        Game.Advance(5);
        parent.Play();
        Game.Advance(0.2);
        Assert.Equal((5, 5), (parent.Count, child.Count));

        parent.StopEmitting(withChildren: false);
        Game.Advance(0.9);
        Assert.True(parent.IsLive);
        Game.Advance(0.1);
        Assert.Equal((false, true), (parent.IsLive, child.IsLive));

        parent.SceneObject.SetActive(false);
        parent.SceneObject.SetActive(true);
        Game.Step();
        Assert.Equal((1, 1), (parent.Count, child.Count));

        child.Loop = false;
        Game.Advance(2);
        Assert.Equal((true, false), (parent.IsLive, child.IsLive));
    }

    [Fact]
    public void A_timeline_can_jump_it_to_any_time_and_back()
    {
        var emitter = Make("Rate: 10, Life: 2, Speed: [1, 5], Loop: true");
        ITimeControlled control = emitter;
        control.ControlTime(0.25);
        control.ControlTime(0.5);
        var before = Corners(emitter);
        Game.Advance(1);
        Assert.Equal(before, Corners(emitter));

        control.ControlTime(1e6);
        Assert.Equal(20, emitter.Count);
        control.ControlTime(0.5);
        Assert.Equal(before, Corners(emitter));

        control.ReleaseTime();
        Game.Advance(2);
        Assert.False(emitter.IsLive);
    }

    [Theory]
    [InlineData("Rate: 1e30")]
    [InlineData("Delay: -1e30")]
    [InlineData("Duration: -1")]
    [InlineData("Burst: -1")]
    [InlineData("Life: [2, 1]")]
    public void Settings_that_make_no_sense_are_refused(string field) =>
        Assert.StartsWith(Assert.Throws<ContentException>(() => Make(field)).Field + ":", field);

    private static Vertex[] Corners(ParticleEmitter emitter) => emitter.BuildMesh(Quaternion.Identity).Vertices.ToArray();

    private ParticleEmitter Make(string fields) =>
        Game.Template($"components: {{ ParticleEmitter: {{ {fields.ReplaceLineEndings(" ")} }} }}").Copy().GetComponent<ParticleEmitter>()!;
}
