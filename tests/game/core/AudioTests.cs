/*
 * Plays cues through CMgrAudio and reads back their state as game time advances. Start builds a
 * game whose media hold a one-second theme and a one-second shout, sets up the manager and
 * registers the sheet with shout. Tests then start a cue on a named source and ask CheckStatus for
 * it by channel number: 1 for music, 2 for effects, 3 for roles and 5 for plot. The expected
 * states are 2 while a cue plays, 3 once it has played out, 0 when stopped, 4 for an unknown cue
 * and -1 where there is no source.
 */
namespace Glimmerfall.Game.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// The manager's paths start at Audio/, so Audio/fx.acb is the media file at Root + "fx.acb".
    /// </summary>
    private const string Root = "Assets/ABOriginal/Audio/";

    /// <summary>
    /// Looked up on each use, because every game starts with fresh statics and so with another
    /// manager.
    /// </summary>
    private static CMgrAudio Audio => CMgrAudio.Instance;

    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Music_loads_its_sheet_goes_on_when_asked_for_again_and_ends_with_its_sheet()
    {
        Audio.PlayBGM("theme", 1, 0, false, 0, 0, "main");
        Game.AdvanceUntil(() => Audio.CheckStatus(1, "main") == 2);
        Game.Advance(0.6);
        // The second request must not restart the music: 0.6 + 0.5 = 1.1 seconds is past the
        // theme's one second, which gives 3. After a restart it would be at 0.5 seconds and still
        // give 2.
        Audio.PlayBGM("theme", 1, 0, false, 0, 0, "main");
        Game.Advance(0.5);
        Assert.Equal(3, Audio.CheckStatus(1, "main"));

        Audio.PlayBGM("theme", 1, 0, true, 0, 0, "main");
        Game.Advance(3);
        var source = Source("BGM_main");
        Audio.ClearBGMSheet();
        Game.Step();
        // The source is gone along with its music, hence -1 and not 0. By now the cast sheet that
        // Start registered is unregistered too.
        Assert.Equal((-1, false, false), (Audio.CheckStatus(1, "main"), source.IsAlive(), CueSheets.IsRegistered("Audio/role/cast.acb")));
    }

    [Fact]
    public void Volumes_multiply_pauses_toggle_and_a_fading_source_resists_a_plain_stop()
    {
        Game.Lua("""
            Host.CMgrAudio.Instance:PlayRole("shout", 0.5, 0, true, 200, 0, "Normal")
            Host.CMgrAudio.Vol_All, Host.CMgrAudio.Vol_Role = 0.5, 0.8
            """);
        var voice = Source("Role_Normal");
        // The cue's own volume times the overall and the role volume: 0.5 * 0.5 * 0.8 = 0.2. Both
        // factors change after the start, so they must reach a source that is already playing.
        Near.Equal(0.2, voice.Volume);

        Audio.PauseRole("Normal");
        Assert.True(voice.IsPaused);
        // Pausing a paused source resumes it, so this undoes the PauseRole above.
        Audio.PauseAll();
        Assert.False(voice.IsPaused);

        // The empty name reaches the source Normal as well. Because that cue was started with a
        // fade of 200, a stop without cFade leaves it playing, and the one with cFade ends it at
        // once.
        Audio.StopRole("", cFade: false);
        Assert.Equal(2, Audio.CheckStatus(3, "Normal"));
        Audio.StopRole("", cFade: true);
        Assert.Equal((0, false, -1), (Audio.CheckStatus(3, "Normal"), Audio.CheckRoleStatus("Normal"), Audio.CheckStatus(6, "Normal")));
    }

    [Fact]
    public void Battle_cues_overlap_up_to_eleven_follow_the_speed_and_play_out_when_cleared()
    {
        CMgrAudio.Vol_Speed = 2;
        // Thirteen are asked for and the last two are dropped. At speed 2 the one-second cue lasts
        // 0.5 seconds, so eleven still play at 0.48 and none is left at 0.54, even though the
        // clear came right after the start.
        for (var i = 0; i < 13; i++) Audio.PlayFightLap("shout", 1, 0, false, 0, 0);
        Audio.ClearFightAudio();
        Game.Advance(0.48);
        Assert.Equal(11, SceneObject.FindComponents<CueSource>().Count(source => source.Status == SoundStatus.Playing));

        Game.Advance(0.06);
        Assert.Empty(SceneObject.FindComponents<CueSource>());
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void What_is_missing_is_logged_and_nothing_plays()
    {
        Audio.AddCueSheet("Audio/none.acb");
        Audio.PlayEffect("nothing", 1, 0, false, 0, 0, "ui");
        Audio.PauseEffect("other");
        Audio.StopEffect("other", true);

        Assert.Equal(4, Audio.CheckStatus(2, "ui"));
        // Four calls leave three errors in this order, so one of the two calls on the unknown
        // source other stays quiet.
        Assert.Collection(
            Game.Log.Errors,
            error => Assert.Contains("Audio/none.acb", error),
            error => Assert.Contains("'nothing'", error),
            error => Assert.Equal("指定audioId:other不存在", error));
    }

    [Fact]
    public void A_start_of_a_millisecond_or_more_waits_in_game_time_and_only_with_a_battle_manager()
    {
        // A delay of 1 millisecond already needs the battle manager; without one the cue does not
        // start and the error names QDMgr. The 0.5 further down counts as no delay and starts at
        // once.
        Audio.PlayRole("shout", 1, 1, false, 0, 0, "alone");
        Game.Step(2);
        Assert.Equal(0, Audio.CheckStatus(3, "alone"));
        Assert.Contains("QDMgr", Assert.Single(Game.Log.Errors));
        Game.Log.Clear();

        new SceneObject("QDMgr").AddComponent<CQDBattleMgr>();
        Audio.PlayEffect("shout", 1, 0.5f, false, 0, 0, "now");
        Assert.InRange(Audio.CheckStatus(2, "now"), 1, 2);

        // At double speed the 1000 milliseconds pass in half a second: 0.46 seconds make 920 and
        // the cue still waits, 0.52 make 1040 and it plays.
        Clock.Scale = 2;
        Audio.PlayPlot("shout", 1, 1000, false, 0, 0, "later");
        Game.Advance(0.46);
        Assert.Equal(0, Audio.CheckStatus(5, "later"));
        Game.Advance(0.06);
        Assert.True(Audio.CheckPlotStatus("later"));
    }

    [Fact]
    public void Two_delayed_starts_on_one_source_both_play_and_a_stop_cancels_only_the_newer()
    {
        Game.Media.Add(Root + "blips.acb", TestGame.CueSheet(("blip", 0.1f), ("hum", 1)));
        Audio.AddCueSheet("Audio/blips.acb");
        new SceneObject("QDMgr").AddComponent<CQDBattleMgr>();

        List<int> heard = [];
        // Without a stop, blip plays from 0.1 to 0.2 seconds and hum from 0.3, so the checks at
        // 0.16 and 0.36 both give 2. With a stop at 0.06, blip still starts and gives 2, but hum
        // is cancelled, so the second check finds blip played out and gives 3.
        foreach (var stops in new[] { false, true })
        {
            Audio.PlayRole("blip", 1, 100, false, 0, 0, "two");
            Audio.PlayRole("hum", 1, 300, false, 0, 0, "two");
            Game.Advance(0.06);
            if (stops) Audio.StopRole("two", cFade: false);
            Game.Advance(0.1);
            heard.Add(Audio.CheckStatus(3, "two"));
            Game.Advance(0.2);
            heard.Add(Audio.CheckStatus(3, "two"));
            // Hum ends at 1.3 seconds and the round lasts 1.56, so the next round starts with
            // nothing playing.
            Game.Advance(1.2);
        }

        Assert.Equal([2, 2, 2, 3], heard);
    }

    [Fact]
    public void A_speed_of_zero_is_kept_without_a_stretch_and_music_that_cannot_load_is_logged_and_drops_no_other_sheet()
    {
        Audio.PlayFight("shout", 1, 0, false, 0, 0, "hit");
        CMgrAudio.Vol_Speed = 2;
        // Speed 2 set the stretch to 1 / 2 = 0.5. Zero has no such ratio, so the value is stored
        // and the source keeps its last stretch.
        CMgrAudio.Vol_Speed = 0;
        Assert.Equal((0f, 0.5f), (CMgrAudio.Vol_Speed, Source("Fight_hit").TimeStretchRatio));

        Game.Media.Add(Root + "fx.acb", TestGame.CueSheet(("click", 1)));
        Audio.AddCueSheet("Audio/fx.acb");
        Audio.PlayBGM("missing", 1, 0, false, 0, 0, "main");
        Game.Step(3);
        Assert.Equal(0, Audio.CheckStatus(1, "main"));
        // Music sheets are looked for under Audio/common/ by the name of the cue, without a call
        // to AddCueSheet.
        Assert.Contains("Audio/common/missing.acb", Assert.Single(Game.Log.Errors));

        Audio.ClearBGMSheet();
        Assert.Equal((true, false), (CueSheets.IsRegistered("Audio/fx.acb"), CueSheets.IsRegistered("Audio/role/cast.acb")));
    }

    [Fact]
    public void A_removed_sheet_lets_go_of_its_file_and_its_cues_and_a_stop_of_all_reaches_every_channel()
    {
        Game.Media.Add(Root + "fx.acb", TestGame.CueSheet(("click", 1)));
        Audio.AddCueSheet("Audio/fx.acb");
        // Adding the sheet again opens no second handle on its file, and a single removal is
        // enough to let go of it.
        Audio.AddCueSheet("Audio/fx.acb");
        // The cue loops, so a status of 0 after the removal comes from losing its sheet and not
        // from reaching its end.
        Audio.PlayEffect("click", 1, 0, true, 0, 0, "ui");
        Audio.PlayPlot("shout", 1, 0, true, 0, 0, "talk");
        Assert.Equal(1, Packages.Get(Packages.Media).CountHandles(Root + "fx.acb"));

        Audio.RemoveCurSheet("Audio/fx.acb");
        Audio.RemoveCurSheet("Audio/none.acb");
        Game.Step();
        Assert.Equal((0, false, 0, 2), (Packages.Get(Packages.Media).CountHandles(Root + "fx.acb"), CueSheets.IsRegistered("Audio/fx.acb"),
            Audio.CheckStatus(2, "ui"), Audio.CheckStatus(5, "talk")));

        Audio.StopAll();
        Assert.Equal(0, Audio.CheckStatus(5, "talk"));
    }

    /// <summary>
    /// A source sits on an object named after its channel and source name, such as Role_Normal. A
    /// missing one fails here with a null reference.
    /// </summary>
    private static CueSource Source(string name) => SceneObject.Find(name)!.GetComponent<CueSource>()!;

    private static TestGame Start()
    {
        var game = TestGame.Start();
        game.Media[Root + "pelvor.acf"] = "gain: 1";
        game.Media.Add(Root + "common/theme.acb", TestGame.CueSheet(("theme", 1)));
        // The file goes in before AddCueSheet asks for it, since a sheet that is not found is
        // logged as an error.
        game.Media.Add(Root + "role/cast.acb", TestGame.CueSheet(("shout", 1)));
        Audio.Init();
        Audio.AddCueSheet("Audio/role/cast.acb");
        return game;
    }
}
