namespace Glimmerfall.Game;

/// <summary>A series of camera shakes, as roles and skills keep it: an array for each value, with an entry for each shake.</summary>
internal sealed record Shakes(float[] Delays, float[] Durations, int[] Strengths, int[] Randomness, float[] X, float[] Y, float[] Z)
{
    /// <summary>A role or skill without shakes has no arrays.</summary>
    public static Shakes Of(float[]? delays, float[]? durations, int[]? strengths, int[]? randomness, float[]? x, float[]? y, float[]? z) =>
        new(delays ?? [], durations ?? [], strengths ?? [], randomness ?? [], x ?? [], y ?? [], z ?? []);

    public IEnumerator<Wait> Play(List<CAnimation>? struck)
    {
        if (CMgrCamera.Instance.IsTestModl)
        {
            DebugEx.Log("CMgrCamera.Instance.IsTestModl");
            CMgrCamera.Instance.CameraShake_C(0, 0, 0, 0, 0, 0, 0, struck);
            yield break;
        }

        for (var i = 0; i < Delays.Length; i++)
        {
            yield return Wait.Seconds(Delays[i]);
            CMgrCamera.Instance.CameraShake_C(Delays[i], Durations[i], Strengths[i], Randomness[i], X[i], Y[i], Z[i], null);
            if (struck is null) continue;
            foreach (var view in struck)
            {
                if (i == Delays.Length - 1) view.IfAlive()?.HitNew();
                else view.IfAlive()?.HitNew2();
            }
        }
    }
}
