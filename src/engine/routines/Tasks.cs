namespace Glimmerfall.Engine;

/// <summary>Tasks that follow the frame loop. Unlike routines they outlive their component, unless they are given a token.</summary>
public static class Tasks
{
    /// <summary>Goes on in a later frame even when the task has ended already, so that a race cannot change the order of events.</summary>
    internal const ConfigureAwaitOptions InLaterFrame = ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding;

    /// <summary>Milliseconds of game time.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        After(Wait.Seconds(milliseconds / 1000f), cancellation);

    /// <summary>Ends where a routine that yields the wait would go on. The token is to be cancelled on the main thread.</summary>
    public static Task After(Wait wait, CancellationToken cancellation = default)
    {
        var source = new TaskCompletionSource();
        CancellationTokenRegistration registration = default;
        var routine = Routine.StartDetached(Steps());
        registration = cancellation.Register(() =>
        {
            routine.Stop();
            source.TrySetCanceled(cancellation);
        });
        return source.Task;

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            registration.Dispose();
            source.TrySetResult();
        }
    }

    /// <summary>Lets a task run on unwatched: its failure goes to the log, and its cancellation nowhere.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
