/*
 * Turns the scripts' argument lists into SkillUse values and runs them at once, without the queue
 * of CAddSkill. AddAndUseSkill chooses the targets skill by skill, while SubSkill_AndUseEffect and
 * SubSkill each make a single use, the first through Run and the second straight through
 * TakeEffect. The private helpers take one prepared use and run a copy of it for each target, so
 * the settings of the first use carry over to all its copies.
 */
namespace Glimmerfall.Game;

// The scripts' ways into a SkillUse. They pass some arguments that nothing needs.
public sealed partial class CBattleRoleData
{
    /// <summary>Uses each skill now: on a whole side, on the attacker, or else on the listed roles or the one role.</summary>
    public static void AddAndUseSkill(
        int _BuffTime, CBattleRoleData _atkRole, List<CQDSkill> _skills, AtkShowType showType, TriggerTime _triggerTime,
        CBattleRoleData? _hitRole, List<CBattleRoleData>? List_hitRole)
    {
        // A use can add to the list of skills, when that is one of a role's own.
        for (var i = 0; i < _skills.Count; i++)
        {
            var skill = _skills[i];
            // IsMain keeps its default of true, so each listed role counts as a main target. A
            // whole side goes through AddSkill_ListSle, which sets it to false.
            var use = new SkillUse(skill, _atkRole, _hitRole, _atkRole) { Turns = _BuffTime, ShowTime = showType, Trigger = _triggerTime };
            // The skill's object is tested before its type, so a Counterattack_Range skill that is
            // aimed at a whole side or at Self makes no splash.
            if (skill.Object is Skill_Object_Type.AllEnemy or Skill_Object_Type.AllWe)
            {
                var team = skill.Object == Skill_Object_Type.AllEnemy ? _atkRole.Enemies : _atkRole.OwnTeam;
                AddSkill_ListSle(AddShowType.TurnEnd, _BuffTime, team, skill, _atkRole, showType, _triggerTime);
            }
            else if (skill.Object == Skill_Object_Type.Self) use.Run();
            else if (skill.Skilltype2 == Enum_Skilltype2.Counterattack_Range) CounterWithSplash(use, List_hitRole);
            else if (List_hitRole is null) use.Run();
            else RunOnEach(use, List_hitRole);
        }
    }

    public static bool SubSkill_AndUseEffect(
        AddShowType _AddShowType, int _BuffTime, CBattleRoleData _AtkRole, CBattleRoleData? _HitRole, CBattleRoleData _SkillRole, CQDSkill _Skill,
        DmgTransfer _IsBack, bool _IsMianTar, bool _IsDodge, float _Delay, AtkShowType _IsBefAtk, TriggerTime triggerTime, bool NotCondition,
        int Transmit_Cout) =>
        new SkillUse(_Skill, _AtkRole, _HitRole, _SkillRole)
        {
            Stage = _AddShowType,
            Turns = _BuffTime,
            Transfer = _IsBack,
            IsMain = _IsMianTar,
            Delay = _Delay,
            ShowTime = _IsBefAtk,
            Trigger = triggerTime,
            SkipsConditions = NotCondition,
            TimesPassedOn = Transmit_Cout,
        }.Run();

    /// <summary>A use that is neither reflected nor filed.</summary>
    public static bool SubSkill(
        AddShowType _AddShowType, int _BuffTime, CBattleRoleData _AtkRole, CBattleRoleData? _HitRole, CBattleRoleData _SkillRole, CQDSkill _Skill,
        DmgTransfer _IsBack, bool _IsMianTar, bool _IsDodge, CBattleRoleData? _tempRole, int _SkillGameId, Atk_Show? _Atk_Show,
        TriggerTime triggerTime, bool NotCondition, int _Transmit_Cout) =>
        _tempRole is not null && new SkillUse(_Skill, _AtkRole, _HitRole, _SkillRole)
        {
            // The buff goes to _tempRole, while conditions and immunities are tested on _HitRole
            // if there is one. Transfer, delay and show time are left out because only Run and the
            // filing read them. A null _tempRole gives false before a use is even made.
            Stage = _AddShowType,
            Turns = _BuffTime,
            IsMain = _IsMianTar,
            Trigger = triggerTime,
            SkipsConditions = NotCondition,
            TimesPassedOn = _Transmit_Cout,
        }.TakeEffect(_tempRole, _Atk_Show);

    /// <summary>
    /// For Self the attacker replaces whatever was passed; otherwise a null hit role stays null,
    /// and the caller has to cope with it.
    /// </summary>
    public static CBattleRoleData? SleHitRole2(CBattleRoleData _AtkRole, CBattleRoleData? _HitRole, Skill_Object_Type _Obj) =>
        _Obj == Skill_Object_Type.Self ? _AtkRole : _HitRole;

    /// <summary>The role that a sub-effect works on, if it works at all in this use.</summary>
    public static CBattleRoleData? SleHitRole_SkillEffect(
        CBattleRoleData _AtkRole, CBattleRoleData? _HitRole, SkillEffect_ObjType _Obj, bool _IsMianTar) => _Obj switch
        {
            SkillEffect_ObjType.Self => _AtkRole,
            SkillEffect_ObjType.AkkWe or SkillEffect_ObjType.SkillSle => _HitRole,
            SkillEffect_ObjType.MainSle or SkillEffect_ObjType.En_MainSle when _IsMianTar => _HitRole,
            SkillEffect_ObjType.ScendSle or SkillEffect_ObjType.En_ScendSle when !_IsMianTar => _HitRole,
            _ => null,
        };

    /// <summary>
    /// SkillUse comes here for skills whose Time is 0. They are noted in this list and get no
    /// BuffTab.
    /// </summary>
    public static void Add_ThisTrun_SKillType_3(CBattleRoleData _role, CQDSkill _skill) => _role.m_ThisTrun_SKillType_3.Add(_skill);

    private static CBattleRoleData SleRandom(bool _W, CBattleRoleData _AtkRole) => _AtkRole;

    private static void AddSkill_ListSle(
        AddShowType _AddShowType, int _BuffTime, List<CBattleRoleData> _AllSle, CQDSkill? _skill, CBattleRoleData _atkRole,
        AtkShowType _atkShowType, TriggerTime _triggerTime)
    {
        if (_skill is null) return;
        // The target stays null at first, since RunOnEach fills it in for each role. The roles of
        // a whole side are not main targets.
        var use = new SkillUse(_skill, _atkRole, null, _atkRole) { Stage = _AddShowType, Turns = _BuffTime, IsMain = false };
        RunOnEach(use with { ShowTime = _atkShowType, Trigger = _triggerTime }, _AllSle);
    }

    private static void RunOnEach(SkillUse use, List<CBattleRoleData> targets)
    {
        // The list is walked as it is, without a copy, so a use must not add to it or remove from
        // it meanwhile.
        foreach (var target in targets) (use with { Target = target }).Run();
    }

    private static void CounterWithSplash(SkillUse use, List<CBattleRoleData>? listed)
    {
        var attacker = use.Attacker;
        // This comes before the check for a hit role, so an attacker with m_Vertigo set leaves
        // quietly even when that role is missing.
        if (attacker.m_Vertigo) return;
        // The hit role is needed even when a list is given: its side picks the board for every
        // splash, and the highlight is drawn around it.
        var centre = use.Target ?? throw new ArgumentException("A counter-attack with a splash needs a hit role.");
        var board = CQDBattleLoop.Current.Board(centre.IsLeft);

        // A copy, since the list may be the attacker's splash targets, which each round of this loop replaces.
        foreach (var target in listed?.ToArray() ?? [centre])
        {
            (use with { Target = target }).Run();
            // The selection has to come before RunOnEach, which reads its result from
            // m_SleSecondary. With two listed roles the order is the first role, the splash around
            // it, the second role, the splash around that one.
            CAddSkill.SleScendTarget(attacker, target, board);
            if (!CQDBattleLoop.OnlyFightData) attacker.HighlightSplash(centre);
            RunOnEach(use, attacker.m_SleSecondary);
        }
    }

    /// <summary>Reddens the cells that a splash reaches around its centre.</summary>
    private partial void HighlightSplash(CBattleRoleData centre);
}
