namespace Glimmerfall.Game.Tests;

public sealed class ScreenFrameworkTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartAtHome();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Escape_walks_back_through_the_screens_past_a_toast_and_then_asks_before_leaving()
    {
        var home = _game.WaitForScreen("Home");
        _game.Tap("Adventure", leadsTo: "World");
        Assert.Equal((false, true), (home.IsActiveSelf, CMgrUI.Instance.IsFromShow("Home")));

        _game.Lua("MgrUI.Toast 'Hello'");
        _game.GoBack(leadsTo: "Home");
        _game.GoBack(leadsTo: "Question");
        Assert.True(home.IsActiveSelf);
        _game.Tap("No", leadsTo: "Home");
        Assert.False(App.IsQuitting);

        _game.GoBack(leadsTo: "Question");
        _game.Tap("Yes");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void A_screens_tasks_and_listeners_end_with_it()
    {
        _game.Lua("""
            local Task, screen = require "Core/Task", MgrUI.Open(UID.World)
            steps = {}
            screen:on(EID.HideWudingEvent, function() steps[#steps + 1] = "event" end)
            screen:run(function()
              steps[#steps + 1] = Task.await(function(done) done "at once" done "twice" end)
              while true do
                Task.wait(1)
                steps[#steps + 1] = "second"
              end
            end)
            Event.Go(EID.HideWudingEvent)
            """);
        _game.Advance(1.5);
        CMgrUI.Instance.Close("World");
        _game.Lua("Event.Go(EID.HideWudingEvent)");
        _game.Advance(2);
        Assert.Equal(["at once", "event", "second"], _game.Lua<string[]>("return steps"));
    }

    [Fact]
    public void The_main_scene_leaves_one_camera_of_each_name_for_the_managers_to_find() =>
        Assert.Equal(["UIMainCamera", "UI_Camera"], Camera.All.Select(camera => camera.SceneObject.Name));

    [Fact]
    public void The_transition_between_two_battles_darkens_the_field_and_passes()
    {
        _game.Tap("Battle", leadsTo: "Formation");
        var field = new Rect(300, 300, 600, 200);
        CMgrUI.Instance.SecondBattleScreen();
        _game.Advance(0.7);
        var during = _game.Screenshot().Average(field);
        _game.Advance(1.2);
        Assert.True(during.B < _game.Screenshot().Average(field).B / 2);
    }

    [Theory]
    [InlineData(2000, 900)]
    [InlineData(2560, 1080)]
    public void The_backdrop_covers_a_window_that_grows_wider_and_gives_up_its_sides_rather_than_its_sky(int width, int height)
    {
        Screen.Report(width, height);
        _game.Advance(0.3);
        var backdrop = _game.Element("Backdrop").Require<RectTransform>().Rect;
        Assert.True(backdrop.Width >= 720f * width / height - 1, $"{backdrop} is narrower than the window");
        Assert.Equal(720, backdrop.Height, 1f);
    }

    [Fact]
    public void Opening_and_closing_screens_leaves_nothing_behind()
    {
        var before = Visit(times: 2);
        Assert.Equal(before, Visit(times: 5));

        (Census, int) Visit(int times)
        {
            for (var i = 0; i < times; i++)
            {
                _game.Lua("MgrUI.Open(UID.CheckPoints, 101)");
                _game.WaitForScreen("CheckPoints");
                _game.GoBack(leadsTo: "Home");
            }

            _game.Advance(5);
            return (Census.Take(), _game.CountLuaReferences());
        }
    }
}
