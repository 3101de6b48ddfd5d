namespace Glimmerfall.Game;

// What the presentation needs to know of a role. Times are in seconds.
public sealed partial class CBattleRoleData
{
    /// <summary>The name of the view's object.</summary>
    public string? Rolepicturespine;

    public string? Icon;
    public string Icon_q = "";
    public string AtkName = "";
    public string Attackdescription = "";
    public float Qzoom = 1;
    public int Attackmode = 1;
    public CameraMoveType Casteranimation;
    public float Attackdistance;
    public float Time_AtkAni = 1;

    // Factors on the approach and the return speed.
    public float ForwardType;
    public float BackType;

    /// <summary>For each hit of the normal attack, the time since the one before.</summary>
    public float[]? Generalattack;

    public float[]? m_Generalattack_Base;
    public float[]? Show_Delay;
    public float[]? Show_Number;

    public float BulletSpeed;
    public float BulleFlyTime_wait;
    public float BulleFlyTime;
    public float BulleFlyTime_Camera;

    // The normal attack's camera shakes.
    public float[]? Shake_Dlay;
    public float[]? Shake_Dur;
    public int[]? Shake_Stg;
    public int[]? Shake_Random;
    public float[]? Shake_X;
    public float[]? Shake_Y;
    public float[]? Shake_Z;

    // Effects, each as the row's text and as its groups of entries of numbers.
    public string? AtkEffectId;
    internal List<List<List<int>>> m_List_AtkEffectId = [];
    public string? DebutEffectId;
    internal List<List<List<int>>> m_List_DebutEffectId = [];
    public string? DeathEffectId;
    internal List<List<List<int>>> m_List_DeathEffectId = [];
    public string? VertigoEffectId;
    internal List<List<List<int>>> m_List_VertigoEffectId = [];
    public string? HitEffectId;
    public List<List<List<int>>> m_List_HitEffectId = [];
    public string? m_BuildEffectId;
    public List<List<List<int>>> m_List_BuildEffectId = [];
    public string? m_Pd0EffectId;
    public List<List<List<int>>> m_List_Pd0EffectId = [];
    public string? m_Pd1EffectId;
    public List<List<List<int>>> m_List_Pd1EffectId = [];
    public string? m_Hc1EffectId;
    public List<List<List<int>>> m_List_Hc1EffectId = [];
    public string? m_Hc2EffectId;
    public List<List<List<int>>> m_List_Hc2EffectId = [];

    /// <summary>While set, the view mirrors the highlight of the splash cells.</summary>
    internal bool m_Tempt;

    public void Creat_Generalattack_Base() => m_Generalattack_Base = (float[]?)Generalattack?.Clone();
}
