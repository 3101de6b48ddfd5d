/*
 * Checks the scenery helpers one by one: camera textures and captures, dragged and following
 * cameras, the lens for the screen's shape, pushed objects, idle motion and triggers. Each test
 * builds small objects from YAML through Make, sets the screen size or sends input where that
 * matters, and advances the game before it reads the result. The expected numbers are worked out
 * from the settings in the test data.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SceneryTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_camera_texture_is_kept_under_its_key_until_it_is_destroyed()
    {
        Screen.Report(1920, 1080);
        var camera = Make<Camera>("components: { Camera: }");
        // A size of 0.5 is a share of the screen and gives 960 by 540 from 1920 by 1080. The later
        // 64 counts as pixels, and the 0 beside it falls back to the screen's height, 1080.
        var first = Game.Lua<RenderTexture>("return Host.CameraHelp.GetCameraRT('a', ..., 0.5, 0, 0)", camera);
        Assert.Equal(new Vector2(960, 540), first.Size);
        // While the key exists the stored texture is returned and the new size, 10 by 10, is
        // ignored.
        Assert.Same(first, CameraHelp.GetCameraRT("a", camera, 10, 10));

        CameraHelp.DestroyCameraRT("a");
        Game.Step();
        Assert.Equal(new Vector2(64, 1080), Game.Lua<RenderTexture>("return Host.CameraHelp.GetCameraRT('a', ..., 64, 0)", camera).Size);
        Assert.Equal((false, 64), (first.IsAlive(), camera.TargetTexture!.Width));
    }

    [Fact]
    public void Cameras_are_captured_once_and_no_cameras_write_no_file()
    {
        Screen.Report(32, 16);
        var camera = Make<Camera>("components: { Camera: { ClearColor: [0, 1, 0] } }");
        var own = camera.TargetTexture = new RenderTexture(4, 4);
        // The null entry is skipped. Pixel (31, 15) is the far corner of the 32 by 16 screen,
        // which shows that the capture has the screen's size and not that of the camera's own 4 by
        // 4 texture, and that texture is put back afterwards.
        new Screenshot(CameraHelp.GetCameraRT("unused", [null, camera])!).Expect(31, 15, new Color(0, 1, 0));
        Assert.Same(own, camera.TargetTexture);

        var path = Path.Combine(App.DataFolder, "capture.png");
        CameraHelp.SaveCaptureCamera([], path);
        Assert.False(File.Exists(path));
        CameraHelp.SaveCaptureCamera([camera], path);
        new Screenshot(Texture.Decode(File.ReadAllBytes(path))!).Expect(31, 15, new Color(0, 1, 0));
        // Unlike GetCameraRT above, saving leaves the camera without a target texture.
        Assert.Null(camera.TargetTexture);
    }

    [Fact]
    public void A_dragged_camera_moves_only_up_and_down_and_zooms_with_the_wheel()
    {
        var camera = Make<Camera>("components: { Camera: { FieldOfView: 40 }, CameraDrag: }");
        // The 100 pixels sideways have no effect; the 80 along Y move the camera by -5. Two turns
        // of the wheel take the field of view from 40 to 33, 3.5 for each.
        Game.Drag(new Vector2(100, 100), new Vector2(200, 180));
        Game.TurnWheel(new Vector2(600, 600), 2);
        Near.Equal(new Vector3(0, -5, 0), camera.Transform.Position);
        Near.Equal(33, camera.FieldOfView);
    }

    /// <summary>
    /// The second label would close a quoted Lua string and set a global if it were pasted into
    /// script source. That hacked stays nil shows that the text is handed over as a value.
    /// </summary>
    [Theory]
    [InlineData("Skin 3")]
    [InlineData("x') hacked = true --\\\n")]
    public void A_tapped_label_reaches_the_scripts_as_it_stands(string text)
    {
        Game.Lua("EID = { Click_SelectSkin = 7 }; Event = { Go = function(id, label) tapped = id .. label end }");
        Make<Camera>("components: { Camera: , CameraDrag: { RayCast: true } }");
        var label = Make<MeshText>("{ position: [0, 0, 10], components: { MeshText: , BoxCollider: } }");
        (label.Text, label.SceneObject.Layer) = (text, Layers.Find("Hud"));

        Game.Click(Screen.Size / 2);
        Assert.Equal("7" + text, Game.Lua("return tapped"));
        Assert.Null(Game.Lua("return hacked"));
    }

    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(0, 100, false)]
    public void A_following_camera_closes_a_share_of_the_gap(float damping, float x, bool turns)
    {
        var follower = Make<CameraFollow>("{ position: [0, 0, -10], components: { CameraFollow: } }");
        (follower.target, follower.damping) = (new SceneObject("Target"), damping);
        // The first step runs with the target at the origin, so the follower can take its offset
        // of (0, 0, -10) before the target jumps.
        Game.Step();
        follower.target.Transform.Position = new Vector3(100, 0, 0);
        Game.Step();
        // With damping 5, one step closes 10 of the 100 units and the camera turns to face the
        // target. With 0 it covers the whole gap at once and keeps its direction.
        Near.Equal(new Vector3(x, 0, -10), follower.Transform.Position);
        Assert.Equal(turns, follower.Transform.Forward.X > 0.9f);
    }

    /// <summary>
    /// The lens is interpolated over height divided by width, not width by height. At 1800 by 900
    /// that is 0.5, which lies 0.4667 of the way from 9/16 to 9/21, so 30 falls by 0.4667 * 20 to
    /// 20.667. At 1440 the 0.625 lies two thirds of the way from 3/4 to 9/16 and gives 36.667.
    /// Beyond the outermost shapes the lens stays at the end value, as at width 900 with 50.
    /// </summary>
    [Theory]
    [InlineData("Camera3DFill: { FOV_21_9: 10, ", 900, 50)]
    [InlineData("Camera3DFill: { FOV_21_9: 10, ", 1600, 30)]
    [InlineData("Camera3DFill: { FOV_21_9: 10, ", 1800, 20.667f)]
    [InlineData("Camera3DFill: { FOV_21_9: 10, ", 2100, 10)]
    [InlineData("Camera3DFix: { ", 1440, 36.667f)]
    [InlineData("Camera3DFix: { ", 2100, 30)]
    public void The_lens_follows_the_shape_of_the_screen(string component, int width, float lens)
    {
        Screen.Report(width, 900);
        var camera = Make<Camera>("components: { Camera: , " + component + "LerpFov: true, FOV_4_3: 50, FOV_16_9: 30, Postion_16_9: 9 } }");
        Near.Equal(lens, camera.FieldOfView);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Fact]
    public void A_pushed_object_goes_45_toward_the_point_and_is_watched()
    {
        var pusher = Make<ChangeCameraSize>("components: { ChangeCameraSize: { gameObject: . } }");
        var watcher = Make<LookAt>("components: { LookAt: }");
        watcher.mub = pusher.Transform;
        // Only the direction of the point counts: (3, 0, 4) has length 5, so the unit vector (0.6,
        // 0, 0.8) times 45 gives (27, 0, 36), well past the point itself.
        pusher.SetCameraMove(new Vector3(3, 0, 4));
        Game.Advance(0.28);
        Near.Equal(new Vector3(27, 0, 36), pusher.Transform.Position);
        Near.Equal(new Vector3(0.6f, 0, 0.8f), watcher.Transform.Forward);
    }

    /// <summary>
    /// The object starts with a roll of 10, and 0.8 seconds pass. At an angularSpeed of 225 that is
    /// 180 degrees, half a circle, so the orbits end on the Y axis at the full radius: at -2, or at
    /// 2 with 公转类型 set to 2.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 10 + 10, 1)]
    [InlineData("自传类型: 1, speed_y: 0, isMoveX: true, speedX: 3, point: [0, 7, 0]", 0.6f, 7, 10 + 80, 1)]
    [InlineData("自传类型: 2, speed_y: 0, aroundRadius: 2, angularSpeed: 225", 0, -2, 10 - 80, 1)]
    [InlineData("自传类型: 3, 公转类型: 2, aroundRadius: 2, angularSpeed: 225, isScaleX: true, scaleSpeedX: 2", 0, 2, 0, 1.4f)]
    public void Idle_motion_is_a_function_of_the_time(string settings, float x, float y, float roll, float width)
    {
        var moved = Make<Transform>("{ rotation: [0, 0, 10], components: { Shake: { " + settings + " } } }");
        Game.Advance(0.8);
        Near.Equal(new Vector3(x, y, 0), moved.Position);
        Near.Equal(Rotations.Euler(0, 0, roll), moved.Rotation);
        Near.Equal(width, moved.LocalScale.X);
    }

    [Fact]
    public void A_trigger_waggles_only_for_the_next_name_in_its_round()
    {
        var animator = Make<Animator>("""
            components:
              BoxCollider: { IsTrigger: true }
              PlaneTrigger: { triggers: [A, B] }
              Animator: { Controller: { states: { Idle: { when: { waggle: Wag } }, Wag: { length: 0.2, then: Idle } } } }
            """);
        List<string> waggled = [];
        // The round expects A first, so the opening B does nothing. The A then counts and makes B
        // the next name; the second A and the C are passed over, B counts, and the round starts
        // again with A.
        foreach (var name in "B A A C B A".Split(' '))
        {
            var visitor = Make<Transform>("components: { BoxCollider: }");
            visitor.SceneObject.Name = name;
            // Wag lasts 0.2 seconds, so the state is read after 0.1, while it still plays. Moving
            // the visitor away and waiting 0.3 more brings the animator back to Idle for the next
            // name.
            Game.Advance(0.1);
            waggled.Add(animator.State == "Wag" ? name : "-");
            visitor.Position = new Vector3(50);
            Game.Advance(0.3);
        }

        Assert.Equal("- A - - B A", string.Join(' ', waggled));
    }

    private T Make<T>(string yaml) where T : Component => Game.Template(yaml).Copy().Require<T>();
}
