namespace Glimmerfall.Game;

/// <summary>The routine that only waits and then acts. The wait is in game seconds, and lasts at least until the next frame.</summary>
internal static class Delays
{
    public static Routine Delay(this Component owner, float seconds, Action action) => owner.StartRoutine(After(seconds, action));

    public static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
