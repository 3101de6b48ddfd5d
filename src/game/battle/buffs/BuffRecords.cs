namespace Glimmerfall.Game;

/// <summary>One effect of a buff.</summary>
public sealed class Buff_Type_Number
{
    /// <summary>A code of <see cref="EffectCodes"/>.</summary>
    public int m_Type;

    /// <summary>For an attribute, a fraction.</summary>
    public float m_Number;

    public float LuaData;

    public int Type { get => m_Type; set => m_Type = value; }
    public float Number { get => m_Number; set => m_Number = value; }
}

/// <summary>How many more normal attacks a buff wards off.</summary>
public sealed class ImmuneDmg_NAtkCout
{
    public int NormalAttack_Cout;
    public BuffTab? buffTab;
}

/// <summary>How many more follow-up attacks, or deadly blows, a buff wards off.</summary>
public sealed class ImmuneDmg_AtkLateCout
{
    public int NormalAttackLate_Cout;
    public BuffTab? buffTab;
    public int SkillId;
}

/// <summary>Whether something that hits a role may still be reflected or shared.</summary>
public enum DmgTransfer
{
    OriginalDmg = 0,
    NotBack = 1,
    NotShare = 2,
    NotBackAndShare = 3,
}
