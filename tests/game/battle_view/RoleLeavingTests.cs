/*
 * Checks that Stage.CelarRoot ends a battle completely, whatever is running when it is called. The
 * main test starts nearly every kind of effect through StartEverything, leaves at a series of
 * moments, and compares a Census of what remains with one taken after a first battle. The smaller
 * tests cover sound, a role outside the battle's roots, the turn queues and a tear down in a
 * scene's first frame.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleLeavingTests : RoleViewTest
{
    /// <summary>
    /// StartEverything lets this role fly in, so its template needs the actions dc and dc1 on top
    /// of the usual ones.
    /// </summary>
    private const int FlyingRole = 1002;

    /// <summary>
    /// Leaving with the clock at 0 shows that the clean-up does not wait for game time to pass.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Leaving_at_any_moment_leaves_nothing_behind(float speedOnLeaving)
    {
        AddRoleTemplate(FlyingRole, Actions + ", dc: { length: 0.5 }, dc1: { length: 0.4 }");
        Game.Res["Assets/ABOriginal/Warning.prefab"] = "name: Warning";
        var camera = CMgrCamera.Instance.FightCamera!.Transform;
        var level = camera.Rotation;

        // The first battle brings the managers into being, which stay.
        PlayAndLeave(5);
        var clean = Census.Take();
        // Messages from the first battle are not counted; the later ones must log no error.
        Game.Log.Clear();
        // The steps run from 0 to 2.52 seconds, far enough to leave before, during and after a
        // death, whose corpse appears at 2 seconds.
        for (var seconds = 0.0; seconds < 2.6; seconds += 0.14)
        {
            PlayAndLeave(seconds);
            // The time stands on both sides just so that a failure names the moment of leaving.
            Assert.Equal((seconds, clean), (seconds, Census.Take()));
            Assert.Equal((seconds, true, false), (seconds, Stage.M_UIRoot!.IsActiveSelf, Shows(Stage.M_WhiteScene!)));
            Near.Equal(level, camera.Rotation);
        }

        // Equality alone would also pass if each battle left the same routine behind, so the
        // baseline itself must hold none.
        Assert.Equal((0, 0), (clean.Routines, clean.Tweens));
        Assert.Empty(Game.Log.Errors);

        void PlayAndLeave(double seconds)
        {
            // The previous pass may have left the clock at 0, and the battle would then not
            // advance.
            Clock.Scale = 1;
            Stage.ClearData();
            CreatRoleData.ClearData();
            StartEverything();
            Game.Advance(seconds);
            Clock.Scale = speedOnLeaving;
            Stage.CelarRoot();
            // The frames after leaving let pending destruction finish before the census is taken.
            Game.Step(2);
        }
    }

    [Fact]
    public void Leaving_silences_voices_and_effects_and_those_still_to_come()
    {
        Game.Media.Add("Assets/ABOriginal/Audio/fight.acb", TestGame.CueSheet(("long", 5)));
        CMgrAudio.Instance.AddCueSheet("Audio/fight.acb");
        var (view, heard) = (Left(), Game.RecordSound());
        view.Audio_Atk = "long";
        view.AtkVoice();
        // One sound starts at once and two are still waiting when the battle ends, so both playing
        // and pending voices are covered.
        foreach (var delay in new[] { 0, 20, 30 }) view.PlayExEffVoice("long", delay);
        Game.Advance(0.2);
        Assert.Contains(heard, sample => sample != 0);

        Stage.CelarRoot();
        Game.Advance(0.1);
        // Samples from before this point are thrown away, since the sound was still audible until
        // the tear down.
        heard.Clear();
        Game.Advance(1.5);

        Assert.DoesNotContain(heard, sample => sample != 0);
    }

    [Fact]
    public void A_role_that_a_cut_in_has_let_go_of_goes_with_the_battle()
    {
        var target = Right();
        Stage.S3dEffHitPos = new SceneObject("Seat");
        Stage.Grab(0, target, 0, 0);
        Stage.RealGrab();
        Game.Step(2);
        // Without a parent the role is out of reach of a clean-up that just destroys the battle's
        // roots. It must be gone at once, with no step in between.
        target.Transform.SetParent(null);

        Stage.CelarRoot();

        Assert.False(target.IsAlive());
    }

    [Fact]
    public void The_next_battle_finds_no_target_exposed_and_no_effect_queued()
    {
        var (view, queues) = (Left(), CQDTurnEffectMgr.Current);
        var effects = EffectList(1)[0];
        CQDEffectShowMgr.Current.Dic_Id_Data[1].exposure = 1;
        queues.AddThisTurn(0, false, view.GameID, view.GameID, true, effects, 0, 0);
        // Shows that the queues held something, as the zeros below would otherwise prove nothing.
        Assert.Equal((1, 1), (queues.List_GameId.Count, queues.ThisTurnEffectS.Count));

        Stage.CelarRoot();

        Assert.Equal((0, 0), (queues.List_GameId.Count, queues.ThisTurnEffectS.Count));
    }

    [Fact]
    public void A_tear_down_in_the_scenes_first_frame_does_not_cost_the_scripts_its_report()
    {
        var reports = 0;
        Globe.callback = _ => reports++;
        Game.LoadScene("[{ name: QDMgr, components: { CQDBattleMgr: } }]", "Bare");
        for (var frame = 0; frame < 4; frame++)
        {
            // The first call comes before the loaded scene has had a step. Repeated tear downs
            // must neither suppress the report nor repeat it.
            Stage.CelarRoot();
            Game.Step();
        }

        Assert.Equal(1, reports);
    }

    private void StartEverything()
    {
        var (runner, target, dying, charging) = (Fighter(Left(1)), Right(), Right(5), Left(2, 1));
        var (entering, caster, boss) = (Left(3, 3, FlyingRole), Left(4, 3), WorldBoss());
        // Both effect lists of the runner are the same list object, registered anew under id 1 in
        // each battle.
        runner.roleData!.m_List_Pd1EffectId = runner.roleData.m_List_AtkEffectId = EffectList(1);
        runner.roleData.GameStart();
        // The flight time is worked out before the flight starts, with the speed and distance that
        // Fighter has set.
        runner.GetFlyTime(runner, target);
        runner.StartBefAtkFly();
        runner.Play_Atk_Effect(target);
        target.BecomeRed();
        target.Loop_AtkAtk(runner);
        target.PlayS3DVFX("Spark.prefab");
        target.LuaSetMove(0.5f, 1, 0, 0, 0);
        dying.PlayAni(4);
        boss.PlayAni(4);
        charging.InXL(true);
        entering.UIFlayIn(0.2f);
        caster.New_ExAni([target.GameID], 1, 1.2f, "0", 0, null, "50,50", "0.2", "1", "0", "0", "0", 2);
        Cell(true, 1, 1).SleLine(target, true);
        Cell(true, 1, 1).SleLine(dying, true);
        Stage.BlackScreen(0.2f, 0.5f, 0.5f, 0.5f, 1);
        Stage.SetBossWarning("ABOriginal/Warning.prefab");
        Stage.LuaHidAll(true);
        CUIupdate.Instance!.ShowRound();
        CMgrCamera.Instance.SetDown();
        CMgrCamera.Instance.CameraShake_C(0, 2, 10, 0, 3, 3, 3, null);
    }
}
