using System.Collections.Concurrent;

namespace Glimmerfall.Game;

/// <summary>Brings the publisher SDK's answers from the host's threads to the main thread, once a frame, after the components' steps.</summary>
public static class WqSdkLoom
{
    private static readonly ConcurrentQueue<Action> tasks = new();
    private static int threadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == threadId;

    /// <summary>For the program to call once, on the main thread, before any script runs.</summary>
    public static void Install()
    {
        threadId = Environment.CurrentManagedThreadId;
        World.Current.On(FramePhase.Dispatch, Update);
    }

    public static void Post(Action task) => tasks.Enqueue(task);

    /// <summary>Also runs the tasks that these post.</summary>
    public static void Update()
    {
        while (tasks.TryDequeue(out var task)) Log.Guard(task);
    }
}
