namespace Glimmerfall.Game;

// The numbers that decide battles. An integer ratio is in ten-thousandths, a float ratio is a fraction.
public sealed partial class CBattleData
{
    /// <summary>The integer ratio that stands for 100 %.</summary>
    public static int TenThousand = 10000;

    // These bound HP inside formulas, not a role's own.
    public static int HPMax = 50000;
    public static int HPMin;

    public static int m_MaxAtkUp = 40000;
    public static int m_MinAtkUp = 2000;
    public static float m_MaxDef = 1;
    public static float m_MinDef;
    public static float m_MaxAgi = 1;
    public static float m_MinAgi;
    public static float m_MaxCrit = 1;
    public static float m_MinCrit;
    public static float m_MinCritDMG;
    public static int m_MaxSkillDef = 7000;
    public static int m_MinSkillDef;
    public static int m_MinSkillHPMax = 2000;

    /// <summary>The share of a role's skill-defence entries that counts.</summary>
    public static float m_Skilldef_k = 0.3f;

    /// <summary>The share of its duration that is left of a debuff on a role that has dodged.</summary>
    public static float m_AgileDebuff = 0.5f;

    // Only the scripts read these.
    public static float m_AgileDMG = 0.35f;
    public static int Round_SceneSKill = 10;
    public static int Round_Back = 20;
    public static int Round_Sub = 50;
}
