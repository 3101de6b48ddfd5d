/*
 * Plays the summon screen from the payment to the revealed hero, and checks what is left after
 * leaving it. The tests replace the Lua function that rolls the result, or set the gems, so the
 * outcome does not depend on chance. Balances are read from the player data and the videos from
 * the shared draw handle.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SummonTests : IDisposable
{
    private const int Price = 150;
    private TestGame Game { get; } = TestGame.StartAtHome();

    public void Dispose() => Game.Dispose();

    private int Gems => Game.Lua<int>("return require('Data/Player').get 'gems'");

    private bool IsShown(string name) => Game.Lua<bool>("return MgrUI.Top():find(...).IsActiveInHierarchy", name);

    private int Gold => Game.Lua<int>("return require('Data/Player').get 'gold'");

    [Fact]
    public void A_draw_holds_the_sealed_card_until_it_is_clicked_and_opens_on_a_hero_whose_echoes_are_counted()
    {
        // Fixes the result at hero 1002; the true selects the video listed as "radiant", and the
        // false further down the one listed as "plain".
        Game.Lua("require('Data/Summons').roll = function() return 1002, true end");
        Game.Tap("Summon", leadsTo: "Summon");
        Game.Advance(1);
        var (gems, gold) = (Gems, Gold);
        Game.Tap("Draw");
        Assert.Equal(gems - Price, Gems);

        var handle = UICardDrawHandle.Instance!;
        Game.AdvanceUntil(handle.GetVideoListenerState);
        var player = handle.CurVpList["radiant"];
        var held = player.Frame;
        Game.Advance(2);
        // Two seconds have passed and the frame is the same, so the video is being held for the
        // click.
        Assert.Equal((held, true, true), (player.Frame, IsShown("Prompt"), handle.CurVFXObj!.IsActiveSelf));

        Game.Tap("Stage");
        Game.AdvanceUntil(() => IsShown("Reveal"));
        Game.Advance(1);
        Assert.True(player.Frame > held);
        Assert.Equal(("Sera", "+300 gold", gold + 300), (Game.TextOf("NameCard/Name"), Game.TextOf("Gift"), Gold));
        Assert.Equal("Sera has answered your lantern once.", Game.TextOf("Echoes"));

        Game.Lua("require('Data/Summons').roll = function() return 1002, false end");
        Game.Tap("Again");
        Game.AdvanceUntil(handle.GetVideoListenerState);
        // Comparing all keys also shows that the player of the first draw is gone.
        Assert.Equal(["plain"], handle.CurVpList.Keys);
        Game.Tap("Stage");
        Game.AdvanceUntil(() => IsShown("Reveal"));
        Assert.Equal(("Sera has answered your lantern twice.", "", gems - 2 * Price), (Game.TextOf("Echoes"), Game.TextOf("Gift"), Gems));

        Game.Tap("Done");
        Assert.True(IsShown("Draw"));
        Game.GoBack(leadsTo: "Home");
        Assert.Empty(handle.CurVpOBJDic);
        Assert.Equal([], Game.Log.Errors.Where(error => !error.StartsWith("CardDraw", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_enough_gems_nothing_is_drawn_and_leaving_in_the_middle_of_a_draw_ends_it()
    {
        // One gem short of the price; the exact price, set below, is enough.
        Game.Lua("require('Data/Player').set('gems', ...)", Price - 1);
        Game.Tap("Summon", leadsTo: "Summon");
        Game.Tap("Draw");
        Assert.Equal((Price - 1, true, false), (Gems, IsShown("Draw"), IsShown("Stage")));

        Game.Lua("require('Data/Player').set('gems', ...)", Price);
        Game.Tap("Draw");
        Game.Advance(1.5);
        Game.GoBack(leadsTo: "Home");
        Assert.Empty(UICardDrawHandle.Instance!.CurVpOBJDic);
        // Gives anything left over from the abandoned draw time to act; the gems stay spent and
        // are not charged again.
        Game.Advance(5);
        Assert.Equal(0, Gems);
    }
}
