/*
 * Checks the bars and floating numbers of a role by changing HP through a CRoleUI and reading back
 * its texts, transforms and material values. Most tests take a display from HudOf or BossHud and
 * drive it with SetHpDown, which can change the bar at once while the number still waits for its
 * delay. Time is moved on by Game.Advance and Game.Step, so each expected value belongs to an
 * exact moment, and moving a step changes what the later lines should see. ExpectBars gathers the
 * checks on fill, trail and shield.
 */
using static Glimmerfall.Game.AtkNumberType;

namespace Glimmerfall.Game.Tests;

public sealed class RoleHudTests : HudBattleTest
{
    /// <summary>
    /// The rows pair up to separate the rules. A critical hit adds "!" and its own colour, and
    /// grows to 1.4 unless the hit is gray, which holds it at 0.8. Gray changes nothing for
    /// healing. A blocked amount follows in brackets, even after a zero. Damage from the left role
    /// stands at x -76, while healing and EX stay at 0.
    /// </summary>
    [Theory]
    [InlineData(-300, NorAtk, 0, false, 40, "-300(40)", "#ffffff", 1, -76)]
    [InlineData(-300, NorAtk, 1, false, 0, "-300!", "#ffb333", 1.4f, -76)]
    [InlineData(-50, Skill, 0, true, 0, "-50", "#b3b3b3", 0.8f, -76)]
    [InlineData(-50, Skill, 1, true, 0, "-50!", "#ffb333", 0.8f, -76)]
    [InlineData(120, AddHp, 1, false, 0, "+120!", "#38fff8", 1.4f, 0)]
    [InlineData(120, AddHp, 0, true, 0, "+120", "#38fff8", 1, 0)]
    [InlineData(0, AtkNumberType.Shield, 0, false, 80, "0(80)", "#7cf7fe", 1, -76)]
    [InlineData(-900, EX, 0, false, 0, "-900", "#ff00ff", 1, 0)]
    public void A_numbers_kind_decides_its_look(
        int amount, AtkNumberType kind, int crit, bool gray, int blocked, string text, string color, float scale, float x)
    {
        var hud = HudOf(Left());
        hud.SetHpDown(amount, kind, crit, 0, 0, 1, gray, blocked);

        var number = Assert.Single(hud.List_Hp_Up).MyGo!.Require<MeshText>();
        Assert.True(Color.TryParse(color, out var expected));
        Assert.Equal((text, scale, x), (number.Text, number.Transform.LocalScale.X, number.Transform.LocalPosition.X));
        Near.Equal(expected, number.Color);
    }

    /// <summary>
    /// Offsets and lifetimes differ by kind, so an attack and a skill number are followed side by
    /// side.
    /// </summary>
    [Fact]
    public void Numbers_stagger_rise_fade_and_expire()
    {
        var hud = HudOf(Right());
        hud.SetHpDown(-1, NorAtk, 0, 0, 1, 1, false, 0);
        hud.SetHpDown(-1, Skill, 0, 0, 1, 1, false, 0);
        // A skill amount of zero makes no number, which is why the list holds two entries after
        // three calls.
        hud.SetHpDown(0, Skill, 0, 0, 1, 1, false, 0);
        var (attack, skill) = (hud.List_Hp_Up[0].MyGo!, hud.List_Hp_Up[1].MyGo!);
        // The attack number is already 0.04 of the way along its path of 146 across and 300 up,
        // while the skill number still stands at its start.
        Near.Equal(new Vector3(76 + 0.04f * 146, -24 + 0.04f * 300, -1), attack.Transform.LocalPosition);
        Assert.Equal((2, 1, new Vector3(72, -28, 0)), (hud.List_Hp_Up.Count, hud.Cout_Atk, skill.Transform.LocalPosition));

        Game.Advance(0.4);
        Near.Equal(-28 + 48, skill.Transform.LocalPosition.Y);
        Near.Equal(0.4, skill.Require<MeshText>().Alpha);
        Game.Advance(1.36);
        // The times add up: at 1.76 seconds the attack counter is back at 0 though both numbers
        // still exist. The skill number is gone by 1.84 and the attack number by 3.08.
        Assert.Equal((0, true), (hud.Cout_Atk, skill.IsAlive()));
        Game.Advance(0.08);
        Assert.Equal((true, false), (attack.IsAlive(), skill.IsAlive()));
        Game.Advance(1.24);
        Assert.False(attack.IsAlive());
    }

    [Fact]
    public void A_delay_holds_back_the_number_but_not_the_bar_and_one_comes_in_a_frame()
    {
        var hud = HudOf(Left());
        // A delay of 0.01 still shows its number at once, while 0.011 makes it wait, so just one
        // of these three is in the list before the first step.
        foreach (var delay in new[] { 0.01f, 0.011f, 0.011f }) hud.SetHpDown(-100, NorAtk, 0, delay, 0, 1, false, 0);
        // With HitTimes at 0 the hit queues a number but takes nothing from the bar: four hits of
        // 100 leave 700 of 1000, not 600.
        hud.SetHpDown(-100, NorAtk, 0, 0.011f, 0, HitTimes: 0, false, 0);
        Assert.Equal((1, "700"), (hud.List_Hp_Up.Count, hud.Hptext!.Text));
        Game.Step();
        Assert.Equal(2, hud.List_Hp_Up.Count);
        // Three numbers share the same delay yet enter one per frame, so the count goes 1, 2, 4
        // over one step and then two more.
        Game.Step(2);
        Assert.Equal((4, "700"), (hud.List_Hp_Up.Count, hud.Hptext.Text));
    }

    [Fact]
    public void An_empty_entry_that_a_script_queues_among_the_numbers_is_dropped_with_one_line()
    {
        var hud = HudOf(Left());
        // Lua can put nil into a list that C# code expects to be filled. One entry goes into each
        // of the two queues, hence the two equal log lines below, and the real number behind them
        // must still appear.
        Game.Lua("local hud = ...; hud.List_Delay:Add(nil); hud.List_Hp_Up:Add(nil)", hud);
        hud.SetHpDown(-100, NorAtk, 0, 0.011f, 0, 1, false, 0);
        Game.Step(3);

        Assert.Equal("-100", Assert.Single(hud.List_Hp_Up).MyGo!.Require<MeshText>().Text);
        Assert.Equal(["CRoleUI: 1 empty entry was dropped from the queue.", "CRoleUI: 1 empty entry was dropped from the queue."],
            Game.Log.Errors.Where(line => line.StartsWith("CRoleUI", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hit_on_a_hidden_display_waits_for_it_and_one_on_a_destroyed_display_is_dropped()
    {
        var hud = HudOf(Left());
        hud.SceneObject.SetActive(false);
        hud.SetHpDown(-1500, Skill, 0, 0, 0, 1, false, 0);
        // Even a full second does not apply the hit while the display is inactive.
        Game.Advance(1);
        Assert.Equal(1000, hud.Uidata_Hp);

        hud.SceneObject.SetActive(true);
        Game.Step();
        // The waiting hit lands in the first frame after the display returns. 1500 from 1000 stops
        // at 0 and does not go negative.
        Assert.Equal((1, 0, 0), (hud.List_Hp_Up.Count, hud.Uidata_Hp, hud.HP));

        hud.SceneObject.DestroyNow();
        hud.SetHpDown(-1, Skill, 0, 0, 0, 1, false, 0);
        Game.Step();
        // A tween left running would go on working on a destroyed object, so the count must be
        // zero.
        Assert.Equal(0, Census.Take().Tweens);
    }

    [Fact]
    public void The_trail_follows_the_fill_in_a_second_but_stands_still_under_a_shield()
    {
        var (view, other) = (Left(), HudOf(Left(1, 1)));
        var hud = HudOf(view);
        hud.SetHpDown(-400, NorAtk, 0, 0, 0, 1, false, 0);
        Game.Advance(0.5);
        // The trail eases out. Halfway through its second it has covered three quarters of the way
        // from 1 to 0.6, which gives 0.7, where a linear move would give 0.8.
        ExpectBars(hud, 0.6, 0.7, 0);

        view.roleData!.Shield_Value = 250;
        hud.SetHpDown(250, AtkNumberType.Shield, 0, 0, 0, 1, false, 0);
        Game.Advance(1);
        ExpectBars(hud, 0.6, 0.7, 0.25);
        // The second display must be untouched; a material shared between displays would move its
        // bars too.
        ExpectBars(other, 1, 1, 0);

        // Death empties the shield bar and sets the text to 0, but SetHpStrip leaves fill and
        // trail where they were.
        view.Dead = true;
        hud.SetHpStrip();
        ExpectBars(hud, 0.6, 0.7, 0);
        Assert.Equal("0", hud.Hptext!.Text);
    }

    [Fact]
    public void Healing_reaches_the_bar_after_a_moment_and_a_lower_maximum_cuts_the_HP()
    {
        var hud = HudOf(Left());
        // The new value lies below the old one, so the test can tell when it arrives: the text
        // still reads 1000 at 0.28 seconds and 900 at 0.3.
        hud.SetHPNew(900, (int)AddHp, 0);
        Game.Advance(0.28);
        Assert.Equal("1000", hud.Hptext!.Text);
        Game.Advance(0.02);
        Assert.Equal("900", hud.Hptext.Text);

        // The maximum falls from 1000 to 700 and cuts HP from 900 to 700, so the number shows the
        // 200 that were lost and not the 300 taken from the maximum.
        hud.SetHPMax(-300, (int)Skill);
        Assert.Equal(("700", "200"), (hud.Hptext.Text, hud.List_Hp_Up[^1].MyGo!.Require<MeshText>().Text));
        hud.SetHPMax(-700, (int)Skill);
        // With the maximum at 0 the fill must be a plain 0 and not the result of dividing 0 by 0.
        Assert.Equal(0, hud.Mat_Hpbar!.GetFloat("_xuetiao"));
    }

    [Fact]
    public void Snapshots_show_the_values_of_their_moment()
    {
        var (attacker, target) = (Left(occupation: 4).roleData!, Right().roleData!);
        var (giver, taker) = (HudOf(attacker.MyAni!), HudOf(target.MyAni!));
        var (shown, silent) = (new UI_Data(), new UI_Data());
        (attacker.m_HP, attacker.m_Suppart, target.m_HP) = (800, 77, 300);
        shown.Init(attacker, target, true);
        // HP changes between the two snapshots. The text must stay at the 300 that the first one
        // recorded, whatever the record holds when Show runs.
        target.m_HP = 100;
        silent.Init(attacker, target, false);

        shown.Show();
        silent.Show();
        Assert.Equal(("800", 77, "300", 100), (giver.Hptext!.Text, giver.Uidata_AtkOrSup, taker.Hptext!.Text, taker.Uidata_AtkOrSup));
        // One warning for two Show calls: it carries the 300 of the first snapshot, and the one
        // made with false adds none.
        Assert.Equal(["300显示的血量状态1000"], Game.Log.Warnings);

        new UI_Data().InitOnTrunEnd(target);
        taker.ShowEndHp();
        // The snapshot at the turn's end brings the display's stored HP to 100 while its text
        // keeps 300.
        Assert.Equal((100, "300"), (taker.Uidata_Hp, taker.Hptext.Text));
    }

    /// <summary>
    /// At 960 by 720 the width is half of 1920, so the full strip halves to 500. A picture of 1920
    /// by 1080 would then be 540 high, and the drop of 90 is half of the 180 left over.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1000, 0)]
    [InlineData(960, 720, 500, 90)]
    public void The_boss_strip_fits_the_screen_and_shrinks_toward_its_left_end(int width, int height, float full, int drop)
    {
        Screen.Report(width, height);
        var hud = BossHud();
        var strip = hud.HpBarBg!.Require<RectTransform>();
        hud.SetHPWithoutNumber(250);

        // A quarter of the HP leaves a quarter of the width with the left end fixed. For 1000 the
        // strip runs from -500 to -250, so its centre is at -375 and its right cap at -250.
        Assert.Equal((full / 4, new Vector2(-full * 3 / 8, -drop)), (strip.Rect.Width, strip.AnchoredPosition));
        Assert.Equal(new Vector2(-full / 4, -drop), hud.Right_HpbarBG!.RectTransform.AnchoredPosition);
        Assert.Equal(-100.5f - drop, hud.WorldBossBuffRoot!.Transform.LocalPosition.Y);

        hud.MyAni!.Dead = true;
        hud.SetHpStrip();
        // At death the empty strip is moved beyond its left end, to -600 for a full width of 1000,
        // while the cap rests on that end at -500.
        Assert.Equal((0, -0.6f * full, -full / 2), (strip.Rect.Width, strip.AnchoredPosition.X, hud.Right_HpbarBG.RectTransform.AnchoredPosition.X));
    }

    /// <summary>
    /// The size changes after the HP was set, so the strip must be laid out again without a new
    /// hit. The results equal the second row of the test above: 125 wide for a quarter of 500.
    /// </summary>
    [Fact]
    public void After_the_window_changes_its_shape_the_boss_strip_is_laid_out_as_it_would_be_at_that_shape()
    {
        Screen.Report(1920, 1080);
        var hud = BossHud();
        hud.SetHPWithoutNumber(250);
        Screen.Report(960, 720);
        Game.Step();

        var strip = hud.HpBarBg!.Require<RectTransform>();
        Assert.Equal((125, new Vector2(-500 * 3 / 8f, -90)), (strip.Rect.Width, strip.AnchoredPosition));
        Assert.Equal(new Vector2(-125, -90), hud.Right_HpbarBG!.RectTransform.AnchoredPosition);
        Assert.Equal(-100.5f - 90, hud.WorldBossBuffRoot!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Bars_hide_only_on_a_display_that_shows_and_come_back_on_their_own_side()
    {
        var hud = HudOf(Right());
        hud.SetHideHpBar();
        Assert.False(hud.Hpbar2!.IsActiveSelf || hud.Hptext!.SceneObject.IsActiveSelf);

        hud.SceneObject.SetActive(false);
        hud.SetShowHpBar();
        hud.SetHideHpBar();
        // Own flags are read because the parent is inactive. Showing worked on the hidden display
        // and the hide after it did nothing, and the bar that came back is Hpbar2, the one a right
        // role uses.
        Assert.Equal((false, true), (hud.Hpbar!.IsActiveSelf, hud.Hpbar2.IsActiveSelf));
    }

    private static void ExpectBars(CRoleUI hud, double fill, double trail, double shield)
    {
        Near.Equal(fill, hud.Mat_Hpbar!.GetFloat("_xuetiao"));
        Near.Equal(trail, hud.Mat_Hpbar.GetFloat("_xuetiaoYanchi"));
        Near.Equal(shield, hud.Mat_Shield!.GetFloat("_xuetiao"));
        // The shield's background must go with its value, so an empty shield leaves no frame on
        // screen.
        Assert.Equal(shield > 0, hud.Shield_HpBg!.IsActiveSelf);
    }
}
