namespace Glimmerfall.Game.Tests;

public sealed class ScreenAidTests : WidgetBench
{
    [Fact]
    public void The_tutorial_mask_shows_an_element_with_its_children_but_lets_only_the_element_be_clicked()
    {
        var mask = Make<NoviceMask>("""
            components: { RectTransform: { Margin: 0 } }
            children:
              - name: Goal
                components: { RectTransform: { SizeDelta: 100 } }
                children: [{ name: Badge, components: { RectTransform: { SizeDelta: 40, AnchoredPosition: [80, 0] } } }]
              - { name: Below, components: { RectTransform: { Margin: 0 }, Image: , Button: { Transition: None } } }
              - { name: Mask, components: { RectTransform: { Margin: 0 }, NoviceMask: { inner_trans: ../Goal, Color: blue } } }
            """);
        var clicks = 0;
        Part<Button>(mask.Transform.Parent!, "Below").Clicked.Add(() => clicks++);
        foreach (var x in new[] { 0, 80, 300 }) Game.Click(Around(x, 0).Center);
        Assert.Equal(1, clicks);
        var shot = Game.Screenshot();
        shot.Expect(new Rect(590, 310, 150, 100), Color.White);
        Near.Equal(150.0 * 100, shot.Share(shot.Whole, Color.White) * 1280 * 720, 1);

        mask.inner_trans!.AnchoredPosition = new Vector2(-300, 0);
        Game.Step();
        Game.Screenshot().Expect(Around(-300, 0), Color.White);
        (mask.realtimeRefresh, mask.inner_trans.AnchoredPosition) = (false, Vector2.Zero);
        Game.Step();
        Game.Screenshot().Expect(Around(-300, 0), Color.White);

        mask.realtimeRefresh = true;
        mask.inner_trans.SceneObject.DestroyNow();
        Game.Click(Around(0, 0).Center);
        Assert.Equal((1, 0), (clicks, Game.Screenshot().Share(shot.Whole, Color.White)));
    }

    [Fact]
    public void A_label_and_a_gaze_follow_their_target_for_as_long_as_it_lives()
    {
        var camera = MakeInWorld<Camera>("""
            components: { Camera: { Orthographic: true, OrthographicSize: 36 } }
            children: [{ name: Target, position: [5, 2, 10] }, { name: Eye, components: { UILoolat: { LookV3: ../Target } } }]
            """);
        var (label, target) = (Make<UIFollow>("components: { RectTransform: , UIFollow: }"), camera.Transform.Find("Target")!);
        Call(label, "Set(nil, a, nil)", camera);
        Assert.Equal(20000, label.Transform.LocalPosition.X);
        Call(label, "Set(a, b, nil)", target.SceneObject, camera);
        Near.Equal(new Vector3(50, 20, 0), label.Transform.LocalPosition);
        target.Position = new Vector3(-10, 0, 10);
        Game.Step();
        target.SceneObject.DestroyNow();
        Game.Step();
        Near.Equal(new Vector3(-100, 0, 0), label.Transform.LocalPosition);
        Near.Equal(new Vector3(-1, 0, 1).Normalized(), camera.Transform.Find("Eye")!.Forward);
    }

    [Fact]
    public void From_the_end_of_a_clip_the_script_is_called_in_every_frame_until_it_says_stop()
    {
        var player = Make<AniComplete>("components: { ClipPlayer: { Clips: { Shut: { length: 9 }, Open: { length: 0.5 } } }, AniComplete: }");
        Call(player, "PlayAni('Open', function() calls = (calls or 0) + 1 if calls == 3 then widget:CallBackCompleted() end end)");
        Game.Advance(0.4);
        Assert.Equal((0.5, null), (Call(player, "GetCurClipLength()"), Game.Lua("return calls")));
        Game.Advance(1);
        Assert.Equal((0.0, 3L), (Call(player, "GetCurClipLength()"), Game.Lua("return calls")));
    }

    [Fact]
    public void A_trigger_lists_what_lies_over_it_in_the_order_of_coming()
    {
        var trigger = MakeInWorld<UITrigger>("components: { BoxCollider: { IsTrigger: true }, UITrigger: }");
        var pieces = Array.ConvertAll(["2", "1", "1", "1"], (string name) =>
        {
            var piece = new SceneObject(name).AddComponent<SphereCollider>().SceneObject;
            Game.Step();
            return piece;
        });
        Assert.Equal((pieces[0], pieces[1], pieces[0]), (Call(trigger, "GetHitObj()"), trigger.GetRoundObj(), trigger.GetTriangleObj()));

        pieces[0].Transform.Position = new Vector3(9);
        pieces[1].DestroyNow();
        Call(trigger, "RemoveObj(a)", pieces[2]);
        Game.Step();
        Assert.Equal((pieces[3], null), (trigger.GetHitObj(), trigger.GetTriangleObj()));
        Call(trigger, "OnWake()");
        Assert.Null(trigger.GetHitObj());
    }

    [Fact]
    public void The_gear_screens_dice_include_both_ends_and_give_zero_for_a_zero_bound()
    {
        var gear = Make<UIGearCore>("components: { UIGearCore: }");
        Game.Step();
        Assert.Equal(7L, Game.Lua("return Host.UIGearCore.Instance:GetRandNum(7, 3)"));
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 99).Select(_ => gear.GetRandNum(1, 3)).Distinct().Order());
        Assert.Equal((0, 0, 2.5f), (gear.GetRandCoreData("0", "9"), gear.GetRandCoreData("1.5", "much"), gear.GetRandNumFloat(2.5f, 1)));
        Assert.Equal(["试图获得最小值FloatTrue   1.5", "试图获得最大值FloatFalse   0", "当前随机数范围是2.5 ~ 1"], Game.Log.Errors[2..]);
        Assert.InRange(gear.GetRandCoreData("1.5", "1.6"), 1.5f, 1.6f);
    }

    [Fact]
    public void The_preview_shows_a_camera_and_a_second_one_takes_over_its_texture()
    {
        var gear = Make<UIGearCore>("components: { RectTransform: , UIGearCore: }");
        var template = Game.Template("{ active: false, components: { RawImage: } }");
        var cameras = Array.ConvertAll(["red", "blue"], (string hue) => MakeInWorld<Camera>($"components: {{ Camera: {{ ClearColor: {hue} }} }}"));
        foreach (var camera in cameras) Call(gear, "InitRawCamPanel(a, b, c)", camera.SceneObject, template, gear.SceneObject);
        var shot = Game.Screenshot();
        shot.Expect(shot.Whole, new Color(0, 0, 1));
        Assert.All(gear.SceneObject.GetComponentsInChildren<RawImage>(), picture => Assert.Same(cameras[1].TargetTexture, picture.Texture));
        Assert.False(cameras[0].Enabled);
    }

    [Theory]
    [InlineData(960, 1.5)]
    [InlineData(1600, 2)]
    public void Particles_shrink_only_on_narrow_screens(int width, float scale)
    {
        Screen.Report(width, 720);
        var emitter = Make<ParticleEmitter>("""
            components: { UIParticleScale: }
            children: [{ name: Sparks, scale: 2, active: false, components: { ParticleEmitter: } }]
            """);
        Game.Step();
        Near.Equal(new Vector3(scale), emitter.Transform.LocalScale);
    }

    [Fact]
    public void A_slider_swings_stops_and_is_set_with_its_maximum_first()
    {
        var swing = Make<SliderMove>("components: { Slider: { Max: 50 }, SliderMove: , UICompletePanelMgr: }");
        var slider = swing.GetComponent<Slider>()!;
        foreach (var (call, value) in new[] { ("SetSpeed(50)", 40), ("SetStop(false)", 20), ("SetStop(true)", 20), ("SetStop(false)", 20) })
        {
            Call(swing, call);
            Game.Advance(0.8);
            Near.Equal(value, slider.Value, 1.1);
        }

        Game.Lua("Host.UICompletePanelMgr.Instance:ChangeSliderValue(..., 80, 200)", swing.SceneObject);
        Assert.Equal((80, 200), (slider.Value, slider.Max));
    }

    [Fact]
    public void A_name_shortens_its_bar_once_and_a_missing_child_is_logged_once()
    {
        var bar = Make<Image>("""
            components: { SliderControl: }
            children: [{ name: AccessNameText, components: { MeshText: { Text: Sera } } }, { name: AccessSlider, components: { Image: } }]
            """);
        Make<SliderControl>("{ components: { SliderControl: }, children: [{ name: AccessSlider, components: { Image: } }] }");
        Game.Step(5);
        Near.Equal(1 - 4 * 0.058, bar.FillAmount);
        Assert.Contains("AccessNameText", Assert.Single(Game.Log.Errors));
    }
}
