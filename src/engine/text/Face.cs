using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>One style of a font. Where the typeface is not bold or slanted by itself, its outlines are made so.</summary>
internal sealed class Face(SKTypeface typeface, FontStyle style)
{
    /// <summary>Measures are taken at this size, which is large enough that rounding to pixels does not show in them.</summary>
    private const float MeasuringSize = 256;

    private const float Slant = -0.2f;

    private readonly SKFont _font = new(typeface)
    {
        Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? Slant : 0,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
    };

    /// <summary>As shares of the font size.</summary>
    public (float Ascent, float Descent) Extent
    {
        get
        {
            var metrics = AtSize(MeasuringSize).Metrics;
            return ((metrics.Leading / 2 - metrics.Ascent) / MeasuringSize, (metrics.Leading / 2 + metrics.Descent) / MeasuringSize);
        }
    }

    public Glyph? Find(int character)
    {
        var id = _font.GetGlyph(character);
        if (id == 0) return null;

        Span<float> advance = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        AtSize(MeasuringSize).GetGlyphWidths([id], advance, bounds);
        return new Glyph(this, id, advance[0] / MeasuringSize, isBlank: bounds[0].IsEmpty);
    }

    /// <summary>Valid until the next call.</summary>
    public SKFont AtSize(float pixels)
    {
        _font.Size = pixels;
        return _font;
    }
}
