namespace Glimmerfall.Engine;

/// <summary>The world's clocks, in seconds. The game clock and the real-time clock stand still within a frame.</summary>
public static class Clock
{
    /// <summary>Game time since the start, which runs at <see cref="Scale"/>.</summary>
    public static double Time => State.Time;

    /// <summary>The game time that this frame added. A physics step sees the same; its own length is <see cref="PhysicsDelta"/>.</summary>
    public static float Delta => State.Delta;

    public static double RealTime => State.RealTime;

    public static float RealDelta => State.RealDelta;

    public static float PhysicsDelta => (float)App.Settings.PhysicsStep;

    /// <summary>The number of the frame being played; 0 before the first.</summary>
    public static long Frame => State.Frame;

    /// <summary>Takes effect with the next frame. At 0 the game clock stands and there are no physics steps.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value is >= 0 and <= 100
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must lie between 0 and 100.");
    }

    public static DateTimeOffset UtcNow => World.Current.Options.Calendar.GetUtcNow();

    public static DateTime LocalNow => World.Current.Options.Calendar.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => World.Current.Options.Calendar.LocalTimeZone;

    private static FrameClock State => World.Current.Clock;

    /// <summary>
    /// Whether a time has come. Durations are single-precision, so 0.1 is a hair more than five frames of 0.02;
    /// comparing exactly would end such a wait a whole frame late.
    /// </summary>
    public static bool HasReached(double now, double due) => now >= due - 1e-5;
}

internal sealed class FrameClock
{
    private double _physicsTime;

    public double Time { get; private set; }

    public float Delta { get; private set; }

    public double RealTime { get; private set; }

    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public void BeginFrame(double seconds, double longest)
    {
        var scaled = Math.Min(seconds, longest) * Scale;
        Frame++;
        RealTime += seconds;
        RealDelta = (float)seconds;
        Time += scaled;
        Delta = (float)scaled;
    }

    public bool TakePhysicsStep(double length)
    {
        if (!Clock.HasReached(Time, _physicsTime + length)) return false;
        _physicsTime += length;
        return true;
    }
}
