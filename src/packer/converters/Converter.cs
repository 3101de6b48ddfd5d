namespace Glimmerfall.Packer;

/// <summary>
/// How the sources with an ending become what the game loads. A conversion runs on any thread, outside any world, depends on
/// nothing but what it gets from its <see cref="SourceFile"/>, and raises <see cref="ContentException"/> for a mistake.
/// </summary>
/// <param name="Convert">Null when only the name changes.</param>
internal sealed record Converter(string SourceEnding, string AssetEnding, Func<SourceFile, byte[]>? Convert = null)
{
    /// <summary>The first row that fits counts.</summary>
    private static readonly Converter[] All =
    [
        new(".jpg.svg", ".jpg", SvgConverter.ConvertToJpg) { Revision = SvgConverter.Revision },
        new(".svg", ".png", SvgConverter.Convert) { Revision = SvgConverter.Revision },
        new(".proto", ".bytes", ProtoConverter.Convert),
        new(".acb.yaml", CueSheetFile.Ending, SoundConverter.ConvertSheet) { Revision = SoundConverter.Revision },
        new(".wav.yaml", ".wav", SoundConverter.ConvertSound) { Revision = SoundConverter.Revision },
        new(".usm.yaml", ".usm", MovieConverter.Convert) { Revision = MovieConverter.Revision },
        new(".yaml", ""),
        new("", ""),
    ];

    /// <summary>Cached results of another revision are made again. By default, any change to the program is a new one.</summary>
    public string Revision { get; init; } = Digest.OfProgram;

    public static Converter For(string sourceName) => All.First(row => sourceName.EndsWith(row.SourceEnding, StringComparison.Ordinal));

    public string AssetName(string sourceName) => sourceName[..^SourceEnding.Length] + AssetEnding;
}
