namespace Glimmerfall.Game;

/// <summary>
/// One skill on one role for some turns: applied to it, or granted for it to use. The scripts fill in and apply the effect
/// entries and count the turns down; removal undoes the entries.
/// </summary>
public sealed partial class BuffTab
{
    // Whoever makes a buff sets these four: its caster, its holder, the skill's owner and the skill.
    public CBattleRoleData AtkRole = null!;
    public CBattleRoleData HitRole = null!;
    public CBattleRoleData SkillRole = null!;
    public CQDSkill Skill = null!;

    /// <summary>The turns that are left.</summary>
    public int SkillTime;

    public int SkillTimeMax;

    /// <summary>One entry for each effect code.</summary>
    public List<Buff_Type_Number> List_buff_Type_Number = [];

    public bool IsMianTar = true;

    /// <summary>Only <see cref="RealReMoveBuff_One"/> sets it, so a buff without it may be gone all the same.</summary>
    public bool Remove;

    public bool BeHitTrans;
    public int BeHit_Cout;
    public int BeHit_SkillId;

    /// <summary>How often the buff has been passed on.</summary>
    public int Transmit_Cout;

    // Only the scripts use these.
    public int GameId;
    public List<float> ListNewData = [];

    /// <summary>Unlike <see cref="Remove"/>, set by every kind of removal.</summary>
    internal bool IsUndone;

    public static int UpBuffNumber(CBattleRoleData _role) =>
        _role.m_GotAllSkill.Count + _role.AftTurnAbtChangeSkills.CountOf(static buff => buff.Skill.IsBuff);

    public static int DeBuffNumber(CBattleRoleData _role) => _role.AftTurnAbtChangeSkills.CountOf(static buff => buff.Skill.IsDebuff);

    public static void ResetUpSkillTime(CBattleRoleData _role) => RestoreTurns(_role, static skill => skill.IsBuff);

    public static void ResetDownSkillTime(CBattleRoleData _role) => RestoreTurns(_role, static skill => skill.IsDebuff);

    public static void ResetContinuedHitSkillTime(CBattleRoleData _role) =>
        RestoreTurns(_role, static skill => skill.Skilltype2 == Enum_Skilltype2.ContinuousDamage);

    /// <summary>A second entry with the same code only adds its number to the first.</summary>
    public void Addbuff_Type(Buff_Type_Number _entry)
    {
        if (List_buff_Type_Number.Find(entry => entry.m_Type == _entry.m_Type) is { } first) first.m_Number += _entry.m_Number;
        else List_buff_Type_Number.Add(_entry);
    }

    /// <summary>Does nothing: the scripts fill <see cref="ListNewData"/> themselves.</summary>
    public void NewData(int _ListDataId, float _Data) { }

    internal static BuffTab Of(CQDSkill skill, CBattleRoleData caster, CBattleRoleData holder, CBattleRoleData skillRole, int turns) => new()
    {
        Skill = skill,
        AtkRole = caster,
        HitRole = holder,
        SkillRole = skillRole,
        SkillTime = turns,
        SkillTimeMax = turns,
        BeHitTrans = skill.BeHitTrans,
        BeHit_Cout = skill.BeHit_Cout,
        BeHit_SkillId = skill.BeHit_SkillId,
    };

    private static void RestoreTurns(CBattleRoleData role, Func<CQDSkill, bool> matches)
    {
        foreach (var buff in role.AftTurnAbtChangeSkills)
        {
            if (matches(buff.Skill) && !buff.Skill.ContResetTime) buff.SkillTime = buff.SkillTimeMax;
        }
    }

    /// <summary>Takes down the icon and the effects that show the buff.</summary>
    internal partial void EndShows();
}
