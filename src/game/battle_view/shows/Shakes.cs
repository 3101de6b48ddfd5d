/*
 * Runs a list of camera shakes as one routine: each pass waits, shakes the camera, then makes the
 * struck views flinch.
 */
namespace Glimmerfall.Game;

internal sealed partial record Shakes
{
    /// <summary>Shakes the camera; the listed views flinch at every shake, and fully at the last.</summary>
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
            // Null goes to the camera because the loop below makes the views flinch; only the
            // test-mode call hands the list over.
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
