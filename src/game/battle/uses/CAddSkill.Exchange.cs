/*
 * Collects into List_TurnSkill the skills that an attacker and a hit role trigger on each other.
 * The four entry points differ in whose lists they read and which role counts as owner; Trigger
 * walks those lists and hands each skill to AddSkill_Counterattack, which applies silence, picks
 * the targets and queues. Nothing takes effect until SubSkill runs the queue.
 */
namespace Glimmerfall.Game;

// The skills that fire around one hit, in the order of these four operations.
public static partial class CAddSkill
{
    public static void AddSkill_Single_Bef_Atk(CBattleRoleData _atkRole, CBattleRoleData _hitRole, bool _IsMain, bool _BefOnce) =>
        Trigger(_atkRole, _hitRole, _IsMain, _BefOnce, AtkShowType.BefAtk,
            (_atkRole.OwnBefAtkSkills, _atkRole.OwnBefAtkSkills_Once), (_atkRole.GotBefAtkSkills, _atkRole.GotBefAtkSkills_Once));

    public static void AddSkill_Single_Bef_Hit(CBattleRoleData _atkRole, CBattleRoleData _hitRole, bool _IsMain, bool _BefOnce)
    {
        // Only this step turns away a hit role that is marked Remove; the two steps after the hit
        // have no such test.
        if (_hitRole.Remove) return;
        // The roles trade places here: the hit role owns the skills, and the attacker is the one
        // they are aimed at.
        Trigger(_hitRole, _atkRole, _IsMain, _BefOnce, AtkShowType.BefAtk,
            (_hitRole.OwnBefHitSkills, _hitRole.OwnBefHitSkills_Once), (_hitRole.GotBefHitSkills, _hitRole.GotBefHitSkills_Once));
    }

    public static void AddSkill_Single_Aft_1(CBattleRoleData _atkRole, CBattleRoleData _hitRole, bool _IsMain, bool _BefOnce) =>
        Trigger(_hitRole, _atkRole, _IsMain, _BefOnce, AtkShowType.AftAtk,
            (_hitRole.OwnAftHitSkills, _hitRole.OwnAftHitSkills_Once), (_hitRole.GotAftHitSkills, _hitRole.GotAftHitSkills_Once));

    public static void AddSkill_Single_Aft_2(CBattleRoleData _atkRole, CBattleRoleData _hitRole, bool _IsMain, bool _BefOnce) =>
        Trigger(_atkRole, _hitRole, _IsMain, _BefOnce, AtkShowType.AftAtk,
            (_atkRole.OwnAftAtkSkills, _atkRole.OwnAftAtkSkills_Once), (_atkRole.GotAftAtkSkills, _atkRole.GotAftAtkSkills_Once));

    /// <summary>Queues one triggered skill of any kind; <paramref name="_atkRole"/> is its owner.</summary>
    public static void AddSkill_Counterattack(
        CBattleRoleData _atkRole, CQDSkill _skill, CBattleRoleData? _hitRole, bool _isMain, AtkShowType _atkShowType)
    {
        if (_atkRole.IsSilence && !_skill.IgnoreSilence) return;
        if (_skill.Object is Skill_Object_Type.AllWe or Skill_Object_Type.AllEnemy)
        {
            // Here it is immunity to taunts that swaps the sides, not a charm. Battle results and their tables may rely on it.
            var alliesAreLeft = _atkRole.IsLeft != _atkRole.IsImmGuide;
            // A left role without the immunity aims AllWe at the left team. With it, alliesAreLeft
            // becomes false, so AllWe reaches the right team and AllEnemy the left.
            var team = CQDBattleLoop.Current.Team(_skill.Object == Skill_Object_Type.AllWe ? alliesAreLeft : !alliesAreLeft);
            AddSkill_ListSle(team, _skill, _atkRole, _atkShowType);
        }
        else
        {
            // A Self skill goes to its owner whatever hit role was passed. For other objects the
            // hit role may be null; the entry is still queued, and SkillUse.Run then returns false
            // for it.
            Enqueue(_skill, _atkRole, CBattleRoleData.SleHitRole2(_atkRole, _hitRole, _skill.Object), _isMain, _atkShowType);
        }
    }

    private static void Trigger(
        CBattleRoleData owner, CBattleRoleData other, bool isMain, bool isFirstHit, AtkShowType show,
        params ReadOnlySpan<(List<CQDSkill> EveryHit, List<CQDSkill> FirstHit)> sources)
    {
        foreach (var (everyHit, firstHit) in sources)
        {
            // This order is also the order of running: within a source the skills for every hit
            // come before those for the first hit, and the Own pair comes before the Got pair.
            foreach (var skill in everyHit) AddSkill_Counterattack(owner, skill, other, isMain, show);
            if (!isFirstHit) continue;
            foreach (var skill in firstHit) AddSkill_Counterattack(owner, skill, other, isMain, show);
        }
    }
}
