using System.Diagnostics;
using System.Text;

namespace Glimmerfall.Testing;

/// <summary>Another process, which ends with this object at the latest.</summary>
public sealed class Command : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly List<string> _errorLines = [];

    /// <param name="display">The X display that it sees, if any.</param>
    /// <param name="workingFolder">Where it starts; by default where this process runs.</param>
    public Command(string program, IEnumerable<string> arguments, string? display = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingFolder ?? "",
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;

        // In the plain "C" locale, X clients neither send nor take anything beyond ASCII.
        if (display is not null) start.Environment["LC_ALL"] = "C.UTF-8";
        _process = Process.Start(start)!;
        _errors = Task.Run(ReadErrors);
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the real program.</summary>
    public static Command Game(IEnumerable<string> arguments, string? display = null, string? workingFolder = null) =>
        new("dotnet", [Repository.PathOf("artifacts/bin/Glimmerfall.Desktop/release/glimmerfall.dll"), .. arguments], display, workingFolder);

    public static Outcome Run(string program, IEnumerable<string> arguments, string? display = null)
    {
        using var command = new Command(program, arguments, display);
        return command.WaitForExit();
    }

    /// <summary>The next line of its standard output.</summary>
    public string ReadLine()
    {
        var line = Task.Run(_process.StandardOutput.ReadLine);
        if (!line.Wait(Patience)) throw new TimeoutException($"{_process.StartInfo.FileName} printed nothing.");
        return line.Result ?? throw new EndOfStreamException($"{_process.StartInfo.FileName} has ended: {_errors.Result}");
    }

    /// <summary>Waits until a line of its standard error holds the words, and says whether one did in time.</summary>
    public bool WaitForErrorLine(string words, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        lock (_errorLines)
        {
            while (!_errorLines.Exists(line => line.Contains(words, StringComparison.Ordinal)))
            {
                var left = patience - watch.Elapsed;
                if (left <= TimeSpan.Zero || _errors.IsCompleted) return false;
                Monitor.Wait(_errorLines, left);
            }

            return true;
        }
    }

    public Outcome WaitForExit()
    {
        var output = Task.Run(_process.StandardOutput.ReadToEnd);
        if (!_process.WaitForExit(Patience)) throw new TimeoutException($"{_process.StartInfo.FileName} did not end.");
        return new Outcome(_process.ExitCode, output.Result, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private string ReadErrors()
    {
        var text = new StringBuilder();
        while (_process.StandardError.ReadLine() is { } line)
        {
            text.Append(line).Append('\n');
            lock (_errorLines)
            {
                _errorLines.Add(line);
                Monitor.PulseAll(_errorLines);
            }
        }

        lock (_errorLines) Monitor.PulseAll(_errorLines);
        return text.ToString();
    }

    public sealed record Outcome(int Status, string Output, string Errors);
}
