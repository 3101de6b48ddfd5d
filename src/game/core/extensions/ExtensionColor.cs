namespace Glimmerfall.Game;

public static class ExtensionColor
{
    /// <summary>The colour of the first eight hexadecimal digits; the one that it is called on plays no part.</summary>
    public static Color SetColorHexToRGBA(this Color color, string hex)
    {
        var channels = Convert.FromHexString(hex[..8]);
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }
}
