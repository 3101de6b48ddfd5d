namespace Glimmerfall.Engine;

public enum SoundStatus
{
    Stopped = 0,

    /// <summary>Known to the scripts, but never reported: a sound is in memory and so plays from the call on.</summary>
    Preparing = 1,
    Playing = 2,
    PlayEnd = 3,
    Error = 4,
}

/// <summary>The playback of one source. Its position and fade move on alike whether or not anything is mixed.</summary>
internal sealed class Voice
{
    private TimeStretcher? _stretcher;
    private float _level;
    private float _levelPerFrame;
    private float _mixedVolume;

    public Sound? Sound { get; private set; }

    public SoundStatus Status { get; private set; }

    /// <summary>In the sound's own frames.</summary>
    public double Position { get; private set; }

    public int PoolId { get; private set; }

    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 16) : 0; } = 1;

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>The length in relation to the recording's.</summary>
    public float StretchRatio { get; set; } = 1;

    public bool IsFading => Status == SoundStatus.Playing && _levelPerFrame != 0;

    private double Pitch => (double)Sound!.SampleRate / Mixer.SampleRate;

    private double Pace => _stretcher is null ? Pitch : Pitch / StretchRatio;

    public void Play(Sound sound, int poolId, bool canStretch, float fadeInSeconds)
    {
        (Sound, Status, PoolId, Position, _mixedVolume) = (sound, SoundStatus.Playing, poolId, 0, Volume);
        (_level, _levelPerFrame) = fadeInSeconds > 0 ? (0f, 1 / (fadeInSeconds * Mixer.SampleRate)) : (1f, 0f);
        _stretcher = canStretch ? _stretcher ?? new TimeStretcher() : null;
        _stretcher?.Restart();
    }

    public void Stop(float fadeOutSeconds)
    {
        if (Status != SoundStatus.Playing || IsPaused || !(fadeOutSeconds > 0) || _level == 0) End(SoundStatus.Stopped);
        else if (_levelPerFrame >= 0) _levelPerFrame = -_level / (fadeOutSeconds * Mixer.SampleRate);
    }

    public void End(SoundStatus status) => (Sound, Status) = (null, status);

    /// <summary>Adds the next frames to the output, without moving on.</summary>
    public void MixInto(Span<Vector2> output)
    {
        var (sound, pitch, pace, loops) = (Sound!, Pitch, Pace, Loops);
        var stretcher = StretchRatio == 1 ? null : _stretcher;
        if (stretcher is null) _stretcher?.Restart();

        // A change of volume is spread over the block, since a step would click.
        var volumePerFrame = (Volume - _mixedVolume) / output.Length;
        for (var i = 0; i < output.Length; i++)
        {
            var position = Position + i * pace;
            var frame = stretcher?.Next(sound, position, pitch, loops) ?? sound.At(position, loops);
            output[i] += frame * ((_mixedVolume + i * volumePerFrame) * Maths.Clamp01(_level + i * _levelPerFrame));
        }
    }

    public void Advance(int frames)
    {
        _mixedVolume = Volume;
        _level = Maths.Clamp01(_level + frames * _levelPerFrame);
        Position += frames * Pace;
        if (_levelPerFrame > 0 && _level > 1 - 1e-4f) (_level, _levelPerFrame) = (1, 0);

        if (_levelPerFrame < 0 && _level < 1e-4f) End(SoundStatus.Stopped);
        else if (Loops && Sound!.Frames > 0) Position %= Sound.Frames;
        else if (Position >= Sound!.Frames - 1e-3) End(_levelPerFrame < 0 ? SoundStatus.Stopped : SoundStatus.PlayEnd);
    }
}
