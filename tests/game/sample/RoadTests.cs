/*
 * Plays one long session in a single test: from a first start, through server choice and a battle,
 * to the screens that open from home. Each step begins on the screen that the step before it left
 * open, so the order of the steps matters, and leadsTo names the screen that a tap or a step back
 * must arrive at. The test reads the log only at its end, so a failure there may come from any
 * screen on the way.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>The whole game as a new player meets it, by clicks, drags and keys alone.</summary>
public sealed class RoadTests
{
    /// <summary>How the host words a module, an asset, a template, a scene, a clip or a shader that it could not find.</summary>
    private static readonly string[] Missing =
    [
        "未找到lua文件", "获取资源异常", "[Nimbra", "预制体有没有", "当前输入的视频路径有误",
        "There is no", "not found", "does not match type", "cannot be loaded",
    ];

    [Fact]
    public void From_an_empty_data_folder_through_a_battle_and_every_screen_of_home_without_a_failure()
    {
        using var game = TestGame.StartSample(installed: false);
        Screen.Report(1280, 720);
        Scenes.Load("Update");
        game.Step();
        // The panel is looked up once and used unchecked, so it has to exist one step after the
        // scene is loaded.
        var panel = SceneObject.FindComponent<DownloadPanel>()!;
        game.AdvanceUntil(() => panel.ConfirmDialog.IsAsking);
        game.Click(panel.ConfirmDialog.BtnConfirm);

        // Asked before the scripts start, the test would bring up a Lua host of its own.
        game.AdvanceUntil(() => SceneObject.FindComponent<CMgrLua>() is not null);

        game.WaitForScreen("Title");
        game.Tap("Server", leadsTo: "Servers");
        game.Tap("Lantern Ford", leadsTo: "Title");
        game.Tap("Enter", leadsTo: "Home");

        game.Tap("Adventure", leadsTo: "World");
        game.Tap("Enter", leadsTo: "CheckPoints");
        game.Tap("FoesTab");
        game.Tap("Explore", leadsTo: "Explore");
        game.ClickMap("gloam");
        game.WaitForScreen("Formation");

        var sera = Cell(5, 1);
        // Drag takes an offset, not a target, hence the subtraction. The hero is held so that the
        // copy can be looked for in mid-drag, and Release then drops her on (4, 2), where LeftTeam
        // must have her.
        game.Drag(sera, Cell(4, 2) - sera, release: false);
        Assert.NotNull(SceneObject.Find("Copy"));
        game.Release();
        game.Step(2);
        game.Tap("Start", leadsTo: "Battle");
        Assert.Contains(CQDBattleLoop.Current.LeftTeam, role => (role.RoleName, role.PosX, role.PosY) == ("Sera", 4, 2));

        game.Tap("Speed");
        Assert.Equal("×2", game.TextOf("Speed"));
        // The label changes with the tap, but the scale is waited for, because it stays at 1 while
        // an EX plays.
        game.AdvanceUntil(() => Clock.Scale == 2);
        game.PressKey(Key.Escape);
        // Read after Escape and compared three seconds later, so a round that began behind the
        // pause screen would show.
        var round = CQDBattleLoop.Current.AtkRoundCount;
        game.Advance(3);
        Assert.Equal((round, true), (CQDBattleLoop.Current.AtkRoundCount, game.Element("Paused").IsActiveSelf));
        game.Click(game.Element("Resume"));
        game.Advance(4);
        game.Tap("Skip", leadsTo: "Result");
        Assert.Equal("Victory", game.TextOf("Verdict"));
        game.Tap("Home", leadsTo: "Home");

        foreach (var (button, screen) in new[]
        {
            ("Roster", "Roster"), ("Story", "Story"), ("Summon", "Summon"), ("Chat", "Chat"), ("Shop", "Shop"), ("Notices", "Notices"),
            ("Settings", "Settings"), ("Gallery", "Gallery"), ("Test", "TestScene"),
        })
        {
            game.Tap(button, leadsTo: screen);
            game.Advance(1);
            game.GoBack(leadsTo: "Home");
        }

        game.Tap("Summon", leadsTo: "Summon");
        game.Tap("Draw");
        game.AdvanceUntil(() => UICardDrawHandle.Instance!.GetVideoListenerState());
        game.Tap("Stage");
        game.AdvanceUntil(() => game.Lua<bool>("return MgrUI.Top():find('Reveal').IsActiveInHierarchy"));
        game.GoBack(leadsTo: "Home");

        game.Tap("Story", leadsTo: "Story");
        game.Tap("Chapter1/Open", leadsTo: "Reading");
        game.Tap("Advance");
        game.GoBack(leadsTo: "Story");
        game.GoBack(leadsTo: "Home");
        game.Advance(2);
        Assert.Empty(game.Log.TakeFailures());
        // This searches all messages, whatever their level, so a lookup that fails with a mere
        // notice is caught too.
        Assert.Equal([], game.Log.Messages.Where(message => Missing.Any(words => message.Contains(words, StringComparison.OrdinalIgnoreCase))));
    }

    /// <summary>
    /// Gives the screen point of a cell on the left side, by way of its place in the world and the
    /// fight camera, which must exist by then.
    /// </summary>
    private static Vector2 Cell(int x, int y) =>
        CMgrCamera.Instance.FightCamera!.WorldToScreen(CQDBattleMgr.Current.getPos(true, x, y)).AsVector2();
}
