/*
 * Turns the arguments into a run of the game or one of the two content commands. Run builds the
 * root command, parses against it, refuses on the first error and otherwise invokes the action of
 * the command that was named. The root command's action gathers the option values into a
 * PlayOptions for GameRun.Play, whose result becomes the exit code. Bad input raises a
 * UsageException, which Program.Main prints as one line before it ends with code 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Glimmerfall.Desktop;

internal static class CommandLine
{
    /// <summary>
    /// The limit for each side, itself allowed: 16384x720 passes, 16385x720 does not.
    /// </summary>
    private const int LargestSide = 16384;

    public static int Run(string[] args)
    {
        var parsed = PlayCommand().Parse(args);
        if (parsed.Errors is [var first, ..]) throw new UsageException($"{first.Message} See ./play --help.");
        // The library's own handler would catch what an action throws, and Main could no longer
        // choose the exit code by the exception's type.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static RootCommand PlayCommand()
    {
        var content = new Option<string>("--content") { HelpName = "DIR", Description = "A further content folder, laid over sample/." };
        var server = new Option<string>("--server") { HelpName = "URL", Description = "Use this version service instead of the local one." };
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The persistent data folder." };
        var size = new Option<(int, int)>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size (default 1280x720).",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Grant the game's request for the full screen." };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound device." };
        var step = Positive<double>("--step", "SECONDS", "Every frame lasts exactly this long, and frames follow without waiting.");
        var yes = new Option<bool>("--yes") { Description = "Confirm the update screen's size question; --script does so too." };
        var script = new Option<string>("--script") { HelpName = "FILE", Description = "Run this Lua file in place of the start module." };
        var frames = Positive<int>("--frames", "N", "Quit after N frames.");
        var screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "Save the last frame as PNG." };

        var command = new RootCommand("Plays Glimmerfall.")
        {
            content, server, data, size, fullscreen, headless, step, frames, yes, script, screenshot,
            ContentCommands.Pack(),
            ContentCommands.Serve(),
        };
        // An absent --size would read as (0, 0), so the default depends on whether the option has
        // a result. Absent --step and --frames stay null, which GameRun takes as real-time pacing
        // and no frame limit.
        command.SetAction(parsed => GameRun.Play(new PlayOptions
        {
            Content = parsed.GetValue(content) is { } folder ? ContentCommands.ExistingFolder(folder) : null,
            Server = parsed.GetValue(server) is { } address ? WebAddress(address) : null,
            DataFolder = parsed.GetValue(data) ?? DefaultDataFolder(),
            Size = parsed.GetResult(size) is null ? (1280, 720) : parsed.GetValue(size),
            Fullscreen = parsed.GetValue(fullscreen),
            Headless = parsed.GetValue(headless),
            Step = parsed.GetValue(step),
            Frames = parsed.GetValue(frames),
            Yes = parsed.GetValue(yes),
            Script = parsed.GetValue(script),
            Screenshot = parsed.GetValue(screenshot),
        }));
        return command;
    }

    private static string WebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        ? text
        : throw new UsageException($"--server takes an address such as http://127.0.0.1:8700, not '{text}'.");

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet comes back as an empty string, and the
    /// data would land in the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Glimmerfall");

    /// <summary>
    /// The value type is nullable so that an absent option differs from a given number. Demanding
    /// exactly one value lets the parser take the first token. For --step, "1e999" parses as
    /// infinity and only the finite check refuses it; NaN already fails the comparison with zero.
    /// For --frames, "1e2" is 100 and "1.5" is refused.
    /// </summary>
    private static Option<T?> Positive<T>(string name, string valueName, string description) where T : struct, INumber<T> => new(name)
    {
        HelpName = valueName,
        Description = description,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = given =>
        {
            var text = given.Tokens[0].Value;
            if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > T.Zero && T.IsFinite(value))
                return value;

            given.AddError($"{name} takes a number above 0, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// Side turns text that is no number, or one above the limit, into 0, and the pattern then
    /// demands exactly two sides above 0. So 1280x720 gives (1280, 720), while 1280, 0x720, -5x720
    /// and 1280x720x2 all end in the error.
    /// </summary>
    private static (int, int) ParseSize(ArgumentResult given)
    {
        static int Side(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side <= LargestSide ? side : 0;

        var text = given.Tokens[0].Value;
        if (text.Split('x').Select(Side).ToArray() is [> 0 and var width, > 0 and var height]) return (width, height);

        given.AddError($"--size takes a width and a height such as 1280x720, not '{text}'.");
        return default;
    }
}
