using SkiaSharp;

namespace Glimmerfall.Engine;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>
/// A family of letter shapes, from a font file or from the system. What it lacks is taken from the default font, then from
/// any font of the system, and is a box when none has it.
/// </summary>
public sealed class Font : Asset
{
    private const string DefaultFamily = "Noto Sans CJK SC";

    private static Font? s_default;

    private readonly Dictionary<(int Character, FontStyle Style), Glyph> _glyphs = [];
    private readonly Face?[] _faces = new Face?[(int)FontStyle.BoldItalic + 1];
    private readonly Func<FontStyle, SKTypeface> _findTypeface;

    private Font(Func<FontStyle, SKTypeface> findTypeface)
    {
        _findTypeface = findTypeface;
        (Ascent, Descent) = FaceOf(FontStyle.Regular).Extent;
    }

    /// <summary>Covers Chinese and Latin.</summary>
    public static Font Default => s_default.IfAlive() ?? (s_default = OfSystem(DefaultFamily));

    /// <summary>How far a line reaches above its baseline, as a share of the font size.</summary>
    internal float Ascent { get; }

    internal float Descent { get; }

    /// <summary>A family that is not installed is stood in for by the default one.</summary>
    public static Font OfSystem(string family) =>
        new(style => Match(family, style) ?? Match(DefaultFamily, style) ?? SKTypeface.Default) { Name = family };

    internal static Font ReadFile(AssetFile file)
    {
        using var data = SKData.CreateCopy(file.Bytes);
        var typeface = SKTypeface.FromData(data);
        return typeface is { GlyphCount: > 0 } ? new Font(_ => typeface) : throw file.Mistake("this is not a font");
    }

    internal static Font ReadReference(AssetFile file) => file.Reader.Read<Reference>(file.ParseYaml()).Family is { Length: > 0 } family
        ? OfSystem(family)
        : throw file.Mistake("a Family is expected");

    internal Glyph GlyphOf(int character, FontStyle style)
    {
        style &= FontStyle.BoldItalic;
        if (_glyphs.TryGetValue((character, style), out var glyph)) return glyph;
        return _glyphs[(character, style)] =
            FaceOf(style).Find(character) ?? (this == Default ? FindAnywhere(character, style) : Default.GlyphOf(character, style));
    }

    private static Glyph FindAnywhere(int character, FontStyle style) =>
        (SKFontManager.Default.MatchCharacter(null, Describe(style), null, character) is { } typeface
            ? new Face(typeface, style).Find(character)
            : null) ?? Glyph.Missing;

    private static SKTypeface? Match(string family, FontStyle style) => SKFontManager.Default.MatchFamily(family, Describe(style));

    private static SKFontStyle Describe(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };

    private Face FaceOf(FontStyle style) => _faces[(int)style] ??= new Face(_findTypeface(style), style);

    [Setting]
    private sealed class Reference
    {
        public string? Family { get; set; }
    }
}
