namespace Glimmerfall.Desktop.Tests;

public class WindowRoadTests
{
    private static readonly TimeSpan Try = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_player_in_a_real_window_gets_from_the_first_download_into_a_battle()
    {
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();
        using var game = Command.Game(["--data", data.Root], display.Name);
        var window = display.FindWindow();

        // Each button is clicked until what it leads to is logged, since a screen takes clicks only once it has opened.
        void Click(int x, int y, string leadsTo)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            do
            {
                display.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
                if (game.WaitForErrorLine(leadsTo, Try)) return;
            }
            while (watch.Elapsed < Patience && !game.HasExited);

            throw new TimeoutException($"A click at {x}, {y} did not lead to '{leadsTo}'.");
        }

        Assert.True(game.WaitForErrorLine("资源包初始化成功", Patience));
        Click(744, 466, "AppID:");                  // the update screen's "Download", under its size question
        Click(640, 614, "登录成功");                 // the title's "Enter the valley"
        Click(82, 662, "生成 地板");                 // home's "Battle", which opens the formation
        Click(1146, 671, "带有显示的游戏开始");       // the formation's "Fight"

        display.Close(window);
        Assert.Equal(0, game.WaitForExit().Status);
    }
}
