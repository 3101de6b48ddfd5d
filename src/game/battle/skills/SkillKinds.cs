namespace Glimmerfall.Game;

/// <summary>The values of <see cref="CQDSkill.Skilltype1"/> that mean something.</summary>
internal static class SkillClass
{
    public const int Buff = 1;
    public const int Debuff = 2;
    public const int OneTurn = 3;
    public const int SkillAttack = 20;
}

/// <summary>What a skill does, as far as bans, immunities and dispels care.</summary>
public enum Enum_Skilltype2
{
    Null = 0,
    Immune = 1,
    Reset = 2,
    Reflex = 3,
    Absorb = 4,
    Resurrection = 5,
    Recovery = 6,
    ContinuousDamage = 7,
    Taunt = 8,
    Vertigo = 9,
    Sign = 10,
    Sign_2 = 11,
    Ignore = 12,
    Prohibit = 13,
    AbtWeaken = 14,
    AbtEnhance = 15,
    Copy = 16,
    Relieve = 17,
    Shield = 18,
    Empowerment = 19,
    SkillDef = 20,
    Focus = 21,
    Especially = 22,
    Counterattack = 23,
    Counterattack_Range = 24,
    Oneself_Devote = 25,
    Cardiotonic = 26,
}

/// <summary>Whom a skill is for.</summary>
public enum Skill_Object_Type
{
    NULL = 0,
    Self = 1,
    We = 2,
    Enemy = 3,
    AllEnemy = 4,
    AllWe = 5,
    RandomWe = 6,
    RandomEnemy = 7,
    Near_We = 8,
    Far_We = 9,
    Near_Enemy = 10,
    Far_Enemy = 11,
    Near_Dead = 12,
    Far_Dead = 13,
}

/// <summary>Whom a sub-effect works on; see <see cref="CBattleRoleData.SleHitRole_SkillEffect"/>.</summary>
public enum SkillEffect_ObjType
{
    NULL = 0,
    Self = 1,
    AkkWe = 2,
    SkillSle = 3,
    MainSle = 4,
    ScendSle = 5,
    En_MainSle = 6,
    En_ScendSle = 7,
}
