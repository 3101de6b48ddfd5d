namespace Glimmerfall.Game;

/// <summary>One trigger condition. The scripts make these from a row's condition text.</summary>
public sealed class Trgger_TypeAndValu
{
    /// <summary>A code of <see cref="CQDSkill.SkillTrgger_condition"/>.</summary>
    public int Type;

    /// <summary>The sign of a comparison: "greater" in its plain or its wide form, and anything else for "not greater".</summary>
    public char Size;

    public float Number;

    /// <summary>The tenth saves a number that falls just short of a whole one.</summary>
    internal Enum_Skilltype2 NamedSkillType => (Enum_Skilltype2)(int)(Number + 0.1f);

    internal bool AdmitsHealthOf(CBattleRoleData role)
    {
        var isGreater = (float)role.m_HP / role.m_HPmax > Ratio.ToFraction(Number);
        return Size is '>' or '》' ? isGreater : !isGreater;
    }
}
