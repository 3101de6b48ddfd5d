using System.Text.RegularExpressions;

namespace Glimmerfall.Game.Tests;

public sealed class GalleryTests
{
    /// <summary>Progress lines that the widgets write at the error level.</summary>
    private static readonly string[] Progress = ["_Timestamp", "获取的数:", "数值改变", "IsScrollDic", "本次位移目标", "Video初始化成功", "CardDraw"];

    /// <summary>The turning cube writes each turn's angles at the error level too.</summary>
    private static readonly Regex Turn = new(@"^\(-?\d+\.\d, -?\d+\.\d, -?\d+\.\d\)$");

    [Fact]
    public void Every_page_opens_and_every_button_on_it_works()
    {
        using var game = OpenGallery();
        var pages = game.Lua<string[]>("local names = {} for i, row in ipairs(require 'Data/Gallery') do names[i] = row.name end return names");
        foreach (var page in pages)
        {
            game.Tap(page + "Tab");
            game.Advance(seconds: 2);
            var sheet = game.Element("Sheet");
            Assert.Equal(page, sheet.Transform.FirstChild!.SceneObject.Name);
            foreach (var text in sheet.GetComponentsInChildren<Text>().Where(text => text.SceneObject.Name is "Caption" or "Classes"))
                Assert.True(text.Text != "" && text.PreferredWidth <= text.RectTransform.Rect.Width, $"{text.Transform.Path} is empty or too long.");

            foreach (var button in sheet.GetComponentsInChildren<Button>())
            {
                if (!button.IsAlive() || !button.IsActiveAndEnabled || button.GetComponent<AutoCenterItem>() is not null) continue;
                game.Click(button);
                game.Advance(seconds: 0.5);
                if (game.TopScreen != "Gallery") game.GoBack(leadsTo: "Gallery");
            }
        }

        game.Lua("MgrUI.Top().page:onBack()");
        game.GoBack(leadsTo: "Home");
        game.Advance(seconds: 3);
        AssertNothingFailed(game);
    }

    [Fact]
    public void The_guide_covers_all_but_the_chest_until_it_is_opened()
    {
        using var game = OpenGallery();
        game.Tap("AidsTab");
        game.Tap("Teach");
        foreach (var beyond in new[] { "Win", "Back", "ListsTab" })
        {
            var blocked = Assert.Throws<InvalidOperationException>(() => game.Click(game.Element(beyond)));
            Assert.Contains("Cover", blocked.Message, StringComparison.Ordinal);
        }

        game.GoBack(leadsTo: "Gallery");
        Assert.False(game.Element("Sheet").Transform.Find("Aids/Cover")!.SceneObject.IsActiveSelf);
        game.Tap("Teach");

        game.Tap("Chest");
        Assert.Equal("120 gold found", game.TextOf("Found"));
        game.Tap("Win");
        Assert.StartsWith("+", game.TextOf("Gained"), StringComparison.Ordinal);
        AssertNothingFailed(game);
    }

    [Fact]
    public void A_badge_pulled_up_joins_the_party_and_one_dragged_sideways_scrolls_the_list()
    {
        using var game = OpenGallery();
        game.Tap("TravelsTab");
        game.Advance(seconds: 0.5);
        var lane = game.Element("Lane").GetComponent<LoopScrollRect>()!;
        var before = lane.Content!.AnchoredPosition.X;
        var start = TestGame.PointOn(game.Element("Badges"));
        game.Press(start);
        game.MoveMouse(start + new Vector2(-4, 0));
        game.MoveMouse(start + new Vector2(-6, -2));
        for (var step = 1; step <= 10; step++) game.MoveMouse(start + new Vector2(-6 - 12 * step, -2));
        game.Release();
        game.Advance(seconds: 0.5);
        Assert.True(lane.Content.AnchoredPosition.X < before - 50, "A sideways drag on a badge, begun with a step aslant, should scroll the recruits.");
        Assert.Equal("Drag a badge up here to recruit.", game.TextOf("Members"));

        lane.Content.AnchoredPosition = new Vector2(before, lane.Content.AnchoredPosition.Y);
        game.Advance(seconds: 0.5);
        game.Drag(game.Element("Badges").Transform.FirstChild!.SceneObject, new Vector2(0, 110));
        game.Advance(seconds: 0.5);
        Assert.StartsWith("Party: ", game.TextOf("Members"), StringComparison.Ordinal);
        AssertNothingFailed(game);
    }

    [Theory]
    [InlineData(-150, "Valley")]
    [InlineData(-300, "Grove")]
    [InlineData(-760, "Falls")]
    public void A_postcard_comes_to_rest_whole_in_the_window(float drag, string shown)
    {
        using var game = OpenGallery();
        game.Tap("ListsTab");
        game.Advance(seconds: 1);
        game.Drag(game.Element("Postcards/Scroll"), new Vector2(drag, 0));
        game.Advance(seconds: 1.5);
        var window = game.Element("Postcards/Viewport").Require<RectTransform>();
        var card = game.Element("Postcards/" + shown).Require<RectTransform>();
        Assert.Equal(window.ScreenCenter.X, card.ScreenCenter.X, 1f);
    }

    private static TestGame OpenGallery()
    {
        var game = TestGame.StartAtHome();
        game.Log.Clear();
        game.Tap("Gallery", leadsTo: "Gallery");
        return game;
    }

    private static void AssertNothingFailed(TestGame game) =>
        Assert.Equal("", string.Join('\n', game.Log.Errors.Where(line => !Progress.Any(start => line.StartsWith(start, StringComparison.Ordinal)) && !Turn.IsMatch(line))));
}
