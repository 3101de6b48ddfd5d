namespace Glimmerfall.Testing;

public static class Damage
{
    /// <summary>A copy of the bytes with some changed and, for some seeds, its end cut off. The seeds are a generator's to choose.</summary>
    public static byte[] To(byte[] sound, uint[] seeds)
    {
        byte[] bytes = [.. sound];
        foreach (var seed in seeds) bytes[(seed >> 8) % bytes.Length] ^= (byte)seed;
        return seeds is [var first, ..] && first % 4 == 0 ? bytes[..(int)(first / 4 % bytes.Length)] : bytes;
    }
}
