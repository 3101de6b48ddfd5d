/*
 * Follows a role view through entrance, death, corpse and revival. Each test starts an action such
 * as FlayIn, RealStataAni or PlayAni, advances the game to just before and just after a change is
 * due, and looks at which parts are visible. A death runs in stages on the game's clock: a burst
 * at once, the bars off at 1.2 seconds and the corpse at 2 seconds. Revival has to undo all of
 * them.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleLifeTests : RoleViewTest
{
    private const string WithEntrance = Actions + ", dc: { length: 0.5 }, dc1: { length: 0.4 }";

    /// <summary>
    /// Halfway through a flight of one second the figure is halfway to the ground. Its own start of
    /// 150 and 100 gives 75 and 50, mirrored for the left side; without own values it is 100 and
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(true, true, -75, 50)]
    [InlineData(false, true, 75, 50)]
    [InlineData(true, false, -100, 100)]
    public void A_role_flies_in_lands_and_idles(bool left, bool ownValues, float halfwayX, float halfwayY)
    {
        var view = WithActions(WithEntrance, left);
        (CBattleData.UseLuaDataFlyIn, CBattleData.flyintime) = (ownValues, 1);
        view.Lua_SetFlyInData(150, 100, 1, 1);
        view.FlayIn();
        Game.Advance(0.5);
        // A second call in mid-flight must not start over: the figure stays halfway and still
        // lands at one second.
        view.FlayIn();
        Near.Equal(new Vector3(halfwayX, halfwayY, 0), view.MyAnimation!.Transform.LocalPosition);
        var ground = view.RecoveryPos;

        Game.Advance(0.5);
        Near.Equal(ground, view.MyAnimation.Transform.Position);
        Assert.Equal("dc1", ActionOf(view));
        Game.Advance(0.4);
        Assert.Equal("dj", ActionOf(view));
    }

    [Fact]
    public void A_second_entrance_during_the_first_still_ends_on_the_ground()
    {
        var view = WithActions(WithEntrance);
        // The second entrance begins while the figure is off the ground. If it took that place for
        // the ground, the figure would end in the air.
        view.UIFlayIn();
        view.UIFlayIn(0.5f);
        Game.Advance(2.5);
        Near.Equal(view.RecoveryPos, view.MyAnimation!.Transform.Position);
    }

    [Fact]
    public void Without_a_flight_the_landing_effects_follow_the_delay_and_a_second_entrance_does_without_them()
    {
        var view = Left();
        CQDTurnEffectMgr.Current.AddThisTurn_AddAni(0, false, view.GameID, view.GameID, true, EffectList(1)[0], 0, 0, 1);
        var effect = view.DC_eff.Single().MyGameObject!;
        view.UIFlayIn(0.3f);
        Game.Advance(0.28);
        Assert.False(effect.IsActiveSelf);
        // This frame reaches the delay of 0.3 seconds.
        Game.Step();
        Assert.Equal((true, "dj"), (effect.IsActiveSelf, view.LastAniName));

        Game.Advance(10.1);
        Assert.False(effect.IsAlive());
        // The effect has been destroyed by now, and the entrance must get by without it. There is
        // nothing to compare afterwards; the call just has to complete.
        view.UIFlayIn();
    }

    [Theory]
    [InlineData("sw")]
    [InlineData("tc")]
    public void A_death_goes_from_burst_to_corpse_and_a_revival_undoes_it(string death)
    {
        var view = Left();
        var (bars, actions) = (view.myHpUi.Transform.GetChild(0).SceneObject, Watch(view));
        view.SetSingleEffect("Ward");
        view.RealStataAni(death, false);
        // An action asked for during the death must be ignored; the empty list of started actions
        // below confirms it.
        view.PlayAni(2);
        Assert.Equal((true, 0f, false), (view.Dead, Figure(view).Alpha, Shows(view.myHpUi)));
        // The template's scale is 2, so 30 shows that the scale is set and not multiplied.
        Assert.Equal((view.deadPos, new Vector3(30)), Place(view, Burst));

        Game.Advance(1.18);
        // The display is already hidden as a whole, but its bars keep their own flag until 1.2
        // seconds. That is why the flag is read here and not the visibility.
        Assert.True(bars.IsActiveSelf);
        Assert.Empty(ChildNames(view.BuffRoot));
        Game.Step();
        Assert.False(bars.IsActiveSelf);
        Game.Advance(0.78);
        Assert.Equal([Burst], ChildNames(view.DeadParent));
        Game.Step();
        Assert.Equal([Corpse], ChildNames(view.DeadParent));
        Near.Equal(view.deadPos + new Vector3(-3, -3.73f, 0), Place(view, Corpse).Position);
        Assert.False(Shows(view.MyAnimation!));
        Assert.Empty(actions);

        // An EX hides and shows everyone, and must bring back only the corpse.
        view.SetFadeNoTime(true);
        Stage.ShowAll();
        Assert.Equal((true, false, false), (view.DeadParent!.IsActiveSelf, Shows(view.MyAnimation!), Shows(view.myHpUi)));

        view.ResurrectionAndStandUp(5000);
        Game.Advance(0.2);
        // Reviving with 5000 stops at the maximum of 1000.
        Assert.Equal((false, 1000, "dj", 1f), (view.Dead, view.roleData!.HP, ActionOf(view), Figure(view).Alpha));
        Assert.All([view.MyAnimation!.SceneObject, bars, view.BuffRoot!, view.footShadow!], part => Assert.True(part.IsActiveInHierarchy));
        Assert.Empty(ChildNames(view.DeadParent));
    }

    /// <summary>
    /// A value above zero replaces the HP, so 900 with 300 gives 300 and not 1200. Zero keeps what
    /// is there.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(900, 300, 300)]
    [InlineData(900, 0, 900)]
    public void A_revival_sets_the_HP_and_does_not_add_to_it(int before, int value, int after)
    {
        var view = Left();
        (view.Dead, view.roleData!.HP) = (true, before);
        view.Resurrection(value);
        Assert.Equal((false, after), (view.Dead, view.roleData.HP));
    }

    [Fact]
    public void A_corpse_rises_and_falls_again()
    {
        var view = BuildView(true, 6, 2);
        view.PlayAni(4);
        // Just past the 2 seconds at which the corpse replaces the burst.
        Game.Advance(2.1);

        view.Corpses_Up();
        // Rising swaps the corpse for the figure and moves the state from Dead to IsDeadEx;
        // falling swaps both back. The figure's alpha stays 1, so it is hidden by being inactive.
        Assert.Equal((true, false, true, 1f, false), State());
        view.Corpses_Down();
        Assert.Equal((false, true, false, 1f, true), State());

        (bool, bool, bool, float, bool) State() =>
            (view.IsDeadEx, view.Dead, Shows(view.MyAnimation!), Figure(view).Alpha, view.DeadParent!.IsActiveSelf);
    }

    [Fact]
    public void A_world_boss_plays_its_death_and_its_view_outlives_its_bodies()
    {
        var boss = WorldBoss();
        boss.PlayAni(4);
        Game.Advance(0.78);
        Assert.All(boss.MySkeltons!, body => Assert.Equal("sw", body.Skeleton.Current!.Name));
        Game.Step();
        // The bodies are destroyed in this frame, but the view stays and can still be called.
        Assert.DoesNotContain(boss.MySkeltons!, body => body.IsAlive());
        Assert.False(Shows(boss.myHpUi));

        // These calls would normally reach the bodies. They must cope with none being left, and
        // the last second lets whatever they start run out.
        boss.SetColor(1, 1, 1);
        boss.HitNew();
        boss.AtkBack();
        Game.Advance(1);
    }

    private static (Vector3 Position, Vector3 Scale) Place(CAnimation view, string remains) =>
        view.DeadParent!.Transform.Find(remains) is { } found ? (found.Position, found.LocalScale) : default;
}
