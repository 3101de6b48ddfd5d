/*
 * Gathers skill uses in one static list and runs them in order of arrival. Whole groups of a
 * role's skills come in through AddSkill_Type, which picks the lists, and AddSkill_List, which
 * picks the targets for each skill; Enqueue then adds the entries. SubSkill turns each entry into
 * a SkillUse and runs it. The list is shared, so entries stay and would run with a later stage
 * until SubSkill or ListSkill_Clear empties it.
 */
namespace Glimmerfall.Game;

/// <summary>The queue of skill uses that timing brings up. The scripts fill it at each stage of a turn and then run it.</summary>
public static partial class CAddSkill
{
    internal const int GameStartGroup = 1;

    public static List<TurnSkill> List_TurnSkill = [];

    // Only the scripts use these.
    public static float ShowOneself_DevoteTime;
    public static bool _IsFastf;
    public static CBattleRoleData? DeadRole;

    public static void ListSkill_Clear() => List_TurnSkill.Clear();

    /// <summary>Queues one group of the role's skills. The groups up to 9 are numbered as their timing codes, 10 and 11 are not.</summary>
    public static void AddSkill_Type(CBattleRoleData _atkRole, int _type)
    {
        (List<CQDSkill>? Own, List<CQDSkill>? Got, AtkShowType Show, bool IsEx) group = _type switch
        {
            GameStartGroup => (_atkRole.OwnGameStartSkills, null, AtkShowType.Immediately, false),
            2 => (_atkRole.OwnBefAtkSkills, _atkRole.GotBefAtkSkills, AtkShowType.BefAtk, false),
            3 => (_atkRole.OwnAftAtkSkills, _atkRole.GotAftAtkSkills, AtkShowType.AftAtk, false),
            7 => (_atkRole.OwnOnSupportSkills, null, AtkShowType.Immediately, false),
            8 => (_atkRole.OwnEXTurnStart, null, AtkShowType.Immediately, true),
            9 => (_atkRole.OwnEXTurnEnd, null, AtkShowType.Immediately, true),
            10 => (_atkRole.OwnEXTurnEnd_Dead, null, AtkShowType.Immediately, true),
            11 => (_atkRole.OwnEXTurnEnd_TwoRound, null, AtkShowType.Immediately, true),
            _ => default,
        };
        // An unlisted number, such as 4, 5 or 6, gives the default tuple, whose two lists are
        // null, so nothing is queued.
        if (group.Own is not null) AddSkill_List(_atkRole, group.Own, group.Show, group.IsEx);
        if (group.Got is not null) AddSkill_List(_atkRole, group.Got, group.Show, group.IsEx);
    }

    /// <summary>With <paramref name="cont"/>, a skill for a whole side goes to the targets that were placed for it instead.</summary>
    public static void AddSkill_List(CBattleRoleData _atkRole, List<CQDSkill> _skills, AtkShowType showType, bool cont)
    {
        foreach (var skill in _skills)
        {
            switch (skill.Object)
            {
                // Groups 8 to 11 pass cont as true. Their AllEnemy and AllWe skills then fail both
                // guards and end in the default branch.
                case Skill_Object_Type.AllEnemy when !cont: AddSkill_ListSle(_atkRole.Enemies, skill, _atkRole, showType); break;
                case Skill_Object_Type.AllWe when !cont: AddSkill_ListSle(_atkRole.Allies, skill, _atkRole, showType); break;
                case Skill_Object_Type.Self: AddSkill_MainSle(_atkRole, skill, _atkRole, showType); break;
                default:
                    // One selected role serves the whole list of skills: SleTarget is called only
                    // while there is none, and an earlier choice stays. Should it still be null
                    // afterwards, the main entry is queued without a target and comes to nothing
                    // when it runs.
                    if (_atkRole.m_SleRole is null) SleTarget(_atkRole);
                    AddSkill_MainSle(_atkRole.m_SleRole, skill, _atkRole, showType);
                    AddSkill_ListSle(_atkRole.m_SleSecondary, skill, _atkRole, showType);
                    break;
            }
        }
    }

    public static void AddSkill_ListSle(List<CBattleRoleData> _AllSle, CQDSkill _skill, CBattleRoleData _atkRole, AtkShowType _atkShowType)
    {
        // Each role gets an entry of its own that is not a main target, so three roles give three
        // entries and an empty list gives none.
        foreach (var target in _AllSle) Enqueue(_skill, _atkRole, target, isMain: false, _atkShowType);
    }

    public static void AddSkill_MainSle(CBattleRoleData? _AllSle, CQDSkill _skill, CBattleRoleData _atkRole, AtkShowType _atkShowType) =>
        Enqueue(_skill, _atkRole, _AllSle, isMain: true, _atkShowType);

    /// <summary>Runs the queue and empties it.</summary>
    public static void SubSkill(AtkShowType _IsBefAtk, AddShowType _AddShowType, bool NotCondition)
    {
        // Count is read again at each step, so skills that a use adds to the queue still run in
        // this pass. A foreach would throw on such a change.
        for (var i = 0; i < List_TurnSkill.Count; i++)
        {
            var queued = List_TurnSkill[i];
            // Each entry keeps the show time it was queued with, so one pass can mix BefAtk and
            // AftAtk uses, while the stage and the skipping of conditions hold for the whole pass.
            new SkillUse(queued.QdSkill, queued.AtkRole, queued.HitRole, queued.AtkRole)
            {
                Stage = _AddShowType,
                IsMain = queued.IsMianTar,
                ShowTime = queued.showType,
                SkipsConditions = NotCondition,
            }.Run();
        }

        List_TurnSkill.Clear();
    }

    private static void Enqueue(CQDSkill skill, CBattleRoleData attacker, CBattleRoleData? target, bool isMain, AtkShowType show) =>
        List_TurnSkill.Add(new TurnSkill { QdSkill = skill, AtkRole = attacker, HitRole = target, IsMianTar = isMain, showType = show });
}
