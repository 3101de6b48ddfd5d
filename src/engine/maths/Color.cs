/*
 * Keeps a colour as four floats and calculates with them channel by channel, alpha included,
 * without holding results to 0..1. TryParse brings names and digits alike to one packed number,
 * with red in the top byte and alpha in the lowest, which FromBytes then spreads over the
 * channels. The table of names is shared and is only read once it has been built.
 */
using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>A colour with straight alpha; each channel is 0 to 1 for what a screen can show.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Values hold red, green and blue without alpha. The span lookup lets TryParse search a slice
    /// of text without making a string of it.
    /// </summary>
    private static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> Named =
        new Dictionary<string, uint>(StringComparer.OrdinalIgnoreCase)
        {
            ["aqua"] = 0x00ffff,
            ["black"] = 0x000000,
            ["blue"] = 0x0000ff,
            ["brown"] = 0xa52a2a,
            ["cyan"] = 0x00ffff,
            ["darkblue"] = 0x00008b,
            ["fuchsia"] = 0xff00ff,
            ["gray"] = 0x808080,
            ["green"] = 0x008000,
            ["grey"] = 0x808080,
            ["lightblue"] = 0xadd8e6,
            ["lime"] = 0x00ff00,
            ["magenta"] = 0xff00ff,
            ["maroon"] = 0x800000,
            ["navy"] = 0x000080,
            ["olive"] = 0x808000,
            ["orange"] = 0xffa500,
            ["purple"] = 0x800080,
            ["red"] = 0xff0000,
            ["silver"] = 0xc0c0c0,
            ["teal"] = 0x008080,
            ["white"] = 0xffffff,
            ["yellow"] = 0xffff00,
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads an HTML colour: a name, or a hash sign and 3, 4, 6 or 8 hexadecimal digits.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // The result is white whenever parsing fails.
        color = White;
        uint rgba;
        if (text is ['#', .. var digits])
        {
            if (digits.Length is not (3 or 4 or 6 or 8)) return false;
            // AllowHexSpecifier alone refuses signs, blanks and a 0x prefix.
            if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgba)) return false;
            // Three digits gain an opaque fourth here and so must come before the next step, which
            // spreads four digits over four bytes and doubles each by multiplying with 0x11: f80
            // becomes f80f, then 0f08000f, then ff8800ff.
            if (digits.Length == 3) rgba = rgba << 4 | 0xf;
            if (digits.Length <= 4) rgba = 0x11 * ((rgba & 0xf000) << 12 | (rgba & 0xf00) << 8 | (rgba & 0xf0) << 4 | rgba & 0xf);
            // Six digits gain full alpha; eight already bring their own.
            if (digits.Length == 6) rgba = rgba << 8 | 0xff;
        }
        else if (Named.TryGetValue(text, out rgba))
        {
            rgba = rgba << 8 | 0xff;
        }
        else
        {
            return false;
        }

        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>Does not hold <paramref name="t"/> to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha as well, so a factor of 0.5 also halves the opacity.
    /// </summary>
    public static Color operator *(Color a, float by) => new(a.R * by, a.G * by, a.B * by, a.A * by);
}
