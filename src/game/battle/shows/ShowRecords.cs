namespace Glimmerfall.Game;

/// <summary>One floating number.</summary>
public sealed class AtkNumber
{
    public CBattleRoleData? Role;
    public int intDmg;
    public AtkNumberType tempSkillType;
    public int tempCirt;
}

/// <summary>The shows that play with one action of a role.</summary>
public sealed class AniName_Atk_Show
{
    public string AniName = null!;

    /// <summary>In seconds.</summary>
    public float AniTime;

    public CQDSkill AniSkill = null!;
    public List<Atk_Show> List_Atk_Show = [];
}

/// <summary>The actions that one role has to play.</summary>
public sealed class Akt_Show_action
{
    public CBattleRoleData Role = null!;
    public List<AniName_Atk_Show> AniAndShow = [];
}

/// <summary>One stage of an attack, for the scripts' own use.</summary>
public sealed class ShowStage
{
    public CBattleRoleData? m_AtkRole;
    public CBattleRoleData? m_HitRole;
    public int AtkRole_Hp;
    public int AtkRole_HpMax;
    public int HitRole_Hp;
    public int HitRole_HpMax;
}
