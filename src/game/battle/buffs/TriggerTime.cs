namespace Glimmerfall.Game;

/// <summary>Why a buff is being touched.</summary>
public enum TriggerTime
{
    OnAdd = 0,
    OnEveryRound = 1,
    OnRemove = 2,
    OnTimeOut = 3,
    OnDead = 4,
    OnDying = 5,
    OnShiedlConsume = 6,
}
