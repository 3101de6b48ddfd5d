namespace Glimmerfall.Engine;

/// <summary>Takes each frame's sound. The program provides one to the world when there is a sound device.</summary>
public interface ISoundOutput
{
    /// <summary>Left and right, from -1 to 1, at <see cref="Mixer.SampleRate"/>.</summary>
    void Write(ReadOnlySpan<Vector2> frames);
}

/// <summary>Turns each frame's real time into samples. The time scale does not reach it: a paused game keeps its music.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    /// <summary>Of a frame that took longer than these samples do, the rest is skipped.</summary>
    private const int LongestBlock = SampleRate / 4;

    private readonly List<Voice> _voices = [];
    private readonly Vector2[] _block = new Vector2[LongestBlock];
    private double _owed;

    public Mixer() => World.Current.On(FramePhase.Audio, PlayFrame);

    internal AudioConfiguration Configuration { get; set; } = new();

    internal List<VoicePool> Pools { get; } = [];

    /// <summary>Gives the reason when there is no voice for the sound.</summary>
    internal string? Start(Voice voice, Sound sound, int poolId, float fadeInSeconds)
    {
        _voices.RemoveAll(other => other == voice || other.Status != SoundStatus.Playing);
        var pools = Pools.FindAll(pool => pool.Id == poolId && pool.CanPlay(sound));
        var room = poolId == VoicePool.SharedId ? Configuration.Voices : pools.Sum(pool => pool.Voices);
        if (_voices.Count(other => other.PoolId == poolId) >= room) return $"voice pool {poolId} has no free voice that can play it";

        voice.Play(sound, poolId, pools.Exists(pool => pool.HasTimeStretch), fadeInSeconds);
        _voices.Add(voice);
        return null;
    }

    internal void EndVoicesOfDestroyedSounds()
    {
        foreach (var voice in _voices)
        {
            if (voice.Sound is { IsDestroyed: true }) voice.End(SoundStatus.Stopped);
        }
    }

    private void PlayFrame()
    {
        _owed += (double)Clock.RealDelta * SampleRate;
        var frames = (int)Math.Round(_owed);
        _owed -= frames;
        var output = World.Current.Find<ISoundOutput>();
        var block = _block.AsSpan(0, output is null ? 0 : Math.Min(frames, LongestBlock));
        block.Clear();

        foreach (var voice in _voices)
        {
            if (voice.Status != SoundStatus.Playing || voice.IsPaused) continue;
            voice.MixInto(block);
            voice.Advance(frames);
        }

        var gain = Configuration.Gain;
        foreach (ref var frame in block) frame = Vector2.Clamp(frame * gain, -Vector2.One, Vector2.One);
        output?.Write(block);
    }
}
