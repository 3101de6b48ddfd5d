namespace Glimmerfall.Packer;

/// <summary>Cue sheets and single sounds, from recordings or from scores; see docs/sound.md.</summary>
internal static class SoundConverter
{
    /// <summary>To be raised when a score would sound different; until then, what was synthesized stays cached.</summary>
    public const string Revision = "1";

    public static byte[] ConvertSheet(SourceFile source) =>
        CueSheetFile.Encode([.. source.ParseYaml().Entries.Select(cue => (cue.Key, Convert(cue.Value, source)))]);

    public static byte[] ConvertSound(SourceFile source) => Convert(source.ParseYaml(), source);

    private static byte[] Convert(DataNode sound, SourceFile source)
    {
        try
        {
            if (!sound.IsText) return WavFile.Encode(Synthesizer.Play(new DataReader().Read<Score>(sound)));

            var recording = source.Include(sound.Text, sound).Bytes;
            Sound.Decode(recording);
            return recording;
        }
        catch (InvalidDataException problem)
        {
            throw sound.Mistake(problem.Message);
        }
    }
}
