namespace Glimmerfall.Engine;

/// <summary>The world's shared uniform generator: SplitMix64, so that a seed means the same on every runtime.</summary>
public static class Dice
{
    private const ulong Stride = 0x9e3779b97f4a7c15;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value() => (Next() >> 8) * (1f / (1 << 24));

    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; equal ends give that end.</summary>
    public static int Range(int min, int limit) => (int)(min + (long)(Next() / (double)(1L << 32) * ((long)limit - min)));

    public static void Seed(int seed) => World.Current.DiceState = (ulong)seed;

    /// <summary>As <see cref="Value()"/>, from a sequence of the caller's own: what is only for the eye must not disturb the game's rolls.</summary>
    internal static float Value(ref ulong state) => (Mix(state += Stride) >> 8) * (1f / (1 << 24));

    private static uint Next() => Mix(World.Current.DiceState += Stride);

    private static uint Mix(ulong z)
    {
        z = (z ^ z >> 30) * 0xbf58476d1ce4e5b9;
        z = (z ^ z >> 27) * 0x94d049bb133111eb;
        return (uint)((z ^ z >> 31) >> 32);
    }
}
