namespace Glimmerfall.Game;

/// <summary>When a show plays, relative to the attack.</summary>
public enum AtkShowType
{
    BefAtk = 0,
    Immediately = 1,
    AftAtk = 2,
    Synchronization = 3,
    OnDead = 4,
}

/// <summary>The stage of a turn that a change belongs to. The rules only hand it on.</summary>
public enum AddShowType
{
    BefAtk = 0,
    NorAtk = 1,
    AftAtk = 2,
    BefEx = 3,
    AftEx = 4,
    DeadEx = 5,
    TurnEnd = 6,
    GameStart = 7,
    OnSup = 8,
}

public enum Action_Launch
{
    Null = 0,
    One = 1,
    Two = 2,
    All = 3,
}
