namespace Glimmerfall.Engine;

/// <summary>What the two kinds of source share: one sound at a time, which ends when the component is disabled.</summary>
public abstract class SoundPlayer : Component
{
    /// <summary>Linear; 1 is the recording's own. It applies at once.</summary>
    public float Volume { get; set => Voice.Volume = field = value; } = 1;

    public bool Loop { get; set => Voice.Loops = field = value; }

    /// <summary>Stays as it is when another sound is played.</summary>
    public bool IsPaused { get => Voice.IsPaused; set => Voice.IsPaused = value; }

    public SoundStatus Status => Voice.Status;

    private protected Voice Voice { get; } = new();

    protected override void OnWake() => (Voice.Volume, Voice.Loops) = (Volume, Loop);

    protected override void OnDisable() => Voice.End(SoundStatus.Stopped);

    private protected void Start(Sound? sound, string name, int poolId, float fadeInSeconds)
    {
        ThrowIfDestroyed();
        var refusal = !sound.IsAlive() ? "there is no such sound"
            : !IsActiveAndEnabled ? "the source is not active"
            : World.Get<Mixer>().Start(Voice, sound, poolId, fadeInSeconds);
        if (refusal is null) return;

        Voice.End(SoundStatus.Error);
        Log.Error($"{this} cannot play '{name}': {refusal}.", this);
    }
}
