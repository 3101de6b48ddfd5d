namespace Glimmerfall.Game.Tests;

public sealed class SummonTests : IDisposable
{
    private const int Price = 150;
    private readonly TestGame _game = TestGame.StartAtHome();

    public void Dispose() => _game.Dispose();

    private int Gems => _game.Lua<int>("return require('Data/Player').get 'gems'");

    private bool IsShown(string name) => _game.Lua<bool>("return MgrUI.Top():find(...).IsActiveInHierarchy", name);

    private int Gold => _game.Lua<int>("return require('Data/Player').get 'gold'");

    [Fact]
    public void A_draw_holds_the_sealed_card_until_it_is_clicked_and_opens_on_a_hero_whose_echoes_are_counted()
    {
        _game.Lua("require('Data/Summons').roll = function() return 1002, true end");
        _game.Tap("Summon", leadsTo: "Summon");
        _game.Advance(1);
        var (gems, gold) = (Gems, Gold);
        _game.Tap("Draw");
        Assert.Equal(gems - Price, Gems);

        var handle = UICardDrawHandle.Instance!;
        _game.AdvanceUntil(handle.GetVideoListenerState);
        var player = handle.CurVpList["radiant"];
        var held = player.Frame;
        _game.Advance(2);
        Assert.Equal((held, true, true), (player.Frame, IsShown("Prompt"), handle.CurVFXObj!.IsActiveSelf));

        _game.Tap("Stage");
        _game.AdvanceUntil(() => IsShown("Reveal"));
        _game.Advance(1);
        Assert.True(player.Frame > held);
        Assert.Equal(("Sera", "+300 gold", gold + 300), (_game.TextOf("NameCard/Name"), _game.TextOf("Gift"), Gold));
        Assert.Equal("Sera has answered your lantern once.", _game.TextOf("Echoes"));

        _game.Lua("require('Data/Summons').roll = function() return 1002, false end");
        _game.Tap("Again");
        _game.AdvanceUntil(handle.GetVideoListenerState);
        Assert.Equal(["plain"], handle.CurVpList.Keys);
        _game.Tap("Stage");
        _game.AdvanceUntil(() => IsShown("Reveal"));
        Assert.Equal(("Sera has answered your lantern twice.", "", gems - 2 * Price), (_game.TextOf("Echoes"), _game.TextOf("Gift"), Gems));

        _game.Tap("Done");
        Assert.True(IsShown("Draw"));
        _game.GoBack(leadsTo: "Home");
        Assert.Empty(handle.CurVpOBJDic);
        Assert.Equal([], _game.Log.Errors.Where(error => !error.StartsWith("CardDraw", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_enough_gems_nothing_is_drawn_and_leaving_in_the_middle_of_a_draw_ends_it()
    {
        _game.Lua("require('Data/Player').set('gems', ...)", Price - 1);
        _game.Tap("Summon", leadsTo: "Summon");
        _game.Tap("Draw");
        Assert.Equal((Price - 1, true, false), (Gems, IsShown("Draw"), IsShown("Stage")));

        _game.Lua("require('Data/Player').set('gems', ...)", Price);
        _game.Tap("Draw");
        _game.Advance(1.5);
        _game.GoBack(leadsTo: "Home");
        Assert.Empty(UICardDrawHandle.Instance!.CurVpOBJDic);
        _game.Advance(5);
        Assert.Equal(0, Gems);
    }
}
