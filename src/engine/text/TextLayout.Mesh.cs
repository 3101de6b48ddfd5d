namespace Glimmerfall.Engine;

public sealed partial class TextLayout
{
    /// <summary>Narrow glyphs of fewer pixels than this are drawn for each quarter of a pixel, as whole pixels would space them unevenly.</summary>
    private const float FinelyPlacedBelow = 32;

    private const float Quarters = 4;
    private const float UnderlineDrop = 0.14f;
    private const float UnderlineThickness = 0.06f;

    /// <summary>A quad for each character that shows, in their order, and then the underlines. Gives the texture to draw them with.</summary>
    /// <param name="density">The pixels per unit at which texels fall exactly on pixels, given that the origin does.</param>
    internal Texture Fill(Mesh mesh, Color color, float density)
    {
        var atlas = World.Get<GlyphAtlas>();
        for (var isLastTry = false; !TryAddGlyphs(mesh, atlas, color, density) && !isLastTry; mesh.Clear())
        {
            isLastTry = !atlas.CanGrow;
            atlas.StartAfresh();
        }

        AddUnderlines(mesh, atlas.SolidUv, color, density);
        return atlas.Texture;
    }

    /// <summary>A colour tag replaces the hue, but fades with the whole.</summary>
    private static Color ColorOf(in Letter letter, Color plain) => letter.Look.Color is { } own ? own with { A = own.A * plain.A } : plain;

    private bool TryAddGlyphs(Mesh mesh, GlyphAtlas atlas, Color color, float density)
    {
        foreach (var line in Lines)
        {
            var origin = OriginOf(line);
            foreach (ref readonly var letter in Letters[line.First..line.End])
            {
                if (letter.Glyph.IsBlank || letter.Look.Size <= 0) continue;

                var exact = letter.Look.Size * density;
                var pixels = Math.Clamp(MathF.Round(exact * Quarters) / Quarters, 1, GlyphAtlas.LargestGlyph);
                var texel = exact is >= 1 and <= GlyphAtlas.LargestGlyph ? 1 / density : letter.Look.Size / pixels;
                var steps = pixels < FinelyPlacedBelow && letter.Glyph.Advance < 1 ? Quarters : 1;
                var x = MathF.Round((origin.X + letter.X) / texel * steps) / steps;
                var pen = new Vector2(MathF.Floor(x), MathF.Round(origin.Y / texel));
                if (!float.IsFinite(pen.X + pen.Y)) continue;

                if (!atlas.TryGet(letter.Glyph, pixels, x - pen.X, out var picture)) return false;
                mesh.AddQuad(new Rect((pen + picture.Area.Min) * texel, picture.Area.Size * texel), picture.Uv, ColorOf(letter, color));
            }
        }

        return true;
    }

    private void AddUnderlines(Mesh mesh, Rect uv, Color color, float density)
    {
        foreach (var line in Lines)
        {
            var origin = OriginOf(line);
            foreach (ref readonly var letter in Letters[line.First..line.End])
            {
                if (!letter.Look.IsUnderlined || letter.X >= line.Width) continue;
                var top = MathF.Round((origin.Y - UnderlineDrop * letter.Look.Size) * density) / density;
                var thickness = MathF.Max(MathF.Round(UnderlineThickness * letter.Look.Size * density), 1) / density;
                mesh.AddQuad(new Rect(origin.X + letter.X, top - thickness, letter.Advance, thickness), uv, ColorOf(letter, color));
            }
        }
    }
}
