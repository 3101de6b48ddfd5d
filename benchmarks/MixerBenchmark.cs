/*
 * Times and weighs one simulated second of 32 looping cue sources that share a mixer, with the
 * sound thrown away by Discard. The cue sheet must be written and added before a source can play
 * from it.
 */
namespace Glimmerfall.Benchmarks;

internal sealed class MixerBenchmark : IBenchmark
{
    public string Group => "motion";

    public void Run(Report report)
    {
        using var game = TestGame.Start();
        game.World.Provide<ISoundOutput>(new Discard());
        AtomicFile.Write(Path.Combine(App.ShippedFolder, "sheet.acb"), TestGame.CueSheet(("tone", 3)));
        CueSheets.Add("sheet", "sheet.acb");
        // The loop below gives the first 11 sources to this pool with its 11 voices, and the other
        // 21 to the shared one.
        using var pool = new VoicePool(1, voices: 11, maxChannels: 2, maxSampleRate: Mixer.SampleRate) { HasTimeStretch = true };
        for (var i = 0; i < 32; i++)
        {
            var source = new SceneObject("Speaker").AddComponent<CueSource>();
            (source.Loop, source.VoicePoolId, source.TimeStretchRatio) = (true, i < pool.Voices ? pool.Id : VoicePool.SharedId, 0.5f);
            source.Play("tone");
        }

        report.FasterByAtLeast(20, "mixing a second of 32 voices, 11 stretched", Measure.Seconds(() => game.Advance(1)), "real time", 1);
        report.AllocatesNothing("a frame of that mix", Measure.Bytes(() => game.Step()));
    }

    private sealed class Discard : ISoundOutput
    {
        public void Write(ReadOnlySpan<Vector2> frames)
        {
        }
    }
}
