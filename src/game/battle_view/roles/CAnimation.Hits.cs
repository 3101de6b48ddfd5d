namespace Glimmerfall.Game;

// How a role flinches when it is hit.
public sealed partial class CAnimation
{
    private Routine? Coroutine_IeBeHit;
    private Routine? coroutine_Hit;

    private bool IgnoresHit => Dead || LastAniName is RoleAction.Scripted or RoleAction.Pursuit;

    /// <summary>Flinches and goes back to idle, unless the role is attacking.</summary>
    public void HitNew()
    {
        if (!IsActiveAndEnabled || IsStriking || LastAniName == RoleAction.Pursuit) return;
        RealStataAni(RoleAction.Hit, false);
        coroutine_Hit?.Stop();
        coroutine_Hit = this.Delay(BeHitAniTime, PlayIdle);
    }

    /// <summary>Flinches from a hit that others will follow, and so does not go back to idle.</summary>
    public void HitNew2()
    {
        RealStataAni(RoleAction.Idle, false);
        RealStataAni(RoleAction.Hit, false);
    }

    /// <summary>The flinch that also cuts into an attack, and that a strike or <see cref="StopAllCor"/> cancels.</summary>
    public void Hit(float _CoroutineTime)
    {
        Coroutine_IeBeHit?.Stop();
        if (!IgnoresHit) Coroutine_IeBeHit = StartRoutine(Flinch());
    }

    /// <summary>Each delay counts from the shake before. The listed views flinch at every shake, and fully at the last.</summary>
    public void StartIeSHowShake_C(
        float BulleFlyTime, float[]? Shake_Dlay, float[]? Shake_Dur, int[]? Shake_Stg, int[]? Shake_Random,
        float[]? Shake_X, float[]? Shake_Y, float[]? Shake_Z, List<CAnimation>? _ListAni, bool OnlyHit) =>
        StartRoutine(Shakes.Of(Shake_Dlay, Shake_Dur, Shake_Stg, Shake_Random, Shake_X, Shake_Y, Shake_Z).Play(_ListAni));

    private IEnumerator<Wait> Flinch()
    {
        PlayIdle();
        RealStataAni(RoleAction.Hit, false);
        yield return Wait.Seconds(BeHitAniTime);
        if (!IgnoresHit) PlayIdle();
    }
}
