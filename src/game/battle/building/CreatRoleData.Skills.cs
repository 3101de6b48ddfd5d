/*
 * Turns the rows of skills and sub-effects into CQDSkill and SkillEffect objects. SetBanSkill must
 * run before the skills it bans, since CCreatSkill looks at the bans only when it begins a skill.
 * CCreatSkill keeps the new skill in nearCQDSkill, where AddScienceSkill and CreatSkillEffect pick
 * it up; CreatSkillEffect keeps its sub-effect in nearSkillEffect for the formulas that
 * CreatSkillEffect_AddFml adds. RealLv_Trgger_Number uses none of this state and only reads a
 * number out of a text.
 */
namespace Glimmerfall.Game;

// The rows of a skill and of its sub-effects.
public sealed partial class CreatRoleData
{
    /// <summary>
    /// Must differ from 0, which GetValueOrDefault returns for an id that is not in BanSkill.
    /// </summary>
    private const int Banned = 1;

    private static Dictionary<int, int> BanSkill = [];

    /// <summary>Null after a banned skill, so that the rows which follow it go nowhere.</summary>
    private static CQDSkill? nearCQDSkill;

    private static SkillEffect? nearSkillEffect;

    /// <summary>The ids of the skills that are not to be built, with ";" between them.</summary>
    public static void SetBanSkill(string? AllSkills)
    {
        // Each call replaces the whole list, so null or "0" lifts all bans.
        BanSkill.Clear();
        if (AllSkills is null or RowText.None) return;
        foreach (var id in new RowText(AllSkills).Split(';'))
        {
            // With 101;205;101 the second 101 throws, and by then 101 and 205 are already banned.
            if (!BanSkill.TryAdd(id.Int(), Banned)) throw id.Fault("is banned twice");
        }
    }

    /// <summary>Begins a skill of the current role.</summary>
    public static void CCreatSkill(
        bool m_IsLock, int m_AtkRoleId, bool m_AtkRoleIsleft, int m_HitRoleId, bool m_HitRoleIsleft, int m_ExistTime, int m_RealLV, bool m_IsSLv,
        int m_Id, int m_RelationSkill, string m_ShowEffects, string m_Explain, int m_CdRound, int m_CdRound_cout, int m_Exskill, bool m_Awaken,
        int m_Skilltype1, int m_Skilltype2, string m_Name, string m_Icon, int m_Opportunity, int m_Object, int m_Time, string? m_Exception,
        string? m_Trgger_condition, string m_Subtitle, string? Action, string? Delay_str, string? _BeHitTrans)
    {
        if (BanSkill.GetValueOrDefault(m_Id) == Banned)
        {
            nearCQDSkill = null;
            return;
        }

        var skill = nearCQDSkill = new CQDSkill
        {
            IsLock = m_IsLock,
            AtkRoleId = m_AtkRoleId,
            AtkRoleIsleft = m_AtkRoleIsleft,
            HitRoleId = m_HitRoleId,
            HitRoleIsleft = m_HitRoleIsleft,
            ExistTime = m_ExistTime,
            RealLV = m_RealLV,
            IsSLv = m_IsSLv,
            Id = m_Id,
            RelationSkill = m_RelationSkill,
            ShowEffects = m_ShowEffects,
            Explain = m_Explain,
            CdRound = m_CdRound,
            CdRound_cout = -m_CdRound,
            Exskill = m_Exskill,
            Awaken = m_Awaken,
            Skilltype1 = m_Skilltype1,
            Skilltype2 = (Enum_Skilltype2)m_Skilltype2,
            SkillName = m_Name,
            Icon = m_Icon,
            Opportunity = m_Opportunity,
            Object = (Skill_Object_Type)m_Object,
            Time = m_Time,
            Exception = m_Exception,
            Trgger_condition = m_Trgger_condition,
            Subtitle = m_Subtitle,
        };
        // Without a current role the skill joins no role, but it still becomes the current skill,
        // so AddScienceSkill can file it.
        nearRoleData?.Skills.Add(skill);
        // Not guarded as the texts below are: a "0" here is parsed like any other number and
        // becomes an entry with id 0.
        SetEffectIdList(skill.List_ShowEffects, m_ShowEffects, addEff: true);
        skill.Analysis_Exception();
        if (RowText.IsGiven(Action)) ParseAction(skill, new RowText(Action));
        // The raw text is kept even when it is "0"; only the parsing is skipped then.
        skill.Action_Delay = Delay_str;
        if (Delay_str is not (null or RowText.None)) ParseShowDelays(skill, new RowText(Delay_str));
        if (_BeHitTrans is not (null or RowText.None)) ParseHitTransfer(skill, new RowText(_BeHitTrans));
    }

    public static void AddScienceSkill()
    {
        // Adds the same object, not a copy, so sub-effects that are begun afterwards show up here
        // too.
        if (nearCQDSkill is not null) ScienceSkill.Add(nearCQDSkill);
    }

    /// <summary>Begins a sub-effect of the current skill.</summary>
    public static void CreatSkillEffect(string? m_Trgger_condition, int m_EffectObj, int[] m_EffectType, int m_TrunTimes, string? m_MaxTimes)
    {
        if (nearCQDSkill is not { } skill) return;
        var effect = nearSkillEffect = new SkillEffect
        {
            Trgger_condition = m_Trgger_condition,
            EffectObj = (SkillEffect_ObjType)m_EffectObj,
            EffectType = m_EffectType,
            TrunTimes = m_TrunTimes,
        };
        skill.ThisSkillEffect.Add(effect);
        // One code from 75 to 79 in any sub-effect is enough to mark the whole skill, and later
        // sub-effects do not unmark it.
        if (Array.Exists(m_EffectType, EffectCodes.PassesOn)) skill.Transmit = true;
        // 3#5 becomes the array 3, 5. The count is not compared with that of the effect types.
        if (m_MaxTimes is not (null or RowText.None)) effect.MaxTimes = Array.ConvertAll(new RowText(m_MaxTimes).Split('#'), times => times.Int());
    }

    public static void CreatSkillEffect_AddFml(string?[] m_EffectExactFml)
    {
        if (nearCQDSkill is null) return;
        // Reached only when a skill is current but no sub-effect has ever been begun, which is an
        // error in the order of the calls.
        var effect = nearSkillEffect ?? throw new InvalidOperationException("No sub-effect has been begun with CreatSkillEffect.");
        effect.EffectExactFml.Add(m_EffectExactFml);
    }

    /// <summary>A plain number, or one for each level, as in [0.1&amp;0.2&amp;0.3].</summary>
    public static float RealLv_Trgger_Number(string? _Trgger, int _RealLv)
    {
        var text = new RowText(_Trgger);
        // [0.1&0.2&0.3] gives 0.2 at level 2 and 0.3 at level 5, while level 0 throws. A plain
        // number ignores the level. The pattern asks for two characters so that cutting off the
        // first and the last stays in range; a lone "[" goes to Float and throws.
        return (_Trgger is ['[', _, ..] ? text.Slice(1..^1).AtLevel(_RealLv) : text).Float();
    }

    /// <summary>name_speed, and after a ";" the shakes.</summary>
    private static void ParseAction(CQDSkill skill, RowText text)
    {
        var groups = text.Split(';');
        // The name ends at the first "_", and pieces after the second are ignored.
        var action = groups[0].Split('_', atLeast: 2);
        skill.Action = action[0].ToString();
        skill.Action_Delay_FlySpeed = action[1].Int();
        if (groups.Length < 2) return;
        (skill.Shake_Dlay, skill.Shake_Dur, skill.Shake_Stg, skill.Shake_Random, skill.Shake_X, skill.Shake_Y, skill.Shake_Z) =
            ParseShakes(groups[1], static frames => frames.Int());
    }

    /// <summary>frames_number, with "," between the entries.</summary>
    private static void ParseShowDelays(CQDSkill skill, RowText text)
    {
        // 5_0.4,9_0.6 gives the delays of frames 5 and 9 in seconds, and the numbers 0.4 and 0.6.
        // Both arrays come from the same entries, so an index means the same entry in each.
        var entries = Array.ConvertAll(text.Split(','), static entry => entry.Split('_', atLeast: 2));
        skill.Show_Delay = Array.ConvertAll(entries, static entry => TableTime.Seconds(entry[0].Int()));
        skill.Show_Number = Array.ConvertAll(entries, static entry => entry[1].Float());
    }

    /// <summary>The counts by level and a skill id, as in [2&amp;3&amp;5]_20501.</summary>
    private static void ParseHitTransfer(CQDSkill skill, RowText text)
    {
        skill.BeHitTrans = true;
        // [2&3&5]_20501 becomes 2&3&5]20501, and the "]" that is left parts the counts from the
        // id.
        var halves = text.Without('[').Without('_').Split(']', atLeast: 2);
        // At RealLV 2 the count is 3, and from 3 upwards it is 5. A level below 1 throws.
        skill.BeHit_Cout = halves[0].AtLevel(skill.RealLV).Int();
        skill.BeHit_SkillId = halves[1].Int();
    }
}
