/*
 * Plays the sample's gallery screen through taps, clicks and drags, then reads the resulting scene
 * and log. xUnit builds a new instance of the class for each test case, so the `Game` initializer
 * opens a separate game each time and `Dispose` ends it. `OpenGallery` clears the log just before
 * entering the gallery, and `AssertNothingFailed` later reads what has gathered since. A test that
 * calls it does so last, so that errors from its earlier steps are counted.
 */
using System.Text.RegularExpressions;

namespace Glimmerfall.Game.Tests;

public sealed class GalleryTests : IDisposable
{
    /// <summary>Progress lines that the widgets write at the error level.</summary>
    private static readonly string[] Progress = ["_Timestamp", "获取的数:", "数值改变", "IsScrollDic", "本次位移目标", "Video初始化成功", "CardDraw"];

    /// <summary>The turning cube writes each turn's angles at the error level too.</summary>
    private static readonly Regex Turn = new(@"^\(-?\d+\.\d, -?\d+\.\d, -?\d+\.\d\)$");

    private TestGame Game { get; } = OpenGallery();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Every_page_opens_and_every_button_on_it_works()
    {
        // The page names come from the gallery's own Lua table, so a new row there is tested
        // without a change here, provided that its tab is named after it.
        var pages = Game.Lua<string[]>("local names = {} for i, row in ipairs(require 'Data/Gallery') do names[i] = row.name end return names");
        foreach (var page in pages)
        {
            Game.Tap(page + "Tab");
            Game.Advance(seconds: 2);
            var sheet = Game.Element("Sheet");
            Assert.Equal(page, sheet.Transform.FirstChild!.SceneObject.Name);
            foreach (var text in sheet.GetComponentsInChildren<Text>().Where(text => text.SceneObject.Name is "Caption" or "Classes"))
                Assert.True(text.Text != "" && text.PreferredWidth <= text.RectTransform.Rect.Width, $"{text.Transform.Path} is empty or too long.");

            foreach (var button in sheet.GetComponentsInChildren<Button>())
            {
                // The buttons were collected before the first click, and a click may destroy, hide
                // or disable others in the list, so each is checked again just before its turn.
                if (!button.IsAlive() || !button.IsActiveAndEnabled || button.GetComponent<AutoCenterItem>() is not null) continue;
                Game.Click(button);
                Game.Advance(seconds: 0.5);
                // A button may open another screen; the gallery has to be on top again before the
                // next button can be clicked.
                if (Game.TopScreen != "Gallery") Game.GoBack(leadsTo: "Gallery");
            }
        }

        Game.Lua("MgrUI.Top().page:onBack()");
        Game.GoBack(leadsTo: "Home");
        Game.Advance(seconds: 3);
        AssertNothingFailed(Game);
    }

    [Fact]
    public void The_guide_covers_all_but_the_chest_until_it_is_opened()
    {
        Game.Tap("AidsTab");
        Game.Tap("Teach");
        foreach (var beyond in new[] { "Win", "Back", "ListsTab" })
        {
            // The click itself must be refused, and the message must name the cover as the
            // obstacle, so a failure for another reason doesn't pass.
            var blocked = Assert.Throws<InvalidOperationException>(() => Game.Click(Game.Element(beyond)));
            Assert.Contains("Cover", blocked.Message, StringComparison.Ordinal);
        }

        // Going back with the guide open ends only the guide: the gallery stays, and its cover
        // must be inactive. The guide is then started again to play it through.
        Game.GoBack(leadsTo: "Gallery");
        Assert.False(Game.Element("Sheet").Transform.Find("Aids/Cover")!.SceneObject.IsActiveSelf);
        Game.Tap("Teach");

        Game.Tap("Chest");
        Assert.Equal("120 gold found", Game.TextOf("Found"));
        Game.Tap("Win");
        Assert.StartsWith("+", Game.TextOf("Gained"), StringComparison.Ordinal);
        AssertNothingFailed(Game);
    }

    [Fact]
    public void A_badge_pulled_up_joins_the_party_and_one_dragged_sideways_scrolls_the_list()
    {
        Game.Tap("TravelsTab");
        Game.Advance(seconds: 0.5);
        var lane = Game.Element("Lane").GetComponent<LoopScrollRect>()!;
        var before = lane.Content!.AnchoredPosition.X;
        var start = TestGame.PointOn(Game.Element("Badges"));
        Game.Press(start);
        // The drag starts sideways, then slips two units down, and goes on level in ten steps of
        // 12: the last offset is -6 - 120 = -126. The list must follow by more than 50, and the
        // unchanged party text shows that no badge was taken.
        Game.MoveMouse(start + new Vector2(-4, 0));
        Game.MoveMouse(start + new Vector2(-6, -2));
        for (var step = 1; step <= 10; step++) Game.MoveMouse(start + new Vector2(-6 - 12 * step, -2));
        Game.Release();
        Game.Advance(seconds: 0.5);
        Assert.True(lane.Content.AnchoredPosition.X < before - 50, "A sideways drag on a badge, begun with a step aslant, should scroll the recruits.");
        Assert.Equal("Drag a badge up here to recruit.", Game.TextOf("Members"));

        // Puts the list back where it began, so the upward drag starts from the same layout as the
        // sideways one.
        lane.Content.AnchoredPosition = new Vector2(before, lane.Content.AnchoredPosition.Y);
        Game.Advance(seconds: 0.5);
        Game.Drag(Game.Element("Badges").Transform.FirstChild!.SceneObject, new Vector2(0, 110));
        Game.Advance(seconds: 0.5);
        Assert.StartsWith("Party: ", Game.TextOf("Members"), StringComparison.Ordinal);
        AssertNothingFailed(Game);
    }

    /// <summary>
    /// Each drag length must settle on a different card, whose centre then lies within 1 of the
    /// window's centre.
    /// </summary>
    [Theory]
    [InlineData(-150, "Valley")]
    [InlineData(-300, "Grove")]
    [InlineData(-760, "Falls")]
    public void A_postcard_comes_to_rest_whole_in_the_window(float drag, string shown)
    {
        Game.Tap("ListsTab");
        Game.Advance(seconds: 1);
        Game.Drag(Game.Element("Postcards/Scroll"), new Vector2(drag, 0));
        Game.Advance(seconds: 1.5);
        var window = Game.Element("Postcards/Viewport").Require<RectTransform>();
        var card = Game.Element("Postcards/" + shown).Require<RectTransform>();
        Assert.Equal(window.ScreenCenter.X, card.ScreenCenter.X, 1f);
    }

    private static TestGame OpenGallery()
    {
        var game = TestGame.StartAtHome();
        // Whatever start-up logged is dropped, so `AssertNothingFailed` judges the gallery alone.
        game.Log.Clear();
        game.Tap("Gallery", leadsTo: "Gallery");
        return game;
    }

    /// <summary>
    /// Compares the remaining error lines with an empty text, so a failure prints them. A line is
    /// left out if it starts with a `Progress` entry or is wholly a triple such as "(0.0, -12.5,
    /// 90.0)".
    /// </summary>
    private static void AssertNothingFailed(TestGame game) =>
        Assert.Equal("", string.Join('\n', game.Log.Errors.Where(line => !Progress.Any(start => line.StartsWith(start, StringComparison.Ordinal)) && !Turn.IsMatch(line))));
}
