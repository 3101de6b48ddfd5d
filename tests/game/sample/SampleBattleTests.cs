/*
 * Compares the battle that the screens show with the same battle worked out as data only. The
 * constructor wraps Fight.events in Lua, so that each event the display takes is also written to
 * _shown as text. Enter records the expected events, clears _shown and starts the display, and
 * PlayUntil or Step then moves the game on to the moment that a test is about. The events in
 * _shown are both the result that is checked and the clock by which the tests find their moments.
 */
using System.Numerics;

namespace Glimmerfall.Game.Tests;

/// <summary>The sample's displayed battle, played through its screens.</summary>
public sealed class SampleBattleTests : IDisposable
{
    private const int FirstStage = 101, BossStage = 301;
    private const string SpeedKey = "battleSpeed";

    /// <summary>The host logs this as an error whenever a role that has risen falls again.</summary>
    private const string FallsAgain = "倒下";

    private TestGame Game { get; } = TestGame.StartAtHome();

    /// <summary>The events that the display has asked for.</summary>
    private readonly List<string> _shown = [];

    /// <summary>
    /// The wrapper adds the text of an event to the list and then hands the event on unchanged. The
    /// nil at the end is handed on without an entry, so the display's loop ends as it would without
    /// the wrapper.
    /// </summary>
    public SampleBattleTests()
    {
        Game.LoadSampleRules();
        Game.Lua("""
            local shown, events = ..., Fight.events
            function Fight.events()
              local nextEvent = events()
              return function()
                local event, a, b, c = nextEvent()
                if event then shown:Add(describe(event, a, b, c)) end
                return event, a, b, c
              end
            end
            """, _shown);
        // Drops what was logged during the start, so that the error checks cover only the test's
        // own steps.
        Game.Log.Clear();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Each row gives the stage, the speed, the frame length in seconds and the range of real
    /// seconds that the battle may take. The events must be the same for all of them, so neither
    /// speed nor coarse frames may change the outcome.
    /// </summary>
    [Theory]
    [InlineData(FirstStage, 1, 0.02, 40, 70)]
    [InlineData(BossStage, 1, 0.02, 90, 150)]
    [InlineData(202, 3, 0.071, 30, 120)]
    [InlineData(BossStage, 3, 0.11, 30, 150)]
    public void A_displayed_battle_is_the_data_only_battle_and_has_every_role_in_order_after_each_round(
        int stage, int speed, double frame, int leastSeconds, int mostSeconds)
    {
        Preferences.SetInt(SpeedKey, speed);
        var expected = Enter(stage);
        var start = Clock.RealTime;
        // checkedUpTo is the number of events before the step. The roles are checked only after a
        // step that brought new events and ended on the start of a round, since in mid-round they
        // may be away from their cells.
        for (var checkedUpTo = 0; Game.TopScreen == "Battle"; checkedUpTo = _shown.Count)
        {
            Step(frame);
            if (_shown.Count > checkedUpTo && _shown[^1].StartsWith("round ", StringComparison.Ordinal)) AssertRolesAreInOrder();
        }

        Assert.Equal(expected, _shown);
        Assert.InRange(Clock.RealTime - start, leastSeconds, mostSeconds);
        Game.WaitForScreen("Result");
        Assert.Equal("Victory", Game.TextOf("Verdict"));
        Game.Tap("Home", leadsTo: "Home");
        Assert.Equal(stage == BossStage ? 1 : 3, Game.Lua<int>("return require('Battle/Progress').stars(...)", stage));
        AssertNoErrors();
    }

    /// <summary>
    /// Each row names the event to wait for and the seconds to let pass after it. With null the
    /// seconds count from the tap on Start, so the battle is left while it is still beginning.
    /// </summary>
    [Theory]
    [InlineData(FirstStage, null, 0.3)]
    [InlineData(FirstStage, "attack Sera", 0.25)]
    [InlineData(FirstStage, "ex Sera", 0.7)]
    [InlineData(FirstStage, "ex Sera", 2)]
    [InlineData(FirstStage, "ex Sera", 3.6)]
    [InlineData(FirstStage, "death Gloamling", 0.8)]
    [InlineData(BossStage, null, 1)]
    [InlineData(BossStage, "ex Umbral Colossus", 0.5)]
    public void Retreating_from_any_moment_leaves_nothing_behind_and_the_next_battle_is_clean(int stage, string? after, double seconds)
    {
        var cameras = ActiveCameras();

        // The first visit makes the sound sources and tap effects, which are kept.
        var expected = Visit();
        var before = Census.Take();
        Visit();
        // The visit ends with a changed speed and an open pause, some of them in the middle of an
        // EX, so the clock and both volumes have to be brought back to 1 by the retreat.
        Assert.Equal((before, 1f, 1f, 1f), (Census.Take(), Clock.Scale, CMgrAudio.Vol_BGM, CMgrAudio.Vol_Speed));
        Assert.NotNull(SceneObject.Find("UI_Full"));
        Assert.Equal(cameras, ActiveCameras());

        Enter(stage);
        PlayUntil("round 2", 0);
        AssertRolesAreInOrder();
        // The battle is stopped at round 2, so only the events shown so far can be compared, as
        // the beginning of the full list.
        Assert.Equal(expected.Take(_shown.Count), _shown);
        AssertNoErrors();

        string[] Visit()
        {
            // Without this, the speed chosen at the end of one visit could carry over to the next,
            // and the seconds would then lead to another moment.
            Preferences.Delete(SpeedKey);
            var events = Enter(stage);
            PlayUntil(after, seconds);
            Game.Click(Game.Element("Speed"));
            Game.PressKey(Key.Escape);
            Game.Tap("Retreat", leadsTo: "Home");
            Game.Advance(3);
            return events;
        }
    }

    [Fact]
    public void Leaving_silences_the_battle()
    {
        // With the music muted, the samples heard below must come from the battle's other sounds.
        CMgrAudio.Vol_BGM = 0;
        Enter(FirstStage);
        PlayUntil("ex Sera", 1.4);
        var sound = Game.RecordSound();
        Game.Step();
        Assert.Contains(sound, sample => sample != 0);

        Game.Lua("require('Battle/Entry').leave()");
        // The recording goes on growing, so the samples from before the exit are dropped. Max
        // throws on an empty list, so a recording that stopped would fail the test and not pass as
        // silence.
        sound.Clear();
        Game.Advance(0.1);
        Assert.Equal(0, sound.Max(Math.Abs));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("attack Sera", 0.25)]
    [InlineData("ex Sera", 3.6)]
    [InlineData("ex Brann Umbral Colossus Last Ember", 1.5)]
    public void Skipping_works_out_the_same_battle(string? after, double seconds)
    {
        var expected = Enter(BossStage);
        PlayUntil(after, seconds);
        Game.Tap("Skip", leadsTo: "Result");
        // Gives events that come late the time to show up. The full list is expected, so skipping
        // must still take every remaining event from Fight.events, each of them once.
        Game.Advance(6);
        Assert.Equal(expected, _shown);
        Assert.Equal("Heart of the Gloam  ·  round 6", Game.TextOf("Summary"));
        Game.Tap("Again", leadsTo: "Formation");
        AssertNoErrors();
    }

    [Fact]
    public void The_pause_holds_everything_and_a_speed_chosen_during_an_EX_follows_it()
    {
        Enter(FirstStage);
        PlayUntil("attack Sera", 0.25);
        var sera = CQDBattleLoop.Current.AllRole[2].MyAni!.Transform;
        Game.Click(Game.Element("Pause"));
        var (place, events) = (sera.Position, _shown.Count);
        Game.Advance(3);
        Assert.Equal((place, events), (sera.Position, _shown.Count));
        Game.Click(Game.Element("Resume"));

        Game.Tap("Speed");
        Assert.Equal(2, Clock.Scale);
        PlayUntil("ex Sera", 0.5);
        Game.Tap("Speed");
        // During an EX the tap changes the label to ×3 at once, while the clock runs at 1. The
        // chosen speed takes hold only when exEnd is shown.
        Assert.Equal((1f, "×3"), (Clock.Scale, Game.TextOf("Speed")));
        PlayUntil("exEnd Sera", 0);
        Assert.Equal(3, Clock.Scale);
    }

    [Fact]
    public void Dragging_moves_swaps_benches_and_recalls_heroes()
    {
        Game.Tap("Battle", leadsTo: "Formation");
        var aboveTheField = new Vector2(640, 600);
        // The hero on (2, 3) changes places with the one on (1, 2), which leaves Orin on (1, 2)
        // and Mira on (2, 3). The next drag benches Brann, the third moves Aldric to the free cell
        // (4, 2), and the last two bench Sera and call her back to (6, 3).
        Drag(Cell(2, 3), Cell(1, 2));
        Drag(Cell(4, 3), aboveTheField);
        Drag(Cell(6, 2), Cell(4, 2), release: false);
        Assert.NotNull(SceneObject.Find("Copy"));
        Assert.Equal("Husk", CBattleTools.EndAni?.SceneObject.Name);
        Game.Release();
        Drag(TestGame.PointOn(Game.Element("Sera")), aboveTheField);
        Drag(TestGame.PointOn(Game.Element("Sera")), Cell(6, 3));

        Game.Tap("Start", leadsTo: "Battle");
        Assert.Equal(
            [("Aldric", 4, 2), ("Sera", 6, 3), ("Kestrel", 3, 1), ("Orin", 1, 2), ("Mira", 2, 3)],
            CQDBattleLoop.Current.LeftTeam.Select(role => (role.RoleName, role.PosX, role.PosY)));
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.12)]
    public void A_press_on_a_hero_however_short_tells_of_the_hero(double heldSeconds)
    {
        Game.Tap("Battle", leadsTo: "Formation");
        Game.Step(2);
        var (press, release) = (new InputEvent(InputKind.Press) { Position = Cell(5, 1) }, new InputEvent(InputKind.Release) { Position = Cell(5, 1) });
        // With 0, press and release arrive together, with no frame between them. With 0.12 the
        // game runs frames while the hero is held.
        if (heldSeconds == 0) Game.Send(press, release);
        else
        {
            Game.Send(press);
            Game.Advance(heldSeconds);
            Game.Send(release);
        }

        Game.Step(2);
        Assert.StartsWith("<b>Sera</b>", Game.TextOf("Hint"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_healer_cannot_go_alone_and_a_defeat_earns_nothing()
    {
        Game.Tap("Battle", leadsTo: "Formation");
        foreach (var hero in new[] { "Aldric", "Sera", "Kestrel", "Brann", "Orin" })
            Drag(TestGame.PointOn(Game.Element(hero)), new Vector2(640, 600));
        // Only Mira is left, and Start must refuse her, so this tap names no screen to arrive at.
        Game.Tap("Start");
        Assert.Equal("Formation", Game.TopScreen);

        Drag(TestGame.PointOn(Game.Element("Orin")), Cell(6, 2));
        Game.Tap("Start", leadsTo: "Battle");
        Game.WaitForScreen("Result");
        Assert.Equal(("Defeat", "Fight again"), (Game.TextOf("Verdict"), Game.TextOf("Again")));
        // A defeat must not open the next stage, so the first one is still the one to play.
        Assert.Equal(FirstStage, Game.Lua<int>("return require('Battle/Progress').nextStage()"));
        AssertNoErrors();
    }

    /// <summary>
    /// The paths are sorted, so two lists can be compared whatever order the cameras are found in.
    /// </summary>
    private static List<string> ActiveCameras() => [.. SceneObject.FindComponents<Camera>().Select(camera => camera.Transform.Path).Order()];

    private static Vector2 Cell(int x, int y) =>
        CMgrCamera.Instance.FightCamera!.WorldToScreen(CQDBattleMgr.Current.getPos(true, x, y)).AsVector2();

    /// <summary>
    /// Holds each displayed role to its data at the start of a round. A removed role need only be
    /// marked dead. Any other must stand within 0.01 of its cell, under the root of its side,
    /// facing as it did when made, with its figure and health bar visible. Its bar shows one text
    /// for each skill in the two lists, so 2 and 1 make 3.
    /// </summary>
    private static void AssertRolesAreInOrder() => Assert.All(CQDBattleLoop.Current.AllRole.Values, role =>
    {
        var view = role.MyAni!;
        Assert.Equal(role.Remove, view.Dead);
        if (role.Remove) return;
        Assert.Equal((role.HP, CQDBattleMgr.RoleRoot(role.IsLeft)), (view.myHpUi.Uidata_Hp, view.Transform.Parent));
        Assert.Equal(0, Vector3.Distance(CQDBattleMgr.Current.getPos(role.IsLeft, role.PosX, role.PosY), view.Transform.Position), 0.01);
        Assert.Equal((view.CreateThisFaceTo, true, true),
            (view.GetFaceto(), view.MyAnimation!.SceneObject.IsActiveInHierarchy, view.myHpUi.SceneObject.IsActiveInHierarchy));
        Assert.Equal(role.AftTurnAbtChangeSkills.Count + role.m_GotAllSkill.Count, view.myHpUi.Bufftexts.Count);
    });

    /// <summary>
    /// Only an error that is exactly FallsAgain is let through; a longer message that contains it
    /// still counts.
    /// </summary>
    private void AssertNoErrors() => Assert.Equal([], Game.Log.Errors.Where(error => error != FallsAgain));

    /// <summary>
    /// Callers work out both points before the call, so the frames after a drag let the next one be
    /// measured on the changed formation.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Game.Step(2);
        Game.Drag(from, to - from, release: release);
        Game.Step(2);
    }

    /// <summary>Starts a battle with the default formation, and gives the events that it has as data only.</summary>
    private string[] Enter(int stage)
    {
        Game.Lua("require('Battle/Entry').start(...)", stage);
        Game.WaitForScreen("Formation");
        // Recorded before the clearing, so nothing that the recording itself may send through the
        // wrapper is taken for the display's.
        var events = Game.Lua<string[]>("return record(Lineup.of(...))", stage);
        _shown.Clear();
        Game.Tap("Start");
        return events;
    }

    /// <summary>
    /// Looks for failures after every frame, so a test stops where the failure happened. The limit
    /// ends a battle that hangs: at 0.02 seconds a frame, 30,000 frames are 600 seconds, well over
    /// the 150 that the longest may take.
    /// </summary>
    private void Step(double frame = TestGame.FrameLength)
    {
        Game.Step(1, frame);
        Assert.Empty(Game.Log.TakeFailures());
        Assert.True(Clock.Frame < 30_000, "The battle does not end.");
    }

    /// <summary>
    /// Looks through all events since Enter, so one that was already shown ends the wait at once.
    /// The match is by prefix, and the space in "ex Sera" keeps it from matching "exEnd Sera".
    /// </summary>
    private void PlayUntil(string? eventStart, double secondsMore)
    {
        while (eventStart is not null && !_shown.Exists(line => line.StartsWith(eventStart, StringComparison.Ordinal))) Step();
        Game.Advance(secondsMore);
    }
}
