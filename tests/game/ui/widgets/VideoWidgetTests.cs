namespace Glimmerfall.Game.Tests;

public sealed class VideoWidgetTests : WidgetBench
{
    /// <summary>Three seconds of ten frames each, so frame 12 comes 1.2 s after the start.</summary>
    private const string Clip = "Clips/Count";

    private const int StopFrame = 12;

    public VideoWidgetTests()
    {
        Game.BuiltIns.Add(Clip + ".usm", TestMovies.Counting(30));
        Game.BuiltIns["Draw.prefab"] = $$"""
            children:
              - { name: Fin Camera, components: { Camera: { Orthographic: true, Depth: -40 } } }
              - name: Canvas
                components: { Canvas: { Mode: Camera, Camera: "../Fin Camera" }, VideoPlayer: { Clip: {{Clip}}.usm } }
                children:
                  - { name: RawImage, components: { RectTransform: , RawImage: } }
                  - name: ChouKaVFXObj
                    active: false
                    components: { Animator: { Controller: { values: { END: false }, states: { Waiting: { when: { END: Ended } }, Ended: } } } }
            """;
    }

    [Fact]
    public void A_card_draw_waits_its_second_holds_at_its_frame_goes_on_when_asked_and_reports_its_end_once()
    {
        var handle = MakeInWorld<UICardDrawHandle>("{ components: { UICardDrawHandle: } }");
        var stage = Make<RawImage>("{ active: false, components: { RectTransform: , RawImage: } }");
        Game.Step();
        Assert.Same(handle, UICardDrawHandle.Instance);

        var ends = 0;
        handle.AddVideoPlayerListen("plain", "Draw", StopFrame, () => ends++);
        handle.AddVideoPlayerListen("rare", "Draw", StopFrame, () => ends++);
        for (var draw = 1; draw <= 2; draw++)
        {
            // A key that was added before takes its set-up again, and its end is still reported once.
            if (draw == 2) handle.AddVideoPlayerListen("plain", "Draw", StopFrame, () => ends++);
            handle.OnClickPlayCardDrawVideo("plain", stage.SceneObject);
            var player = handle.CurVpList["plain"];
            Assert.Equal((true, false), (handle.CurVpOBJDic["plain"].IsActiveSelf, handle.CurVpOBJDic["rare"].IsActiveSelf));
            Assert.Equal((true, handle.CurVpRTDic["plain"]), (stage.SceneObject.IsActiveSelf, stage.Texture));

            Game.Advance(0.95);
            Assert.Equal(0, player.Frame);
            Game.Advance(1.15);
            Assert.False(handle.GetVideoListenerState());
            Game.Advance(0.2);
            Assert.True(handle.GetVideoListenerState());
            var (held, effect) = (player.Frame, handle.CurVFXObj!);
            Game.Advance(2);
            Assert.Equal((held, true), (player.Frame, effect.IsActiveSelf));
            if (draw == 1) Assert.Equal("Waiting", effect.GetComponent<Animator>()!.State);

            handle.OnClickContinueVideo();
            Game.Advance(0.1);
            Assert.Equal(("Ended", draw - 1), (effect.GetComponent<Animator>()!.State, ends));
            Game.Advance(2.5);
            Assert.Equal(draw, ends);
        }

        handle.ClearAllVpDic();
        Assert.Equal((0, 0), (handle.CurVpList.Count, handle.TempRenderBuffer.Count));
    }

    [Fact]
    public void A_screen_player_whose_clip_never_comes_plays_after_two_seconds_and_later_starts_wait_one()
    {
        var screen = MakeInWorld<UIVideoRTMGR>("{ components: { VideoPlayer: , UIVideoRTMGR: } }");
        var image = Make<RawImage>("{ active: false, components: { RectTransform: , RawImage: } }");
        Game.Step();

        Call(screen, "InitVideoPlayer('Clips/None', a, function() ended = (ended or 0) + 1 end)", image);
        Assert.Contains("当前输入的视频路径有误!", Game.Log.Errors);
        Assert.Equal((true, screen.CurVideoTargetRT), (image.SceneObject.IsActiveSelf, image.Texture));
        Game.Advance(1.7);
        Assert.False(screen.LoadLockEnd);
        Game.Advance(0.5);
        Assert.True(screen.LoadLockEnd);

        Call(screen, "InitVideoPlayer(a, b, function() ended = (ended or 0) + 1 end)", Clip, image);
        var player = screen.CurVideoPlayer!;
        Game.Advance(0.95);
        Assert.NotEqual(MovieStatus.Playing, player.Player.Status);
        Game.Advance(0.1);
        Assert.Equal(MovieStatus.Playing, player.Player.Status);
        Game.Advance(3.1);
        Assert.Equal((1L, false), (Game.Lua("return ended"), screen.IsListening));
        Assert.Contains("播放完毕Lua回调执行", Game.Log.Warnings);
    }
}
