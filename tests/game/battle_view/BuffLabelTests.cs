/*
 * Checks how buff icons and their floating labels behave on a role's HUD: which icons are
 * accepted, how labels queue and fade, and what removal leaves behind. A test typically gets a
 * HUD, queues icons with Add, advances the game clock and compares the ids, the labels or the
 * calls that Told returns. Labels are shown one after another, so the expected states depend on
 * the exact times advanced.
 */
namespace Glimmerfall.Game.Tests;

public sealed class BuffLabelTests : HudBattleTest
{
    [Fact]
    public void A_nameless_a_repeated_and_a_templateless_icon_are_not_added()
    {
        var hud = HudOf(Left());
        Add(hud, 1);
        Assert.Null(hud.NewShowSkillIcon(2, "0", 2, true, "Name"));
        Assert.Null(hud.NewShowSkillIcon(1, "icon", 2, true, "Name"));
        Assert.Null(hud.NewShowSkillIcon(3, "icon", 2, false, "Name"));
        // Id 1 is accepted again because its turns differ, -1 here against 2 before. The first
        // UpdataTop_Time takes 2 down to 1 and leaves -1 alone; the second changes nothing, as the
        // role is dead by then. Buff 4 with zero turns appears in none of the results.
        Add(hud, 1, turns: -1);
        Add(hud, 4, turns: 0);
        hud.UpdataTop_Time();
        hud.MyAni!.Dead = true;
        hud.UpdataTop_Time();
        Game.Advance(3);

        Assert.Equal([1, 1], hud.GetAllBuffId());
        Assert.Equal([1, -1], hud.GetAllBuffTime());
        Assert.Equal(["add 0", "add 1"], Told());
    }

    [Theory]
    [InlineData("攻击力", 100, 0)]
    [InlineData("攻击提升", 95, -21)]
    [InlineData("Shield", 135, -42)]
    public void A_label_fits_its_name_and_floats_away(string name, float width, float markX)
    {
        var hud = HudOf(Left());
        hud.NewShowSkillIcon(1, "icon", 2, true, name);
        var label = hud.buffText!;
        Assert.Equal((width, markX), (label.Buff_BG!.RectTransform.SizeDelta.X, label.Buff_Skill!.Transform.LocalPosition.X));

        Game.Advance(1);
        Near.Equal(10, label.Transform.Position.Y);
        Assert.True(label.Text_BuffName!.Alpha > 0);
        Game.Advance(0.5);
        Assert.Equal((0, 0), (label.Text_BuffName.Alpha, label.Buff_BG.Alpha));
    }

    [Fact]
    public void Leftover_labels_go_in_the_first_frame_but_that_of_an_early_buff_stays()
    {
        // BuildView passes no frame, whereas Left would, so the icon is added before the HUD's
        // first frame.
        var hud = BuildView(true, 1, 1).myHpUi;
        var icon = Add(hud, 1);
        Game.Step();
        Assert.Equal([hud.BuffText_Left!.Transform, icon.Text!.Transform], hud.Prefab_Root!.GetChildren());
    }

    [Fact]
    public void A_longer_queue_runs_faster()
    {
        var hud = HudOf(Left());
        var icons = Enumerable.Range(0, 5).Select(id => Add(hud, id)).ToList();
        // With five icons queued, the second label takes over between 0.26 and 0.28 seconds. Once
        // the queue is empty, Speed is back at 1.
        Game.Advance(0.26);
        Assert.Same(icons[0], hud.ShowIconGo);
        Game.Advance(0.02);
        Assert.Same(icons[1], hud.ShowIconGo);
        Assert.False(icons[0].Text!.SceneObject.IsActiveSelf);
        Game.Advance(3);
        Assert.Equal((false, 1), (hud.IsShowIcon, hud.Speed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_icon_removed_before_its_label_goes_after_it(bool byId)
    {
        var hud = HudOf(Left());
        var (first, second) = (Add(hud, 1), Add(hud, 2));
        hud.IsSleUp = true;
        if (byId) hud.NewShowRemoveSkillIcon(2, 2);
        else hud.ShowRemoveSkillIcon(second);

        // Both ids are still listed after a second, since the removal waits for its label. By 1.1
        // seconds that label is destroyed and the panel has been told.
        Game.Advance(1);
        Assert.Equal([1, 2], hud.GetAllBuffId());
        Game.Advance(0.1);
        Assert.Equal((false, true), (second.Text.IsAlive(), first.Text!.SceneObject.IsActiveSelf));
        Assert.Equal(["add 0", "add 1", "remove 1"], Told());
        Assert.Equal(["移除bufficon------失败icon", "移除bufficonicon"], Game.Log.Warnings);
    }

    [Fact]
    public void Removing_by_id_shows_no_other_label_and_the_queue_goes_on_without_the_destroyed_one()
    {
        var hud = HudOf(Left());
        var (first, _) = (Add(hud, 1), Add(hud, 2));
        Game.Advance(2);
        hud.NewShowRemoveSkillIcon(1, 5);
        hud.NewShowRemoveSkillIcon(2, 2);
        Game.Step();
        Assert.False(first.Text!.SceneObject.IsActiveSelf);
        Assert.True(Add(hud, 3).ShowOnce);
    }

    [Fact]
    public void The_panel_takes_one_more_than_the_limit_on_every_selection_and_loses_only_what_it_has()
    {
        CBattleData.UpShowNumber = 1;
        var hud = HudOf(Left());
        var icons = Enumerable.Range(0, 3).Select(id => Add(hud, id)).ToList();
        Game.Advance(2);
        hud.IsSleUp = true;
        hud.UpdataTop_First();
        hud.UpdataTop_First();
        // With a limit of 1 the panel holds icons 0 and 1. Removing icon 2 therefore tells it
        // nothing, and removing icon 1 brings ShowNumber to 1.
        hud.ShowRemoveSkillIcon(icons[2]);
        hud.ShowRemoveSkillIcon(icons[1]);

        Assert.Equal(["add 0", "add 1", "hp 1000", "icons 2", "hp 1000", "icons 2", "remove 1"], Told());
        Assert.Equal(1, hud.ShowNumber);
    }

    [Fact]
    public void A_boss_has_icons_without_labels()
    {
        var hud = BossHud();
        var (first, _) = (Add(hud, 1), Add(hud, 2));
        Game.Advance(1);
        // Text is null for a boss, so neither the turn update nor the removal may rely on a label.
        hud.ShowSkillTurn(first, 1);
        hud.ShowRemoveSkillIcon(first);
        Assert.Null(first.Text);
        Assert.Equal(["boss add 0", "boss add 1", "boss remove 0"], Told());
    }

    [Fact]
    public void A_snapshot_shows_with_its_label_after_the_sum_of_its_delays()
    {
        var hud = HudOf(Left());
        var data = new UI_Data { Hit_RoleUI = hud, Hit_HP = 5, Hit_HPMAX = 10, Show_Delay = [0.1f, 0.2f] };
        hud.StartRoutine(hud.RealShowSkillIcon(new UI_IconShow { Data = data }));
        // The delays add up to 0.1 + 0.2 = 0.3 seconds: at 0.28 the text is still the role's 1000,
        // at 0.3 it is the snapshot's 5.
        Game.Advance(0.28);
        Assert.Equal("1000", hud.Hptext!.Text);
        Game.Advance(0.02);
        Assert.Equal("5", hud.Hptext.Text);
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler, so a refused icon would still come back as
    /// null.
    /// </summary>
    private static UI_IconShow Add(CRoleUI hud, int id, int turns = 2) => hud.NewShowSkillIcon(id, "icon", turns, true, "Name")!;
}
