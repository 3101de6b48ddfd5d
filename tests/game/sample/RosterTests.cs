/*
 * Checks the roster screen from its list of rows to the large figure, on a game that starts at
 * home. Tapping a row fills the detail texts and the figure, and tapping the stage makes the
 * figure play its next move. Rows are found by the name of their role, so a row has to be scrolled
 * into view before a test can use it.
 */
using System.Numerics;

namespace Glimmerfall.Game.Tests;

public sealed class RosterTests : IDisposable
{
    private TestGame Game { get; } = TestGame.StartAtHome();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_list_hands_its_rows_round_and_each_shows_its_own_role()
    {
        Game.Tap("Roster", leadsTo: "Roster");
        Game.Tap("Sera");
        Assert.Equal(("Sera", "Attack", "1500"), (Game.TextOf("Detail/Name"), Game.TextOf("Occupation"), Game.TextOf("Attributes/Value")));

        Game.Drag(Game.Element("Orin"), new Vector2(0, 450));
        Game.Advance(2);
        // Rows that leave the view are used again, so only six or seven exist. The one that showed
        // Sera now shows another role and must have dropped its mark.
        Assert.InRange(Game.Element("Rows").Transform.ChildCount, 6, 7);
        Assert.DoesNotContain(Game.Element("Rows").GetComponentsInChildren<Image>(), image => image.SceneObject.Name == "Chosen");
        Game.Tap("Umbral Colossus");
        Assert.Equal(("Umbral Colossus", "Bedrock"), (Game.TextOf("Detail/Name"), Game.TextOf("Skills/Heading")));
        Assert.Same(Game.Element("Figure").Require<UISkeleton>().Data, Game.Element("Umbral Colossus/Bust").Require<UISkeleton>().Data);

        Game.Tap("Heroes");
        Assert.Equal((6, "Aldric"), (Game.Element("List").Require<LoopScrollRect>().Count, Game.TextOf("Detail/Name")));
        Game.GoBack(leadsTo: "Home");
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void Every_figure_plays_its_moves_in_turn_and_comes_to_rest()
    {
        Game.Tap("Roster", leadsTo: "Roster");
        var (list, figure) = (Game.Element("List").Require<LoopScrollRect>(), Game.Element("Figure").Require<UISkeleton>());
        for (var index = 0; index < list.Count; index++)
        {
            // ItemAt is used unchecked, so the row must have been made by this scroll.
            list.ScrollTo(index);
            Game.Tap(list.ItemAt(index)!.Name);
            foreach (var action in new[] { "gj", "ex", "qh", "zj" })
            {
                Game.Tap("Stage");
                Assert.Equal(action, figure.Skeleton.Current!.Animation.Name);
            }

            // The last move is given 1.5 seconds to end, after which the figure must have gone
            // back to idle unasked.
            Game.Advance(1.5);
            Assert.Equal("idle", figure.Skeleton.Current!.Animation.Name);
        }

        Assert.Empty(Game.Log.Errors);
    }
}
