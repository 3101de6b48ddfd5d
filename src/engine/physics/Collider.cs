namespace Glimmerfall.Engine;

/// <summary>A shape that rays can hit and that reports overlaps. It follows its transform; nothing is simulated.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Overlaps with a trigger are reported to the components of both objects. Rays hit it all the same.</summary>
    public bool IsTrigger { get; set; }

    internal abstract Solid Solid { get; }

    /// <inheritdoc cref="Solid.EntryOf"/>
    internal virtual float? EntryOf(Ray ray) => Solid.EntryOf(ray);

    protected override void OnEnable() => World.Get<Colliders>().Add(this);

    protected override void OnDisable() => World.Get<Colliders>().Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Solid Solid =>
        new(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Size * Transform.WorldScale) / 2, Radius: 0);
}

/// <summary>Stays round under an uneven scale, by taking the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale * Radius);
            return new(Transform.TransformPoint(Center), Quaternion.Identity, Vector3.Zero, MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
