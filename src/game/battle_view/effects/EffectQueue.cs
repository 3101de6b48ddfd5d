namespace Glimmerfall.Game;

/// <summary>The queues of <see cref="CQDTurnEffectMgr"/> that a list can be played on at once.</summary>
public enum EffectQueue
{
    /// <summary>The turn's queue, whose exposure rows come once for each target and whose stuns play again at the return.</summary>
    Turn,

    NormalAttack,
    NormalHit,
}
