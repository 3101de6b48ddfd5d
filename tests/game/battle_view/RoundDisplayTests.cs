/*
 * Checks the round display: the strip of head icons that shows the order of action, the counters,
 * and the banners that come and go. The constructor copies the template and runs one frame so that
 * CUIupdate.Instance is set. Tests fill the strip with Rank, slide it with NextIcon and compare it
 * through ExpectStrip, while ExpectHiddenAfter times the banners. Both timing and sliding run on
 * the game's clock, so the waits in a test add up.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>On the sample's template, so that its wiring is tested too.</summary>
public sealed class RoundDisplayTests : IDisposable
{
    /// <summary>
    /// Used both as a role and as a skin, because it has a picture.
    /// </summary>
    private const int Sera = 1002;

    private TestGame Game { get; } = TestGame.StartSample();
    private readonly CUIupdate _display;

    public RoundDisplayTests()
    {
        BuiltIns.Load<SceneObject>("PrefabUI/RoundDisplay")!.Copy();
        Game.Step();
        _display = CUIupdate.Instance!;
    }

    /// <summary>
    /// Icons that are switched off are left out, and the rest are sorted by Index, so a place in
    /// this list is the slot on the strip.
    /// </summary>
    private List<CUIupdate_HeadIcon> Shown =>
        [.. _display.List_CUIupdate_HeadIcon.Where(icon => icon.IsActiveAndEnabled).OrderBy(icon => icon.Index)];

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 8)]
    public void The_strip_shows_the_first_eight_even_when_it_is_laid_out_in_the_middle_of_a_slide(int entries, int shown)
    {
        Rank(9);
        _display.NextIcon(1, true);
        Game.Step();
        // The strip is filled again one frame into a slide. The old slide must not carry on and
        // push the new icons out of their slots, which the wait of two seconds would reveal.
        Rank(entries);
        Game.Advance(2);

        ExpectStrip(first: 0, shown);
        // Rank puts even entries on the left side, so the background follows from the id.
        Assert.All(Shown, icon => Assert.Equal((icon.GameId % 2 == 0, false), (icon.Img_LeftBG!.IsActiveAndEnabled, icon.HeadMask!.IsActiveSelf)));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// Passing true for isFast gives the longer slide, 1.5 seconds against 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 1.5)]
    public void The_strip_slides_on_and_is_fed_while_entries_last(bool isFast, double seconds)
    {
        Rank(9);
        _display.NextIcon(1, isFast);
        Game.Advance(seconds - 0.04);
        // Shortly before the end the first icon is still on its way, so the slide takes its whole
        // time.
        Assert.NotEqual(_display.List_CUIupdate_HeadIcon_PosX[0], Shown[0].ThisRect!.AnchoredPosition.X);
        Game.Advance(0.04);
        // Of nine entries one has left, and the ninth has moved up into the free slot. After the
        // next slide nothing is left to feed in, so seven remain.
        ExpectStrip(first: 1, count: 8);

        _display.NextIcon(1, isFast);
        Game.Advance(seconds);
        ExpectStrip(first: 2, count: 7);
    }

    [Fact]
    public void Rounds_and_turns_are_counted_and_their_banners_keep_their_times()
    {
        _display.GameStartPanel();
        ExpectHiddenAfter(_display.GmaeStartUI!, 1.5);

        _display.RoundAddOne();
        _display.PauseRound();
        // The label is one ahead of the counter here: it reads 2 while round is still 1, and
        // ShowRound brings the counter level.
        Assert.Equal((1, "2"), (_display.round, _display.RoundNumber!.Text));
        _display.ShowRound();
        Assert.Equal((2, "2"), (_display.round, _display.RoundNumber.Text));
        ExpectHiddenAfter(_display.RoudnUI!, 1.3);

        _display.TurnAddOne();
        Assert.Equal("01", _display.TipsRoundText!.Text);
    }

    [Fact]
    public void The_start_panel_gives_way_to_the_round_banner_which_folds_in_its_turn()
    {
        _display.GmaeStartUI!.SetActive(true);
        _display.UIDoFadeAway(_display.GmaeStartUI);
        // The waits follow each other, so the panel folds at 0.2 seconds and the round banner at
        // 1.98 after the fade began.
        ExpectHiddenAfter(_display.GmaeStartUI.Transform.Find("Img_Start/PanelUI")!.SceneObject, 0.2);
        ExpectHiddenAfter(_display.RoudnUI!, 1.78);
        Assert.False(_display.GmaeStartUI.IsActiveSelf);
    }

    [Fact]
    public void The_attacker_is_named_once_the_picture_has_faded_in()
    {
        // This call names no real role and must leave no trace: the index is still 01 and the
        // texts come from the second call.
        _display.ShowAtkName("Nothing", 0, "Nobody", true, 7);
        _display.ShowAtkName("Slash", Sera, "Sera", false, 7);
        Game.Advance(0.48);
        Assert.False(_display.SkillName_Go!.IsActiveSelf);
        Game.Advance(0.02);
        Assert.Equal(("01", "Slash", "Sera"), (_display.SkillName_Index!.Text, _display.SkillName_Text!.Text, _display.SkillName_RoleName!.Text));
        Assert.Equal((false, true), (_display.SkillName_Frame_Blue!.IsActiveAndEnabled, _display.SkillName_Frame_Red!.IsActiveAndEnabled));

        _display.HidShowAtkName();
        ExpectHiddenAfter(_display.SkillName_Go, 0.5);
    }

    [Fact]
    public void Leaving_takes_the_banners_down_and_stops_the_strip()
    {
        // The display may have work of its own while idle, so the state after leaving is compared
        // with this and not with zero.
        var idle = Census.Take();
        Rank(9);
        _display.NextIcon(1, true);
        _display.ShowAtkName("Slash", Sera, "Sera", false, 7);
        _display.GameStartPanel();
        _display.UIDoFadeAway(_display.GmaeStartUI!);

        _display.CutOff();
        Game.Step();

        Assert.Equal((idle.Routines, idle.Tweens), (Census.Take().Routines, Census.Take().Tweens));
        Assert.DoesNotContain([_display.GmaeStartUI!, _display.RoudnUI!, _display.SkillName_Go!], banner => banner.IsActiveSelf);
    }

    [Fact]
    public void A_strip_that_is_filled_before_its_first_frame_finds_its_slots()
    {
        // The copy is filled before its first frame, so the slot positions must be found on
        // demand. They are compared with those of the display that started normally.
        var early = BuiltIns.Load<SceneObject>("PrefabUI/RoundDisplay")!.Copy().RequireInChildren<CUIupdate>();
        for (var i = 0; i < 9; i++) early.AddIcon(i, Sera, 0, true, false);
        early.IconRank();
        early.NextIcon(1, false);
        Game.Step();

        Assert.Equal(_display.List_CUIupdate_HeadIcon_PosX, early.List_CUIupdate_HeadIcon_PosX);
    }

    private void Rank(int entries)
    {
        _display.ClearAllIcon();

        // Role 9 has no picture, so taking its id in place of its skin's would log an error.
        for (var i = 0; i < entries; i++) _display.AddIcon(i, i % 3 == 0 ? Sera : 9, i % 3 == 0 ? 0 : Sera, i % 2 == 0, true);
        _display.IconRank();
    }

    private void ExpectStrip(int first, int count)
    {
        Assert.Equal(Enumerable.Range(first, count), Shown.Select(icon => icon.GameId));
        Assert.All(Shown, (icon, slot) =>
        {
            // The eighth slot has its own height and scale; the seven before it share one height
            // at full size.
            var (y, scale) = slot == 7 ? (_display.posY_2, _display.scal8) : (_display.posY_1, 1);
            Near.Equal(new Vector2(_display.List_CUIupdate_HeadIcon_PosX[slot], y), icon.ThisRect!.AnchoredPosition);
            Assert.Equal(scale, icon.Transform.LocalScale.X);
        });
    }

    private void ExpectHiddenAfter(SceneObject part, double seconds)
    {
        // Checking one moment before and one at the limit pins the time to within 0.02 seconds.
        // The helper moves the game on, so later waits start from here.
        Game.Advance(seconds - 0.02);
        Assert.True(part.IsActiveSelf);
        Game.Advance(0.02);
        Assert.False(part.IsActiveSelf);
    }
}
