namespace Glimmerfall.Game;

/// <summary>One skill of one role, as its table row gives it.</summary>
public sealed partial class CQDSkill
{
    private int m_Id;
    private int m_RealLV = 1;
    private string m_SkillName = "";
    private string m_Explain = "";
    private string m_Icon = "";

    /// <summary>The label of the skill's buff.</summary>
    private string m_Subtitle = "";

    /// <summary>One of <see cref="SkillClass"/>, or any other number for none of them.</summary>
    public int Skilltype1;

    public Enum_Skilltype2 Skilltype2;
    public Skill_Object_Type Object;

    /// <summary>A code of <see cref="Timing"/>.</summary>
    private int m_Opportunity;

    /// <summary>In turns; 0 is this turn only.</summary>
    private int m_Time;

    private List<SkillEffect> m_ThisSkillEffect = [];

    /// <summary>1: all conditions must hold. 2 or 3: one must. Otherwise they are not tested.</summary>
    private int m_Trgger_conditionIsAnd;

    // The scripts parse the text into the list.
    private string? m_Trgger_condition;
    private List<Trgger_TypeAndValu> m_Trgger_condition_Type = [];

    /// <summary>The buff passes to the next ally when its holder dies.</summary>
    public bool Transmit;

    // What the buff passes on when its holder is hit.
    public bool BeHitTrans;
    public int BeHit_Cout;
    public int BeHit_SkillId;

    /// <summary>What the attacker plays for the skill's shows; empty or "0" for nothing.</summary>
    public string Action = "";

    public string? Action_Delay = "";
    public int Action_Delay_Basics;
    public int Action_Delay_FlySpeed;
    public float[]? Show_Delay;
    public float[]? Show_Number;
    private string? m_ShowEffects;
    private List<List<List<int>>> m_List_ShowEffects = [];

    public float[]? Shake_Dlay;
    public float[]? Shake_Dur;
    public int[]? Shake_Stg;
    public int[]? Shake_Random;
    public float[]? Shake_X;
    public float[]? Shake_Y;
    public float[]? Shake_Z;

    // Only the scripts use these.
    public int ExistTime;
    public int Transmit_Cout;
    public int m_Object;
    private bool m_IsLock;
    private int m_AtkRoleId;
    private bool m_AtkRoleIsleft = true;
    private int m_HitRoleId;
    private bool m_HitRoleIsleft = true;
    private bool m_IsSLv;
    private int m_RelationSkill;
    private int m_CdRound;
    private int m_CdRound_cout;
    private int m_Exskill;
    private bool m_Awaken;

    internal bool IsBuff => Skilltype1 == SkillClass.Buff;

    internal bool IsDebuff => Skilltype1 == SkillClass.Debuff;
}
