namespace Glimmerfall.Game;

/// <summary>An HP change whose number is still to show.</summary>
public sealed class HpMove_delay
{
    public int _Dmg;
    public AtkNumberType _Skilltype;
    public int _Crit;
    public bool _thisisleft;

    /// <summary>Seconds left.</summary>
    public float _dealy;

    public bool IsGray;
    public int _blockedDamage;

    /// <summary>The display was showing when the change came, so its bars have had it already.</summary>
    public bool isActiveAndEnabled;

    public float _Time;
    public int HitTimes;
}
