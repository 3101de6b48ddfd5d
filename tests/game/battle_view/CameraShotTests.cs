/*
 * Checks how the fight camera switches between virtual shots, blends, waits and shakes. The
 * constructor copies a tree of four shots, prepares the camera manager and passes a frame; tests
 * then request switches or shakes, advance the clock and look at the active shot or the camera's
 * pose. A shot is taken by its index in the tree or by the cell in its name. The shots share one
 * lens of 20, so the other widths that the tests expect come from the manager.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CameraShotTests : BattleViewTest
{
    /// <summary>
    /// The order of its children gives the indexes: 0 is All, 1 RoundEnd, 2 Default and 3 the shot
    /// of a cell.
    /// </summary>
    private readonly Transform _shots;

    public CameraShotTests()
    {
        _shots = Game.Template("""
            tag: VirtualCameras
            children:
              - { name: All, components: &lens { VirtualCamera: { FieldOfView: 20 } } }
              - { name: RoundEnd, position: [100, 0, 0], components: *lens }
              - { name: Default, position: [200, 0, 0], components: *lens }
              - { name: "CM_Left[2,0,3]", components: *lens }
            """).Copy().Transform;
        Cameras.VirCamerasInit_New(25, 30);
        Game.Step();
    }

    private static CMgrCamera Cameras => CMgrCamera.Instance;

    private static Camera Fight => Cameras.FightCamera!;

    /// <summary>
    /// Fails unless exactly one shot is active, so reading it also checks that a switch turned the
    /// old shot off.
    /// </summary>
    private string Active => Assert.Single(_shots.GetChildren(), shot => shot.SceneObject.IsActiveSelf).SceneObject.Name;

    [Theory]
    [InlineData(1920, 25)]
    [InlineData(1440, 35)]
    public void Only_a_narrow_screen_gets_the_wider_lens(int width, float lens)
    {
        Screen.Report(width, 1000);
        Cameras.VirCamerasInit(null);
        Game.Step();
        Assert.Equal(("All", lens), (Active, Fight.FieldOfView));
    }

    [Fact]
    public void The_settings_give_the_blend_time_and_their_absence_is_logged()
    {
        Cameras.Init();
        Assert.Contains("CameraParas", Assert.Single(Game.Log.Errors));
        Assert.Equal(0.5f, Cameras.timeToCharacter);

        Game.BuiltIns["CameraParas.data"] = "CameraParas: { timeToEnemy: 0.4 }";
        Cameras.Init();
        Cameras.SwitchToFightCam();
        Game.Step();
        Cameras.ChangeBlendTime(1);
        Cameras.ChangeBlendTime(5);
        Cameras.FightCamera2Camera(1);
        Game.Advance(0.2);
        // The blend runs from All at x = 0 to RoundEnd at x = 100 in the 0.4 seconds of
        // timeToEnemy, so it is half way after 0.2. ChangeBlendTime(5) has left the time chosen
        // with 1 in force.
        Near.Equal(50, Fight.Transform.Position.X);
        Game.Advance(0.2);
        Assert.Equal((100, 30), (Fight.Transform.Position.X, Fight.FieldOfView));
    }

    [Fact]
    public void An_added_delay_holds_back_one_switch_only()
    {
        // The first switch alone takes the 0.5 seconds. The later request for Default goes through
        // meanwhile, and RoundEnd replaces it when the delay is over.
        Cameras.AddDelay(0.5f);
        Cameras.MoveToCamera(1);
        Cameras.BackToDefaultPosition();
        Assert.Equal("All", Active);
        Game.Advance(0.48);
        Assert.Equal("Default", Active);
        Game.Advance(0.02);
        Assert.Equal("RoundEnd", Active);
    }

    [Fact]
    public void A_cell_is_named_row_first_and_unknown_shots_and_cleared_switches_do_nothing()
    {
        // Arguments 3 and 2 on the left lead to CM_Left[2,0,3]. The later requests lead nowhere:
        // the right side has no such shot, 4 and -1 lie outside the indexes 0 to 3, and ClearAll
        // drops the switch to All before a frame passes.
        Cameras.MoveToCharacter(3, 2, true);
        Game.Step();
        Cameras.FightCharacter2Character(3, 2, false);
        Cameras.FightCamera2Camera(4);
        Cameras.FightCamera2Camera(-1);
        Cameras.BackToAllCamera();
        Cameras.ClearAll();
        Game.Step();
        Assert.Equal("CM_Left[2,0,3]", Active);
    }

    [Fact]
    public void The_last_shot_can_be_taken_again_after_preparing_anew()
    {
        var role = Right();
        Cameras.FightCamera2Camera(2);
        Cameras.VirCamerasInit(null);
        Game.Lua("Host.CMgrCamera.Instance:CameraLookAt(2, ...)", role);
        Game.Step();
        Assert.Equal("Default", Active);
        Near.Equal((role.Transform.Position - Fight.Transform.Position).Normalized(), Fight.Transform.Forward);
    }

    [Fact]
    public void Shakes_that_cut_each_other_short_leave_no_tilt()
    {
        // The shakes start at 0, 0.04 and 0.08 seconds, so each later one begins while the one
        // before still tilts the camera.
        Cameras.StartIeSHowShake_C([0, 0.04f, 0.04f], [1, 1, 0.2f], [9, 9, 9], [0, 0, 0], [3, 3, 3], [3, 3, 3], [3, 3, 3]);
        Game.Advance(0.12);
        Assert.True(Quaternion.Identity.AngleTo(Fight.Transform.Rotation) > 0.5f);
        Game.Advance(1);
        Near.Equal(Quaternion.Identity, Fight.Transform.Rotation);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Without_an_active_shot_a_shake_goes_to_the_last_one_taken_if_there_is_one(bool wasTaken, int shakes)
    {
        if (wasTaken) Cameras.FightCamera2Camera(1);
        // With the tree inactive no shot is active. The shake then falls on RoundEnd if that was
        // taken before, and starts no tween otherwise.
        _shots.SceneObject.SetActive(false);
        Cameras.StartIeSHowShake_C([0], [1], [9], [0], [3], [3], [3]);
        Game.Advance(0.1);

        Assert.Equal((shakes, wasTaken), (Census.Take().Tweens, _shots.GetChild(1).Rotation != Quaternion.Identity));
    }

    [Fact]
    public void A_roles_shakes_follow_each_other_until_the_shortest_array_ends()
    {
        var view = Right();
        var role = view.roleData!;
        (role.Shake_Dlay, role.Shake_Dur) = ([0.2f, 0.2f, 0.1f, 0.1f], [0.08f, 0.08f, 0.08f]);
        (role.Shake_Stg, role.Shake_Random) = ([9, 9, 9], [0, 0, 0]);
        (role.Shake_X, role.Shake_Y, role.Shake_Z) = ([0, 0, 0], [2, 4, 6], [0, 0, 0]);
        // Four delays but three durations give three shakes, begun after 0.2, 0.4 and 0.5 seconds;
        // at 0.02 seconds a frame these are the indexes 10, 20 and 25. Randomness, X and Z are
        // zero, so the yaw peaks at Shake_Y: 2, 4 and 6.
        Cameras.Lua_CameraShake(view);

        List<float> yaws = [];
        for (var frame = 0; frame < 40; frame++)
        {
            Game.Step();
            // DeltaAngle turns an angle such as 358 into -2, so a swing to either side counts by
            // its size.
            yaws.Add(MathF.Round(MathF.Abs(Maths.DeltaAngle(0, Fight.Transform.EulerAngles.Y)), 2));
        }

        // Each shake is at its widest two frames in: the one that starts it, and the next.
        Assert.Equal([2, 4, 6], [yaws[10], yaws[20], yaws[25]]);
        Assert.Equal(9, yaws.Count(yaw => yaw > 0));
    }
}
