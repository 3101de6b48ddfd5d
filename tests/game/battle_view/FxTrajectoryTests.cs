/*
 * Checks how the paths of effects are worked out and drawn: the dashed arc and projectile of
 * FxParabola, the curves and scrolling materials of FxParabola2, and the shift toward the camera
 * of FxPosAdjust. Arc and Line build the objects the tests need. The tests then set fields
 * directly, step the game or call a movement method, and compare points, angles and offsets with
 * values worked out by hand.
 */
namespace Glimmerfall.Game.Tests;

public sealed class FxTrajectoryTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_dashes_of_an_arc_end_before_what_it_hits()
    {
        var arc = Arc();
        Assert.Contains(Game.Log.Messages, line => line.StartsWith("endTime@@@", StringComparison.Ordinal));
        Near.Equal(Rotations.Euler(-65, 45, 0), arc.player.Rotation);

        arc.arcTimeOffset = -9;
        Game.Step();
        // At speed 10 the wall is reached after 1 second: its box is centred at 10.5 and its front
        // face is at 10. The marker sits 0.1 above that point.
        Near.Equal(1, arc.hitTime);
        Near.Equal(new Vector3(0, 0.1f, 10), arc.Bullseye.Transform.Position);
        Assert.Equal((true, 40, 13), (arc.Bullseye.IsActiveSelf, arc.LineRendererList.Count, arc.LineRendererList.Count(dash => dash.Enabled)));
        // Dash 12 is the last of the 13 enabled ones, and it ends at 9.75, short of the wall.
        Near.Equal(new Vector3(0, 0, 9.75f), arc.LineRendererList[12].Points[1]);

        Game.Advance(0.2);
        Near.Equal(new Vector3(0, 0, 0.4f), arc.LineRendererList[0].Points[0]);
        // With no layer to hit there is no hit time, so float.MaxValue stands for none and the
        // dashes all show.
        arc.HitLayer = 0;
        Game.Step();
        Assert.Equal((float.MaxValue, true), (arc.hitTime, arc.LineRendererList.TrueForAll(dash => dash.Enabled)));
    }

    [Fact]
    public void An_aim_allows_for_gravity_and_the_projectile_stops_at_the_marker()
    {
        var arc = Arc();
        arc.IsUseGravity = true;
        // Aims so that the arc is at endpos after 2 seconds with gravity pulling on it; reading
        // the position at that same time proves it.
        arc.arcSpeed = arc.GetStartVelocity(2);
        Near.Equal(arc.endpos, arc.GetTimePosition(2));

        arc.InitBullet();
        (arc.arcSpeed, arc.launchAngle, arc.currentTime, arc.IsMove) = (Vector3.UnitZ * 10, 30, (float)Clock.Time, true);
        arc.Bullseye.Transform.Position = new Vector3(0, 0.2f, 0.4f);
        // The clock does not run between these calls, so the bullet is moved by repeated calls
        // alone and must stop on the marker, not beyond it.
        for (var i = 0; i < 5; i++) arc.ControlMove();
        Near.Equal(arc.Bullseye.Transform.Position, arc.bullet.Transform.Position);
        Near.Equal(63.435, arc.bullet.Transform.EulerAngles.X, 0.01);
    }

    [Fact]
    public void The_projectile_pitches_by_its_whole_speed_when_the_throw_is_aimed_upward()
    {
        var arc = Arc();
        arc.Transform.Rotation = Rotations.Euler(-30, 0, 0);
        arc.InitBullet();
        (arc.arcSpeed, arc.launchAngle, arc.currentTime) = (Vector3.UnitZ * 10, 30, (float)Clock.Time);
        arc.BulletMove();
        // The upward share is 10 * sin 30° = 5. The pitch uses the whole speed, atan(10 / 5) =
        // 63.4°; the horizontal share of 8.66 would give 60°.
        Assert.Equal(5, arc.velocityY, 0.001);
        Near.Equal(MathF.Atan(10f / 5) * Maths.DegreesPerRadian, arc.bullet.Transform.EulerAngles.X, 0.01);
    }

    [Fact]
    public void A_curve_leaves_out_its_start_and_activates_whatever_was_attached_last()
    {
        var (first, second) = (Line(materials: 1), Line(materials: 1));
        // A line of a single point has no segment, and stepping the game with it must not fail.
        first.Require<FxParabola2>().CreatLine([Vector3.One], 3);
        Game.Step();

        var curve = FxParabola2.Attach(first, null);
        FxParabola2.Attach(second, null);
        curve.CreatArc(Vector3.Zero, new Vector3(10, 0, 0), 4);
        // Four steps over a width of 10 with a peak of 5 give a height of 20 * t * (1 - t), so
        // 3.75 at t = 0.25. The starting point is not among the four.
        Assert.Equal([new(2.5f, 3.75f, 0), new(5, 5, 0), new(7.5f, 3.75f, 0), new(10, 0, 0)], first.Require<LineRenderer>().Points);
        // The object to activate is shared between curves: drawing on the first activates the
        // second, because that was attached last.
        Assert.Equal((false, true), (first.IsActiveSelf, second.IsActiveSelf));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, -0.3, 0, -0.3, 0)]
    [InlineData(2, 0, 0.3, 0, 0.3)]
    [InlineData(3, -0.3, 0, -0.3, 0.1)]
    public void The_materials_scroll_and_the_second_sways_within_its_bound(int direction, float x0, float y0, float x1, float y1)
    {
        var curve = FxParabola2.Attach(Line(materials: 2), null);
        // In 0.6 seconds the offset travels 0.3. In direction 3 the second material's y rises to
        // the bound of 0.2 and turns back, ending at 0.1.
        curve.m_BoundY = 0.2f;
        curve.CreatLine([Vector3.Zero, Vector3.One], direction);
        Game.Advance(0.6);
        var line = curve.SceneObject.Require<LineRenderer>();
        Near.Equal(new Vector2(x0, y0), line.MaterialAt(0).MainTextureOffset);
        Near.Equal(new Vector2(x1, y1), line.MaterialAt(1).MainTextureOffset, 0.011f);
    }

    [Theory]
    [InlineData(2, 0, -2)]
    [InlineData(0, 1, 0)]
    public void A_part_keeps_its_distance_toward_the_camera(float distance, float x, float z)
    {
        Game.LoadScene("""
            - { name: Eye, tag: MainCamera, position: [0, 0, -10], components: { Camera: } }
            - { name: Effect, components: { FxComponent: } }
            - { name: Part, position: [1, 0, 0], components: { FxPosAdjust: { Enabled: false } } }
            """);
        var part = SceneObject.FindComponent<FxPosAdjust>()!;
        (part.FxComp, part.posAdjust) = (SceneObject.FindComponent<FxComponent>(), distance);
        part.FxComp!.Transform.Position = -Vector3.UnitX;
        Game.Step(2);
        // For distance 2, the effect at -1 plus the part's offset of 1 gives x = 0, and 2 toward
        // the camera gives z = -2. Distance 0 leaves the part where it was.
        Near.Equal(new Vector3(x, 0, z), part.Transform.Position);
    }

    /// <summary>
    /// Makes separate materials, so that the offset of one can change without the other.
    /// </summary>
    private static SceneObject Line(int materials)
    {
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SharedMaterials = [.. Enumerable.Range(0, materials).Select(_ => new Material(Shader.Plain))];
        line.SceneObject.AddComponent<FxParabola2>().m_BoundY = 1;
        return line.SceneObject;
    }

    /// <summary>Throws along z at 10 units a second, toward a wall 10 away.</summary>
    private FxParabola Arc()
    {
        Game.LoadScene("""
            - { name: Player, children: [{ name: Arc }] }
            - { name: Marker }
            - { name: Bullet }
            - { name: Wall, position: [0, 0, 10.5], components: { BoxCollider: } }
            - { name: Aim, components: { FxParabola: { player: /Player, Bullseye: /Marker, bullet: /Bullet, HitLayer: 1, startVelocity: 10 } } }
            """);
        // Lets the component start, so that a test finds its arc already computed.
        Game.Step();
        return SceneObject.FindComponent<FxParabola>()!;
    }
}
