/*
 * Plays generated tones through the mixer and judges them by the recorded output, the source's
 * status and the log. xUnit builds a new instance for each test, so each has its own game,
 * disposed afterwards. Cue tests call Source to write and register a one-cue sheet before playing
 * it. Tests of loudness start RecordSound before playing and read levels back with Peak, counting
 * on a test tone that peaks at 0.5.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_cue_fades_in_loops_without_a_seam_and_fades_out()
    {
        var heard = Game.RecordSound();
        // At 500 Hz, 0.1 s holds 50 whole waves, so the end meets the start in phase and the tone
        // itself brings no jump into the loop.
        var source = Source(TestGame.Tone(500, 0.1f, sampleRate: 22000));
        (source.Loop, source.Volume, source.FadeInMilliseconds, source.FadeOutMilliseconds) = (true, 0.8f, 400, 200);
        source.Play("cue");
        Game.Advance(1);
        Assert.False(source.IsFading);

        source.Stop();
        Game.Advance(0.18);
        Assert.Equal((SoundStatus.Playing, true), (source.Status, source.IsFading));
        Game.Advance(0.12);

        Assert.Equal(SoundStatus.Stopped, source.Status);
        // Full level is 0.8 * 0.5 = 0.4. At 0.2 s half of the 400 ms fade-in has passed, and at
        // 1.1 s half of the fade-out begun at 1 s, so both read 0.2.
        Assert.All(new[] { (0.2, 0.2), (0.7, 0.4), (1.1, 0.2), (1.25, 0) }, at => Near.Equal(at.Item2, Peak(heard, at.Item1), 0.01));
        // At peak 0.4 a 500 Hz sine moves at most 0.4 * 2π * 500 / 48000 = 0.026 per sample; a
        // click at the seam would exceed 0.03.
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max() < 0.03f);
    }

    [Theory]
    [InlineData(0.5f, true, 0.5)]
    [InlineData(1.5f, true, 1.5)]
    [InlineData(0.5f, false, 1)]
    public void Time_stretch_changes_the_length_and_keeps_the_pitch(float ratio, bool poolStretches, double seconds)
    {
        var heard = Game.RecordSound();
        using var pool = new VoicePool(7, voices: 1, maxChannels: 2, maxSampleRate: 48000) { HasTimeStretch = poolStretches };
        var source = Source(TestGame.Tone(330, 1));
        (source.VoicePoolId, source.TimeStretchRatio) = (7, ratio);
        source.Play("cue");
        Game.AdvanceUntil(() => source.Status == SoundStatus.PlayEnd);

        Near.Equal(seconds, Clock.RealTime);
        // Takes 0.05 s to 0.45 s, which lies inside even the shortest case. Upward zero crossings
        // divided by 0.4 s give the pitch: 330 Hz makes 132 of them.
        var middle = heard.GetRange(2400, 19200);
        Near.Equal(330, middle.Zip(middle.Skip(1)).Count(pair => pair is ( < 0, >= 0)) / 0.4, tolerance: 3);
        Assert.All(Enumerable.Range(5, 35), step => Near.Equal(0.5, Peak(heard, step / 100.0), 0.02));
    }

    [Fact]
    public void Without_a_device_a_cue_ends_on_real_time_and_a_pause_holds_it()
    {
        var source = Source(TestGame.Tone(440, 0.5f));
        // With game time stopped, only real time can bring the cue to its end.
        Clock.Scale = 0;
        source.Play("cue");
        source.IsPaused = true;
        Game.Advance(3);
        source.IsPaused = false;
        Game.Advance(0.48);
        Assert.Equal(SoundStatus.Playing, source.Status);

        Game.Step();
        Assert.Equal(SoundStatus.PlayEnd, source.Status);
    }

    [Fact]
    public void Removing_a_sheet_ends_its_cues_and_an_unknown_cue_is_named_with_its_source()
    {
        var source = Source(TestGame.Tone(440, 1));
        source.Play("cue");
        CueSheets.Remove("sheet");
        Assert.Equal(SoundStatus.Stopped, source.Status);

        source.Play("cue");
        Assert.Equal(SoundStatus.Error, source.Status);
        Assert.Matches("Speaker.*'cue'", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void The_configuration_scales_the_mix_and_limits_the_voices()
    {
        var heard = Game.RecordSound();
        AtomicFile.Write(Path.Combine(App.ShippedFolder, "audio.acf"), "{ gain: 0.5, voices: 1 }");
        new SceneObject("Audio").AddComponent<AudioSetup>().ConfigurationPath = "audio.acf";
        CueSource first = Source(TestGame.Tone(440, 1)), second = first.SceneObject.AddComponent<CueSource>();
        first.Play("cue");
        second.Play("cue");
        Game.Advance(0.2);

        Assert.Equal(SoundStatus.Error, second.Status);
        // The 0.5 tone times the gain of 0.5. A second voice in step with the first would have
        // doubled it.
        Near.Equal(0.25, Peak(heard, 0.1), 0.01);
    }

    [Fact]
    public void The_spectrum_shows_a_tone_in_its_band_and_nothing_once_it_has_stopped()
    {
        var source = new SceneObject("Voice").AddComponent<SoundSource>();
        source.Sound = TestGame.Tone(16 * 187.5f, 1);
        source.Play();
        Game.Step();
        var bands = new float[128];
        source.GetSpectrum(bands, channel: 1);
        // The 128 bands share 24000 Hz, 187.5 Hz each, so 3000 Hz peaks in band 16. Bands 17 to 20
        // stay unchecked, as the peak may spill into them.
        Assert.Equal(16, Array.IndexOf(bands, bands.Max()));
        Assert.True(bands[16] > 0.1f && bands[21..].Max() < 0.001f);

        source.Stop();
        source.GetSpectrum(bands, channel: 1);
        Assert.Equal(0, bands.Max());
    }

    private static CueSource Source(Sound sound)
    {
        AtomicFile.Write(Path.Combine(App.ShippedFolder, "sheet.acb"), CueSheetFile.Encode([("cue", WavFile.Encode(sound))]));
        CueSheets.Add("sheet", "sheet.acb");
        return new SceneObject("Speaker").AddComponent<CueSource>();
    }

    /// <summary>
    /// The 200 samples around the moment last about 4 ms: longer than one wave of the lowest tone
    /// used, 330 Hz, yet short enough that a fade hardly moves. A moment within 100 samples of the
    /// start would make GetRange throw.
    /// </summary>
    private static float Peak(List<float> heard, double at) => heard.GetRange((int)(at * Mixer.SampleRate) - 100, 200).Max(MathF.Abs);
}
