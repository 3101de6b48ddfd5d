/*
 * Checks the scrolling list, the two-page panel and the button order of the stage selection on a
 * small screen built for the purpose. The constructor sets up the interface and shows that screen
 * before a test runs, which is why the tests can take the components from their static instances.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CheckPointTests : UITest
{
    private readonly SceneObject _screen;

    public CheckPointTests()
    {
        Game.SetUpUI();
        _screen = Game.Show("""
            components: { UIBattleChooseScroll: {}, UIBattleChooseBtn: {}, ScrollRect: { Enabled: false } }
            children:
              - { name: Pages }
              - { name: List, components: { Image: {} }, children: [{ name: Entry, position: [300, 0, 0] }] }
              - { name: Last }
            """);
    }

    [Fact]
    public void The_list_scrolls_to_an_entry_if_its_root_has_an_image()
    {
        var (scroller, list, bare) = (UIBattleChooseScroll.Instance!, Child(_screen, "List"), Child(_screen, "Pages"));
        scroller.CheckPointScrollAim(Child(list, "Entry"), list, 0.5f, 1, Note("there").Invoke);
        // Pages has no Image, so this call must neither move it nor run its callback.
        scroller.CheckPointScrollAim(Child(list, "Entry"), bare, 0.5f, 1, Note("never").Invoke);
        Game.Advance(0.6);
        Assert.Equal((660, 0), (list.Transform.LocalPosition.X, bare.Transform.LocalPosition.X));
        Assert.Equal(["there"], Heard());

        scroller.SetScrollContent(_screen, list);
        scroller.SetScrollContent(_screen, bare);
        scroller.SetScrollContent(null, list);
        // The second and third calls were ignored, one for a content without an Image and one for
        // a missing screen.
        Assert.Same(RectOf(list), _screen.Require<ScrollRect>().Content);
    }

    [Fact]
    public void The_panel_has_two_pages_and_ignores_calls_while_it_moves()
    {
        var (pager, pages) = (UIBattleChooseBtn.Instance!, Child(_screen, "Pages"));
        foreach (var (forward, during, x) in new[] { (1, 3, 0), (2, 1, -956), (2, 0, -956), (1, 1, 0) })
        {
            // Direction 1 leads to the page at 0 and 2 to the one at -956; asking for the page
            // already shown leaves it there. The cases build on each other, as each starts where
            // the last one ended.
            pager.PanelDoMove(pages, forward);
            Game.Advance(0.5);
            pager.PanelDoMove(pages, during);
            // The first move is over after 1.02 seconds in total, whereas one restarted half-way
            // would still be running.
            Game.Advance(0.52);
            Assert.Equal((x, false), (pages.Transform.LocalPosition.X, pager.IsPanelMove));
        }
    }

    [Theory]
    [InlineData(2, "Pages List Last")]
    [InlineData(3, "Last List Pages")]
    public void Only_the_unselected_modes_reorder_the_buttons(int mode, string expected)
    {
        UIBattleChooseBtn.Instance!.UIImageSwitch(Child(_screen, "List"), Child(_screen, "Last"), 1, 2, 3, mode);
        Assert.Equal(expected.Split(' '), _screen.Transform.GetChildren().Select(child => child.SceneObject.Name));
        // The value is 3 for both modes, so it does not come from the mode.
        Assert.Equal(3, UIBattleChooseBtn.Instance.Total_Time);
    }
}
