namespace Glimmerfall.Engine;

/// <summary>Where particles are born, within <see cref="ParticleEmitter.Extent"/>. The flat shapes lie in the object's x and y.</summary>
public enum ParticleShape
{
    Disc,
    Ring,
    Sphere,
    Box,
}

public enum ParticleFacing
{
    /// <summary>Upright toward the viewer, and never mirrored.</summary>
    Camera,

    /// <summary>In the object's x and y, turned, stretched and mirrored with it.</summary>
    Object,
}

// Lengths are in the object's own space, so an effect grows with its object and works in a screen's pixels too.
public sealed partial class ParticleEmitter
{
    private const float ShortestCycle = 0.01f;
    private const float LongestTime = 3600;
    private const float HighestRate = 100_000;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Plays on the real-time clock, so that it goes on while the game's time stands still, as a tap during a pause.</summary>
    public bool RealTime { get; set; }

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration { get; set => field = Math.Max(Within(0, LongestTime, value), ShortestCycle); } = 1;

    /// <summary>Switched off while playing, it lets the present cycle be the last.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds before the first cycle. A negative delay starts the effect that far in.</summary>
    public float Delay { get; set => field = Within(-LongestTime, LongestTime, value); }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set => field = Within(0, HighestRate, value); }

    public Bursts? Burst { get; set; }

    /// <summary>While this many are alive, no more are born.</summary>
    public int MaxCount { get; set; } = 1000;

    public ParticleShape Shape { get; set; }

    /// <summary>From the middle of the shape to its edge, along each axis.</summary>
    public Vector3 Extent { get; set; }

    /// <summary>Zero sends each particle away from the middle of the shape.</summary>
    public Vector3 Direction { get; set; }

    /// <summary>The whole angle, about the object's z axis, over which directions scatter.</summary>
    public float Spread { get; set; }

    /// <summary><see cref="Space.World"/> leaves particles where they were born when the object moves on.</summary>
    public Space Space { get; set; } = Space.Self;

    /// <summary>In seconds.</summary>
    public Between Life { get; set; } = 1;

    public Between Speed { get; set; }

    /// <summary>The height; the width follows from the picture.</summary>
    public Between Size { get; set; } = 1;

    /// <summary>The angle at birth.</summary>
    public Between Turn { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Each particle takes the colour at a random time from 0 to 1.</summary>
    public Gradient? Color { get; set; }

    /// <summary>An acceleration along the world's axes, however the object is turned.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>A factor, as are the next two, from birth at time 0 to death at 1.</summary>
    public Curve? SpeedOverLife { get; set; }

    public Curve? SizeOverLife { get; set; }

    public Gradient? ColorOverLife { get; set; }

    /// <summary>Above 0, a particle's right side points along its flight, and it is longer by the way that it covers in these seconds.</summary>
    public float Stretch { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>Without one, a soft round glow.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    private static float Within(float least, float most, float value) =>
        value >= least && value <= most ? value : throw new ArgumentException(FormattableString.Invariant($"this must be from {least} to {most}"));
}
