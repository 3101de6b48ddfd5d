/*
 * Exposes fields of the role as properties that pass straight through, without a check, a bound or
 * a copy. The fields are the same ones that the rest of the class works on, so a write is seen at
 * once by whatever reads that field. Values that depend on it stay as they were until a method
 * such as SetAtk, SetDef or SetHPmax next runs, and that method may overwrite a real value written
 * here. To change an attribute or a state by the rules, go through the Add and Set methods
 * instead.
 */
namespace Glimmerfall.Game;

// Second names for fields, since the scripts use both. Setting one derives nothing and counts nothing.
public sealed partial class CBattleRoleData
{
    public int ID { get => m_ID; set => m_ID = value; }
    public int GameID { get => m_GameID; set => m_GameID = value; }
    public int skinID { get => m_skinID; set => m_skinID = value; }
    public int LvMax { get => m_LvMax; set => m_LvMax = value; }
    public int LV { get => m_LV; set => m_LV = value; }
    public int StartLV { get => m_StartLV; set => m_StartLV = value; }
    public int SkillLV { get => m_SkillLV; set => m_SkillLV = value; }
    public int SkillLVReality { get => m_SkillLVReality; set => m_SkillLVReality = value; }
    public int AllNumber_Out { get => m_AllNumber_Out; set => m_AllNumber_Out = value; }
    public int AllNumber_In { get => m_AllNumber_In; set => m_AllNumber_In = value; }
    public string? AtkFormula { get => m_AtkFormula; set => m_AtkFormula = value; }

    /// <summary>
    /// This is the role's own list: adding to it here changes what hsznbuff counts and what is
    /// handed to BuffTab when the role dies.
    /// </summary>
    public List<BuffTab> AftTurnAbtChangeSkills { get => m_AftTurnAbtChangeSkills; set => m_AftTurnAbtChangeSkills = value; }
    public List<BuffTab> AftTurnBackSkills { get => m_AftTurnBackSkills; set => m_AftTurnBackSkills = value; }

    /// <summary>
    /// A value above the maximum is accepted, and stays until SetHPmax next cuts it down.
    /// </summary>
    public int HP { get => m_HP; set => m_HP = value; }
    /// <summary>
    /// Lowering this leaves HP alone. The next SetHPmax computes the maximum afresh from
    /// m_BaseHPmax and the multiplier, so a value written here is lost then.
    /// </summary>
    public int HPmax { get => m_HPmax; set => m_HPmax = value; }
    public int Atk { get => m_Atk; set => m_Atk = value; }
    /// <summary>
    /// In ten-thousandths: a base of 200 with a sum of 2500 gives a real attack of 250, if the
    /// bounds allow it, but only once SetAtk is run with the sum.
    /// </summary>
    public int BuffAtk { get => m_BuffAtk; set => m_BuffAtk = value; }
    /// <summary>
    /// The formula key wfgj reads this very field, so a write counts at once, until the next AddAtk
    /// or SetAtk replaces it.
    /// </summary>
    public int RealAtk { get => m_RealAtk; set => m_RealAtk = value; }
    public float RealAtkRatio { get => m_RealAtkRatio; set => m_RealAtkRatio = value; }
    public int Def { get => m_Def; set => m_Def = value; }
    /// <summary>
    /// The sum goes on counting while the defence is locked, and SetClock_Def applies it when the
    /// lock is lifted.
    /// </summary>
    public int BuffDef { get => m_BuffDef; set => m_BuffDef = value; }
    /// <summary>
    /// A fraction, where base and sum are in ten-thousandths: a total of 2500 becomes 0.25. A lock
    /// does not stop a write here.
    /// </summary>
    public float RealDef { get => m_RealDef; set => m_RealDef = value; }
    public int Agile { get => m_Agile; set => m_Agile = value; }
    public int BuffAgile { get => m_BuffAgile; set => m_BuffAgile = value; }
    public float RealAgile { get => m_RealAgile; set => m_RealAgile = value; }
    /// <summary>
    /// The sum is private, so this is its way out; Crit and RealCrit are public fields without a
    /// prefix and need no second name.
    /// </summary>
    public int BuffCrit { get => m_BuffCrit; set => m_BuffCrit = value; }
    /// <summary>
    /// SetCritDMG gives the total a lower bound only, and no lock applies to it.
    /// </summary>
    public int BuffCritDmg { get => m_BuffCritDmg; set => m_BuffCritDmg = value; }
    public int Suppart { get => m_Suppart; set => m_Suppart = value; }
    /// <summary>
    /// AddSuppart and AddSup share this sum but bound the result differently, so whichever ran last
    /// decides the real value.
    /// </summary>
    public int BuffSuppart { get => m_BuffSuppart; set => m_BuffSuppart = value; }
    public float RealSuppart { get => m_RealSuppart; set => m_RealSuppart = value; }

    /// <summary>
    /// Writes the state and not its count. Set to true with no holders, it is cleared as soon as
    /// one buff imposes a stun and releases it, because the count goes from 0 to 1 and back to 0.
    /// </summary>
    public bool Vertigo { get => m_Vertigo; set => m_Vertigo = value; }
    public bool IsImmGuide { get => m_IsImmGuide; set => m_IsImmGuide = value; }
    /// <summary>
    /// The field is private, so code outside the class sees the state through this property.
    /// </summary>
    public bool IsGuide { get => m_IsGuide; set => m_IsGuide = value; }
    public bool IsFocus { get => m_IsFocus; set => m_IsFocus = value; }

    public List<List<List<int>>> List_AtkEffectId { get => m_List_AtkEffectId; set => m_List_AtkEffectId = value; }
    public List<List<List<int>>> List_DebutEffectId { get => m_List_DebutEffectId; set => m_List_DebutEffectId = value; }
    public List<List<List<int>>> List_DeathEffectId { get => m_List_DeathEffectId; set => m_List_DeathEffectId = value; }
    public List<List<List<int>>> List_VertigoEffectId { get => m_List_VertigoEffectId; set => m_List_VertigoEffectId = value; }
    public List<List<List<int>>> List_HitEffectId { get => m_List_HitEffectId; set => m_List_HitEffectId = value; }
    /// <summary>
    /// The field is m_Tempt, so a search for m_Tempted finds nothing.
    /// </summary>
    public bool Tempted { get => m_Tempt; set => m_Tempt = value; }

    /// <summary>
    /// For this and the lists below, assigning swaps the list object: code that still holds the old
    /// list no longer sees changes. Adding or removing during a foreach over the same list makes
    /// the loop throw at its next step.
    /// </summary>
    public List<CQDSkill> Skills { get => m_Skills; set => m_Skills = value; }
    public List<CQDSkill> OwnGameStartSkills { get => m_OwnGameStartSkills; set => m_OwnGameStartSkills = value; }
    public List<CQDSkill> OwnBefAtkSkills { get => m_OwnBefAtkSkills; set => m_OwnBefAtkSkills = value; }
    public List<CQDSkill> OwnBefHitSkills { get => m_OwnBefHitSkills; set => m_OwnBefHitSkills = value; }
    public List<CQDSkill> OwnAftHitSkills { get => m_OwnAftHitSkills; set => m_OwnAftHitSkills = value; }
    public List<CQDSkill> OwnAftAtkSkills { get => m_OwnAftAtkSkills; set => m_OwnAftAtkSkills = value; }
    public List<CQDSkill> OwnOnDeathSkills { get => m_OwnOnDeathSkills; set => m_OwnOnDeathSkills = value; }
    public List<CQDSkill> OwnOnSupportSkills { get => m_OwnOnSupportSkills; set => m_OwnOnSupportSkills = value; }
    public List<CQDSkill> OwnEXTurnStart { get => m_OwnEXTurnStart; set => m_OwnEXTurnStart = value; }
    public List<CQDSkill> OwnEXTurnEnd { get => m_OwnEXTurnEnd; set => m_OwnEXTurnEnd = value; }
    public List<CQDSkill> GotBefAtkSkills { get => m_GotBefAtkSkills; set => m_GotBefAtkSkills = value; }
    public List<CQDSkill> GotBefHitSkills { get => m_GotBefHitSkills; set => m_GotBefHitSkills = value; }
    public List<CQDSkill> GotAftHitSkills { get => m_GotAftHitSkills; set => m_GotAftHitSkills = value; }
    public List<CQDSkill> GotAftAtkSkills { get => m_GotAftAtkSkills; set => m_GotAftAtkSkills = value; }
    public List<CQDSkill> GotOnDeathSkills { get => m_GotOnDeathSkills; set => m_GotOnDeathSkills = value; }
    /// <summary>
    /// The odd spellings here and below are names that scripts use, so renaming one could break
    /// them.
    /// </summary>
    public List<CQDSkill> ThisTrun_SKillType_3 { get => m_ThisTrun_SKillType_3; set => m_ThisTrun_SKillType_3 = value; }
    public List<CQDSkill> GotOnSupportSkills { get => m_GotOnSupportSkills; set => m_GotOnSupportSkills = value; }
    public List<CQDSkill> GotSkills_Reflex { get => m_GotSkills_Reflex; set => m_GotSkills_Reflex = value; }
    public List<CQDSkill> GameStartSkills { get => m_GameStartSkills; set => m_GameStartSkills = value; }
    /// <summary>
    /// Separate from OwnBefAtkSkills and GotBefAtkSkills: setting one of the three leaves the other
    /// two alone.
    /// </summary>
    public List<CQDSkill> BefAtkSkills { get => m_BefAtkSkills; set => m_BefAtkSkills = value; }
    public List<CQDSkill> BefHitSkills { get => m_BefHitSkills; set => m_BefHitSkills = value; }
    public List<CQDSkill> AftHitSkills { get => m_AftHitSkills; set => m_AftHitSkills = value; }
    public List<CQDSkill> AftAtkSkills { get => m_AftAtkSkills; set => m_AftAtkSkills = value; }
    public List<CQDSkill> ThisTrun_AllSkill { get => m_ThisTrun_AllSkill; set => m_ThisTrun_AllSkill = value; }
    public List<CQDSkill> ThisTrun_SKillBefAtk { get => m_ThisTrun_SKillBefAtk; set => m_ThisTrun_SKillBefAtk = value; }
    public List<CQDSkill> ThisTrun_SKillAftAtk { get => m_ThisTrun_SKillAftAtk; set => m_ThisTrun_SKillAftAtk = value; }
    public List<CQDSkill> ThisTrun_SKillBefEX { get => m_ThisTrun_SKillBefEX; set => m_ThisTrun_SKillBefEX = value; }
    public List<CQDSkill> ThisTrun_SKillAftEX { get => m_ThisTrun_SKillAftEX; set => m_ThisTrun_SKillAftEX = value; }

    public CBattleRoleData? SleRole { get => m_SleRole; set => m_SleRole = value; }
    /// <summary>
    /// The formula keys n and wfgjmzsl give its count plus 1, so an empty list yields 1, while null
    /// would make them throw.
    /// </summary>
    public List<CBattleRoleData> SleSecondary { get => m_SleSecondary; set => m_SleSecondary = value; }
    /// <summary>
    /// Null is allowed, and the formula keys treat it as a range of length 0.
    /// </summary>
    public int[]? AtkRange { get => m_AtkRange; set => m_AtkRange = value; }
    public int[]? AtkRange_2 { get => m_AtkRange_2; set => m_AtkRange_2 = value; }
    /// <summary>
    /// A bool, despite the name; the ranges themselves are in the two arrays above.
    /// </summary>
    public bool AtkRangeArr { get => m_AtkRangeArr; set => m_AtkRangeArr = value; }
    public int Attacktarget { get => m_Attacktarget; set => m_Attacktarget = value; }
}
