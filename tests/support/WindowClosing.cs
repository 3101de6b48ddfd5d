using System.Diagnostics;
using System.Globalization;

namespace Glimmerfall.Testing;

/// <summary>
/// The real program in a window on a data folder, closed as the close button would close it some time after the window shows, and
/// what it left behind.
/// </summary>
public static class WindowClosing
{
    /// <param name="Seconds">From the close to the end of the process.</param>
    /// <param name="ChildrenSeen">The processes that it had started by the close, its threads not counted.</param>
    /// <param name="ChildrenLeft">Those of them that outlived it.</param>
    /// <param name="Drafts">Files of the data folder that were being written and were not put in place.</param>
    public sealed record Outcome(double Seconds, int Status, List<string> Errors, int ChildrenSeen, List<string> ChildrenLeft, List<string> Drafts);

    /// <summary>The lines of what the game logs as errors, without what the system's libraries print.</summary>
    public static List<string> ErrorsIn(string output) => [.. output.Split('\n').Where(line => line.StartsWith("error:", StringComparison.Ordinal))];

    public static Outcome Try(VirtualDisplay display, string dataFolder, double delaySeconds)
    {
        display.WaitForNoWindow();
        using var game = Command.Game(["--data", dataFolder, "--yes"], display.Name);
        var window = display.FindWindow();
        var children = new Dictionary<int, string>();
        var waiting = Stopwatch.StartNew();
        do
        {
            Descendants(game.Id, children);
            Thread.Sleep(20);
        }
        while (waiting.Elapsed.TotalSeconds < delaySeconds);

        Descendants(game.Id, children);
        display.Close(window);
        var closing = Stopwatch.StartNew();
        while (!game.HasExited) Thread.Sleep(5);
        var seconds = closing.Elapsed.TotalSeconds;
        var outcome = game.WaitForExit();

        return new(seconds, outcome.Status, ErrorsIn(outcome.Errors), children.Count,
            [.. children.Where(child => StartOf(child.Key) == child.Value).Select(child => $"{child.Key} {CommandOf(child.Key)}")],
            [.. Directory.EnumerateFiles(dataFolder, "*.new", SearchOption.AllDirectories)]);
    }

    /// <summary>Adds the processes below this one, each with its start, which tells it from a later process of the same id.</summary>
    private static void Descendants(int parent, Dictionary<int, string> found)
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), CultureInfo.InvariantCulture, out var id) || StatOf(id) is not { } stat) continue;
            if (stat[1] == parent.ToString(CultureInfo.InvariantCulture) && found.TryAdd(id, stat[19])) Descendants(id, found);
        }
    }

    /// <summary>The fields after the command's name, which may hold spaces: the state first, then the parent, and so on.</summary>
    private static string[]? StatOf(int id)
    {
        try
        {
            var text = File.ReadAllText($"/proc/{id}/stat");
            return text[(text.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? StartOf(int id) => StatOf(id)?[19];

    private static string CommandOf(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline").Replace('\0', ' ').Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
