using System.Diagnostics;

namespace Glimmerfall.Desktop;

/// <summary>Holds the frame rate by sleeping. Frames are due on a fixed beat, so a sleep that runs over is made up by the next.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrame;
    private double _due;

    /// <summary>Returns the seconds since the frame before.</summary>
    public double WaitForNextFrame(int framesPerSecond)
    {
        var now = _watch.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1.0 / (framesPerSecond > 0 ? framesPerSecond : DefaultRate), now);
        if (_due > now) Thread.Sleep(TimeSpan.FromSeconds(_due - now));

        var before = _lastFrame;
        _lastFrame = _watch.Elapsed.TotalSeconds;
        return _lastFrame - before;
    }
}
