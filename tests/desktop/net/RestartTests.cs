/*
 * Runs the program with a Lua script that asks to be started again, and checks how often it
 * starts. The script keeps its count in the preferences under --data, so each run knows its
 * number, and the third one quits.
 */
namespace Glimmerfall.Desktop.Tests;

public class RestartTests
{
    /// <summary>Counts the starts in the preferences, and asks for a restart in each of the first two.</summary>
    private const string Restarter = """
        local run = Host.Preferences.GetInt("run", 0) + 1
        Host.Preferences.SetInt("run", run)
        print("run " .. run)
        if run < 3 then Host.CMgrSdk.Instance:ReloadApp() else Host.CMgrSdk.Instance:QuitApp() end
        """;

    [Fact]
    public void A_run_with_a_script_ends_where_the_game_asks_to_be_started_again()
    {
        using var folder = new TemporaryFolder();
        folder.Write("Try.lua", Restarter);

        // With --script the request ends the run with status 0, so the count stays at 1.
        using var game = Command.Game(["--headless", "--step", "0.02", "--data", folder.PathOf("data"), "--script", folder.PathOf("Try.lua")]);

        // A process started again would inherit the output, which so would end only with it.
        var outcome = game.WaitForExit();
        Assert.Equal((0, "run 1\n"), (outcome.Status, outcome.Output));
        Assert.Contains("The game asked to be started again. A run with --headless, --frames or --script ends instead.", outcome.Errors);
    }

    [Fact]
    public void A_game_in_a_window_starts_again_once_for_each_request_with_the_same_arguments()
    {
        using var folder = new TemporaryFolder();
        folder.Write("content/res/Lua/Launcher.lua", Restarter);
        using var display = new VirtualDisplay();

        // Both folders have to reach every new start: without --content there is no Launcher.lua,
        // and without --data the count would begin at 1 again.
        using var game = Command.Game(["--yes", "--content", folder.PathOf("content"), "--data", folder.PathOf("data")], display.Name);

        var outcome = game.WaitForExit();
        Assert.Equal(0, outcome.Status);
        // Two requests make three starts, and their lines come together in the error output of the
        // first process.
        Assert.Equal(["run 1", "run 2", "run 3"], outcome.Errors.Split('\n').Where(line => line.StartsWith("run ", StringComparison.Ordinal)));
    }
}
