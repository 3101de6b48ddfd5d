namespace Glimmerfall.Engine;

/// <summary>Where an object stands: in the tree, and in space. World values are worked out when read, and kept until they change.</summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private bool _stale = true;
    private int _version;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => Alive._localPosition;
        set
        {
            Place(value);
            Driver?.OnMoved();
        }
    }

    /// <summary>Kept as given, and normalised when used: the all-zero quaternion acts as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => Alive._localRotation;
        set => Change(ref _localRotation, value);
    }

    /// <summary>A negative value mirrors.</summary>
    public Vector3 LocalScale
    {
        get => Alive._localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * Mirrored(_localRotation.Normalized(), parent.WorldScale) : LocalRotation.Normalized();
        set => LocalRotation = Parent is { } parent
            ? Mirrored(Quaternion.Conjugate(parent.Rotation) * value.Normalized(), parent.WorldScale)
            : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from the root down. It ignores the shear of a turned object under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * _localScale : LocalScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (Alive._stale) Recompute();
            return _toWorld;
        }
    }

    /// <summary>Differs from its last reading whenever <see cref="LocalToWorld"/> may do so.</summary>
    public int WorldVersion
    {
        get
        {
            if (_stale) Recompute();
            return _version;
        }
    }

    /// <summary>The component that derives this transform's position from values of its own, if there is one.</summary>
    internal ITransformDriver? Driver { get; set; }

    private Transform Alive
    {
        get
        {
            ThrowIfDestroyed();
            return this;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Gives 0 along an axis whose scale is 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = (Parent?.InverseTransformPoint(world) ?? world) - LocalPosition;
        return Vectors.Divide(Quaternion.Conjugate(_localRotation.Normalized()).Rotate(offset), _localScale);
    }

    /// <summary>Moves along the object's own axes, without regard to scale, or along the world's.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self) => Position += space == Space.Self ? Rotation.Rotate(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Turn(Rotations.Euler(eulerAngles), space);

    public void Rotate(Vector3 axis, float angle, Space space = Space.Self) => Turn(Rotations.AngleAxis(angle, axis), space);

    /// <summary>Turns the z axis toward a point of the world; a point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position)) Rotation = Rotations.Look(point - Position, up);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public override void DestroyNow()
    {
        if (!IsDestroyed) throw new InvalidOperationException($"{this} cannot be destroyed alone. Destroy its object.");
    }

    /// <summary>Sets the local position without telling the <see cref="Driver"/>.</summary>
    internal void Place(Vector3 localPosition) => Change(ref _localPosition, localPosition);

    /// <summary>The same turn as seen in a space that the negative axes of <paramref name="scale"/> mirror.</summary>
    private static Quaternion Mirrored(Quaternion q, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new(q.X * sign.Y * sign.Z, q.Y * sign.X * sign.Z, q.Z * sign.X * sign.Y, q.W);
    }

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self) LocalRotation = (_localRotation.Normalized() * turn).Normalized();
        else Rotation = turn * Rotation;
    }

    private void Change<T>(ref T local, T value) where T : struct, IEquatable<T>
    {
        ThrowIfDestroyed();
        if (local.Equals(value)) return;
        local = value;
        Invalidate();
    }

    internal void Invalidate()
    {
        // Whatever is below a stale transform is stale already.
        if (_stale) return;
        _stale = true;
        for (var child = FirstChild; child is not null; child = child.NextSibling) child.Invalidate();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation.Normalized());
        local.Translation = _localPosition;
        _toWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        _stale = false;
        _version++;
    }
}

public enum Space
{
    World,
    Self,
}

/// <summary>Keeps values of its own in step with a transform's position, also on inactive objects and templates.</summary>
internal interface ITransformDriver
{
    /// <summary>Someone else has set the position.</summary>
    void OnMoved();

    /// <summary>The object has got a parent, by a move or as a fresh copy.</summary>
    void OnParentChanged(bool keepWorld);
}
