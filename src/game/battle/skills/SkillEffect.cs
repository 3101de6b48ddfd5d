namespace Glimmerfall.Game;

/// <summary>One of the things that a skill does. The scripts carry it out.</summary>
public sealed class SkillEffect
{
    public SkillEffect_ObjType EffectObj;
    public int TrunTimes;
    public int[]? MaxTimes;

    private int m_Trgger_conditionIsAnd;
    private string? m_Trgger_condition;
    private List<Trgger_TypeAndValu> m_Trgger_condition_Type = [];
    private int[]? m_EffectType;
    private List<string?[]> m_EffectExactFml = [];

    // As on a skill.
    public int Trgger_conditionIsAnd { get => m_Trgger_conditionIsAnd; set => m_Trgger_conditionIsAnd = value; }
    public string? Trgger_condition { get => m_Trgger_condition; set => m_Trgger_condition = value; }
    public List<Trgger_TypeAndValu> Trgger_condition_Type { get => m_Trgger_condition_Type; set => m_Trgger_condition_Type = value; }

    /// <summary>Codes of <see cref="EffectCodes"/>.</summary>
    public int[]? EffectType { get => m_EffectType; set => m_EffectType = value; }

    /// <summary>The tokens of each formula.</summary>
    public List<string?[]> EffectExactFml { get => m_EffectExactFml; set => m_EffectExactFml = value; }
}
