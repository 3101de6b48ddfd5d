namespace Glimmerfall.Desktop.Tests;

public class RestartTests
{
    [Fact]
    public void Reloading_ends_the_program_and_starts_it_again_with_the_same_arguments()
    {
        using var folder = new TemporaryFolder();
        folder.Write("Try.lua", """
            local run = Host.Preferences.GetInt("run", 0) + 1
            Host.Preferences.SetInt("run", run)
            print("run " .. run)
            if run == 1 then Host.CMgrSdk.Instance:ReloadApp() else Host.CMgrSdk.Instance:QuitApp() end
            """);

        using var game = Command.Game(["--headless", "--step", "0.02", "--data", folder.PathOf("data"), "--script", folder.PathOf("Try.lua")]);

        // The second process inherits the output, which so ends only with it.
        var outcome = game.WaitForExit();
        Assert.Equal((0, "run 1\nrun 2\n"), (outcome.Status, outcome.Output));
    }
}
