/*
 * Checks two video widgets: one that keeps a prepared set-up for each key and holds its movie at a
 * given frame, and one that plays a clip into a render texture for an image. Both start playback
 * after a delay, so the tests look just before and just after the expected moment. The constructor
 * registers the movies and the prefab before a widget asks for them by name. Script functions
 * count the ends in a Lua global, which shows whether an end was told once, twice or not at all.
 */
namespace Glimmerfall.Game.Tests;

public sealed class VideoWidgetTests : WidgetBench
{
    /// <summary>Three seconds of ten frames each.</summary>
    private const string Clip = "Clips/Count";

    /// <summary>
    /// The effect object starts inactive and its animator rests in Wait until END becomes true; the
    /// first test reads the change to End after continuing.
    /// </summary>
    private const string SetUp = """
        children:
          - name: Canvas
            components: { VideoPlayer: { Clip: count.webp } }
            children:
              - { name: RawImage, components: { RawImage: } }
              - name: ChouKaVFXObj
                active: false
                components: { Animator: { Controller: { values: { END: false }, states: { Wait: { when: { END: End } }, End: } } } }
          - { name: Fin Camera, components: { Camera: { Enabled: false } } }
        """;

    public VideoWidgetTests()
    {
        Game.BuiltIns.Add("count.webp", TestMovies.Counting(20));
        Game.BuiltIns.Add(Clip + ".usm", TestMovies.Counting(30));
        Game.BuiltIns["Draw.prefab"] = SetUp;
    }

    private UICardDrawHandle Handle()
    {
        var handle = Make<UICardDrawHandle>("components: { UICardDrawHandle: }\nchildren: [{ name: Shown, active: false, components: { RawImage: } }]");
        // Both keys use the same prefab and the same counter, so an end told by the wrong set-up
        // would show up in ends too.
        Game.Lua("ends = 0 local handle = ... for _, key in ipairs { 'A', 'B' } do handle:AddVideoPlayerListen(key, 'Draw', 5, function() ends = ends + 1 end) end", handle);
        return handle;
    }

    private static VideoPlayer Player(UICardDrawHandle handle, string key) => handle.CurVpList[key];

    [Fact]
    public void A_drawn_card_plays_its_own_set_up_holds_at_its_frame_and_goes_on_when_told()
    {
        var handle = Handle();
        var shown = handle.Transform.Find("Shown")!.SceneObject;
        bool IsShownSetUp(string key) => handle.CurVpOBJDic[key].IsActiveSelf;

        // Going to B and back to A shows that a later pick hides the set-up before it.
        foreach (var key in new[] { "A", "B", "A" })
        {
            Call(handle, "OnClickPlayCardDrawVideo(a, b)", key, shown);
            Assert.Equal((true, key == "B"), (IsShownSetUp(key), IsShownSetUp("B")));
        }

        Assert.Same(handle.CurVpRTDic["A"], shown.GetComponent<RawImage>()!.Texture);
        Assert.True(shown.IsActiveSelf);
        Game.Advance(0.95);
        Assert.Equal(0, Player(handle, "A").Speed);

        // Playback begins after one second, and frame 5 is reached half a second later at ten
        // frames a second. At 1.55 seconds the movie is therefore held and the effect is showing.
        Game.Advance(0.6);
        Assert.True((bool)Call(handle, "GetVideoListenerState()")!);
        Assert.Equal((0f, true), (Player(handle, "A").Speed, handle.CurVFXObj!.IsActiveSelf));
        var held = Player(handle, "A").Frame;
        Game.Advance(0.5);
        Assert.Equal(held, Player(handle, "A").Frame);

        Call(handle, "OnClickContinueVideo()");
        Game.Step();
        Assert.Equal("End", handle.CurVFXObj.GetComponent<Animator>()!.State);
        // Fifteen of the twenty frames are left, 1.5 seconds. A was picked twice and B once, yet
        // one end is told.
        Game.Advance(2);
        Assert.Equal(1L, Game.Lua("return ends"));
    }

    [Fact]
    public void Clearing_stops_a_start_that_is_on_its_way_and_an_unknown_key_changes_nothing()
    {
        var handle = Handle();
        var shown = handle.Transform.Find("Shown")!.SceneObject;
        // The players are copied to a list first, because clearing empties the dictionary they are
        // checked through.
        var players = handle.CurVpList.Values.ToList();
        Call(handle, "OnClickPlayCardDrawVideo('A', b)", shown);
        // The start is still waiting out its delay here. The pick after it finds no key, logs one
        // error and starts nothing.
        Call(handle, "ClearAllVpDic()");
        Call(handle, "OnClickPlayCardDrawVideo('A', b)", shown);
        Game.Advance(3);

        Assert.All(players, player => Assert.False(player.IsAlive()));
        Assert.Empty(handle.CurVpList);
        Assert.False((bool)Call(handle, "GetVideoListenerState()")!);
        Assert.Equal(0L, Game.Lua("return ends"));
        Assert.Equal(["There is no card-draw set-up 'A'."], Game.Log.Errors.Where(line => line.StartsWith("There", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clip_in_a_screen_starts_a_second_later_and_its_end_is_told_once()
    {
        var screen = Make<UIVideoRTMGR>("""
            components: { VideoPlayer: , UIVideoRTMGR: }
            children: [{ name: Shown, active: false, components: { RawImage: } }]
            """);
        var image = Part<RawImage>(screen, "Shown");
        Game.Step();
        // The same clip is started twice in a row; the second start must replace the first, or
        // ends would reach 2.
        Game.Lua("local screen, image = ... ends = 0 for i = 1, 2 do screen:InitVideoPlayer('count', image, function() ends = ends + 1 end) end",
            screen, image);
        Assert.Same(screen.CurVideoTargetRT, image.Texture);
        Assert.Equal((1920, 1080), (screen.CurVideoTargetRT!.Width, screen.CurVideoTargetRT.Height));
        Game.Advance(0.95);
        Assert.Equal(0, screen.CurVideoPlayer!.Speed);
        Game.Advance(0.1);
        Assert.Equal(1, screen.CurVideoPlayer.Speed);

        // The clip starts at one second and its twenty frames last two, so it is over before this
        // wait ends.
        Game.Advance(2.5);
        Assert.Equal((1L, false), (Game.Lua("return ends"), screen.IsListening));
        Call(screen, "InitVideoPlayer('missing', nil, nil)");
        Assert.Contains("当前输入的视频路径有误!", Game.Log.Errors);
    }

    [Fact]
    public void A_key_added_again_takes_its_set_up_anew_and_its_end_is_still_told_once()
    {
        var handle = Handle();
        var shown = handle.Transform.Find("Shown")!.SceneObject;
        // Handle has already added A. The new set-up takes its place, so the earlier function must
        // not be called as well.
        Game.Lua("local handle = ... handle:AddVideoPlayerListen('A', 'Draw', 5, function() ends = ends + 1 end)", handle);
        Call(handle, "OnClickPlayCardDrawVideo(a, b)", "A", shown);
        Game.Advance(1.6);
        Assert.True((bool)Call(handle, "GetVideoListenerState()")!);

        Call(handle, "OnClickContinueVideo()");
        Game.Advance(2.5);
        Assert.Equal(1L, Game.Lua("return ends"));
        Call(handle, "ClearAllVpDic()");
        // The replaced set-up must not leave its render texture behind either, hence the check of
        // TempRenderBuffer.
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
        // A missing clip is logged, but the image is shown with its texture all the same.
        Assert.Equal((true, screen.CurVideoTargetRT), (image.SceneObject.IsActiveSelf, image.Texture));
        // Checks at 1.7 and 2.2 seconds enclose the two seconds after which the wait for the
        // missing clip is given up.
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
        // Thirty frames last three seconds, so this reaches past the end. The count of one also
        // shows that the missing clip never told an end.
        Game.Advance(3.1);
        Assert.Equal((1L, false), (Game.Lua("return ended"), screen.IsListening));
        Assert.Contains("播放完毕Lua回调执行", Game.Log.Warnings);
    }
}
