namespace Glimmerfall.Engine;

/// <summary>All that is settled at a particle's birth. How it looks later follows from its age, so it is never stepped.</summary>
internal readonly record struct Particle(double Birth, float Life, Vector3 Start, Vector3 Velocity, float Size, float Turn, float Spin, Color Color);

public sealed partial class ParticleEmitter
{
    /// <summary>Gives off what is due after <paramref name="from"/> and up to now; at the very start, also what is due at 0.</summary>
    private void Emit(double from)
    {
        var end = Loop ? double.PositiveInfinity : (Math.Floor(Math.Max(from, 0) / Duration) + 1) * Duration;
        var step = new EmissionStep(from, _lastPlace, Transform.LocalToWorld);
        _isEmitting = !Clock.HasReached(_time, end);

        // However long the step, only those who can still be alive are worth making.
        from = Math.Max(from, _time - Life.Max);
        if (Rate > 0)
        {
            for (var n = Math.Max(0, Math.Floor(from * Rate) - 1); IsDue(n / Rate) && _particles.Count < MaxCount; n++)
            {
                if (IsNew(n / Rate)) Bear(n / Rate, step);
            }
        }

        if (Burst is null) return;
        for (var cycle = Math.Max(0, Math.Floor(from / Duration) - 1); IsDue(cycle * Duration); cycle++)
        {
            foreach (var (time, count) in Burst.Keys)
            {
                var birth = cycle * Duration + time;
                if (time >= Duration || !IsDue(birth) || !IsNew(birth)) continue;
                for (var left = Math.Min(count, MaxCount - _particles.Count); left > 0; left--) Bear(birth, step);
            }
        }

        bool IsDue(double birth) => Clock.HasReached(_time, birth) && !Clock.HasReached(birth, end);
        bool IsNew(double birth) => !Clock.HasReached(from, birth);
    }

    private void Bear(double birth, in EmissionStep step)
    {
        var (place, outward) = PickPlace();
        var scatter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (Roll() - 0.5f) * Spread * Maths.RadiansPerDegree);
        var start = place * Extent;
        var velocity = scatter.Rotate(Direction == default ? outward : Direction.Normalized()) * Speed.Pick(ref _dice);
        if (Space == Space.World)
        {
            // Back along the way that the object came in this step, or a fast trail would come out in clumps.
            var earliness = Maths.Clamp01((float)((_time - birth) / (_time - step.From)));
            start = Vector3.Transform(start, step.ToWorld) + (step.LastPlace - step.ToWorld.Translation) * earliness;
            velocity = Vector3.TransformNormal(velocity, step.ToWorld);
        }

        var particle = new Particle(birth, Life.Pick(ref _dice), start, velocity, Size.Pick(ref _dice), Turn.Pick(ref _dice), Spin.Pick(ref _dice),
            Color?.At(Roll()) ?? Engine.Color.White);
        if (!HasDied(particle)) _particles.Add(particle);
    }

    /// <summary>Evenly over a shape that reaches from -1 to 1.</summary>
    private (Vector3 Place, Vector3 Outward) PickPlace()
    {
        if (Shape == ParticleShape.Box)
        {
            var place = new Vector3(Roll(), Roll(), Roll()) * 2 - Vector3.One;
            return (place, (place * Extent).Normalized());
        }

        var (sin, cos) = MathF.SinCos(Roll() * MathF.Tau);
        var z = Shape == ParticleShape.Sphere ? Roll() * 2 - 1 : 0;
        var outward = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
        return (outward * Shape switch { ParticleShape.Disc => MathF.Sqrt(Roll()), ParticleShape.Sphere => MathF.Cbrt(Roll()), _ => 1 }, outward);
    }

    private float Roll() => Dice.Value(ref _dice);

    private readonly record struct EmissionStep(double From, Vector3 LastPlace, Matrix4x4 ToWorld);
}
