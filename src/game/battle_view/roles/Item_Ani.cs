namespace Glimmerfall.Game;

/// <summary>One step of a sequence of actions, as the scripts may keep it.</summary>
public sealed class Item_Ani
{
    public float ItemTime;
    public Enum_AniType AniType;
    public string? AniName;
    public string? NextAniName;
    public float AniTime;
    public bool IsLoop;
    public bool IsLoop_Next;
}

public enum Enum_AniType
{
    Idle = 0,
    Move_Forward = 1,
    Move_Back = 2,
    Atk_Bef = 3,
    Atk = 4,
    Atk_Aft = 5,
    Hit = 6,
}
