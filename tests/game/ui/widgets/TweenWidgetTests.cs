/*
 * Checks widgets that move, scale, fade, turn or shake their object. Most expected numbers are the
 * state partway through a run, where a wrong start, end, delay or easing shows, followed by a
 * check of what remains at the end. Interruptions are a second theme: Reopen or disabling cuts a
 * run short, and the object must then hold a defined state. Census counts live tweens, which
 * reveals runs that were started twice or left behind.
 */
namespace Glimmerfall.Game.Tests;

public sealed class TweenWidgetTests : WidgetBench
{
    /// <summary>
    /// At 1.5 seconds the run is halfway, at 2 between 1 and 3 for positions and at 3 between 2 and
    /// 4 for scales. A kind with one axis still jumps to the start on the others, so LocalMoveY
    /// gives (1, 2, 1).
    /// </summary>
    [Theory]
    [InlineData("LocalMove", 2, 2, 2, 1, 1, 1)]
    [InlineData("LocalMoveY", 1, 2, 1, 1, 1, 1)]
    [InlineData("LocalScale", 0, 0, 0, 3, 3, 3)]
    [InlineData("LocalScaleZ", 0, 0, 0, 2, 2, 3)]
    [InlineData("None", 0, 0, 0, 1, 1, 1)]
    public void After_its_delay_a_visible_tween_jumps_to_the_start_and_drives_its_kind(string kind, int x, int y, int z, int sx, int sy, int sz)
    {
        var widget = Make<UIDoTweenVisible>($$"""
            components:
              UIDoTweenVisible: { CurDoTweenType: {{kind}}, Delay: 1, Duration: 1, StartPos: 1, EndPos: 3, StartScale: 2, EndScale: 4, EaseType: 1 }
            """);
        Game.Advance(0.9);
        Assert.Equal((Vector3.Zero, Vector3.One), (widget.Transform.LocalPosition, widget.Transform.LocalScale));
        Game.Advance(0.6);
        Near.Equal(new Vector3(x, y, z), widget.Transform.LocalPosition, 0.08f);
        Near.Equal(new Vector3(sx, sy, sz), widget.Transform.LocalScale, 0.08f);
    }

    [Theory]
    [InlineData(true, 0.25)]
    [InlineData(false, 0)]
    public void A_fade_follows_its_curve_and_loops_unless_disabling_kills_it(bool kills, double end)
    {
        var widget = Make<UIDoTweenVisible>("""
            components:
              UIDoTweenVisible:
                { CurDoTweenType: DoFade, Duration: 1, EndAlpha: 1, EaseCurve: [0, 0.25, 0.25, 1], LoopTimes: 2, CurLoopType: Yoyo }
            """);
        widget.KillAtDisable = kills;
        // The template names no CanvasGroup; the one read here comes with the widget.
        var group = widget.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, group.Alpha);
        Game.Advance(0.5);
        widget.Enabled = false;
        // The curve gives 0.25 at half time, and a killed fade stays there. Otherwise the two
        // loops of one second, there and back, are over by 2.5 seconds and end at 0.
        Game.Advance(2);
        Near.Equal(end, group.Alpha);
    }

    [Fact]
    public void A_slide_in_returns_to_its_place_and_the_misspelt_widget_cuts_it_short()
    {
        var slide = Make<UIDoTweenLocal>("""
            position: [5, 6, 0]
            components: { UIDoTweenLocal: { CurMoveForward: Y, StarPos: 106, Duration: 1 }, UIDoTweenVisable: { AutoKill: true } }
            """);
        Near.Equal(new Vector3(5, 106, 0), slide.Transform.LocalPosition);
        Game.Advance(0.2);
        Reopen(slide);
        Game.Advance(1);
        // A full second after Reopen the slide alone would be home at 6. It stands at 31, three
        // quarters of the way down from 106, because UIDoTweenVisable stopped it.
        Near.Equal(new Vector3(5, 31, 0), slide.Transform.LocalPosition, 0.1f);
    }

    [Fact]
    public void A_group_fade_waits_and_is_undone_by_disabling()
    {
        var fade = Make<UIDofade>("components: { UIDofade: { DelayTime: 0.5, StartAlpha: 0.8, EndAlpha: 0 } }");
        var group = fade.GetComponent<CanvasGroup>()!;
        Game.Advance(0.4);
        // StartAlpha is not applied during the delay: the group still has its own alpha of 1.
        // Disabling later sets StartAlpha, not that 1.
        Assert.Equal(1, group.Alpha);
        Game.Advance(0.6);
        Near.Equal(0.25, group.Alpha);
        fade.Enabled = false;
        Game.Advance(1);
        Assert.Equal(0.8f, group.Alpha);
    }

    [Fact]
    public void Graphics_come_back_after_one_frame_or_after_one_delayed_fade()
    {
        var blink = Make<Image>("components: { Image: { Color: red }, FadeIn: }");
        var late = Make<Image>("components: { Image: , TwEnable: { alhpa: 0.6 } }");
        Assert.Equal((0, 0), (blink.Alpha, late.Alpha));
        Game.Step(2);
        // Reopen starts the delayed fade a second time; the count of one tween shows that the
        // first start left nothing beside it.
        Reopen(late);
        Assert.Equal(new Color(1, 0, 0), blink.Color);
        Game.Advance(0.26);
        Assert.Equal(1, Census.Take().Tweens);
        Game.Advance(0.22);
        Near.Equal(0.6, late.Alpha);
    }

    [Fact]
    public void A_tree_of_images_fades_to_its_own_colours_and_replays_leave_no_tweens_behind()
    {
        var fade = Make<UIHidToShow>("""
            components: { Image: { Color: red }, UIHidToShow: { FromColor: black, duration: 1, EaseType: 1, AoutPlay: false, MgtContrle: true } }
            children: [{ name: Hidden, active: false, components: { Image: { Color: blue } } }]
            """);
        // Playing back before the first PlayTween does nothing, and Images is still empty.
        Call(fade, "PlayTweenBack()");
        Assert.Empty(fade.Images);
        for (var i = 0; i < 3; i++)
        {
            Call(fade, "PlayTween()");
            Game.Advance(0.5);
            // The inactive child is part of the fade too: halfway from black to blue.
            Near.Equal(new Color(0, 0, 0.5f), Part<Image>(fade, "Hidden").Color);
            Game.Advance(0.6);
        }

        Assert.Equal(new Color(1, 0, 0), fade.Images[0].Color);
        // Two tweens remain, one for each image; three runs that piled up would leave six.
        Assert.Equal(2, Census.Take().Tweens);
    }

    /// <summary>
    /// The numbers in places are the template's marks: 1 left, 2 front, 3 right, 4 back. Turning
    /// right counts faces 1, 2, 3, 0; turning left adds 3 modulo 4 and counts 3, 2, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3, 4, 1, 2 }, 1)]
    [InlineData(false, new[] { 1, 4, 3, 2 }, 3)]
    public void The_cube_turns_by_its_own_direction_and_ignores_calls_meanwhile(bool right, int[] places, int firstFace)
    {
        var cube = Make<UIMagicCube>("""
            components: { UIMagicCube: { RotPoint: ., SleGo: ./A, go: ./B, LeftV3: 1, SleV3: 2, RightV3: 3, BackV3: 4, duration: 0.5 } }
            children:
              - { name: A, components: &panel { Image: , UIHidToShow: { MgtContrle: true, IsPlayForworld: false, duration: 0.2 } } }
              - { name: B, components: *panel }
            """);
        cube.tempRight = right;
        foreach (var (turn, place) in places.Index())
        {
            var (leaving, coming) = (cube.SleGo!, cube.go!);
            // The direction passed is the opposite of tempRight, which is the one that decides.
            // The second call comes during the turn and would bring the leaving panel back if it
            // were not ignored.
            Call(cube, "MagicCube(a, b)", coming, !right);
            Call(cube, "MagicCube(a, b)", leaving, right);
            Game.Advance(0.6);
            Assert.Equal((coming, leaving, firstFace * (turn + 1) % 4), (cube.SleGo, cube.go, cube.LookFace));
            Assert.Equal((1, 0), (coming.GetComponent<Image>()!.Alpha, leaving.GetComponent<Image>()!.Alpha));
            Near.Equal(new Vector3(place), coming.Transform.LocalPosition);
            Near.Equal(Rotations.Euler(0, (right ? 90 : -90) * (turn + 1), 0), cube.Transform.LocalRotation, 0.1f);
        }

        (cube.IsAout, cube.AoutTime) = (true, 1);
        // Four turns brought LookFace back to 0, so a single automatic turn gives the first face
        // again.
        Game.Advance(1.1);
        Assert.Equal(firstFace, cube.LookFace);
    }

    [Fact]
    public void Wheels_turn_at_the_speed_that_their_manager_sets()
    {
        // The list also holds the manager's own object, which has no UIDoRotateEndless and must be
        // passed over.
        var wheels = Make<UIDoRotateMGR>("""
            components: { UIDoRotateMGR: { UIRotateObjList: [., ./Wheel] } }
            children: [{ name: Wheel, components: { UIDoRotateEndless: { _RotateVelocity: 2, RotateValue: [0, 0, 20] } } }]
            """);
        foreach (var call in new[] { "SetSpeedUp()", "SetSpeedUp()", "SetSpeedDown()" }) Call(wheels, call);
        Game.Advance(1);
        Near.Equal(Rotations.Euler(0, 0, -60), wheels.Transform.GetChild(0).LocalRotation, 1.3f);
    }

    [Fact]
    public void A_shake_dies_down_and_ends_at_rest_however_it_was_interrupted()
    {
        var shake = Make<UIFX_Shake>("""
            position: [7, 0, 0]
            components:
              UIFX_Shake: { startingShakeDistance: [10, 0, 0], startingRotationAmount: [0, 0, 0.2, 0], shakeSpeed: 6.2832, numberOfShakes: 2 }
            """);
        // A speed of 6.2832 is one swing a second, so a quarter second is the peak: 7 + 10 = 17.
        // One swing later the second of two shakes has half the distance, 7 + 5 = 12.
        Game.Advance(0.25);
        Near.Equal(17, shake.Transform.LocalPosition.X, 0.1);
        Near.Equal(0.2, shake.Transform.LocalRotation.Z, 0.01);
        Game.Advance(1);
        Near.Equal(12, shake.Transform.LocalPosition.X, 0.1);

        foreach (var call in new[] { "StartShaking()", "StartShakingRandom(5, 9, 0, 0.1)", "StartShaking(Host.Vector3.new(3, 3, 0), a, 9, 0.5, 1)" })
        {
            Call(shake, call, Quaternion.Identity);
            Game.Advance(0.2);
            Assert.True(shake.Transform.LocalPosition.X > 8, call);
            if (call == "StartShaking()") Reopen(shake);
        }

        Game.Advance(1);
        // The comparison is exact. A start that took the displaced position of an interrupted
        // shake as its rest would drift away from 7.
        Assert.Equal((new Vector3(7, 0, 0), Quaternion.Identity), (shake.Transform.LocalPosition, shake.Transform.LocalRotation));
    }
}
