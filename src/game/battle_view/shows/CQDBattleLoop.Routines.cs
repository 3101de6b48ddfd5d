namespace Glimmerfall.Game;

// The two sequences of a displayed battle that belong to no view.
public sealed partial class CQDBattleLoop
{
    /// <summary>Brings a role home and then shows the turn's stuns. The caller starts the routine.</summary>
    public IEnumerator<Wait> IeAtkBack(CBattleRoleData _role)
    {
        var seconds = _role.RequiredView.AtkBackTime();
        _role.RequiredView.AtkBack();
        yield return Wait.Seconds(seconds);
        CQDTurnEffectMgr.Current.PlayThisTurnEffectS_Vertigo();
    }

    /// <summary>Each delay counts from the shake before. The listed views flinch at every shake, and fully at the last.</summary>
    public void StartIeSHowShake_C(
        float BulleFlyTime, float[]? Shake_Dlay, float[]? Shake_Dur, int[]? Shake_Stg, int[]? Shake_Random,
        float[]? Shake_X, float[]? Shake_Y, float[]? Shake_Z, List<CAnimation>? _ListAni, bool OnlyHit) =>
        StartRoutine(Shakes.Of(Shake_Dlay, Shake_Dur, Shake_Stg, Shake_Random, Shake_X, Shake_Y, Shake_Z).Play(_ListAni));
}
