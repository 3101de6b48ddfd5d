namespace Glimmerfall.Game;

/// <summary>
/// The whole battle state of one combatant. It sits beside its view, or on a bare object in a data-only battle. The scripts
/// reach every member, the private ones too: they apply damage and buffs, so most setters have no caller here.
/// </summary>
public sealed partial class CBattleRoleData : Component
{
    private const int FirepowerOccupation = 3;
    private const int SupportOccupation = 4;

    public enum CameraMoveType
    {
        Melee = 0,
        Shooting = 1,
        NoEffect = 2,
    }

    /// <summary>The role's row in the tables.</summary>
    internal int m_ID;

    /// <summary>Unique within a battle.</summary>
    internal int m_GameID;

    internal int m_skinID;
    private int m_LvMax = 100;
    private int m_LV;
    private int m_StartLV = 1;
    private int m_SkillLV = 1;
    private int m_SkillLVReality = 1;

    public string? RoleName;
    public bool IsMonster;
    public bool IsAwaken;

    /// <summary>1 to 4. Firepower (3) charges before each attack; support (4) cannot hold the field alone.</summary>
    public int Occupation = 1;

    public bool IsLeft = true;

    /// <summary>The column, from 1 at the back to 6 at the front.</summary>
    public int PosX;

    /// <summary>The row, from 1 to 3.</summary>
    public int PosY;

    /// <summary>The place within the team. The scripts set it, and every ranking numbers it from 1 again.</summary>
    public int AtkOrder = 1;

    /// <summary>The number shown beside the attack's name.</summary>
    public int AllAtkOrder = 1;

    // What happened this turn. The scripts reset these.
    public bool ThisTurnAtk;
    public bool ThisTurnCrit;
    public bool ThisTurnDoge;
    public bool ThisTurnKill_N;
    public bool ThisTurnResurrection;
    public int ThisTurnPlunder;
    public int LastAtkDMG;
    public int LastTurnDMG;

    /// <summary>The role has taken a crit, as opposed to dealing one.</summary>
    public bool ThisTurnCrit_N;

    /// <summary>The table ids of the roles that it has killed.</summary>
    public List<int> ThisTurnKill_S = [];

    // The HP changes dealt and taken in the whole battle.
    public int m_AllNumber_Out;
    public int m_AllNumber_In;

    // Only the scripts use these.
    public int Rank = 1;
    public float MinStart = 1;
    public int AtkNumber = 1;
    public int IndexOrderRank = 1;
    public int AtkOrderParagraph = 1;
    public int BossPoint_initial;
    public int BossPoint_Now;
    public bool IsCannotAtk;
    public string AwkenFormula = "";
    private string? m_AtkFormula;
#pragma warning disable CS0169 // Kept for the scripts, which nothing here serves yet.
    [ReachedByName] private string? m_HPmaxFormula;
#pragma warning restore CS0169

    internal bool IsFirepower => Occupation == FirepowerOccupation;

    internal bool IsSupport => Occupation == SupportOccupation;
}
