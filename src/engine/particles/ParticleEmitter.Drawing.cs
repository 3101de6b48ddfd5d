using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

public sealed partial class ParticleEmitter
{
    private const int TravelSteps = 64;

    private readonly Mesh _mesh = new();

    private TravelTable? _travel;

    /// <summary>The particles as quads in the world, the oldest first, for a viewer turned so.</summary>
    internal Mesh BuildMesh(Quaternion viewer)
    {
        var toWorld = Transform.LocalToWorld;
        var scale = Vector3.Abs(Transform.WorldScale);
        var (right, up) = Facing == ParticleFacing.Object
            ? (toWorld.X.AsVector3(), toWorld.Y.AsVector3())
            : (viewer.Rotate(Vector3.UnitX) * scale.Y, viewer.Rotate(Vector3.UnitY) * scale.Y);
        var fromBirthSpace = Space == Space.World ? Matrix4x4.Identity : toWorld;
        var gravity = Gravity * scale.Y;
        var (uv, aspect) = Sprite is { Rect.Height: > 0 } sprite ? (sprite.Uv, sprite.Rect.Width / sprite.Rect.Height) : (Shapes.WholeTexture, 1);

        _mesh.Clear();
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = Math.Max(0, (float)(_time - particle.Birth));
            var share = age / particle.Life;
            var velocity = Vector3.TransformNormal(particle.Velocity, fromBirthSpace);
            var middle = Vector3.Transform(particle.Start, fromBirthSpace) + velocity * (Travel(share) * particle.Life) + gravity * (age * age / 2);
            var size = particle.Size * (SizeOverLife?.At(share) ?? 1);
            var (length, turn) = (size * aspect, (particle.Turn + particle.Spin * age) * Maths.RadiansPerDegree);
            if (Stretch > 0)
            {
                var flight = velocity * (SpeedOverLife?.At(share) ?? 1) + gravity * age;
                var seen = new Vector2(Vector3.Dot(flight, right) / right.LengthSquared(), Vector3.Dot(flight, up) / up.LengthSquared());
                (length, turn) = (length + seen.Length() * Stretch, MathF.Atan2(seen.Y, seen.X));
            }

            var (sin, cos) = turn == 0 ? (0, 1) : MathF.SinCos(turn);
            var across = (right * cos + up * sin) * (length / 2);
            var along = (up * cos - right * sin) * (size / 2);
            ByteColor color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.At(share);
            _mesh.AddQuad(
                new Vertex(middle - across - along, uv.Min, color),
                new Vertex(middle - across + along, new Vector2(uv.X, uv.Max.Y), color),
                new Vertex(middle + across + along, uv.Max, color),
                new Vertex(middle + across - along, new Vector2(uv.Max.X, uv.Y), color));
        }

        return _mesh;
    }

    protected override void Draw(DrawList list)
    {
        if (_particles.Count == 0) return;
        var texture = Sprite?.Texture.IfAlive() ?? SharedMaterial?.MainTexture ?? World.Get<Stock>().Glow;
        list.Add(BuildMesh(list.Camera!.Transform.Rotation), Matrix4x4.Identity,
            Style with { Texture = texture, Blend = Additive ? Blend.Additive : null });
    }

    /// <summary>The way covered by a share of the life, as a share of the way at the speed of birth.</summary>
    private float Travel(float share)
    {
        if (SpeedOverLife is not { } speeds) return share;
        if (_travel?.Of != speeds)
        {
            var table = new float[TravelSteps + 1];
            for (var i = 0; i < TravelSteps; i++) table[i + 1] = table[i] + speeds.At((i + 0.5f) / TravelSteps) / TravelSteps;
            _travel = new TravelTable(speeds, table);
        }

        var (sums, step) = (_travel.Sums, Math.Min((int)(share * TravelSteps), TravelSteps - 1));
        return float.Lerp(sums[step], sums[step + 1], share * TravelSteps - step);
    }

    /// <summary>The integral of a curve of speeds, at even steps of a life.</summary>
    private sealed record TravelTable(Curve Of, float[] Sums);
}
