namespace Glimmerfall.Desktop.Tests;

public class ScriptOptionTests
{
    [Fact]
    public void A_script_prints_to_standard_output_and_its_uncaught_error_is_logged_and_fails_the_run()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("Try.lua"), """
            for _, name in ipairs { "rapidjson", "lpeg", "pb", "ffi" } do require(name) end
            local loop = Host.Tools.CreateDefaultGameObject("Root"):AddComponent(Host.CQDBattleLoop)
            print("火", (Host.Vector3.new(1, 2, 3) * 2).x, loop.LeftTeam.Count)
            Host.App.Quit()
            Host.Tools.CreateDefaultGameObject(1)
            """);

        using var game = Command.Game(["--headless", "--step", "0.02", "--data", folder.PathOf("data"), "--script", folder.PathOf("Try.lua")]);
        var outcome = game.WaitForExit();

        Assert.Equal("火\t2.0\t0\n", outcome.Output);
        Assert.Contains("Try.lua:5: in main chunk", outcome.Errors, StringComparison.Ordinal);
        Assert.Equal(1, outcome.Status);
    }
}
