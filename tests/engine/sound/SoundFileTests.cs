/*
 * Checks how sound files and cue sheets are decoded, and what happens when they are damaged or
 * absent. Whole files go in through the built-ins or a sheet in the shipped folder, and damage is
 * made by cutting or overwriting bytes. Engine loads report failure by a result and a log entry,
 * while CueSheetFile.Decode is expected to throw InvalidDataException.
 */
using CsCheck;

namespace Glimmerfall.Engine.Tests;

public class SoundFileTests
{
    /// <summary>Two seconds of 440 Hz at half level, in stereo at 44.1 kHz.</summary>
    private static readonly byte[] Ogg = File.ReadAllBytes(Repository.PathOf("tests/engine/sound/tone.ogg"));

    [Fact]
    public void An_ogg_file_is_decoded_to_its_end()
    {
        using var game = TestGame.Start();
        game.BuiltIns.Add("tone.ogg", Ogg);
        var sound = BuiltIns.Load<Sound>("tone")!;

        Assert.Equal((2, 44100, 88200), (sound.Channels, sound.SampleRate, sound.Frames));
        // The frame count is there at once, but the samples may arrive later, so the test waits
        // for them. Half level is about 16384 in 16 bits, hence the 15000.
        game.AdvanceUntil(() => sound.Samples[^4000..].Max() > 15000);
    }

    [Fact]
    public void A_damaged_file_is_a_failed_load_with_its_name_in_the_log()
    {
        using var game = TestGame.Start();
        game.BuiltIns.Add("cut.ogg", Ogg[..^20]);

        Assert.Null(BuiltIns.Load<Sound>("cut"));
        Assert.False(CueSheets.Add("gone", "gone.acb"));
        Assert.Collection(game.Log.Errors, error => Assert.Contains("cut.ogg", error), error => Assert.Contains("'gone'", error));
    }

    [Fact]
    public void A_damaged_cue_is_found_when_it_is_played_and_its_sheet_mates_still_play()
    {
        using var game = TestGame.Start();
        var sheet = CueSheetFile.Encode([("good", WavFile.Encode(TestGame.Tone(440, 0.5f))), ("cut", Ogg[..^20])]);
        AtomicFile.Write(Path.Combine(App.ShippedFolder, "mixed.acb"), sheet);
        // Adding succeeds despite the cut cue, because a cue's sound is decoded only on use.
        Assert.True(CueSheets.Add("mixed", "mixed.acb"));
        var source = new SceneObject("Speaker").AddComponent<CueSource>();

        source.Play("good");
        Assert.Equal(SoundStatus.Playing, source.Status);
        source.Play("cut");
        Assert.Equal(SoundStatus.Error, source.Status);
        Assert.Contains(game.Log.Errors, error => error.Contains("'cut' of the cue sheet 'mixed'", StringComparison.Ordinal));
    }

    [Fact]
    public void No_damage_to_a_cue_sheet_gives_anything_but_a_refusal()
    {
        var sheet = CueSheetFile.Encode([("wav", WavFile.Encode(TestGame.Tone(440, 0.001f))), ("ogg", Ogg)]);
        var cues = CueSheetFile.Decode(sheet);
        Assert.Equal(TestGame.Tone(440, 0.001f).Samples, cues["wav"].Value.Samples);
        Assert.Equal(Sound.Decode(Ogg).Frames, cues["ogg"].Value.Frames);
        // Mixes in places from the first 71 bytes, which an even draw over the whole sheet would
        // seldom hit.
        var place = Gen.OneOf(Gen.Int[0, 70], Gen.Int[0, sheet.Length - 1]);
        Gen.Select(place, Gen.Byte, Gen.Bool).Sample((at, value, cut) =>
        {
            // Slicing an array copies it, so the damage stays out of later samples. A cut keeps at
            // + 1 bytes, so index at remains valid as the last one.
            var damaged = sheet[..(cut ? at + 1 : sheet.Length)];
            damaged[at] = value;
            // ToList forces each cue's Value; without it Select would decode nothing. No exception
            // is also accepted, since the new byte may equal the old one or alter only the sound.
            Assert.True(Record.Exception(() => CueSheetFile.Decode(damaged).Values.Select(cue => cue.Value).ToList()) is null or InvalidDataException);
        }, iter: 500);
    }
}
