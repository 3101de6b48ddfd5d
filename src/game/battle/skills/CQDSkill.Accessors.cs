/*
 * Lets callers outside the class read and replace the skill's private state, each property passing
 * straight through to one field. Nothing is checked, copied or derived on the way, so a list that
 * is read here is the skill's own, and a change to it changes the skill. Text that has a parsed
 * counterpart is stored apart from it, and setting one leaves the other as it was.
 */
namespace Glimmerfall.Game;

// Second names for fields, since the scripts use both.
public sealed partial class CQDSkill
{
    public int Id { get => m_Id; set => m_Id = value; }
    public int RealLV { get => m_RealLV; set => m_RealLV = value; }
    public string SkillName { get => m_SkillName; set => m_SkillName = value; }
    public string Explain { get => m_Explain; set => m_Explain = value; }
    /// <summary>
    /// SetIcon copies this and Subtitle into a show when the show is made, so a later change does
    /// not reach shows already queued.
    /// </summary>
    public string Icon { get => m_Icon; set => m_Icon = value; }
    public string Subtitle { get => m_Subtitle; set => m_Subtitle = value; }
    /// <summary>
    /// ShowFiling accepts a timing either as it is or with Timing.Granted added, so a test against
    /// the bare code alone misses granted skills.
    /// </summary>
    public int Opportunity { get => m_Opportunity; set => m_Opportunity = value; }
    public int Time { get => m_Time; set => m_Time = value; }
    public List<SkillEffect> ThisSkillEffect { get => m_ThisSkillEffect; set => m_ThisSkillEffect = value; }
    public int Trgger_conditionIsAnd { get => m_Trgger_conditionIsAnd; set => m_Trgger_conditionIsAnd = value; }
    /// <summary>
    /// Setting the text alone changes no outcome, because the tests in Combine read only
    /// Trgger_condition_Type.
    /// </summary>
    public string? Trgger_condition { get => m_Trgger_condition; set => m_Trgger_condition = value; }
    public List<Trgger_TypeAndValu> Trgger_condition_Type { get => m_Trgger_condition_Type; set => m_Trgger_condition_Type = value; }
    public string? ShowEffects { get => m_ShowEffects; set => m_ShowEffects = value; }
    public List<List<List<int>>> List_ShowEffects { get => m_List_ShowEffects; set => m_List_ShowEffects = value; }
    public bool IsLock { get => m_IsLock; set => m_IsLock = value; }
    public int AtkRoleId { get => m_AtkRoleId; set => m_AtkRoleId = value; }
    public bool AtkRoleIsleft { get => m_AtkRoleIsleft; set => m_AtkRoleIsleft = value; }
    public int HitRoleId { get => m_HitRoleId; set => m_HitRoleId = value; }
    public bool HitRoleIsleft { get => m_HitRoleIsleft; set => m_HitRoleIsleft = value; }
    public bool IsSLv { get => m_IsSLv; set => m_IsSLv = value; }
    public int RelationSkill { get => m_RelationSkill; set => m_RelationSkill = value; }
    public int CdRound { get => m_CdRound; set => m_CdRound = value; }
    public int CdRound_cout { get => m_CdRound_cout; set => m_CdRound_cout = value; }
    public int Exskill { get => m_Exskill; set => m_Exskill = value; }
    public bool Awaken { get => m_Awaken; set => m_Awaken = value; }

    /// <summary>
    /// The flags below follow the text only once Analysis_Exception runs. That method only turns
    /// flags on, so after a change from "1@5" to "5" and another run, ContRemove is still true
    /// until it is set to false here.
    /// </summary>
    public string? Exception { get => m_Exception; set => m_Exception = value; }
    public bool ContRemove { get => m_ContRemove; set => m_ContRemove = value; }
    public bool CanSuperposition { get => m_CanSuperposition; set => m_CanSuperposition = value; }
    public bool ContImmune { get => m_ContImmune; set => m_ContImmune = value; }
    public bool IgnoreBan { get => m_IgnoreBan; set => m_IgnoreBan = value; }
    public bool ContCirt { get => m_ContCirt; set => m_ContCirt = value; }
    public bool BeSureCirt { get => m_BeSureCirt; set => m_BeSureCirt = value; }
    public bool IgnoreImmDeBuff { get => m_IgnoreImmDeBuff; set => m_IgnoreImmDeBuff = value; }
    public bool ContBeCopy { get => m_ContBeCopy; set => m_ContBeCopy = value; }
    public bool IgnoreSilence { get => m_IgnoreSilence; set => m_IgnoreSilence = value; }
    public bool ContResetTime { get => m_ContResetTime; set => m_ContResetTime = value; }
    public bool ContResurrection { get => m_ContResurrection; set => m_ContResurrection = value; }
}
