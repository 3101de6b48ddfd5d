namespace Glimmerfall.Game;

/// <summary>The kind of a floating number, which decides its colour and its motion.</summary>
public enum AtkNumberType
{
    NorAtk = -1,
    Skill = 0,
    AddHp = 1,
    Shield = 2,
    EX = 3,
}
