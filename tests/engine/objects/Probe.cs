/*
 * Makes the order of lifecycle callbacks visible to tests: each override hands its own word to
 * Note, which logs it and then runs the hook.
 */
namespace Glimmerfall.Engine.Tests;

/// <summary>Writes each callback to the log as "object.callback", and lets a test hook into it.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Called after the entry is written and for every callback, so a hook that wants one of them
    /// must compare the word. An exception from it leaves through the callback itself.
    /// </summary>
    public Action<string>? Hook { get; set; }

    public static Probe On(string name, Transform? parent = null)
    {
        var owner = new SceneObject(name);
        // The parent is set before the component is added, so that an inactive parent holds back
        // the wake.
        owner.Transform.SetParent(parent);
        return owner.AddComponent<Probe>();
    }

    /// <summary>The callbacks since the last time of asking.</summary>
    public static string Calls(TestGame game)
    {
        // Joins all messages in the log, not just those of probes.
        var calls = string.Join(' ', game.Log.Messages);
        game.Log.Clear();
        return calls;
    }

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        Log.Info($"{SceneObject.Name}.{callback}");
        Hook?.Invoke(callback);
    }
}
