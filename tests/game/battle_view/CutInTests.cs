/*
 * Checks the layers that accompany an attack: a movie, a timeline effect in the battlefield and a
 * cut-in banner, plus a head portrait with its own show. The constructor files the Comet effect
 * and records an attacker and a target for it. Start plays a movie, an effect or both from lists
 * of times, while the calls with Lua in their names mostly play one layer directly. Times within a
 * test build on one another, so changing one shifts the checks after it. CQDEffectShowMgr.ClearAll
 * cuts running layers short.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CutInTests : EffectTest
{
    /// <summary>
    /// Each colour has a band of its own name and a picture with an added P. The numbers given to
    /// LoadCutIn are not indexes here: 3 shows Purple and 9 shows Blue.
    /// </summary>
    private static readonly string[] Colours = ["Red", "Purple", "Green", "Gold", "Blue"];

    public CutInTests()
    {
        // Two tracks share the name Activation Track, so that a lookup by name has to choose, and
        // Bare has no clips. The position (7, 8, 9) is the one a placed effect keeps if told no
        // other.
        Game.Res[EffectFolder + "Comet.prefab"] = """
            position: [7, 8, 9]
            components:
              Director:
                Timeline:
                  duration: 2
                  tracks:
                    - name: Activation Track
                      activate: Glow
                      clips: [{ duration: 0.1 }, { start: 0.2, duration: 0.1 }, { start: 0.4, duration: 0.2 }]
                    - { name: Activation Track, activate: Son, clips: [{ duration: 2 }] }
                    - { name: Bare, activate: Lens, clips: [] }
            children:
              - { name: Glow }
              - { name: Son }
              - { name: Lens }
              - { name: Seat }
              - { name: VideoPlane, components: { MovieQuad: { PlayOnEnable: true } } }
            """;
        Row(name: "Comet");
        Player.RecordAtkRole(null, false, Hero);
        Player.LuaRecordHitRole(Foe);
    }

    private static CEffectVideo Player => CEffectVideo.Instance!;

    private static bool MoviePlays => Player.movieCtrl.Player.Status == MovieStatus.Playing;

    /// <summary>
    /// SingleOrDefault throws if two effects are found at once, so a test must let one end before
    /// it starts the next.
    /// </summary>
    private static SceneObject? Effect => SceneObject.FindComponents<CQDEffectShow>().SingleOrDefault()?.MyGameObject;

    [Fact]
    public void The_movie_follows_its_times_and_the_background_returns_at_its_end()
    {
        var background = (CQDBattleMgr.BGRoot = new SceneObject("Field").Transform).SceneObject;
        background.SetActive(false);
        Player.New_LoadUsm(PlainRole);
        // The movie starts at 0.5 seconds, its renderer is on after 1 + 0.3 more, and it ends 0.7
        // later. The fifth time, 9, does not delay the end.
        Start(movie: [0.5f, 1, 0.3f, 0.7f, 9]);
        AssertAfter(0.5, () => MoviePlays);
        Assert.Equal((Player.On1920, Player.Scal), (Player.EXUSM.Transform.Position, Player.EXUSM.Transform.LocalScale));

        // Switched off by hand so that the next check can see the player switch it on.
        Player.EXUSMRend.Enabled = false;
        AssertAfter(1.3, () => Player.EXUSMRend.Enabled);
        AssertAfter(0.7, () => !MoviePlays && background.IsActiveSelf);
    }

    [Fact]
    public void A_movie_without_times_plays_until_the_EX_ends()
    {
        Hero.New_ExAni([], 1, 1.5f, "Movie", 0, null, "", null, null, "0", null, null, 1);
        AssertAfter(1, () => MoviePlays);
        AssertAfter(1.5, () => !MoviePlays);
    }

    [Fact]
    public void A_script_plays_only_a_movie_that_was_accepted()
    {
        // Role 2 has a file that is not a movie and role 3 has none. Each is loaded after a good
        // movie, so a failed load must also clear the earlier success.
        Game.Media["Assets/ABOriginal/usm/role/2.usm"] = "not a movie";
        foreach (var role in new[] { 2, 3 })
        {
            Player.New_LoadUsm(PlainRole);
            Player.New_LoadUsm(role);
            Player.LuaExVideoOnly(1);
            Player.PlayOneSec();
            Assert.False(Player.setSuccess || MoviePlays);
        }

        AssertLoggedOnce("3.usm");
        Game.Step();
        Player.New_LoadUsm(PlainRole);
        Player.LuaExVideoOnly(1);
        Assert.True(Shows(Player.EXUSM.Transform.FirstChild!));
        AssertAfter(1, () => !MoviePlays && !Shows(Player.EXUSM.Transform.FirstChild!));
    }

    [Fact]
    public void The_timeline_effect_is_hidden_resumed_and_ended_by_its_times()
    {
        Player.SetShowSprite();
        Start(effect: "Comet", times: [0.2f, 1, 0.5f], son: "Son");
        AssertAfter(0.2, () => Effect is not null);
        var effect = Effect!;
        Near.Equal(Hero.Transform.Position, effect.Transform.Position);

        AssertAfter(1, () => !effect.IsActiveSelf);
        AssertAfter(0.4, () => effect.IsActiveSelf);
        // The timeline resumes near 1.5: the 1 second played plus the 0.5 of the third time, with
        // about a frame of tolerance. The effect ends once the rest of its 2 seconds has run out.
        Near.Equal(1.52, effect.Require<Director>().Time, 0.021);
        Near.Equal(Vector3.UnitX, effect.Transform.Find("Son")!.Position);
        Game.Advance(0.2);
        Near.Equal(-2340, Player.EXUSM.Transform.Position.X);
        AssertAfter(0.4, () => !effect.IsAlive());
    }

    [Theory]
    [InlineData("0", false, "ex", 0)]
    [InlineData("Lens", false, "dj", 0)]
    [InlineData("0", true, "dj", 180)]
    public void Only_an_unmirrored_effect_without_a_camera_has_the_attacker_act(string camera, bool flips, string action, float turn)
    {
        // The shared Actions lack "ex", so this actor needs a list of its own.
        var actor = WithActions("dj: { length: 1 }, ex: { length: 0.5 }");
        Player.RecordAtkRole(null, flips, actor);
        Start(effect: "Comet", times: [0, 3], camera: camera);
        Assert.Equal(action, ActionOf(actor));
        Near.Equal(Rotations.Euler(0, turn, 0), Effect!.Transform.Rotation);

        var seat = Stage.S3dEffHitPos!.Transform;
        Assert.Equal(flips ? -1 : 1, seat.LocalScale.X);
        // The target hangs on the effect's hit place while the effect runs. It must be released
        // before that place is destroyed at 3 seconds, or it would be destroyed with its parent.
        Foe.Transform.SetParent(seat);
        AssertAfter(2.9, () => Foe.Transform.Parent is null);
        AssertAfter(0.1, () => !seat.IsAlive());
        Assert.Equal((true, "dj"), (Foe.IsAlive(), ActionOf(actor)));
    }

    [Fact]
    public void A_scripts_effect_has_its_own_movie_and_moves_from_the_attacker_to_the_target()
    {
        Game.Media.Add("Assets/ABOriginal/Role/1001/CriUsm/role.usm", TestMovies.Counting(30));
        // The effect starts where the strings say, is at the attacker one frame later and at the
        // target after 0.58 seconds more. The frame, 0.58 and 0.4 make up the 1 second passed
        // here.
        Player.LuaExS3dEff("Comet", "0", "0", "0", ["1", "2", "3.5"], 1, PlainRole, true, true, Foe.GameID);
        var effect = Effect!.Transform;
        Assert.Equal(new Vector3(1, 2, 3.5f), effect.Position);
        Game.Step();
        Assert.Equal(Hero.Transform.Position, effect.Position);
        Assert.Equal(MovieStatus.Playing, effect.Find("VideoPlane")!.GetComponent<MovieQuad>()!.Player.Status);
        AssertAfter(0.58, () => effect.Position == Foe.Transform.Position);
        AssertAfter(0.4, () => !effect.IsAlive());
    }

    [Fact]
    public void A_world_boss_has_a_scripts_effect_on_its_first_body_and_a_rows_effect_on_the_whole()
    {
        var boss = WorldBoss();
        var body = boss.MyAnimation!.Transform;
        // Moves the body away from the whole, so that the two places an effect can take differ.
        body.Position += new Vector3(5, 0, 0);
        Player.RecordAtkRole(null, false, boss);
        Player.LuaExS3dEff("Comet", "0", "0", "0", ["0", "0", "0"], 1, PlainRole, true, false, 0);
        Game.Step();
        Near.Equal(body.Position, Effect!.Transform.Position);

        // Lets the first effect, which lasts 1 second, end before the next one starts.
        Game.Advance(1.1);
        Start(effect: "Comet", times: [0, 3]);
        Near.Equal(boss.Transform.Find("Watch_3D(Clone)")!.Position, Effect!.Transform.Position);
        Assert.NotEqual(body.Position, Effect.Transform.Position);
    }

    [Theory]
    [InlineData(1, "1,2,3", true, -20, 0, 0)]
    [InlineData(2, null, false, 20, 0, 0)]
    [InlineData(3, "1,2,3", true, -1, 2, 3)]
    [InlineData(3, null, false, 7, 8, 9)]
    public void A_placed_effect_stands_where_it_is_told_and_stays(int place, string? position, bool mirrored, float x, float y, float z)
    {
        // Places 1 and 2 are the middle front cells of the left and the right, at x = -20 and 20,
        // whatever the text. Place 3 reads the text and negates x when mirrored, so 1,2,3 becomes
        // (-1, 2, 3); without text the template's position stays. The 5 seconds that follow
        // outlast the timeline's 2.
        Player.LuaOnlyExEffect("Comet", place, position, mirrored);
        Game.Advance(5);
        Assert.Equal((new Vector3(x, y, z), mirrored ? -1f : 1f), (Effect!.Transform.Position, Effect.Transform.LocalScale.X));
    }

    [Fact]
    public void A_missing_template_or_place_leaves_no_show()
    {
        Player.LuaExS3dEff("Lost", "0", "0", "0", ["0", "0", "0"], 1, PlainRole, true, true, Foe.GameID);
        Player.LuaOnlyExEffect("Lost", 1, null, true);
        // An unknown place gives no effect and no message: the three errors asserted below belong
        // to the other calls.
        Player.LuaOnlyExEffect("Comet", 4, null, true);
        Start(effect: "Lost", times: [0, 1, 1], son: "Son");
        Assert.Empty(SceneObject.FindComponents<CQDEffectShow>());
        Assert.Equal(["预制体有没有Lost|", "预制体有没有Lost", "预制体有没有Lost|"], Game.Log.Errors);
    }

    [Theory]
    [InlineData("Activation Track", 2, true, 0, 0.6)]
    [InlineData("Activation Track", 1, false, 1, 0.2)]
    [InlineData("Activation Track", 0, false, 0, 0.1)]
    [InlineData("Activation Track", 3, true, 0, 0)]
    [InlineData("Activation Track", 2, false, 3, 0)]
    [InlineData("Bare", 2, true, 0, 0)]
    [InlineData("Unknown", 2, true, 0, 0)]
    public void Clip_times_come_from_the_first_track_of_a_name(string track, int stage, bool last, int clip, double seconds)
    {
        // Comes first because ReturnTimeLineClipTime takes no effect name and reads the clips of
        // the effect asked for here.
        Assert.Equal(2, Player.ReturnCurrentExTotalTime("Comet"));
        // Stage 1 gives a clip's start and 2 its end; for the first clip stage 0 gives its length,
        // 0.1. The last clip starts at 0.4 and lasts 0.2, hence 0.6, where the second track of
        // that name would give 2. Stage 3, clip index 3 among three clips, an empty track and an
        // unknown name give 0.
        Near.Equal(seconds, Player.ReturnTimeLineClipTime(track, (Enum_TimeLineClipTime)stage, last, clip));
        Assert.Equal((0f, 0), (Player.ReturnCurrentExTotalTime("Lost"), Player.timeLineEndClipDict.Count));
    }

    [Fact]
    public void One_banner_serves_every_colour_and_hides_two_seconds_after_the_first_call()
    {
        Player.LoadCutIn(2, _ => Assert.Fail("There is no banner yet."));
        AddBanner();
        Player.LoadCutIn(3, null);
        var banner = Player.ExCutIn!;
        Assert.Equal(("Anchor", Vector3.UnitZ), (banner.Transform.Parent!.SceneObject.Name, banner.Transform.LocalPosition));
        AssertShows("Purple");

        Game.Advance(1);
        Player.LoadCutIn(2, place => new SceneObject("Portrait").Transform.SetParent(place!.Transform));
        SceneObject? emptied = null;
        // The place must come back empty, without the portrait that the call before put there.
        Player.LoadCutIn(9, place => emptied = place);
        Assert.Equal((banner, "CutInPos", 0), (Player.ExCutIn, emptied!.Name, emptied.Transform.ChildCount));
        AssertShows("Blue");
        // The first call was 1 second ago, so the banner hides after 1 more; the later calls have
        // not prolonged it.
        AssertAfter(1, () => !banner.IsActiveSelf);

        Player.DestroyNow();
        Game.Step();
        Assert.False(banner.IsAlive());

        void AssertShows(string colour)
        {
            Assert.Equal([colour, colour + "P", "Control Track"], banner.Require<Director>().Tracks.Where(t => !t.IsMuted).Select(t => t.Name));
            // Take(2) keeps Bands and Pictures and leaves out Stand, which holds the portrait's
            // place.
            var parts = banner.Transform.GetChildren().Take(2).SelectMany(group => group.GetChildren()).Select(part => part.SceneObject);
            Assert.Equal([colour, colour + "P"], parts.Where(part => part.IsActiveSelf).Select(part => part.Name));
        }
    }

    [Fact]
    public void Leaving_in_the_middle_stops_all_three_layers()
    {
        AddBanner();
        Player.New_LoadUsm(PlainRole);
        Player.LoadCutIn(1, null);
        Start(movie: [0, 2], effect: "Comet", times: [1, 1]);
        Game.Advance(0.5);
        // At 0.5 seconds the movie and the banner run, but the effect still waits for its start at
        // 1. The check a second later shows that this start was cancelled too.
        CQDEffectShowMgr.ClearAll();
        Assert.False(MoviePlays || Player.ExCutIn!.IsActiveSelf);
        Game.Advance(1);
        Assert.Equal((null, 0), (Effect, Game.Log.Errors.Count));
    }

    [Fact]
    public void The_head_shows_its_portrait_and_occupation_for_a_second()
    {
        Game.Res["Assets/ABOriginal/Role/1001/WatchSpine/Watch_3D.prefab"] =
            "components: { WorldSkeleton: { Data: Assets/ABOriginal/Role/1001/Portrait.skeleton } }";
        Game.Res["Assets/ABOriginal/Role/1001/Portrait.skeleton"] = "{ bones: { root: }, animations: { idle: { length: 1 } } }";
        Game.Res.Add("Assets/ABOriginal/Altas/Common/Attr/Img_Ex(huoli).png", new Texture(3, 2).EncodePng());
        var head = Game.Template("""
            components:
              EXHead: { SpriteMask: ./A, SpineRoot: ./B, BlackBG: ./C, LineUp: ./D, White: ./E }
              ClipPlayer: { Clips: { Enter: { length: 1, keys: { .: { position.x: { 0: 0, 1: 1 } } } } } }
            children: [{ name: A }, { name: B }, { name: C }, { name: D, components: { Image: } }, { name: E }]
            """).Copy().Require<EXHead>();

        head.ShowExHead("1001", 3, 10, -20);
        var figure = head.SpineRoot.RequireInChildren<WorldSkeleton>();
        Assert.Equal(new Vector3(10, -20, 0), figure.Transform.LocalPosition);
        Assert.Equal(("idle", Masking.InsideMask), (figure.Skeleton.Current!.Name, figure.Masking));
        Assert.Equal((3f, true), (head.LineUp.Require<Image>().Sprite!.Rect.Width, head.SceneObject.Require<ClipPlayer>().IsPlaying("Enter")));
        AssertAfter(1, () => !figure.IsAlive() && !head.Transform.GetChildren().Exists(Shows));

        head.ShowExHead("1001", 3, 0, 0);
        // Cut short before its second is over, the show must destroy the figure, hide White and
        // leave no routine running.
        CQDEffectShowMgr.ClearAll();
        Game.Step();
        Assert.Equal((0, false, 0), (head.SpineRoot.Transform.ChildCount, head.White.IsActiveSelf, Census.Take().Routines));

        head.ShowExHead("404", 5, 0, 0);
        Assert.False(head.LineUp.Require<Image>().Enabled);
        AssertLoggedOnce("404");
    }

    /// <summary>
    /// "0" stands for no movie or no effect, and a null movie list selects it. The son is expected
    /// at the first of the two closing vectors, (1, 0, 0), when the effect resumes.
    /// </summary>
    private static void Start(float[]? movie = null, string effect = "0", float[]? times = null, string camera = "0", string? son = null) =>
        Player.New_RealPlayVideo(
            movie is null ? "0" : "Movie", effect, movie, times, camera, "0", "Seat", 0, 0, true, default, son, Vector3.UnitX, -Vector3.UnitX);

    private void AddBanner()
    {
        string[] pictures = [.. Colours.Select(colour => colour + "P")];
        // Five colours, five pictures and the control track make eleven tracks, none with clips,
        // so a test can tell them apart only by which are muted.
        var tracks = Colours.Concat(pictures).Append("Control Track").Select(name => $"{{ name: {name}, activate: Stand, clips: [] }}");
        Game.Res[EffectFolder + "TongYong_Prefab/CutIn.prefab"] = $$"""
            components: { Director: { Timeline: { tracks: [{{string.Join(", ", tracks)}}] } } }
            children:
              - { name: Bands, children: [{{Hidden(Colours)}}] }
              - { name: Pictures, children: [{{Hidden(pictures)}}] }
              - { name: Stand, children: [{ name: CutInPos }] }
            """;
        // Follows the filing, because the banner test has already asked for a banner in vain by
        // then.
        BattleContent.Forget();

        static string Hidden(string[] names) => string.Join(", ", names.Select(name => $"{{ name: {name}, active: false }}"));
    }
}
