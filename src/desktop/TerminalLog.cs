/*
 * Formats each log entry as a label, the message and its context, then swaps the rich-text tags
 * for escape codes or nothing. It also remembers whether an unhandled exception was logged, from
 * which GameRun.Play chooses the exit code.
 */
using System.Text.RegularExpressions;

namespace Glimmerfall.Desktop;

/// <summary>Writes the log as lines of text. Rich-text tags become colours on a terminal and are dropped elsewhere.</summary>
internal sealed partial class TerminalLog(TextWriter output, bool useColors)
{
    private readonly Lock _lock = new();

    public bool SawUnhandledFailure { get; private set; }

    public void Write(LogEntry entry)
    {
        // The labels use the same tags as messages, so one replacement colours or strips both.
        var label = entry.Level switch
        {
            LogLevel.Info => "",
            LogLevel.Warning => "<color=yellow>warning:</color> ",
            LogLevel.Exception => "<color=red>unhandled:</color> ",
            _ => "<color=red>error:</color> ",
        };
        var context = entry.Context is null ? "" : $" [{entry.Context}]";
        var line = Tag().Replace(label + entry.Message + context, Translate);

        // Keeps an entry's line and its stack trace together when several threads log.
        lock (_lock)
        {
            SawUnhandledFailure |= entry.Level == LogLevel.Exception;
            // The reset keeps a tag left open from colouring later lines.
            output.WriteLine(useColors ? line + "\e[0m" : line);
            if (entry.Exception is { StackTrace: { } trace } and not IExplainsItself)
                output.WriteLine($"  {entry.Exception.GetType().Name}\n{trace}");
        }
    }

    [GeneratedRegex("""<color="?(?<color>[^">]*)"?>|</color>|</?[bi]>""")]
    private static partial Regex Tag();

    /// <summary>
    /// Colour components are scaled to bytes, so 0.5 becomes 127. A colour that does not parse
    /// gives the default foreground.
    /// </summary>
    private string Translate(Match tag) => !useColors ? "" : tag.Value switch
    {
        "<b>" => "\e[1m",
        "</b>" => "\e[22m",
        "<i>" => "\e[3m",
        "</i>" => "\e[23m",
        _ when Color.TryParse(tag.Groups["color"].ValueSpan, out var color) =>
            $"\e[38;2;{(int)(color.R * 255)};{(int)(color.G * 255)};{(int)(color.B * 255)}m",
        _ => "\e[39m",
    };
}
