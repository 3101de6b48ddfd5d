/*
 * Checks what the battle rules do to the scene as well as to the data: the battle start, charge
 * and stun, lit splash cells, death skills, and the end of a buff. The tests put roles on the
 * stage with Left and Right, call the rule code directly, and then move the game clock before
 * looking at scene objects, because removals and timed effects show up after a step or a wait.
 * Much of the state is shared, such as Battle, Stage and the effect managers, so a test sets the
 * values it depends on before it acts.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>The steps of the rules that only a displayed battle takes.</summary>
public sealed class DisplayedRulesTests : RoleViewTest
{
    [Fact]
    public void The_start_resets_the_battle_takes_its_speed_and_shows_every_role()
    {
        var (left, right) = (Left(), Right());
        var marker = new SceneObject("Marker");
        // The marker hangs under the root for effects before the fight, so its destruction shows
        // that the start empties that root.
        marker.Transform.SetParent(Stage.BefFightEffRoot!.Transform);
        SceneObject[] shown = [left.myHpUi.SceneObject, right.footShadow!];
        Array.ForEach(shown, part => part.SetActive(false));
        (Battle.FightEnd, Battle.AtkIndex, Battle.AtkRoundCount, Battle.Bossstate) = (true, 7, 7, 2);
        // The values set here and just above are the opposite of what the start must leave, so an
        // untouched field would fail the check. The speed of 2 is set beforehand too, and must
        // reach the clock.
        Battle.SetOnlyData(true);
        CQDBattleMgr.SetGameSpeed(2);

        Battle.GameStart();
        Game.Step();

        Assert.Equal((false, false, 1, 1), (CQDBattleLoop.OnlyFightData, Battle.FightEnd, Battle.AtkIndex, Battle.AtkRoundCount));
        Assert.Equal((2, false), (Clock.Scale, marker.IsAlive()));
        Assert.Equal([right, left], Battle.AtkOrderRank.Select(role => role.MyAni));
        Assert.All(shown, part => Assert.True(part.IsActiveSelf));
    }

    [Fact]
    public void A_view_follows_its_charge_and_a_stun_keeps_it_from_moving()
    {
        var view = Left(occupation: 3);
        var role = view.roleData!;
        // Tuple items are evaluated from left to right, so XLing is read after Xulilens has run.
        // The first call charges and returns true, the second ends the charge and returns false,
        // and the view has to match both times.
        Assert.Equal((true, true), (role.Xulilens(), view.XLing));
        Assert.Equal((false, false), (role.Xulilens(), view.XLing));

        (role.Vertigo, view.Have_AtkMove) = (true, true);
        // This third call charges again, now with the stun set, and must clear Have_AtkMove, which
        // was true just before.
        Assert.Equal((true, true, false), (role.Xulilens(), role.IsCharged, view.Have_AtkMove));
    }

    [Theory]
    [InlineData(1, true, 1.5, 2)]
    [InlineData(3, true, 3, 2)]
    [InlineData(3, false, 1.5, 1)]
    public void A_counter_with_a_splash_lights_its_cells_for_a_time(int occupation, bool showsSplash, double seconds, int cells)
    {
        // The target stands in column 6. With two cells the expected range is 7 - 2 = 5 to 6; with
        // one cell it is column 6 alone.
        var (attacker, target) = (Left(occupation: occupation).roleData!, Right(6, 1).roleData!);
        (attacker.AtkRange, attacker.AtkRange_2, attacker.CanShowScened) = ([0, 1, 0], [0, 0, 1], showsSplash);
        var skill = new CQDSkill { Skilltype2 = Enum_Skilltype2.Counterattack_Range };
        // The scene is read afresh on every call, so the same function serves before and after the
        // time is up. IfAlive keeps a destroyed marker from counting as lit.
        IEnumerable<int> LitColumns() => Stage.RightUIgrounds!.Where(cell => cell!.GoOcc.IfAlive()?.IsActiveSelf == true).Select(cell => cell!.x);

        CBattleRoleData.AddAndUseSkill(0, attacker, [skill], AtkShowType.AftAtk, TriggerTime.OnAdd, target, null);

        // The two waits bracket the limit: for 1.5 seconds the cells are checked at 1.4, still
        // lit, and at 1.6, dark.
        Game.Advance(seconds - 0.1);
        Assert.Equal(Enumerable.Range(7 - cells, cells), LitColumns());
        Game.Advance(0.2);
        Assert.Empty(LitColumns());
    }

    [Fact]
    public void Death_skills_play_with_their_shakes_and_effects_and_each_death_waits_for_its_own()
    {
        var (first, second, target) = (Left(), Left(5), Right());
        var actions = Watch(target);
        CQDSkill DeathSkill(string action) => new() { Skilltype1 = SkillClass.OneTurn, Action = action };
        var blast = DeathSkill("zj");
        (blast.Shake_Dlay, blast.Shake_Dur, blast.Shake_Stg, blast.Shake_Random) = ([0.2f], [0.1f], [5], [0]);
        blast.Shake_X = blast.Shake_Y = blast.Shake_Z = [1];
        blast.List_ShowEffects = EffectList(7);
        CAddSkill.AddSkill_MainSle(target.roleData, blast, first.roleData!, AtkShowType.OnDead);
        CAddSkill.AddSkill_MainSle(target.roleData, DeathSkill("gj-0"), second.roleData!, AtkShowType.OnDead);
        CAddSkill.SubSkill(AtkShowType.OnDead, AddShowType.TurnEnd, false);
        // The same number is expected at the head of both logged messages below.
        Battle.AtkIndex = 4;

        Assert.Equal(0.7f, CBattleData.Play_Dead_action());

        Assert.Equal(["4Ash播放死亡动作zj", "4Ash播放死亡动作gj-0"], Game.Log.Errors);
        Assert.Equal(("zj", "gj-0", 0), (ActionOf(first), ActionOf(second), CBattleData.GetCout_Dead_action()));
        Assert.NotNull(SceneObject.FindComponent<CQDEffectShow>());
        // The blast's effect exists in the scene by now, so an empty turn queue means that it was
        // played and not left waiting.
        Assert.Empty(CQDTurnEffectMgr.Current.ThisTurnEffectS);

        CBattleRoleData.AtkEndSetDead(false, second.roleData!);
        // The first SetDead takes effect and returns true; a repeat changes nothing and returns
        // false.
        Assert.Equal((true, false), (second.roleData!.SetDead(), second.roleData.SetDead()));
        // The checks fall at 0.16, 0.40 and 0.56 seconds. The target starts its "sj" action
        // between the first two, and the second attacker becomes dead between the last two, so
        // neither death may carry the other along.
        Game.Advance(0.16);
        Assert.DoesNotContain("sj", actions);
        Game.Advance(0.24);
        Assert.Equal(("sj", false), (actions[^1], second.Dead));
        Game.Advance(0.16);
        Assert.True(second.Dead);
    }

    [Fact]
    public void A_buff_takes_its_effects_along_and_can_end_after_the_stage_has_gone()
    {
        var role = Left().roleData!;
        BuffTab Shown()
        {
            var buff = BuffTab.Of(new CQDSkill(), role, role, role, 1);
            buff.SkillIcon = new UI_IconShow();
            buff.EffectShow.Add(CQDEffectShowMgr.CreatEffect());
            return buff;
        }

        var (early, late) = (Shown(), Shown());
        BuffTab.RealReMoveBuff_One(role, early, TriggerTime.OnTimeOut, AddShowType.TurnEnd);
        Game.Step();
        Assert.Equal((false, true), (early.EffectShow[0].IsAlive(), late.EffectShow[0].IsAlive()));

        // With the stage cleared, the scene side of the late buff may be gone, yet its removal
        // must still run through and mark it as removed.
        Stage.CelarRoot();
        BuffTab.RealReMoveBuff_One(role, late, TriggerTime.OnTimeOut, AddShowType.TurnEnd);
        Assert.True(late.Remove);
    }
}
