namespace Glimmerfall.Game;

/// <summary>A series of camera shakes, as roles and skills keep it: an array for each value, with an entry for each shake.</summary>
internal sealed partial record Shakes(float[] Delays, float[] Durations, int[] Strengths, int[] Randomness, float[] X, float[] Y, float[] Z)
{
    /// <summary>A role or skill without shakes has no arrays.</summary>
    public static Shakes Of(float[]? delays, float[]? durations, int[]? strengths, int[]? randomness, float[]? x, float[]? y, float[]? z) =>
        new(delays ?? [], durations ?? [], strengths ?? [], randomness ?? [], x ?? [], y ?? [], z ?? []);
}
