namespace Glimmerfall.Engine;

/// <summary>A shot that a <see cref="CameraBrain"/> takes up when it is activated. It draws nothing itself.</summary>
public sealed class VirtualCamera : Component
{
    private Quaternion _restRotation;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>The shot aims here. Whatever turns the transform after its activation, such as a shake, still turns the picture.</summary>
    public Transform? LookAt { get; set; }

    internal Shot Shot
    {
        get
        {
            var position = Transform.Position;
            var rotation = LookAt.IsAlive() && !LookAt.Position.IsNear(position)
                ? Rotations.Look(LookAt.Position - position) * Quaternion.Conjugate(_restRotation) * Transform.LocalRotation.Normalized()
                : Transform.Rotation;
            return new Shot(position, rotation, FieldOfView);
        }
    }

    /// <summary>The one activated last among those that are active.</summary>
    internal static VirtualCamera? Newest => World.Get<Standby>().Cameras is [.., var newest] ? newest : null;

    protected override void OnEnable()
    {
        _restRotation = Transform.LocalRotation.Normalized();
        World.Get<Standby>().Cameras.Add(this);
    }

    protected override void OnDisable() => World.Get<Standby>().Cameras.Remove(this);

    private sealed class Standby
    {
        public List<VirtualCamera> Cameras { get; } = [];
    }
}

internal readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Shot Toward(Shot to, float share) => new(
        Interpolation.Between(Position, to.Position, share),
        Interpolation.Between(Rotation, to.Rotation, share),
        Interpolation.Between(FieldOfView, to.FieldOfView, share));
}
