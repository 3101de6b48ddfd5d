/*
 * Checks what building a role view leaves on the stage: its child objects, position, facing, cell
 * entry and skeleton events. Most tests build through helpers of the base class, while the failure
 * and placement tests call CBattleTools directly and receive the view through a callback. A new
 * body stays inactive until the next frame, so a test that needs it shown has to step the game
 * first.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleBuilderTests : BattleViewTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void A_role_stands_on_its_cell_and_faces_the_other_side(bool left, float facing)
    {
        var view = BuildView(left, 2, 3, zoom: 1.5f);
        var body = view.MyAnimation!.SceneObject;

        var parts = view.Transform.GetChildren().Select(part => part.SceneObject.Name);
        // The order of the children is part of the check, not just their presence.
        Assert.Equal(["Watch_3D(Clone)", "Foot(Clone)", "Hud(Clone)", "AtkOrder(Clone)"], parts);
        Assert.All([view.Transform.Position, view.RecoveryPos, view.CreateThisPos, view.deadPos], at => Near.Equal(CellPosition(left, 2, 3), at));
        Assert.Same(left ? CQDBattleMgr.LeftRoot : CQDBattleMgr.RightRoot, view.Transform.Parent);
        Assert.Same(view.Transform.Parent, view.RecoveryTra);
        // The x scale is negative on both sides. The facing comes from the skeleton's ScaleX, so
        // the two must not be mixed up.
        Assert.Equal((new Vector3(-30, 30, 30), 30f, Layers.Find("Role")), (body.Transform.LocalScale, view.qoom, body.Layer));
        Assert.Equal((facing, facing), (view.MyAnimation.Skeleton.ScaleX, view.CreateThisFaceTo));
        Assert.Same(CMgrCamera.Instance.FightCamera, Assert.Single(view.bb).Camera);
        Assert.Equal((new Vector3(0, 26, 0), 1000, left), (view.myHpUi.Transform.LocalPosition, view.myHpUi.Hpmax, view.myHpUi.Isleft));
        // The battle id goes into the cell of the role's own side; the cell with the same column
        // and row opposite stays 0.
        Assert.Equal((view.GameID, 0), (Cell(left, 2, 3).GameId, Cell(!left, 2, 3).GameId));
        Assert.Equal(0.6f, view.AtkAniTime);
        Assert.False(view.MyorderObj!.IsActiveSelf);

        // The body appears one frame after the build.
        Assert.False(body.IsActiveSelf);
        Game.Step();
        Assert.True(body.IsActiveSelf);
    }

    [Fact]
    public void A_group_of_skeletons_is_led_by_its_first_and_has_no_shadow_and_no_mix()
    {
        var view = WorldBoss();

        Assert.Equal("Body0", view.MyAnimation!.SceneObject.Name);
        Assert.Equal((3, 3), (view.MySkeltons!.Length, view.bb.Count));
        // Mixing is off for the group, so the bodies switch actions without blending.
        Assert.All(view.MySkeltons, body => Assert.Equal((1f, 0f), (body.Skeleton.ScaleX, body.Data!.DefaultMix)));
        Assert.Null(view.footShadow);
    }

    [Fact]
    public void A_missing_template_or_a_cell_off_the_grid_builds_nothing()
    {
        // Taken before both failures and compared at the end, so a half-built role left behind by
        // either would show.
        var objects = Census.Take();
        // Row 4 is off the grid, and the message must name the cell.
        Assert.Contains("(1, 4)", Assert.Throws<IndexOutOfRangeException>(() => BuildView(true, 1, 4)).Message);

        CMgrRes.Instance.isLocalized = true;
        // The missing template does not throw; it logs the path it looked for and leaves the
        // callback uncalled.
        CBattleTools.CCreatGo(1, "Ash", 1, 1, true, 0, 10, 1, "1001", 10, _ => Assert.Fail("There is no such template."));

        Assert.Contains(Game.Log.Messages, line => line.EndsWith("ABOriginal/Role/1001/FightSpine/Watch_3D.prefab", StringComparison.Ordinal));
        Assert.Equal(objects, Census.Take());
    }

    [Fact]
    public void A_placement_copy_is_half_transparent_and_takes_no_cell()
    {
        CAnimation copy = null!;
        CBattleTools.CCreatUIGo("Ghost", 7, 1, "1001", made => copy = made);
        // The copy comes through the callback, and these frames let it appear and start its idle.
        Game.Step(2);

        Assert.Equal((0.5f, "dj", 7), (copy.MyAnimation!.Skeleton.Alpha, ActionOf(copy), copy.GameID));
        // A copy can be found by its id although no cell holds that id.
        Assert.Same(copy.SceneObject, Stage.IdToAniObj(7));
        Assert.Null(copy.myHpUi);
        Assert.All(Stage.LeftUIgrounds!, cell => Assert.Equal(0, cell!.GameId));
    }

    [Fact]
    public void Skeleton_events_reach_the_first_callback_with_the_battle_id()
    {
        // Takes battle id 1, so that the 2 in the events can come from the right role alone.
        Left();
        var skeleton = Right().MyAnimation!.Skeleton;
        List<string> heard = [];
        Stage.RegisterSpine((action, word, id) => heard.Add($"{action} {word} {id}"));
        // A later registration must not replace the first; being called would fail the test.
        Stage.RegisterSpine((_, _, _) => Assert.Fail("The first callback stays."));

        skeleton.Play("gj", false);
        Game.Advance(1.5);
        skeleton.Play("sj", false);
        // Starting dj over the unfinished sj reports the interruption before the new start, and sj
        // gets no Complete.
        skeleton.Play("dj", true);
        Game.Advance(1.5);

        Assert.Equal(["gj Start 2", "gj hit 2", "gj Complete 2", "sj Start 2", "sj Interrupt 2", "dj Start 2"], heard);
    }
}
