/*
 * Drives the stage's cut-in steps and checks which objects are visible, and where they stand, at
 * chosen moments. Calls such as DelayShow, Grab and IeRecovery register a role, and nothing is
 * timed until the matching Real call starts it, so the tests queue first and start afterwards.
 * They then advance the game clock to just before and just after a deadline. The Stage and
 * CEffectVideo objects carry the queued roles and the flip flag between those calls.
 */
namespace Glimmerfall.Game.Tests;

public sealed class StageCutInTests : BattleViewTest
{
    /// <summary>
    /// Effect "0" must leave the stage as it is, while a named effect hides the background, the UI
    /// root, the other role and both health bars.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("Meteor", false)]
    public void A_cut_in_with_an_effect_clears_the_stage_but_for_the_attacker(string effect, bool stays)
    {
        var (attacker, other, boss) = (Left(), Left(1, 1), WorldBoss());
        var background = new SceneObject("Background");
        CQDBattleMgr.BGRoot = background.Transform;
        SceneObject[] cleared = [background, Stage.M_UIRoot!, BodyOf(other), attacker.myHpUi.SceneObject, boss.myHpUi.SceneObject];

        Stage.New_SetRoleUI(attacker, effect);
        Stage.HidAll(effect);
        Stage.New_SetBGHid(effect);
        Game.Advance(0.5);
        Assert.All(cleared, part => Assert.Equal(stays, part.IsActiveSelf));
        Assert.Equal((true, 1f), (BodyOf(attacker).IsActiveSelf, attacker.MyAnimation!.Skeleton.Alpha));

        Stage.ShowAll();
        Game.Advance(0.2);
        // The attacker's own health bar is excluded, so this check makes no claim about it after
        // ShowAll.
        Assert.All(cleared.Except([attacker.myHpUi.SceneObject]), part => Assert.True(part.IsActiveSelf));
        Assert.Equal(1, other.MyAnimation!.Skeleton.Alpha);
    }

    [Fact]
    public void The_listed_roles_come_back_after_the_stored_delay()
    {
        var (attacker, a, b, dropped) = (Left(), Right(1, 1), Right(2, 1), Right(3, 1));
        Stage.LuaSetRoleUI(attacker, true);
        // The 1.5 given here outlives its role: a and b return after that delay, while dropped
        // stays hidden.
        Stage.DelayShow(1.5f, dropped);
        Stage.LuaDelayShow(a);
        Stage.DelayShow(b);
        Stage.RealDelayShow();
        bool[] Shown() => [.. new[] { a, b, dropped }.Select(view => BodyOf(view).IsActiveSelf)];

        Game.Advance(1.46);
        Assert.Equal([false, false, false], Shown());
        Game.Advance(0.08);
        Assert.Equal([true, true, false], Shown());
    }

    [Fact]
    public void The_scripts_steps_follow_the_timeline_of_the_cut_in()
    {
        var target = Right();
        // The clip starts at 0.5 in a timeline of 2. The role appears between 0.86 and 0.94 and is
        // home by 2.04, just past the end.
        CEffectVideo.Instance!.GetTimeLineClipTime(Game.Template("""
            components:
              Director: { Timeline: { duration: 2, tracks: [{ name: Activation Track, activate: Glow, clips: [{ start: 0.5, duration: 0.5 }] }] } }
            children: [{ name: Glow }]
            """));
        target.SceneObject.SetActive(false);
        target.Transform.Position = Vector3.Zero;
        Stage.LuaDelayShow(target);
        Stage.LuaRealDelayShow();
        // The call throws, yet the recovery started next must still bring the target home.
        Assert.Throws<KeyNotFoundException>(() => Stage.LuaRecovery(9, [target.GameID]));
        Stage.LuaRealRecovery();

        Game.Advance(0.86);
        Assert.False(target.SceneObject.IsActiveSelf);
        Game.Advance(0.08);
        Assert.Equal((true, Vector3.Zero), (target.SceneObject.IsActiveSelf, target.Transform.Position));
        Game.Advance(1.1);
        Near.Equal(CellPosition(false, 6, 2), target.Transform.Position);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void A_role_is_grabbed_onto_the_anchor_and_put_back_hidden(bool flips, float scale)
    {
        var (main, other) = (Right(), Right(1, 1));
        CEffectVideo.Instance!._NeedFlip = flips;
        Stage.S3dEffHitPos = Game.Template("{ position: [5, 6, 7], scale: 3 }").Copy();
        main.SetFadeNoTime(true);
        Stage.IeRecovery(2, main.roleData, [other.roleData!, new CBattleRoleData()]);
        // The role data without a view is skipped, and the main role goes last.
        Assert.Equal([other, main], Stage.List_delayRecovery);
        Stage.Grab(1, main, 0, 0);
        Stage.RealGrab();
        Stage.RealRecovery();

        // The grab is due at 1 and the recovery at 2, so 1.1 and 2.1 fall just after them. The
        // role takes the anchor's position but not its scale of 3.
        Game.Advance(1.1);
        Assert.Equal((new Vector3(5, 6, 7), new Vector3(scale, 1, 1)), (main.Transform.Position, main.Transform.LocalScale));
        Assert.Equal((true, false, false), (BodyOf(main).IsActiveSelf, main.bb[0].Enabled, main.myHpUi.SceneObject.IsActiveSelf));

        Game.Advance(1);
        Assert.Equal((CQDBattleMgr.RightRoot, Vector3.One), (main.Transform.Parent, main.Transform.LocalScale));
        Near.Equal(CellPosition(false, 6, 2), main.Transform.Position);
        Assert.Equal((false, false, true), (BodyOf(main).IsActiveSelf, BodyOf(other).IsActiveSelf, main.bb[0].Enabled));
    }

    /// <summary>
    /// Flipping mirrors the 30 percent to 1 - 0.3 = 0.7. The sign of the scale is the reverse of
    /// the anchored case, where flipping gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 1)]
    [InlineData(true, 0.7f, -1)]
    public void Without_an_anchor_a_grab_goes_to_a_point_of_the_screen(bool flips, float across, float scale)
    {
        var target = Right(6, 3);
        CEffectVideo.Instance!._NeedFlip = flips;
        Stage.Grab(0, target, 30, 50);
        Stage.RealGrab();
        Game.Step(2);

        var point = CMgrCamera.Instance.FightCamera!.ViewportToWorld(new Vector3(across, 0.5f, 100));
        Near.Equal(new Vector3(point.X, point.Y - 235, 40), target.Transform.Position);
        Assert.Equal(scale, target.Transform.LocalScale.X);
    }

    [Fact]
    public void A_world_boss_and_a_role_without_a_place_are_not_grabbed()
    {
        // The boss is refused even with a valid 50 percent, the ordinary role because its
        // percentages are 0.
        foreach (var (view, percent) in new[] { (WorldBoss(), 50), (Left(), 0) })
        {
            Stage.Grab(0, view, percent, percent);
            Stage.RealGrab();
            Game.Step(2);
            Near.Equal(view.RecoveryPos, view.Transform.Position);
        }
    }

    private static SceneObject BodyOf(CAnimation view) => view.MyAnimation!.SceneObject;
}
