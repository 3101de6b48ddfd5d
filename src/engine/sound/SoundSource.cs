namespace Glimmerfall.Engine;

/// <summary>The plain kind of source: it plays a sound asset, and can say which frequencies are in it right now.</summary>
public sealed class SoundSource : SoundPlayer
{
    public Sound? Sound { get; set; }

    public bool PlayOnEnable { get; set; }

    public void Play() => Start(Sound, Sound?.Name ?? "", VoicePool.SharedId, fadeInSeconds: 0);

    public void Stop() => Voice.End(SoundStatus.Stopped);

    /// <summary>
    /// Fills <paramref name="bands"/> with the amplitudes of equal bands from 0 up to half the mixer's rate, through a
    /// Blackman-Harris window. Channel 0 is the left one, 1 the right one.
    /// </summary>
    public void GetSpectrum(Span<float> bands, int channel)
    {
        bands.Clear();
        if (Voice.Sound is not { } sound || IsPaused) return;

        using var samples = Borrowed<float>.Take();
        var length = 2 * bands.Length;
        for (var i = 0; i < length; i++)
        {
            var turn = MathF.Tau * i / length;
            var window = 0.35875f - 0.48829f * MathF.Cos(turn) + 0.14128f * MathF.Cos(2 * turn) - 0.01168f * MathF.Cos(3 * turn);
            samples.List.Add(window * sound.At(Voice.Position + (double)i * sound.SampleRate / Mixer.SampleRate, Loop)[channel]);
        }

        for (var band = 0; band < bands.Length; band++)
        {
            // The Goertzel recurrence: at these sizes as quick as a transform, and without its tables.
            var coefficient = 2 * Math.Cos(Math.Tau * band / length);
            var (last, beforeLast) = (0.0, 0.0);
            foreach (var sample in samples.List) (last, beforeLast) = (sample + coefficient * last - beforeLast, last);
            var power = last * last + beforeLast * beforeLast - coefficient * last * beforeLast;
            bands[band] = Voice.Volume * (float)Math.Sqrt(Math.Max(power, 0)) / bands.Length;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && Sound is not null) Play();
    }
}
