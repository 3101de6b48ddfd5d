namespace Glimmerfall.Game;

/// <summary>
/// The waits of a routine whose whole length a script waits in one piece. Each wait ends on a frame, a little late; counting from
/// when the last one was due keeps that from adding up.
/// </summary>
internal struct Schedule()
{
    private double _due = Clock.Time;

    public Wait After(float seconds)
    {
        _due += Math.Max(seconds, 0);
        return Wait.Seconds((float)(_due - Clock.Time));
    }
}
