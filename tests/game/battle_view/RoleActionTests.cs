/*
 * Checks which animation a role view plays when asked, and what follows from it: effects, fades,
 * tints, the red flash and the charge. Actions go by short names such as dj and gj, or by numbers
 * through PlayAni, where 1 plays dj, 2 gj and 3 sj. Watch records the actions in the order in
 * which they start, while ActionOf reads the current one. Many tests advance to one frame before a
 * deadline and then take a single step, so a change in timing by one frame breaks them.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleActionTests : RoleViewTest
{
    [Fact]
    public void A_skeleton_without_the_first_attack_or_an_EX_uses_what_it_has()
    {
        var view = WithActions("dj: { length: 1 }, gj-1: { length: 0.9 }");
        // Without gj the attack falls back to gj-1, and AtkAniTime takes over that action's 0.9
        // seconds. An action the skeleton lacks, such as sj, has length 0.
        view.DetailedPlayAni(2, 3, false);
        Assert.Equal(("gj-1", 0.9f, 0f), (ActionOf(view), view.AtkAniTime, view.GetAniTime("sj")));

        view.RealStataAni("ex", false);
        // LastAniName keeps the name that was asked for, while CheckAniName gives the one that
        // plays, here the fallback dj.
        Assert.Equal(("dj", "ex"), (view.CheckAniName(), view.LastAniName));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The rows with true interrupt the pursuit zj at once; the others are refused while it runs.
    /// </summary>
    [Theory]
    [InlineData("dj", false)]
    [InlineData("sj", false)]
    [InlineData("gj-0", false)]
    [InlineData("pd-1", false)]
    [InlineData("gj", true)]
    [InlineData("hc-1", true)]
    public void A_pursuit_holds_off_the_lesser_actions_until_it_ends(string action, bool cutsIn)
    {
        var view = Left();
        view.RealStataAni("zj", false);
        // One frame before the end of zj, so the request falls inside the pursuit and the next
        // step ends it.
        Game.Advance(0.68);
        view.RealStataAni(action, false);
        Assert.Equal(cutsIn ? action : "zj", ActionOf(view));

        Game.Step();
        view.RealStataAni(action, false);
        Assert.Equal(action, ActionOf(view));
    }

    [Fact]
    public void Idle_is_not_restarted_and_a_stunned_role_reels_instead()
    {
        var view = Left();
        var actions = Watch(view);
        view.PlayAni(1);
        // The repeated idle adds no entry to the recorded actions, so dj appears once.
        view.PlayAni(1);
        view.PlayAni(3);
        view.roleData!.Vertigo = true;
        // With Vertigo set, a request for dj turns into xy, which loops although false was passed.
        view.RealStataAni("dj", false);

        Assert.Equal(["dj", "sj", "xy"], actions);
        Assert.True(Figure(view).Current!.Loop);
    }

    [Fact]
    public void Each_action_shows_its_own_effects_and_hides_the_last_ones()
    {
        var view = Left();
        var role = view.roleData!;
        (role.m_List_DeathEffectId, role.m_List_VertigoEffectId, role.m_List_HitEffectId) = (EffectList(1), EffectList(2), EffectList(3));
        (role.m_List_Pd0EffectId, role.m_List_Pd1EffectId, role.m_List_Hc1EffectId) = (EffectList(4), EffectList(5), EffectList(6));
        (role.m_List_Hc2EffectId, role.m_List_BuildEffectId) = (EffectList(7), EffectList(8));
        // GameStart builds the effect objects from the id lists, so the lists must be filled
        // before it.
        role.GameStart();
        var effects = new Dictionary<string, CQDEffectShow>
        {
            ["xy"] = view.XY_eff.Single(),
            ["sj"] = view.SJ_eff.Single(),
            ["pd-0"] = view.PD0_eff.Single(),
            ["pd-1"] = view.PD1_eff.Single(),
            ["hc-1"] = view.HC1_eff.Single(),
            ["hc-2"] = view.HC2_eff.Single(),
            ["sw"] = view.SW_eff.Single(),
        };
        Assert.All(effects.Values, show => Assert.Same(view.Transform, show.MyGameObject!.Transform.Parent));

        foreach (var action in effects.Keys)
        {
            view.RealStataAni(action, false);
            // A second lets the action run on, so the check also catches an effect of the previous
            // action that was left active.
            Game.Advance(1);
            Assert.Equal([action], effects.Where(effect => effect.Value.MyGameObject!.IsActiveSelf).Select(effect => effect.Key));
        }
    }

    [Fact]
    public void An_effect_that_has_destroyed_itself_is_passed_over()
    {
        var view = Left();
        view.roleData!.m_List_HitEffectId = [.. EffectList(1), .. EffectList(2)];
        view.roleData.GameStart();
        // The destroyed effect stays in SJ_eff, so both showing and hiding must step over entry 0
        // and still reach entry 1.
        view.SJ_eff[0].RealDestroy();

        view.PlayAni(3);
        Assert.True(view.SJ_eff[1].MyGameObject!.IsActiveSelf);
        view.PlayAni(1);
        Assert.False(view.SJ_eff[1].MyGameObject!.IsActiveSelf);
    }

    [Fact]
    public void Only_one_kind_of_delayed_action_can_be_cancelled()
    {
        var view = Left();
        var actions = Watch(view);
        // Four delayed requests made through three entry points. StopAllCor cancels the one from
        // LuaSetAni, so gj is missing from the record, while those from LuaPlayAniName and
        // DelayPlayAni still run.
        view.LuaSetAni(0.2f, "gj", false);
        view.LuaPlayAniName("sj", false, 0.4f);
        view.DelayPlayAni("xy", 0.6f, true);
        view.LuaPlayAniName("pd-0", false, 0.0005f);
        view.StopAllCor();

        Game.Advance(0.58);
        Assert.Equal(["pd-0", "sj"], actions);
        Game.Step();
        Assert.Equal("xy", ActionOf(view));
    }

    [Fact]
    public void A_fade_takes_its_time_on_the_game_clock()
    {
        var view = Left();
        Clock.Scale = 2;
        // At clock scale 2 a fade of 0.8 seconds takes 0.4 of real time: after 0.2 the alpha is
        // 0.5, after 0.4 it is 0. The health display goes at once. The 0.6 plays no part in fading
        // out; it is the final alpha when fading in.
        view.SetFade(true, 0.8f, 0.6f);
        Assert.False(Shows(view.myHpUi));
        Game.Advance(0.2);
        Near.Equal(0.5, Figure(view).Alpha);
        Game.Advance(0.2);
        Assert.Equal(0, Figure(view).Alpha);

        view.SetFade(false, 0.8f, 0.6f);
        Assert.True(Shows(view.myHpUi));
        Game.Advance(1);
        Assert.Equal(0.6f, Figure(view).Alpha);

        // A fade of zero length must finish in one step even while the clock stands still.
        Clock.Scale = 0;
        view.SetFade(true, 0);
        Game.Step();
        Assert.Equal(0, Figure(view).Alpha);
    }

    [Fact]
    public void A_role_that_is_hidden_for_an_EX_stays_hidden_until_that_is_undone()
    {
        var view = Left();
        view.SetFade(false, 1);
        view.SetFadeNoTime(true);
        // Neither the fade-in already running nor SetHid(false) may bring the role back while
        // SetFadeNoTime(true) holds.
        view.SetHid(false);
        Game.Advance(0.5);
        Assert.Equal((false, false, false, 0f), (Shows(view.MyAnimation!), Shows(view.myHpUi), view.footShadow!.IsActiveSelf, Figure(view).Alpha));

        view.SetFadeNoTime(false);
        // Undoing it restores alpha 1 at once, although the one-second fade was only half through.
        Assert.Equal((true, true, true, 1f), (Shows(view.MyAnimation!), Shows(view.myHpUi), view.footShadow.IsActiveSelf, Figure(view).Alpha));
    }

    [Fact]
    public void A_world_boss_acts_and_tints_with_all_bodies_and_is_never_hidden()
    {
        var (boss, plain) = (WorldBoss(), Left());
        // These calls would hide, outline or mirror an ordinary role. For the boss they must leave
        // the bodies shown with alpha 1 and ScaleX 1, and create no outline.
        boss.SetFadeNoTime(true);
        boss.SetFade(true, 0.1f);
        boss.SetHid(true);
        boss.SetStroke();
        boss.SetScaleX(-1);
        boss.SetColor(0.5f, 0, 0);
        plain.SetColor(0.5f, 0, 0);
        boss.PlayAni(2);
        Game.Advance(0.2);

        Assert.Null(boss.xlEff);
        Assert.Equal(new Color(0.5f, 0, 0, 1), Figure(plain).Color);
        Assert.All(boss.MySkeltons!, body => Assert.Equal(
            (true, "gj", 1f, new Color(0.5f, 0, 0, 1)), (Shows(body), body.Skeleton.Current!.Name, body.Skeleton.ScaleX, body.Skeleton.Color)));
    }

    [Fact]
    public void The_red_flash_ends_in_time_and_also_when_the_role_is_deactivated()
    {
        var view = Left();
        var flash = view.MyAnimation!.GetComponent<CustomMaterials>()!.Overrides[0];
        view.BecomeRed();
        // The flash is still on after 0.04 seconds and off with the next 0.01.
        Game.Advance(0.04);
        Assert.True(flash.IsOn);
        Game.Advance(0.01);
        Assert.False(flash.IsOn);

        view.BecomeRed();
        // Deactivating the object stops its timers, so the flash has to be cleared at that moment
        // or it would stay on.
        view.SceneObject.SetActive(false);
        Assert.False(flash.IsOn);
    }

    [Fact]
    public void A_charge_shows_its_effects_at_once_and_its_outline_after_the_action()
    {
        var view = Left();
        view.roleData!.m_List_BuildEffectId = EffectList(1);
        view.roleData.GameStart();
        var effect = view.XL_eff.Single().MyGameObject!;

        // InXL returns the 0.5 seconds of the charge. The effect shows immediately, the outline
        // only when that time has passed.
        Assert.Equal((0.5f, "gj-0", true), (view.InXL(true), ActionOf(view), effect.IsActiveSelf));
        Game.Advance(0.48);
        Assert.False(view.xlEff!.IsActiveSelf);
        Game.Step();
        Assert.True(view.xlEff.IsActiveInHierarchy);
        Near.Equal(view.Transform.Position, view.xlEff.Transform.Position);
        Near.Equal(new Vector3(10), view.xlEff.Transform.WorldScale);

        view.OutXL();
        Assert.Equal((false, false, false), (view.XLing, view.xlEff.IsActiveSelf, effect.IsActiveSelf));
        // A role that has been sent into PlayAni(4) refuses to charge and reports 0 seconds.
        view.PlayAni(4);
        Assert.Equal((0f, false), (view.InXL(true), view.XLing));
    }

    [Fact]
    public void Idle_and_fading_roles_allocate_nothing()
    {
        Left().PlayAni(1);
        Right().SetFade(true, 10);
        // These two seconds let first-time allocations happen before the measurement. The fade of
        // 10 seconds is still running through both stretches.
        Game.Advance(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Advance(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
