namespace Glimmerfall.Engine;

/// <summary>The world's shared uniform generator: SplitMix64, so that a seed means the same on every runtime.</summary>
public static class Dice
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value() => (Next() >> 8) * (1f / (1 << 24));

    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; equal ends give that end.</summary>
    public static int Range(int min, int limit) => (int)(min + (long)(Next() / (double)(1L << 32) * ((long)limit - min)));

    public static void Seed(int seed) => World.Current.DiceState = (ulong)seed;

    private static uint Next()
    {
        var z = World.Current.DiceState += 0x9e3779b97f4a7c15;
        z = (z ^ z >> 30) * 0xbf58476d1ce4e5b9;
        z = (z ^ z >> 27) * 0x94d049bb133111eb;
        return (uint)((z ^ z >> 31) >> 32);
    }
}
