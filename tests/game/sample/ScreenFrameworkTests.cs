/*
 * Checks what the screens share whatever they show: the way back, the life of tasks and listeners,
 * the cameras, the battle transition, the backdrop and what stays in memory. Each test starts at
 * home and opens screens by taps or straight from Lua.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ScreenFrameworkTests : IDisposable
{
    private TestGame Game { get; } = TestGame.StartAtHome();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Escape_walks_back_through_the_screens_past_a_toast_and_then_asks_before_leaving()
    {
        var home = Game.WaitForScreen("Home");
        Game.Tap("Adventure", leadsTo: "World");
        // A covered screen is switched off but still counts as shown, which is why the same object
        // can come back below.
        Assert.Equal((false, true), (home.IsActiveSelf, CMgrUI.Instance.IsFromShow("Home")));

        // The toast must not use up the next step back, which has to close World.
        Game.Lua("MgrUI.Toast 'Hello'");
        Game.GoBack(leadsTo: "Home");
        Game.GoBack(leadsTo: "Question");
        Assert.True(home.IsActiveSelf);
        Game.Tap("No", leadsTo: "Home");
        Assert.False(App.IsQuitting);

        Game.GoBack(leadsTo: "Question");
        Game.Tap("Yes");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void A_screens_tasks_and_listeners_end_with_it()
    {
        // The task starts inside run, so "at once" comes before the event. It is there once
        // although done is called twice, as the second call is ignored. "second" follows after one
        // second, and the screen is closed at 1.5, so neither the later event nor two more seconds
        // may add a step.
        Game.Lua("""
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
        Game.Advance(1.5);
        CMgrUI.Instance.Close("World");
        Game.Lua("Event.Go(EID.HideWudingEvent)");
        Game.Advance(2);
        Assert.Equal(["at once", "event", "second"], Game.Lua<string[]>("return steps"));
    }

    [Fact]
    public void The_main_scene_leaves_one_camera_of_each_name_for_the_managers_to_find() =>
        Assert.Equal(["UIMainCamera", "UI_Camera"], Camera.All.Select(camera => camera.SceneObject.Name));

    [Fact]
    public void The_transition_between_two_battles_darkens_the_field_and_passes()
    {
        Game.Tap("Battle", leadsTo: "Formation");
        var field = new Rect(300, 300, 600, 200);
        CMgrUI.Instance.SecondBattleScreen();
        Game.Advance(0.7);
        // The picture taken after the transition is the measure: in mid-transition the field must
        // be less than half of it.
        var during = Game.Screenshot().Average(field);
        Game.Advance(1.2);
        Assert.True(during.B < Game.Screenshot().Average(field).B / 2);
    }

    [Theory]
    [InlineData(2000, 900)]
    [InlineData(2560, 1080)]
    public void The_backdrop_covers_a_window_that_grows_wider_and_gives_up_its_sides_rather_than_its_sky(int width, int height)
    {
        Screen.Report(width, height);
        Game.Advance(0.3);
        var backdrop = Game.Element("Backdrop").Require<RectTransform>().Rect;
        // At a height of 720 the window is 1600 units wide for 2000 by 900, and about 1707 for
        // 2560 by 1080. The backdrop must reach that, less one unit for rounding, while its height
        // stays at 720.
        Assert.True(backdrop.Width >= 720f * width / height - 1, $"{backdrop} is narrower than the window");
        Assert.Equal(720, backdrop.Height, 1f);
    }

    [Fact]
    public void Opening_and_closing_screens_leaves_nothing_behind()
    {
        // The first two visits make whatever is kept for good. Five more must then leave the same
        // counts, so even one object or Lua reference left by each visit would show.
        var before = Visit(times: 2);
        Assert.Equal(before, Visit(times: 5));

        (Census, int) Visit(int times)
        {
            for (var i = 0; i < times; i++)
            {
                Game.Lua("MgrUI.Open(UID.CheckPoints, 101)");
                Game.WaitForScreen("CheckPoints");
                Game.GoBack(leadsTo: "Home");
            }

            // Gives whatever ends some time after its screen the chance to go before the count.
            Game.Advance(5);
            return (Census.Take(), Game.CountLuaReferences());
        }
    }
}
