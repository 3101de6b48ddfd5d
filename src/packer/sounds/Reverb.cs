namespace Glimmerfall.Packer;

/// <summary>A small hall: damped echoes side by side, smeared by all-pass filters. The two channels' delays differ, for width.</summary>
internal static class Reverb
{
    private const float Feedback = 0.84f;
    private const float Damping = 0.35f;

    /// <summary>In samples, and prime, so that the echoes seldom fall together.</summary>
    private static readonly int[] Echoes = [811, 887, 941, 1013, 1087, 1171];

    private static readonly int[] Smears = [163, 251, 401];

    public static void Apply(Vector2[] mix, float amount)
    {
        for (var side = 0; side < 2; side++)
        {
            var wet = new float[mix.Length];
            foreach (var delay in Echoes)
            {
                var line = new float[delay + 18 * side];
                var dull = 0f;
                for (var i = 0; i < mix.Length; i++)
                {
                    ref var slot = ref line[i % line.Length];
                    wet[i] += slot;
                    dull = float.Lerp(slot, dull, Damping);
                    slot = mix[i][side] + dull * Feedback;
                }
            }

            foreach (var delay in Smears) Smear(wet, new float[delay + 6 * side]);
            for (var i = 0; i < mix.Length; i++) mix[i][side] += wet[i] * amount / Echoes.Length;
        }
    }

    private static void Smear(float[] samples, float[] line)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            var fed = samples[i] + slot / 2;
            (samples[i], slot) = (slot - fed / 2, fed);
        }
    }
}
