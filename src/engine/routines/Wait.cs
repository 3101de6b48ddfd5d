namespace Glimmerfall.Engine;

/// <summary>What a routine yields. A wait is a plain value: it allocates nothing and can be kept and yielded again.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Length, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn; yielded at that very point, after the next one has.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Length { get; }

    internal object? Subject { get; }

    /// <summary>Seconds of game time. A wait of 0 or less ends in the next frame, never at once.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Asks once in every frame, starting with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait For(Operation operation) => Until(() => operation.IsDone);

    /// <summary>Goes on however the task ended.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine other) => Until(() => !other.IsRunning);

    /// <summary>Runs the steps as a part of this routine: they begin at once, and the routine goes on the moment they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    Condition,
    Nested,
    EndOfFrame,
    PhysicsStep,
}
