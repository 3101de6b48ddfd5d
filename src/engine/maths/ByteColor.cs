/*
 * Converts between float and byte colours, and multiplies byte colours in whole numbers, channel
 * by channel.
 */
namespace Glimmerfall.Engine;

/// <summary>A colour as pixels and vertices keep it: four bytes, with straight alpha.</summary>
public record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly ByteColor White = new(255, 255, 255);

    public static implicit operator ByteColor(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(ByteColor color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    public static ByteColor operator *(ByteColor a, ByteColor b) => new(Scale(a.R, b.R), Scale(a.G, b.G), Scale(a.B, b.B), Scale(a.A, b.A));

    /// <summary>
    /// Clamping first keeps the cast within a byte; the added half rounds to nearest, so 0.5
    /// becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    /// <summary>
    /// Adding 127 rounds to nearest, and 255 leaves a channel unchanged.
    /// </summary>
    private static byte Scale(byte channel, byte by) => (byte)((channel * by + 127) / 255);
}
