namespace Glimmerfall.Game;

/// <summary>
/// The battle's tuning. Its statics last for the whole run and the scripts may change them at any time. As a component of
/// the battle scene it imposes that scene's fly-in values on them in every frame.
/// </summary>
public sealed partial class CBattleData : Component
{
    public float S_flyintime = 1.3f;
    public float S_fly_X_left = -200;
    [Setting] private float S_fly_X_Right = 200;
    public float S_fly_Y = 200;
    public Ease S_fly_Line = Ease.Linear;
    public int S_ShuZi_Line = 1;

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

    protected override void OnStart() => UseLuaDataFlyIn = false;

    protected override void OnFrame()
    {
        flyintime = S_flyintime;
        fly_X_Right = S_fly_X_Right;
        fly_X_left = S_fly_X_left;
        fly_Y = S_fly_Y;
        fly_Line = S_fly_Line;
        S_ShuZi_Line = (int)S_fly_Line;
    }
}
