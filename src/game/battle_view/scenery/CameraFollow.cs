namespace Glimmerfall.Game;

/// <summary>Keeps the distance to its target that it had at the start.</summary>
public sealed class CameraFollow : Component
{
    public SceneObject? target;

    /// <summary>How fast it catches up, per second. At 0 or less it is rigid, and does not turn toward the target.</summary>
    public float damping = 5;

    public Vector3 offset;

    protected override void OnStart()
    {
        if (target.IsAlive()) offset = Transform.Position - target.Transform.Position;
    }

    protected override void OnAfterFrame()
    {
        if (!target.IsAlive()) return;

        var followed = target.Transform.Position;
        Transform.Position = Vector3.Lerp(Transform.Position, followed + offset, damping > 0 ? Maths.Clamp01(Clock.Delta * damping) : 1);
        if (damping > 0) Transform.LookAt(followed);
    }
}
