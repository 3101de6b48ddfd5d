/*
 * Checks the desktop program from outside, by its exit status, its error output and its window on
 * a virtual display. The colour test alone works inside the test process, writing one entry to a
 * TerminalLog over a string.
 */
namespace Glimmerfall.Desktop.Tests;

public class ProgramTests
{
    /// <summary>
    /// The second value must appear in the message. It is mostly the faulty option or path, but a
    /// bad size is answered with a well-formed one, and a run without a display with the option
    /// that needs none.
    /// </summary>
    [Theory]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--size 12", "1280x720")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--step NaN", "--step")]
    [InlineData("--frames", "--frames")]
    [InlineData("--server nowhere", "--server")]
    [InlineData("--content /no/such", "/no/such")]
    [InlineData("serve /no/such", "/no/such")]
    [InlineData("--frames 1", "--headless")]
    public void Bad_usage_and_a_missing_display_give_one_line_and_status_2(string arguments, string mention)
    {
        using var game = Command.Game(arguments.Split(' '));
        var outcome = game.WaitForExit();

        Assert.Equal(2, outcome.Status);
        // Single fails on a second line, so a stack trace would not pass.
        Assert.Contains(mention, Assert.Single(outcome.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void The_window_opens_at_its_size_survives_a_resize_and_closes_cleanly()
    {
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();
        using var game = Command.Game(["--size", "800x600", "--data", data.Root], display.Name);

        var window = display.FindWindow();
        Assert.Contains("800x600", display.Xdotool("getwindowgeometry", window));
        // With --sync the tool waits for the new size, so the window is closed after the resize
        // and not during it.
        display.Xdotool("windowsize", "--sync", window, "640", "360");
        display.Close(window);

        Assert.Equal(0, game.WaitForExit().Status);
    }

    /// <summary>
    /// The tag's #00ff00 becomes 0;255;0 in the escape sequence. The lone "&lt;" in "a&lt;b" opens
    /// no tag and must survive in both forms.
    /// </summary>
    [Theory]
    [InlineData(false, "error: 失败 a<b")]
    [InlineData(true, "\e[38;2;255;0;0merror:\e[39m \e[38;2;0;255;0m失败\e[39m \e[1ma<b\e[22m\e[0m")]
    public void Colour_tags_are_shown_on_a_terminal_and_dropped_elsewhere(bool useColors, string expected)
    {
        var output = new StringWriter();
        var log = new TerminalLog(output, useColors);
        log.Write(new LogEntry(LogLevel.Error, "<color=#00ff00>失败</color> <b>a<b</b>"));

        Assert.Equal(expected, output.ToString().TrimEnd());
        Assert.False(log.SawUnhandledFailure);
    }
}
