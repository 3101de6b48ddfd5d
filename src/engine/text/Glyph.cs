using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>The shape of one character, at no particular size.</summary>
internal sealed class Glyph(Face? face, ushort id, float advance, bool isBlank)
{
    /// <summary>The box for a character that no font has.</summary>
    public static readonly Glyph Missing = new(null, 0, 0.7f, isBlank: false);

    /// <summary>For a line break and other characters that neither show nor take room.</summary>
    public static readonly Glyph Nothing = new(null, 0, 0, isBlank: true);

    /// <summary>As a share of the font size.</summary>
    public float Advance => advance;

    public bool IsBlank => isBlank;

    /// <summary>The pixels that <see cref="Paint"/> may touch, from the pen on the baseline, with y running down.</summary>
    public SKRectI Bounds(float size, float shift)
    {
        Span<SKRect> bounds = [Box(size)];
        face?.AtSize(size).GetGlyphWidths([id], [], bounds);
        bounds[0].Right += shift;
        return SKRectI.Ceiling(bounds[0], outwards: true);
    }

    public void Paint(SKCanvas canvas, float size, SKPoint pen)
    {
        // Only the coverage is kept, but that is tuned to the ink's brightness; grey serves light and dark texts alike.
        using var ink = new SKPaint { Color = SKColors.Gray };
        if (face is null)
        {
            (ink.IsStroke, ink.StrokeWidth) = (true, MathF.Ceiling(size / 16));
            var box = SKRect.Inflate(Box(size), -ink.StrokeWidth / 2, -ink.StrokeWidth / 2);
            box.Offset(pen);
            canvas.DrawRect(box, ink);
            return;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], face.AtSize(size));
        using var run = builder.Build();
        if (run is not null) canvas.DrawText(run, pen.X, pen.Y, ink);
    }

    private static SKRect Box(float size) => SKRectI.Round(new SKRect(0.08f * size, -0.76f * size, 0.62f * size, 0));
}
