/*
 * Runs the program without a window on a Lua script written to a temporary folder, then compares
 * its output, errors and exit status. One test covers printing, the bundled modules and an
 * uncaught error; the other covers where require may look.
 */
namespace Glimmerfall.Desktop.Tests;

public class ScriptOptionTests
{
    [Fact]
    public void A_script_prints_to_standard_output_and_its_uncaught_error_is_logged_and_fails_the_run()
    {
        using var folder = new TemporaryFolder();
        // The last line fails on purpose, by passing a number as the name. It comes after Quit, so
        // the test also shows that Quit lets the script run on and that the error still decides
        // the status.
        File.WriteAllText(folder.PathOf("Try.lua"), """
            for _, name in ipairs { "rapidjson", "lpeg", "pb", "ffi" } do require(name) end
            local loop = Host.Tools.CreateDefaultGameObject("Root"):AddComponent(Host.CQDBattleLoop)
            print("火", (Host.Vector3.new(1, 2, 3) * 2).x, loop.LeftTeam.Count)
            Host.App.Quit()
            Host.Tools.CreateDefaultGameObject(1)
            """);

        using var game = Command.Game(["--headless", "--step", "0.02", "--data", folder.PathOf("data"), "--script", folder.PathOf("Try.lua")]);
        var outcome = game.WaitForExit();

        // Lua's print puts tabs between values. The vector's x is a float and prints as "2.0", the
        // count is an integer and prints as "0".
        Assert.Equal("火\t2.0\t0\n", outcome.Output);
        Assert.Contains("Try.lua:5: in main chunk", outcome.Errors, StringComparison.Ordinal);
        Assert.Equal(1, outcome.Status);
    }

    [Fact]
    public void Require_runs_no_script_and_no_native_module_from_the_folder_that_the_program_was_started_in()
    {
        using var folder = new TemporaryFolder();
        // The script prints when it is run, so even a load that failed later would show in the
        // output.
        folder.Write("Core/Echo.lua", "print 'a script of the working folder ran' return {}");

        // A real native module: Lua would open it by the part of its name after the hyphen, as "lpeg".
        var lpeg = Directory.EnumerateFiles("/usr/lib", "liblua5.4-lpeg.so.2", SearchOption.AllDirectories).First();
        File.Copy(lpeg, folder.PathOf("Core/Echo-lpeg.so"));
        // The plain "lpeg" must load, or the script would end there. The other names go through
        // pcall: the first line of each problem is printed, and the whole of it goes to the error
        // output.
        File.WriteAllText(folder.PathOf("Try.lua"), """
            require "lpeg"
            for _, name in ipairs { "Core/Echo", "Core/Echo-lpeg" } do
              local found, problem = pcall(require, name)
              print(name, found, found or problem:match "^[^\n]*")
              if not found then io.stderr:write(problem, "\n") end
            end
            Host.App.Quit()
            """);

        // Started in the folder that holds Core, where a relative search path would find both
        // files.
        using var game = Command.Game(
            ["--headless", "--step", "0.02", "--data", folder.PathOf("data"), "--script", folder.PathOf("Try.lua")], workingFolder: folder.Root);
        var outcome = game.WaitForExit();

        Assert.Equal(
            "Core/Echo\tfalse\tmodule 'Core/Echo' not found:\nCore/Echo-lpeg\tfalse\tmodule 'Core/Echo-lpeg' not found:\n", outcome.Output);
        // Lua's message lists the places it tried, so the absence of "./" and of the folder shows
        // that neither was searched.
        Assert.DoesNotContain("./", outcome.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain(folder.Root, outcome.Errors, StringComparison.Ordinal);
        // The failed requires were caught, so they do not fail the run.
        Assert.Equal(0, outcome.Status);
    }
}
