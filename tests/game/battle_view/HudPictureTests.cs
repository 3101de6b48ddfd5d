/*
 * Compares rendered pixels of the battle display with expected colours: the outline and hit flash
 * of the cameras, the health bars and the order badge, and also checks that idle displays allocate
 * no memory. The constructor makes the cameras and switches to the fight camera. Tests place
 * objects with Make or Square, Shoot steps one frame and takes a picture, and Beside turns a point
 * on an object into the small screen area to examine.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>What only pixels show, with the sample's cameras, shaders and templates.</summary>
public sealed class HudPictureTests : IDisposable
{
    /// <summary>
    /// The colour expected wherever nothing is drawn.
    /// </summary>
    private static readonly Color Ink = Color.FromBytes(13, 15, 36);

    private TestGame Game { get; } = TestGame.StartSample();

    public HudPictureTests()
    {
        // The camera objects have to exist before CMgrCamera.Instance is asked to set itself up.
        Make("Cameras/Cameras");
        Cameras.Init();
        Cameras.SwitchToFightCam();
    }

    private static CMgrCamera Cameras => CMgrCamera.Instance;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_outline_hugs_only_what_is_on_its_layer_whatever_the_lens_and_the_window()
    {
        var (outlined, plain) = (Square("Outline", -20), Square("Role", 20));
        Cameras.StartStrokeCamera(0, 255, 0);
        // Lens and window change after the outline has started, so it has to follow both rather
        // than keep what it had at the start.
        Cameras.FightCamera!.FieldOfView = 30;
        Screen.Report(800, 600);

        var shot = Shoot();
        // Measured from the right edge of the quad, at x = 0.5: green 2 pixels outside, the
        // object's own tint 4 pixels inside, and background again 10 pixels out.
        Assert.True(shot.Average(Beside(outlined, 0.5f, 2)).G > 0.5f);
        shot.Expect(Beside(outlined, 0.5f, -4), new Color(0.2f, 0, 0));
        shot.Expect(Beside(outlined, 0.5f, 10), Ink);
        shot.Expect(Beside(plain, 0.5f, 2), Ink);

        // Without its material the outline vanishes, but the object itself must still be drawn.
        Cameras.M_PartStroke!._Material = null;
        shot = Shoot();
        shot.Expect(Beside(outlined, 0.5f, 2), Ink);
        shot.Expect(Beside(outlined, 0.5f, -4), new Color(0.2f, 0, 0));
    }

    [Fact]
    public void The_hit_flash_reddens_the_edges_after_its_delay_and_fades()
    {
        var corner = new Rect(0, 0, 20, 20);
        Cameras.CameraRed(0.1f, 0.8f, 0.3f);
        Game.Advance(0.06);
        Shoot().Expect(corner, Ink);
        // Shoot advances a frame by itself. The shot above still falls within the delay, and this
        // one, a frame later, catches the flash near its strongest.
        Assert.InRange(Shoot().Average(corner).R, 0.55f, 0.85f);
        Game.Advance(0.3);
        Shoot().Expect(corner, Ink);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bar_shows_its_fill_in_its_sides_colour_and_behind_it_what_was_just_lost(bool isLeft)
    {
        var hud = Make("PrefabUI/RoleUI").Require<CRoleUI>();
        hud.init(1000, 1000, isLeft);
        hud.Uidata_HpMax = 1000;
        hud.SetHPWithoutNumber(400);
        var bar = (isLeft ? hud.Hpbar : hud.Hpbar2)!.Transform;
        // Health is 400 of 1000, so the bar is filled to 0.4. Counted from its edge at -0.5, the
        // two points lie at 0.3, inside the fill, and at 0.55, in the part just lost.
        var (filled, lost) = (Beside(bar, -0.2f), Beside(bar, 0.05f));

        var shot = Shoot();
        Assert.Equal(isLeft, shot.Average(filled) is { G: > 0.6f, R: < 0.5f });
        Assert.Equal(!isLeft, shot.Average(filled) is { R: > 0.75f, G: < 0.6f });
        shot.Expect(lost, Color.FromBytes(255, 227, 163));

        // After a second the trailing colour has caught up, and the lost part shows the empty bar.
        Game.Advance(1);
        Shoot().Expect(lost, Color.FromBytes(38, 44, 94));
    }

    [Theory]
    [InlineData(-2, true, false, "?", "yellow", -10, 0.35f)]
    [InlineData(1, false, false, "1", "orange", 10, 0.35f)]
    [InlineData(0, false, true, "0", "blue", 0, 0.6f)]
    public void The_badge_takes_its_colour_from_the_order(int order, bool isLeft, bool isBig, string text, string colour, float x, float scale)
    {
        var badge = Make("PrefabUI/AtkOrder").Require<CUIAtkOrder>();
        badge.SetOrder(order, isLeft, isBig);
        Assert.Same(BuiltIns.Load<Sprite>("PrefabUI/Badges/" + colour), badge.BgImg!.Sprite);
        Assert.Equal((text, x, scale), (badge.AtkOrderText!.Text, badge.Root!.Transform.LocalPosition.X, badge.Root.Transform.LocalScale.X));
    }

    [Fact]
    public void Idle_displays_allocate_nothing()
    {
        var hud = Make("PrefabUI/RoleUI").Require<CRoleUI>();
        hud.init(1000, 1000, true);
        hud.SetHpDown(-5, AtkNumberType.NorAtk, 0, 0, 0, 1, false, 0);
        Make("PrefabUI/RoundDisplay");
        Make("PrefabUI/suodingguai");
        Cameras.StartStrokeCamera(0, 255, 0);
        // Gives the hit number and other opening effects time to end, since they may allocate
        // while they run.
        Game.Advance(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(20);
        // The counts must be equal to the byte, so a single string or closure created in any of
        // the 20 frames fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static SceneObject Make(string template) => BuiltIns.Load<SceneObject>(template)!.Copy();

    /// <summary>A sliver of the screen at a point on an object's own x axis, moved by some pixels.</summary>
    private static Rect Beside(Transform quad, float x, float pixels = 0) =>
        new(Cameras.FightCamera!.WorldToScreen(quad.TransformPoint(new Vector3(x, 0, 0))).XY() + new Vector2(pixels, -1), new Vector2(1, 2));

    /// <summary>
    /// The text is formatted independently of the machine's culture, so that the scene parser can
    /// read the number.
    /// </summary>
    private Transform Square(string layer, int x) => Game.Template(FormattableString.Invariant($$"""
        { layer: {{layer}}, position: [{{x}}, 20, 0], rotation: [22, 0, 0], scale: 20,
          components: { MeshRenderer: { Mesh: Quad, Material: { _Tint: [0.2, 0, 0] } } } }
        """)).Copy().Transform;

    private Screenshot Shoot()
    {
        // Brings changes made since the last frame into the picture, which also means that each
        // shot moves the game time on.
        Game.Step();
        return Game.Screenshot();
    }
}
