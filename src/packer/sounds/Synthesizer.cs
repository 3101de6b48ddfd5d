/*
 * Renders a score as 16-bit stereo samples. Play sizes one buffer of frames for the notes and
 * their ringing, and PlayNote adds each note into it, once per side, so overlapping notes sum.
 * Reverb runs on the whole mix before a looping score is folded, so that its tail is folded in as
 * well. ToSound comes last, because the gain depends on the loudest sample of the finished mix.
 */
namespace Glimmerfall.Packer;

/// <summary>Plays a <see cref="Score"/> into samples, the same ones every time.</summary>
internal static class Synthesizer
{
    public const int Rate = 32000;

    private const float LongestSeconds = 300;
    private const float ReverbSeconds = 1.6f;
    private const float VibratoHertz = 5.2f;

    /// <exception cref="InvalidDataException">The score is empty or too long.</exception>
    public static Sound Play(Score score)
    {
        var beat = 60 / score.Tempo;
        // Counted in beats, then turned into seconds: at tempo 120 a beat is 0.5 s, so 2 rounds of
        // 16 steps of 0.25 beats last 4 s. Without tracks Max gives null, which becomes 0 and is
        // refused below.
        var seconds = score.Tracks.Max(track => (float?)(track.Start + track.Repeat * track.Notes.Steps * track.Step)) * beat ?? 0;
        var ringing = score.Tracks.Max(track => (float?)track.Release) + (score.Reverb > 0 ? ReverbSeconds : 0) ?? 0;
        // Written as a negation so that NaN, which fails these comparisons, is refused too. The
        // lower bound also keeps the loop length above zero for the modulo in Folded.
        if (!(seconds >= 0.001f && ringing >= 0 && seconds + ringing <= LongestSeconds))
            throw new InvalidDataException($"a sound needs notes and lasts at most {LongestSeconds} seconds");

        var mix = new Vector2[(int)((seconds + ringing) * Rate)];
        foreach (var track in score.Tracks)
        {
            for (var round = 0; round < track.Repeat; round++)
            {
                foreach (var note in track.Notes.Notes)
                {
                    var start = (track.Start + (round * track.Notes.Steps + note.Start) * track.Step) * beat;
                    var into = mix.AsSpan(Math.Clamp((int)(start * Rate), 0, mix.Length));
                    for (var side = 0; side < 2; side++) PlayNote(into, side, track, note.Hertz, note.Length * track.Step * beat);
                }
            }
        }

        if (score.Reverb > 0) Reverb.Apply(mix, score.Reverb);
        return ToSound(score.Loop ? Folded(mix, (int)(seconds * Rate)) : mix, score.Peak);
    }

    private static void PlayNote(Span<Vector2> mix, int side, Track track, float hertz, float held)
    {
        var towardSide = side * 2 - 1;
        // Panning only lowers the far side: a Pan of 0.5 gives side 0 half the volume and leaves
        // side 1 at full.
        var volume = track.Volume * MathF.Min(1, 1 + track.Pan * towardSide);
        var damping = 2 - 2 * Math.Clamp(track.Resonance, 0, 0.95f);
        var (phase, band, low) = (0.0, 0f, 0f);
        // The span runs from the note's start to the end of the mix, so its length varies the
        // noise by start time, and yet each run repeats it.
        var noise = (uint)(mix.Length * 2 + side) * 2654435761 | 1;

        var frames = Math.Min(mix.Length, (int)((held + track.Release) * Rate));
        for (var i = 0; i < frames; i++)
        {
            var time = (float)i / Rate;
            // Falls from 1 towards 0, reaching 0.37 after Decay seconds. It moves the level to
            // Sustain and the cut-off from X to Y, and fades the modulation.
            var fresh = MathF.Exp(-time / MathF.Max(track.Decay, 0.001f));
            var level = MathF.Min(1, time / MathF.Max(track.Attack, 0.001f)) * float.Lerp(track.Sustain, 1, fresh)
                * (time > held ? MathF.Pow(1 - (time - held) / track.Release, 2) : 1);

            var semitones = track.Slide * MathF.Min(1, time / held) + track.Spread * towardSide / 2
                + track.Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time);
            // In cycles per sample: 440 Hz without any shift gives 0.01375, and 12 semitones
            // double that.
            var advance = hertz * MathF.Pow(2, semitones / 12) / Rate;
            phase += advance;
            var bent = phase + track.Modulation.Y * fresh * Math.Sin(Math.Tau * phase * track.Modulation.X) / Math.Tau;
            var input = Oscillate(track.Wave, (float)(bent - Math.Floor(bent)), advance, ref noise);

            // A state-variable filter in its trapezoidal form, which stays stable at any cut-off.
            var g = MathF.Tan(MathF.PI * Math.Clamp(float.Lerp(track.Cutoff.Y, track.Cutoff.X, fresh) / Rate, 0.001f, 0.45f));
            // The states band and low carry over between samples. The clamp on g stops at 0.45 of
            // Rate, 14400 Hz, since the tangent runs to infinity at half of Rate.
            var bandNow = (band + g * (input - low)) / (1 + g * (g + damping));
            var lowNow = low + g * bandNow;
            (band, low) = (2 * bandNow - band, 2 * lowNow - low);
            mix[i][side] += lowNow * level * volume;
        }
    }

    private static float Oscillate(Wave wave, float phase, float advance, ref uint noise) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Wave.Saw => Saw(phase, advance),
        Wave.Square => Saw(phase, advance) - Saw((phase + 0.5f) % 1, advance),
        _ => (int)(noise = noise * 1664525 + 1013904223) / (float)int.MaxValue,
    };

    /// <summary>The jump is rounded over one sample on each side; left sharp, it would alias into a whine.</summary>
    private static float Saw(float phase, float advance) =>
        2 * phase - 1 + MathF.Pow(MathF.Max(0, 1 - phase / advance), 2) - MathF.Pow(MathF.Max(0, 1 - (1 - phase) / advance), 2);

    /// <summary>
    /// Wraps the ringing onto the loop's start, so that the repeat joins smoothly: in a loop of 4
    /// s, what sounds at 4.25 s is added at 0.25 s.
    /// </summary>
    private static Vector2[] Folded(Vector2[] mix, int length)
    {
        var loop = new Vector2[length];
        for (var i = 0; i < mix.Length; i++) loop[i % length] += mix[i];
        return loop;
    }

    private static Sound ToSound(Vector2[] mix, float peak)
    {
        // Brings the loudest sample of either side to peak: 0.9 over a loudest 1.8 gives a gain of
        // 0.5. The floor avoids dividing by zero when the mix is silent.
        var gain = peak / MathF.Max(mix.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))), 1e-6f);
        var samples = new short[mix.Length * 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = WavFile.ToSample(mix[i / 2][i % 2] * gain);
        return new Sound(samples, channels: 2, Rate);
    }
}
