namespace Glimmerfall.Game;

/// <summary>A prepared effect in one of the turn's queues.</summary>
public sealed class CQDEffect_TurnChange
{
    public int EffectId;
    public int QdSkill;
    public int AktRoleId;
    public int HitRoleId;
    public bool IsMianTar;
    public int NeedTime;

    /// <summary>Seconds from the playing of the queue to this effect's start.</summary>
    public float DealyTime;

    public bool AtkRoleIsCombat;
    public CEffectData? LuaEffect;
    public CQDEffectShow? CEffect;
    public List<List<int>> SynchroEffectId = [];
    public int subtype;
}
