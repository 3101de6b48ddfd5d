namespace Glimmerfall.Game;

/// <summary>
/// The battle's tuning. Its statics last for the whole run and the scripts may change them at any time.
/// </summary>
public sealed partial class CBattleData : Component
{
    // Only the scripts read these.
    public float S_Battle_TurnTime;
    public float S_Battle_RoundTime = 2;
    public float S_Camera_Larger_NeedTime = 0.2f;
    public float S_Camera_Larger_WaitTime = 0.8f;
    public float S_Camera_Normal_NeedTime = 0.5f;
    public float S_Camera_Larger_Size = 0.5f;
    public float m_TiQian = 0.9f;
    public float m_Fly_Speed = 15;
    public float m_Back_Speed = 20;

    /// <summary>The last id given out. Only the scripts reset it.</summary>
    public static int SkillGameIdCout { get; set; }

    public static int GetSkillGameId() => ++SkillGameIdCout;

    /// <summary>The value of a text that <see cref="CQDSkill.SubSkillFormula"/> has made.</summary>
    public static float CalcByDataTable(string expression) => Arithmetic.Evaluate(expression);
}
