namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>A mono sine wave at half of full level.</summary>
    public static Sound Tone(float hertz, float seconds, int sampleRate = Mixer.SampleRate)
    {
        var samples = new short[(int)(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = WavFile.ToSample(0.5f * (float)Math.Sin(Math.Tau * hertz * i / sampleRate));
        return new Sound(samples, channels: 1, sampleRate);
    }

    /// <summary>The file of a cue sheet whose cues are tones of the given lengths.</summary>
    public static byte[] CueSheet(params (string Name, float Seconds)[] cues) =>
        CueSheetFile.Encode([.. cues.Select(cue => (cue.Name, WavFile.Encode(Tone(440, cue.Seconds))))]);

    /// <summary>From now on the game's sound is mixed, and its left channel collects in the list.</summary>
    public List<float> RecordSound() => ((Recorder)World.Provide<ISoundOutput>(new Recorder())).Left;

    private sealed class Recorder : ISoundOutput
    {
        public List<float> Left { get; } = [];

        public void Write(ReadOnlySpan<Vector2> frames)
        {
            foreach (var frame in frames) Left.Add(frame.X);
        }
    }
}
