/*
 * Plays the way from the home screen over the globe and the stage list to the map and into battle,
 * through taps, drags and clicks as a player would make them. Each test starts its own game and
 * disposes of it at the end, so nothing is shared between them. Arguments named leadsTo give the
 * screen that a step must reach.
 */
namespace Glimmerfall.Game.Tests;

public sealed class AdventureTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_globe_turns_and_its_markers_lead_to_the_stages_of_which_later_ones_are_locked(int width, int height)
    {
        using var game = TestGame.StartAtHome(width, height);
        game.Tap("Adventure", leadsTo: "World");
        game.Advance(3);
        var before = MarkerOf(2);
        // The drag must take the marker along, to the left and up, yet leave chapter 1 selected;
        // selecting takes a click.
        game.Drag(before, new Vector2(-60, 40));
        Assert.True(MarkerOf(2).X < before.X - 20 && MarkerOf(2).Y > before.Y + 15);
        Assert.Equal("Chapter 1", game.TextOf("Number"));

        game.Click(MarkerOf(2));
        game.Advance(1);
        Assert.Equal("Chapter 2", game.TextOf("Number"));
        var line = game.Element("Line").Require<RectTransform>();
        Assert.InRange(Vector2.Distance(MarkerOf(2), line.LocalToScreen(line.Rect.Max)), 0, 2);

        game.Tap("Enter", leadsTo: "CheckPoints");
        Assert.Equal(width / 2f, game.Element("Stage201").Require<RectTransform>().ScreenCenter.X, 1f);
        // Stage 201 is locked, so Explore shows a toast and the stage list stays on top.
        game.Tap("Explore");
        Assert.Equal(("CheckPoints", true), (game.TopScreen, CMgrUI.Instance.IsFromShow("Toast")));

        // Looks the marker up anew on each call, since its place on the screen changes as the
        // globe turns.
        static Vector2 MarkerOf(int chapter) =>
            CQDUIMgr.GlobeCamera!.WorldToScreen(SceneObject.Find($"TerrestrialGlobeRot/{chapter}")!.Transform.Position).XY();
    }

    [Fact]
    public void On_every_map_the_hero_gets_round_the_obstacles_to_the_chest_and_the_foe()
    {
        using var game = TestGame.StartAtHome();
        // Lua's require returns what package.loaded holds, so reaching the foe records the stage
        // number and starts no battle.
        game.Lua("package.loaded['Battle/Entry'] = { start = function(stageId) started = stageId end }");
        foreach (var stage in game.Lua<long[]>("return require('Data/Stages').order"))
        {
            game.Lua("MgrUI.Open(UID.Explore, require('Data/Stages')[...])", stage);
            game.WaitForScreen("Explore");
            var (marker, gold) = (game.Element("Marker").Transform, game.TextOf("Gold"));
            var start = marker.Position;

            game.ClickMap("rocks");
            game.Advance(0.5);
            Assert.Equal(start, marker.Position);

            game.ClickMap("chest");
            game.AdvanceUntil(() => game.TextOf("Gold") != gold);
            game.ClickMap("gloam");
            // The variable still holds the former map's number, so it is compared with this stage
            // and not just tested for being set.
            game.AdvanceUntil(() => stage.Equals(game.Lua("return started")));
            game.GoBack(leadsTo: "Home");
        }
    }

    [Fact]
    public void Going_back_from_a_battle_reached_on_the_map_leads_back_to_the_map_and_on_the_way_the_player_came()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Adventure", leadsTo: "World");
        game.Tap("Enter", leadsTo: "CheckPoints");
        game.Tap("Explore", leadsTo: "Explore");
        game.ClickMap("gloam");
        game.WaitForScreen("Formation");
        game.GoBack(leadsTo: "Explore");

        game.ClickMap("gloam");
        game.WaitForScreen("Formation");
        game.Tap("Start", leadsTo: "Battle");
        game.Tap("Pause");
        game.Tap("Retreat", leadsTo: "Explore");

        // Two visits to Formation and a battle must leave no extra steps on the way back.
        game.GoBack(leadsTo: "CheckPoints");
        game.GoBack(leadsTo: "World");
        game.GoBack(leadsTo: "Home");
    }
}
