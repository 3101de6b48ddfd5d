using System.Numerics;

namespace Glimmerfall.Game.Tests;

public sealed class RosterTests
{
    [Fact]
    public void The_list_hands_its_rows_round_and_each_shows_its_own_role()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Roster", leadsTo: "Roster");
        game.Tap("Sera");
        Assert.Equal(("Sera", "Attack", "1500"), (game.TextOf("Detail/Name"), game.TextOf("Occupation"), game.TextOf("Attributes/Value")));

        game.Drag(game.Element("Orin"), new Vector2(0, 450));
        game.Advance(2);
        Assert.InRange(game.Element("Rows").Transform.ChildCount, 6, 7);
        Assert.DoesNotContain(game.Element("Rows").GetComponentsInChildren<Image>(), image => image.SceneObject.Name == "Chosen");
        game.Tap("Umbral Colossus");
        Assert.Equal(("Umbral Colossus", "Bedrock"), (game.TextOf("Detail/Name"), game.TextOf("Skills/Heading")));
        Assert.Same(game.Element("Figure").Require<UISkeleton>().Data, game.Element("Umbral Colossus/Bust").Require<UISkeleton>().Data);

        game.Tap("Heroes");
        Assert.Equal((6, "Aldric"), (game.Element("List").Require<LoopScrollRect>().Count, game.TextOf("Detail/Name")));
        game.GoBack(leadsTo: "Home");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Every_figure_plays_its_moves_in_turn_and_comes_to_rest()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Roster", leadsTo: "Roster");
        var (list, figure) = (game.Element("List").Require<LoopScrollRect>(), game.Element("Figure").Require<UISkeleton>());
        for (var index = 0; index < list.Count; index++)
        {
            list.ScrollTo(index);
            game.Tap(list.ItemAt(index)!.Name);
            foreach (var action in new[] { "gj", "ex", "qh", "zj" })
            {
                game.Tap("Stage");
                Assert.Equal(action, figure.Skeleton.Current!.Animation.Name);
            }

            game.Advance(1.5);
            Assert.Equal("idle", figure.Skeleton.Current!.Animation.Name);
        }

        Assert.Empty(game.Log.Errors);
    }
}
