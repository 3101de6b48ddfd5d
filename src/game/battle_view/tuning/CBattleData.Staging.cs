namespace Glimmerfall.Game;

// The numbers that only change how a battle looks. Times are in seconds.
public sealed partial class CBattleData
{
    /// <summary>World units for each unit of the tables.</summary>
    public static float ALLScal = 8;

    /// <summary>The base of both the approach and the return speed.</summary>
    public static float Fly_Speed = 30;

    /// <summary>The top panel takes a role's buffs until it has been given more than this many.</summary>
    public static int UpShowNumber = 20;

    /// <summary>The skeletons' material: 1 lit, 0 plain, anything else as it is.</summary>
    public static int IntSpineMode = 1;

    /// <summary>True while each view keeps its own fly-in values in place of the five below.</summary>
    public static bool UseLuaDataFlyIn = true;

    public static float flyintime = 1.3f;
    public static float fly_X_Right = 200;
    public static float fly_X_left = -200;
    public static float fly_Y = 200;
    public static Ease fly_Line = Ease.Linear;

    public static float LookAt_AtkTime = 0.55f;
    public static float LookAt_BothTime = 0.7f;
    public static float LookAt_HidTime = 0.2f;
    public static float LookAt_ExAtk_delay = 0.15f;
    public static float LookAt_ExAtk = 0.25f;
    public static float LookAt_Grey = 0.35f;

    // Only the scripts read the rest.
    public static float HitNumberShow_Base = 0.8f;
    public static float HitNumberShow_Quke = 0.7f;
    public static float TiQian = 0.9f;
    public static float Back_Speed = 40;
    public static float Camera_Larger_NeedTime = 0.3f;
    public static float Camera_Larger_WaitTime = 0.4f;
    public static float Camera_Larger_Size = 0.5f;
    public static float Camera_Normal_NeedTime = 0.15f;
    public static float AtkEnd_CamerNormal = 0.7f;
    public static float AtkEnd_CamerNormal_wait = 0.7f;
    public static float BulletFlyTime = 0.6f;
    public static float BulletFly_Leave = 0.1f;
    public static float m_Battle_TurnTime = 0.5f;
    public static float m_Battle_RoundTime = 2;

    public static float Battle_TurnTime { get => m_Battle_TurnTime; set => m_Battle_TurnTime = value; }
    public static float Battle_RoundTime { get => m_Battle_RoundTime; set => m_Battle_RoundTime = value; }
    public static float Battle_TurnTime_Fast { get; set; } = 1;
    public static float Battle_RoundTime_Fast { get; set; } = 3;

    public static float Videoe_Grab_Time { get; set; } = 0.2f;
    public static int Videoe_Grab_EaseType { get; set; } = 6;
    public static float Videoe_Recovery_Time { get; set; } = 0.5f;
    public static int Videoe_Recovery_EaseType { get; set; } = 6;

    public static float Shake_Ex_delaytime { get; set; } = 1;
    public static float Shake_Ex_time { get; set; } = 1;
    public static float Shake_Ex_strength { get; set; } = 10;
    public static float Shake_Ex_nmuber { get; set; } = 20;
    public static float Shake_Ex_range { get; set; } = 50;
    public static float Red_Ex_Time { get; set; } = 0.5f;
    public static float Red_Ex_Strength { get; set; } = 1;

    public static float Shake_Normal_time { get; set; } = 1;
    public static int Shake_Normal_strength { get; set; } = 2;
    public static int Shake_Normal_nmuber { get; set; } = 10;
    public static int Shake_Normal_range { get; set; } = 20;
    public static float Red_Normal_Time { get; set; } = 0.2f;
    public static float Red_Normal_Strength { get; set; } = 0.4f;
}
