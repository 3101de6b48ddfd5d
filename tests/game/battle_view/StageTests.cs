/*
 * Tests the battle stage as a whole: starting from a scene, speed and fight state, tear-down, the
 * helpers scripts call, and the timed screen effects. Most tests use the stage prepared by the
 * base class, while the first two load bare scenes to see what happens when roots are missing.
 * Timed behaviour is checked by advancing the game clock to either side of the expected moment.
 * Clock.Scale, the fight flag and the roots of CQDBattleMgr are static, so the order of calls
 * within a test matters.
 */
namespace Glimmerfall.Game.Tests;

public sealed class StageTests : BattleViewTest
{
    [Fact]
    public void The_scene_reports_a_frame_after_its_start_and_its_absence_is_logged()
    {
        Game.LoadScene("[{ name: Nothing }]", "Empty");
        Assert.Null(CQDBattleMgr.Instance);
        // The whole error list is compared, so a second message for the same missing manager would
        // fail the test.
        Assert.Equal(["还未在QDMgr下添加CQDBattleMgr脚本，请检查"], Game.Log.Errors);

        var reports = 0;
        Globe.callback = _ => reports++;
        // Loading alone must not report; the callback runs once within the three frames that
        // follow. The buildings are already hidden when the load returns.
        Game.LoadScene("[{ name: QDMgr, components: { CQDBattleMgr: { buildings: /Houses } } }, { name: Houses }]", "Bare");
        Assert.Equal((0, false), (reports, Stage.buildings!.IsActiveSelf));
        Game.Step(3);
        Assert.Equal(1, reports);

        // The roots are still those of a scene that is gone.
        Stage.CelarRoot_Onlydata();
        Stage.SetFloorStata(true, 1, 1, 1, 0);
        // The bare scene has no white flash object, and init names it in the exception instead of
        // failing later.
        Assert.Contains("WhiteScene", Assert.Throws<MissingObjectException>(Stage.init).Message);
    }

    [Fact]
    public void The_floor_can_be_built_before_the_roots_are_known()
    {
        Game.LoadScene("""
            - { name: QDMgr, components: { CQDBattleMgr: { FloorRoot_Left: /Left, FloorRoot_Right: /Right } } }
            - name: Left
            - name: Right
            """, "Bare");

        Stage.ClearData();

        // Both sides get their 18 cells and the 13 markers are made, but the markers have no
        // parent because this scene supplies no root for them.
        Assert.Equal((18, 18, 13), (Stage.FloorRoot_Left!.ChildCount, Stage.FloorRoot_Right!.ChildCount, CBattleTools.DicFloorEff.Count));
        Assert.All(CBattleTools.DicFloorEff.Values, marker => Assert.Null(marker.Transform.Parent));
    }

    [Fact]
    public void The_speed_reaches_the_clock_only_during_a_fight()
    {
        // Outside a fight the new speed must not touch the clock. Once the fight is on, 1.5
        // reaches both the clock and the audio speed.
        CQDBattleMgr.SetGameSpeed(2);
        Assert.Equal(1, Clock.Scale);
        CQDBattleLoop.setIsFight(true);
        CQDBattleMgr.SetGameSpeed(1.5f);
        Assert.Equal((1.5f, 1.5f), (Clock.Scale, CMgrAudio.Vol_Speed));

        // SetSpeedOne has to remember the 0.5 found on the clock, since SetPreviousSpeed brings
        // that value back and not the 1.5 set earlier. CelarRoot then ends the fight and leaves
        // the scale at 0.5.
        Clock.Scale = 0.5f;
        Stage.SetSpeedOne();
        Assert.Equal(1, Clock.Scale);
        Stage.SetPreviousSpeed();
        Stage.CelarRoot();
        Assert.Equal((0.5f, false), (Clock.Scale, CQDBattleLoop.getIsFight()));
    }

    [Theory]
    [InlineData(1, -10, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    public void A_fight_state_clears_the_pause_and_sets_the_camera(int state, float height, bool outlines)
    {
        var cameras = CMgrCamera.Instance;
        // Outlines are turned off and the pause is set beforehand, so that the later values can
        // come only from SetFightState.
        cameras.CloseStrokeCamera();
        Stage.IsPause = true;

        CQDBattleMgr.SetFightState(state);
        Game.Advance(1);

        Assert.Equal((false, 1, outlines), (Stage.IsPause, CQDBattleMgr.FightState, cameras.M_PartStroke!.Enabled));
        Near.Equal(height, cameras.FightCamera!.Transform.Position.Y - cameras.GetCameraNomalPos().Y);
    }

    [Fact]
    public void The_tear_down_leaves_nothing_even_amid_a_cut_in_and_the_next_battle_starts_clean()
    {
        Game.Step();
        // The baseline is taken before any role exists; whatever the battle adds must be gone
        // again at the end.
        var fresh = Census.Take();
        var (left, right) = (Left(), Right());
        // This object belongs to no role, so clearing the roles alone would leave it behind.
        new SceneObject("Stray").Transform.SetParent(CQDBattleMgr.LeftRoot);
        Left(1, 1);
        new SceneObject("Ui_TX_0019(Clone)").Transform.SetParent(Stage.M_UIRoot!.Transform);
        CQDBattleMgr.BGRoot = new SceneObject("Background").Transform;
        Stage.SetFloorSleLine(true, 6, 2, right, true, [false], [6], [2], [3]);
        Stage.DelayShow(0.5f, right);
        Stage.IeRecovery(0.5f, right.roleData, [left.roleData!]);
        Stage.Grab(0.5f, right, 50, 50);
        // Starts the queued steps with their 0.5 delays still running, so that the tear-down
        // happens in the middle of them.
        Array.ForEach([Stage.RealDelayShow, Stage.LuaRealDelayShow, Stage.RealGrab, Stage.RealRecovery, Stage.LuaRealRecovery], step => step());

        Stage.CelarRoot();
        Assert.False(left.IsAlive());
        Stage.SetAllFloorHid();
        Stage.SetID(true, 1, 1, 1);
        // Runs past the 0.5 deadlines, where a step that outlived the tear-down would act on
        // destroyed roles.
        Game.Advance(1);
        Stage.ClearData();
        Game.Step();

        // The audio manager's objects were not in the baseline and remain after the battle, so
        // they are added to the expected count. One transform stands for one object.
        var audio = CMgrAudio.Instance.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).Count;
        Assert.Equal(fresh with { SceneObjects = fresh.SceneObjects + audio }, Census.Take());
        Stage.SetFloorStata(true, 1, 1, 1, 0);
        Stage.SetAllFloorHid();
        Assert.Null(Cell(true, 1, 1).GoOcc);
    }

    [Fact]
    public void The_right_side_is_replaced_without_touching_the_left()
    {
        var (left, right) = (Left(), Right());

        Stage.CleanRightRoot();
        Stage.CleanRightFloor();
        Stage.GenerateRightFloor();
        Game.Step();

        Assert.Equal([left.GameID], Battle.AllRole.Keys);
        Assert.Empty(Battle.RightTeam);
        Assert.Equal((false, 18), (right.IsAlive(), Stage.FloorRoot_Right!.ChildCount));
        // The same cell coordinates are compared on both sides: the left cell still holds its
        // role's id, while the rebuilt right cell is back to 0.
        Assert.Equal((left.GameID, 0), (Cell(true, 6, 2).GameId, Cell(false, 6, 2).GameId));
    }

    /// <summary>
    /// The object starts with scale 2 and position 1. SetObj multiplies, 3 * 2 = 6, down to -1000;
    /// at -1001 the scale becomes 1 instead. SetLopOffset with true adds the offset to the
    /// position, 1 + 4 = 5, and with false replaces it.
    /// </summary>
    [Theory]
    [InlineData("SetObj(thing, 3, 4, 5)", 6, 4, 5, 0)]
    [InlineData("SetObj(thing, -1000, 4, 5)", -2000, 4, 5, 0)]
    [InlineData("SetObj(thing, -1001, 4, 5)", 1, 4, 5, 0)]
    [InlineData("SetObjWithoutSize(thing, 4, 5)", 1, 4, 5, 0)]
    [InlineData("SetObjAndDelay(thing, 3, 4, 5, 6, 0)", 6, 4, 5, 6)]
    [InlineData("SetLopOffset(thing, 4, 5, 6, true)", 2, 5, 6, 7)]
    [InlineData("SetLopOffset(thing, 4, 5, 6, false)", 2, 4, 5, 6)]
    [InlineData("SetPandS(big, thing)", 1, 0, 0, 0)]
    [InlineData("SetPandS_2(big, thing)", 0.5f, 0.25f, 0.25f, 0.25f)]
    [InlineData("SetEffectChild(thing)", 2, 1, 1, 1)]
    public void Scripts_scale_and_place_objects(string call, float scale, float x, float y, float z)
    {
        var thing = Game.Template("{ position: 1, scale: 2 }").Copy();
        // A root scaled by 4 tells two ways of attaching apart. SetPandS_2 keeps the size and
        // place in the world, giving 2 / 4 = 0.5 and 1 / 4 = 0.25, while SetEffectChild keeps the
        // local values 2 and 1.
        CQDBattleMgr.EffectRoot!.LocalScale = new Vector3(4);

        Game.Lua<object>("local thing, big = ... Host.CQDBattleMgr.Instance:" + call, thing, CQDBattleMgr.EffectRoot.SceneObject);
        Game.Advance(1);

        Assert.Equal((new Vector3(scale), new Vector3(x, y, z)), (thing.Transform.LocalScale, thing.Transform.LocalPosition));
    }

    [Fact]
    public void Children_are_reached_hidden_or_not_and_counted_from_1()
    {
        var parent = Game.Template("children: [{ name: A }, { name: B, children: [{ name: C }] }]").Copy();
        Stage.HideAllSon(parent);
        Stage.SetLayer(parent, "Role");
        // Index 1 removes A, the first child. Index 0 and index 3 lie outside the range and must
        // be ignored without an error.
        foreach (var index in new[] { 0, 1, 3 }) Stage.DestroySunIndex(parent, index);
        Game.Step();

        var left = Assert.Single(parent.Transform.GetChildren()).SceneObject;
        // C is a grandchild under a hidden parent, so its layer proves that SetLayer goes down the
        // whole tree and does not skip inactive objects.
        Assert.Equal(("B", false, Layers.Find("Role")), (left.Name, left.IsActiveSelf, left.Transform.FirstChild!.SceneObject.Layer));
        // An unknown layer is logged and the call returns, whereas an unknown object name throws.
        Stage.SetLayer(parent, "Nowhere");
        Assert.Contains("Nowhere", Assert.Single(Game.Log.Errors));
        Assert.Contains("Missing", Assert.Throws<MissingObjectException>(() => Stage.GetGameObj("Missing")).Message);
    }

    [Fact]
    public void A_look_is_repeated_once_if_both_objects_last()
    {
        var (looker, doomed, target) = (new SceneObject("Looker"), new SceneObject("Doomed"), new SceneObject("Target").Transform);
        target.Position = Vector3.UnitX;
        Stage.MyLookAt(looker, target);
        Stage.MyLookAt(doomed, target);
        target.Position = -Vector3.UnitX;
        doomed.Destroy();

        // The first look happened before the target moved, so the looker keeps its old direction
        // until the repeat, between 0.76 and 0.84. That repeat must also cope with the destroyed
        // looker.
        Game.Advance(0.76);
        Near.Equal(Vector3.UnitX, looker.Transform.Forward);
        Game.Advance(0.08);
        Near.Equal(-Vector3.UnitX, looker.Transform.Forward);
    }

    [Fact]
    public void The_white_flash_rises_holds_and_fades_with_its_ease()
    {
        var flash = Stage.M_WhiteScene!;
        // The first two values end the rise at 0.1 + 0.2 = 0.3, the hold lasts to 0.8 and the fade
        // to 1.2. At 1.0 the fade is half done, so alpha is near 0.5, and at 1.26 the object is
        // inactive.
        Stage.BlackScreen(0.1f, 0.2f, 0.5f, 0.4f, 1);
        Assert.False(flash.SceneObject.IsActiveSelf);

        Game.Advance(0.34);
        Assert.Equal((true, 1f), (flash.SceneObject.IsActiveSelf, flash.Color.A));
        Game.Advance(0.66);
        Near.Equal(0.5, flash.Color.A, 0.11);
        Game.Advance(0.26);
        Assert.False(flash.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void Darkening_has_no_sprite_but_still_brightens_the_background()
    {
        var background = Game.Template("components: { SpriteRenderer: { Color: black }, CQDBgSpr: { List_BG: [.] } }").Copy();
        Stage.MyCBG = background.Require<CQDBgSpr>();
        Stage.SetBgColor(0, 0.3f, 0.5f, 1);

        // The background is still black at 0.48 and fully white by 1.58, though there is no sprite
        // for the darkening itself.
        Game.Advance(0.48);
        Assert.Equal(Color.Black, Stage.MyCBG.List_BG[0].Color);
        Game.Advance(1.1);
        Assert.Equal(Color.White, Stage.MyCBG.List_BG[0].Color);
    }

    [Fact]
    public void Each_boss_warning_goes_by_itself_and_only_the_latest_early()
    {
        // The prefab's own position and scale differ from 0 and 1, so the later check shows that
        // they are reset when the warning is placed.
        Game.Res["Assets/Warning.prefab"] = "{ position: 5, scale: 3 }";
        var root = Stage.M_UIRoot!.Transform;
        Stage.SetBossWarning("Warning.prefab");
        Stage.SetBossWarning("Warning.prefab");
        var first = root.FirstChild!;
        // Removes the second warning. The first is no longer reachable this way and goes when its
        // own time runs out, between 3.7 and 3.9.
        Stage.DestroyBossWarning();

        Game.Advance(3.7);
        Assert.Same(first, Assert.Single(root.GetChildren()));
        Assert.Equal((Vector3.Zero, Vector3.One), (first.LocalPosition, first.LocalScale));
        Game.Advance(0.2);
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void A_turn_counts_the_buff_icons_down_past_a_fallen_boss_before_the_script_goes_on()
    {
        var icon = new UI_IconShow { BuffTurn = 2 };
        // The boss's object is destroyed while its role is still registered, so the turn has to
        // pass over a dead view to reach the left role's icon.
        WorldBoss().SceneObject.DestroyNow();
        Left().myHpUi.Bufftexts.Add(icon);

        // The panel callback must already see the lowered value, 2 - 1 = 1, and the callback given
        // to the turn comes after it. The joined text fixes both the value and the order.
        var heard = Game.Lua<string>("""
            local icon, heard = ..., ""
            Host.CQDUIMgr.SetFuc_IconTime(function() heard = heard .. "panel " .. icon.BuffTurn end)
            Host.CBattleTools.AllBuffTurnMinusOne(function() heard = heard .. ", done" end)
            return heard
            """, icon);

        Assert.Equal("panel 1, done", heard);
    }

    [Fact]
    public void The_view_before_a_duel_moves_the_camera_and_hides_the_right_grid()
    {
        var camera = CMgrCamera.Instance.FightCamera!.Transform;
        var rest = camera.Position;

        Stage.StartPvPRead(30, 0, 5, 0, 0.2f);
        Game.Advance(0.3);
        // The camera moves against the given offsets, 30 along x and 5 along y, within 0.2.
        // EndPvPRead has to return it to the exact starting point and show the right grid again.
        Near.Equal(rest - new Vector3(30, 5, 0), camera.Position);
        Assert.False(Cell(false, 1, 1).IsActiveAndEnabled);

        Stage.EndPvPRead(0.2f);
        Game.Advance(0.3);
        Near.Equal(rest, camera.Position);
        Assert.True(Cell(false, 1, 1).IsActiveAndEnabled);
    }
}
