/*
 * Checks the battle cameras: their place at rest, moves, shakes and fades, the EX shot, the points
 * they look at and screenshots. All calls go to the one CMgrCamera.Instance, which starts tweens
 * and routines that run only as Game.Advance or Game.Step moves the time on. The tests therefore
 * look shortly before and right at the end of a duration. Places and angles are compared through
 * Near.Equal, since a tween need not end on the exact number.
 */
namespace Glimmerfall.Game.Tests;

public sealed class BattleCameraTests : BattleViewTest
{
    /// <summary>
    /// Where the fight camera stands when nothing moves it, unless Init has moved it further back
    /// for the screen.
    /// </summary>
    private static readonly Vector3 Rest = new(0, 200, -300);

    private static CMgrCamera Cameras => CMgrCamera.Instance;

    private static Transform Fight => Cameras.FightCamera!.Transform;

    private static Camera Ex => Cameras.ExAnimationCamera!;

    /// <summary>
    /// 2340 by 1080 is about 2.2 times as wide as high and moves the cameras back to -400; 2200 by
    /// 100 is 22 times as wide, which is over the limit, so they stay at -300.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, -400)]
    [InlineData(2200, 100, -300)]
    public void Every_init_sets_the_cameras_back_unless_the_screen_is_over_21_times_as_wide_as_high(int width, int height, float z)
    {
        Screen.Report(width, height);
        Cameras.Init();
        Game.LoadScene("- name: Empty", "Next");

        Vector3[] places = [Fight.Position, Cameras.UIMainCamera!.Transform.Position, Cameras.GetCameraNomalPos()];
        Assert.All(places, at => Near.Equal(Rest with { Z = z }, at));
        Assert.False(Fight.SceneObject.IsActiveSelf || Ex.SceneObject.IsActiveSelf);
        Assert.Equal(Orientations.Landscape, Screen.AutoRotation);
    }

    [Fact]
    public void The_camera_lowers_slides_aside_and_returns_on_time()
    {
        (Action Move, double Seconds, Vector3 Offset)[] steps =
        [
            (Cameras.SetDown, 0.4, new(0, -10, 0)),
            (Cameras.SetNomal, 0.6, default),
            (() => Cameras.StartPvpR(30, 5, 0.2f), 0.2, new(-30, -5, 0)),
            (() => Cameras.EndPvpR(0.2f), 0.2, default),
            (() => Cameras.EndPvpR(0.2f), 0.2, new(30, 5, 0)),
            (() => Cameras.ReCameraScale(0.3f), 0.3, default),
        ];
        // The steps build on each other, since each one starts where the last ended. EndPvpR adds
        // the slide of (30, 5) back to the present place: the first call returns the camera to
        // rest, the second carries it past by the same amount, and ReCameraScale brings it home.
        foreach (var (move, seconds, offset) in steps)
        {
            move();
            Game.Advance(seconds - 0.04);
            // A move that ends too early would already be in place 0.04 seconds before its time.
            Assert.NotEqual(Rest + offset, Fight.Position);
            Game.Advance(0.04);
            Near.Equal(Rest + offset, Fight.Position);
        }
    }

    [Fact]
    public void A_shake_starts_at_once_and_ends_where_it_began()
    {
        var level = Fight.Rotation;
        Cameras.CameraShake_C(5, 0.4f, 10, 0, 3, 3, 3, null);
        Game.Advance(0.1);
        Assert.True(level.AngleTo(Fight.Rotation) > 1);
        Game.Advance(0.3);
        Near.Equal(level, Fight.Rotation);
    }

    [Fact]
    public void Test_mode_replays_its_lists_as_far_as_all_of_them_reach()
    {
        var struck = Right();
        (Cameras.IsTestModl, Cameras.yanchi, Cameras.shijian) = (true, [6, 3, 1], [0.1f, 0.25f, 1]);
        (Cameras.cishu, Cameras.fanwei, Cameras.DOShakeRoV3) = ([10, 20, 30], [90, 45], [new(1, 0.5f, 0), new(2), new(3)]);

        Cameras.CameraShake_C(0, 0, 0, 0, 0, 0, 0, [struck]);
        Game.Advance(0.18);
        Assert.Equal("dj", ActionOf(struck));
        Game.Advance(0.02);
        // The first delay of 6 frames is 0.2 seconds at 30 frames per second, and the struck role
        // reacts at that moment and not before.
        Assert.Equal("sj", ActionOf(struck));
        Game.Advance(1);
        // The record has one group per shake, ended by a comma: delay, time, the two whole numbers
        // and the three parts of the vector. Vector3(2) fills all three parts.
        Assert.Equal("6_0.1_10_90_1_0.5_0,3_0.25_20_45_2_2_2,", Cameras.string_Shake);
    }

    [Fact]
    public void Bystanders_fade_out_and_come_back_with_the_camera()
    {
        var (attacker, target, bystander, splashed) = (Left(), Right(), Left(1, 1), Right(1, 1));
        CAnimation[] all = [attacker, target, bystander, splashed];

        Cameras.SetFade2(attacker.GameID, [target.GameID], true);
        Game.Advance(0.3);
        Cameras.BeHitSHow(splashed);
        // A role that is hit becomes visible again at once, although it was not named as a target;
        // the untouched bystander stays hidden.
        Assert.Equal([1, 1, 0, 1], all.Select(view => view.MyAnimation!.Skeleton.Alpha));

        Fight.EulerAngles = new Vector3(0, 5, 0);
        // The two times add up to 0.3 seconds, so after 0.4 the turn of the camera and the fading
        // must both be over.
        Cameras.CamerNormal(0.1f, 0.2f);
        Game.Advance(0.4);
        Assert.All(all, view => Assert.Equal((1, false), (view.MyAnimation!.Skeleton.Alpha, view.AtkHid)));
        Near.Equal(Quaternion.Identity, Fight.Rotation);
    }

    [Theory]
    [InlineData(0.8f, false, 20)]
    [InlineData(0.8f, true, 35)]
    [InlineData(0.1f, false, 28.1f)]
    public void The_EX_camera_shows_for_its_time_and_is_left_at_35(float seconds, bool keepsZoom, float lastLens)
    {
        Cameras.OpenExCamera(seconds, keepsZoom);
        Game.Advance(seconds - 0.02);
        Assert.True(Ex.IsActiveAndEnabled);
        // The zoom goes from 35 towards 20 unless keepsZoom holds it. A shot of 0.1 seconds is too
        // short to finish it and is still at about 28.1 just before it closes.
        Near.Equal(lastLens, Ex.FieldOfView, 0.1);

        Game.Advance(0.02);
        Assert.False(Ex.IsActiveAndEnabled);
        // A zoom still running after the shot would have changed the lens within this second.
        Game.Advance(1);
        Assert.Equal(35, Ex.FieldOfView);
    }

    [Fact]
    public void Clearing_in_the_middle_of_an_EX_shot_closes_it()
    {
        Cameras.OpenExCamera(0.8f, false);
        Game.Advance(0.1);
        Cameras.ClearAll();
        Game.Advance(0.1);
        Assert.Equal((false, 35), (Ex.IsActiveAndEnabled, Ex.FieldOfView));
    }

    [Fact]
    public void Attack_moves_are_recorded_and_move_nothing()
    {
        var (attacker, target, other) = (Left(5, 3), Right(), Right(1, 1));
        var routines = Census.Take().Routines;
        // Lua has to be able to create the parameter and pass it on as well; this first move
        // carries nothing but its delay.
        Game.Lua("local move = Host.CMgrCamera.CameraScale_Parameter.new(); move._delayTime = 0.3; Host.CMgrCamera.Instance:CameraScale(move)");

        // The target is not handed to CreatCameraScale_Parameter, which takes it from the
        // attacker's m_SleRole, so this has to be set first. The list then holds attacker, target
        // and the roles passed in.
        attacker.roleData!.m_SleRole = target.roleData;
        var move = Cameras.CreatCameraScale_Parameter(
            0.5f, 1, attacker, CMgrCamera.CaeraMoveType.LookAtBoth, 0, 0, 2, attacker.roleData, null, [other.roleData!]);
        Cameras.CameraScale(move);

        Assert.Equal((5, 3, true), (move._posx, move._posy, move._IsLeft));
        Assert.Equal([attacker.roleData, target.roleData!, other.roleData!], move._ListSleRoleS);
        // The two CameraScale calls together leave one more routine running than before, and even
        // after it has had its time the camera has not moved.
        Assert.Equal(routines + 1, Census.Take().Routines);
        Game.Advance(2);
        Near.Equal(Rest, Fight.Position);
    }

    [Fact]
    public void Charging_outlines_the_role_after_the_delay_unless_it_has_gone()
    {
        // Provides the glow prefab under its path before SetStroke, so that the role has an effect
        // to switch on.
        Game.Res["Assets/ABOriginal/VFX/Prefab/TongYong_Prefab/xl_zhandouxuli.prefab"] = "name: Glow";
        var (charging, gone) = (Left(), Right());
        charging.SetStroke();
        Cameras.Es(0.2f, charging);
        Cameras.Es(0.2f, gone);
        // The role goes while its delay is still running; the routine has to cope with that when
        // its 0.2 seconds are up.
        gone.SceneObject.Destroy();

        Game.Advance(0.18);
        Assert.False(charging.xlEff!.IsActiveSelf);
        Game.Advance(0.02);
        Assert.True(charging.xlEff.IsActiveSelf);
        Cameras.CloseStrokeCamera();
        Assert.False(charging.xlEff.IsActiveSelf || Cameras.M_PartStroke!.Enabled);
    }

    [Fact]
    public void Look_at_points_come_from_the_tables()
    {
        var (near, boss) = (Right(1, 1).roleData!, WorldBoss());
        var body = boss.MyAnimation!.Transform.Position;

        Assert.Equal(new Vector3(-25, 80, 50), Cameras.CameraLookAt(true, 6, 3));
        Assert.Equal(new Vector3(485, -2, -350), Cameras.CameraLookAt(false, 1, 1));
        Assert.Equal(new Vector3(-147, 25, -500), Cameras.CameraLookAtBoth(2, 0, 9, 3, null));
        Assert.Equal(new Vector3(102, 80, -350), Cameras.CameraLookAtEnd(3, 1, 2, [near], [near, near]));
        // With the world boss among the roles, the point follows its body, 12 above its position,
        // in place of a fixed one from the table.
        Assert.Equal(new Vector3(body.X, body.Y + 12, -800), Cameras.CameraLookAtEnd(3, 1, 2, [], [near, boss.roleData!]));
    }

    [Theory]
    [InlineData(400, 300, 400, 400, 224)]
    [InlineData(500, 200, 420, 420, 200)]
    public void A_screenshot_is_cut_to_the_safe_area_and_can_then_be_saved(int width, int height, int safeWidth, int cutWidth, int cutHeight)
    {
        Screen.Report(width, height, new Rect(0, 0, safeWidth, height));
        var preview = new SceneObject("Preview").AddComponent<Image>();
        // The first save comes before any capture, so it must log an error and not call back; its
        // callback would raise a second one. The next save runs inside the callback of the
        // capture, when the picture exists.
        Game.Lua("""
            local camera = Host.CMgrCamera.Instance
            camera:SaveScreenshotLocal(function() error("nothing to save yet") end)
            camera:CaptureScreenshot(..., function() camera:SaveScreenshotLocal(function(path) saved = path end) end)
            """, preview);
        Assert.Contains("no screenshot", Assert.Single(Game.Log.Errors));

        // The capture is finished only with the next frame, so the path cannot be read before this
        // step.
        Game.Step();
        var path = Game.Lua<string>("return saved");
        Assert.Matches(@"/Pictures/Screenshots/ScreenShot_\d{18}\.jpg$", path);
        // Preview and saved file must have the same cut. At 400 by 300 the height drops to 224; at
        // 500 by 200 the width drops to the 420 of the safe area and the full height is kept.
        Assert.All([preview.Sprite!.Texture, Texture.Decode(File.ReadAllBytes(path))!], cut => Assert.Equal(new(cutWidth, cutHeight), cut.Size));
    }

    [Fact]
    public void A_mini_game_has_its_corners_in_the_world_and_on_the_screen()
    {
        Screen.Report(1281, 720);
        var area = Game.Template("{ position: [10, 20, 3], scale: 2, components: { RectTransform: { SizeDelta: [100, 60] } } }").Copy();
        Cameras.SetSmallGameMouseRange(area);
        // The lower left corner is the position less half the size, times the scale: (10 - 50) * 2
        // = -80 and (20 - 30) * 2 = -20. The upper right one is (120, 100) in the same way, and
        // half the screen is added for the UI: 120 + 640 = 760 and 100 + 360 = 460. Half of the
        // odd width 1281 is rounded down to 640.
        Assert.Equal((new Vector3(-80, -20, 6), new Vector3(760, 460, 6)), (Cameras.GameLeftDown, Cameras.UI_GameRightUp));
    }
}
