namespace Glimmerfall.Game;

/// <summary>The front of <see cref="WqSdkLoom"/>.</summary>
public sealed class WqSdkBehaviour : Component
{
    private static WqSdkBehaviour? current;

    public static bool IsMainThread => WqSdkLoom.IsMainThread;

    public static WqSdkBehaviour Current
    {
        get
        {
            if (current.IsAlive()) return current;

            var owner = new SceneObject(nameof(WqSdkLoom));
            owner.KeepAcrossScenes();
            return current = owner.AddComponent<WqSdkBehaviour>();
        }
    }

    /// <param name="sync">Lets a caller on the main thread have the task run at once.</param>
    public static void QueueOnMainThread(Action task, bool sync)
    {
        if (sync && IsMainThread) task();
        else WqSdkLoom.Post(task);
    }

    protected override void OnDisable()
    {
        if (current == this) current = null;
    }
}
