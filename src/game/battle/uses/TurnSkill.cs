/*
 * Keeps the arguments of one use from the time CAddSkill.Enqueue stores them until SubSkill builds
 * a SkillUse from them.
 */
namespace Glimmerfall.Game;

/// <summary>A skill use that waits in <see cref="CAddSkill.List_TurnSkill"/>.</summary>
public sealed class TurnSkill
{
    public AtkShowType showType = AtkShowType.Immediately;

    /// <summary>
    /// This null only quiets the compiler: AtkRole and QdSkill must be set before SubSkill reads
    /// them, whereas HitRole may stay null.
    /// </summary>
    private CBattleRoleData m_AtkRole = null!;
    private CBattleRoleData? m_HitRole;
    private CQDSkill m_QdSkill = null!;
    private bool m_IsMianTar;

    public CBattleRoleData AtkRole { get => m_AtkRole; set => m_AtkRole = value; }
    public CBattleRoleData? HitRole { get => m_HitRole; set => m_HitRole = value; }
    public CQDSkill QdSkill { get => m_QdSkill; set => m_QdSkill = value; }
    public bool IsMianTar { get => m_IsMianTar; set => m_IsMianTar = value; }
}
