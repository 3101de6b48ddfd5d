namespace Glimmerfall.Game;

// A role's skills, in a list for each moment at which some fire.
public sealed partial class CBattleRoleData
{
    // Every skill that was built for the role.
    private List<CQDSkill> m_Skills = [];

    // Its own skills, filed by Timing.
    private List<CQDSkill> m_OwnGameStartSkills = [];
    private List<CQDSkill> m_OwnBefAtkSkills = [];
    private List<CQDSkill> m_OwnBefHitSkills = [];
    private List<CQDSkill> m_OwnAftHitSkills = [];
    private List<CQDSkill> m_OwnAftAtkSkills = [];
    private List<CQDSkill> m_OwnOnDeathSkills = [];
    private List<CQDSkill> m_OwnOnSupportSkills = [];
    private List<CQDSkill> m_OwnEXTurnStart = [];
    private List<CQDSkill> m_OwnEXTurnEnd = [];
    public List<CQDSkill> OwnEXTurnEnd_Dead = [];
    public List<CQDSkill> m_OwnRoundStart = [];
    public List<CQDSkill> m_OwnRoundEnd = [];
    public List<CQDSkill> m_OwnAtkTurnStart = [];
    public List<CQDSkill> m_OwnAtkTurnEnd = [];
    public List<CQDSkill> m_OwnHitTurnStart = [];
    public List<CQDSkill> m_OwnHitTurnEnd = [];
    public List<CQDSkill> OwnBefHitSkills_Once = [];
    public List<CQDSkill> OwnBefAtkSkills_Once = [];
    public List<CQDSkill> OwnAftHitSkills_Once = [];
    public List<CQDSkill> OwnAftAtkSkills_Once = [];

    // Skills that were granted to it, filed likewise.
    private List<CQDSkill> m_GotBefAtkSkills = [];
    private List<CQDSkill> m_GotBefHitSkills = [];
    private List<CQDSkill> m_GotAftHitSkills = [];
    private List<CQDSkill> m_GotAftAtkSkills = [];
    private List<CQDSkill> m_GotOnDeathSkills = [];
    public List<CQDSkill> m_GotRoundStart = [];
    public List<CQDSkill> m_GotRoundEnd = [];
    public List<CQDSkill> m_GotAtkTurnStart = [];
    public List<CQDSkill> m_GotAtkTurnEnd = [];
    public List<CQDSkill> m_GotHitTurnStart = [];
    public List<CQDSkill> m_GotHitTurnEnd = [];
    public List<CQDSkill> GotBefHitSkills_Once = [];
    public List<CQDSkill> GotBefAtkSkills_Once = [];
    public List<CQDSkill> GotAftHitSkills_Once = [];
    public List<CQDSkill> GotAftAtkSkills_Once = [];

    // Skills without a duration that have landed on it. The scripts carry them out and empty the list.
    private List<CQDSkill> m_ThisTrun_SKillType_3 = [];

    // Only the scripts fill these.
    public List<CQDSkill> OwnEXTurnEnd_TwoRound = [];
    private List<CQDSkill> m_GotOnSupportSkills = [];
    private List<CQDSkill> m_GotSkills_Reflex = [];
    private List<CQDSkill> m_GameStartSkills = [];
    private List<CQDSkill> m_BefAtkSkills = [];
    private List<CQDSkill> m_BefHitSkills = [];
    private List<CQDSkill> m_AftHitSkills = [];
    private List<CQDSkill> m_AftAtkSkills = [];
    private List<CQDSkill> m_ThisTrun_AllSkill = [];
    private List<CQDSkill> m_ThisTrun_SKillBefAtk = [];
    private List<CQDSkill> m_ThisTrun_SKillAftAtk = [];
    private List<CQDSkill> m_ThisTrun_SKillBefEX = [];
    private List<CQDSkill> m_ThisTrun_SKillAftEX = [];
}
