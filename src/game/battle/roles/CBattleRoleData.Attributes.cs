namespace Glimmerfall.Game;

// Each attribute is a base, a sum of buffs (both in ten-thousandths) and the real value that follows from them. The real
// value starts as the row gives it and is bounded only from the first change on.
public sealed partial class CBattleRoleData
{
    public int m_HP = 100;
    public int m_HPmax = 100;
    public int m_BaseHPmax = 100;

    /// <summary>A multiplier, unlike the other sums.</summary>
    private int m_BuffHPmax = 10000;

    // The attack's base and real value are absolute, not ratios.
    public int m_Atk = 10;
    private int m_BuffAtk;
    public int m_RealAtk = 10;

    /// <summary>Scales the attack that is displayed, and nothing else.</summary>
    public float m_RealAtkRatio = 1;

    public int m_Def;
    private int m_BuffDef;
    public float m_RealDef;

    public int m_Agile;
    private int m_BuffAgile;
    public float m_RealAgile;

    public int Crit;
    private int m_BuffCrit;
    public float RealCrit;

    public int CritDmg;
    private int m_BuffCritDmg;
    public float RealCritDmg;

    public int m_Suppart;
    private int m_BuffSuppart;
    public float m_RealSuppart;

    // A lock fixes the real value, even outside its bounds.
    public bool Clock_Def;
    public int Clock_Def_N;
    private bool Clock_Crit;
    private int Clock_Crit_N;
    private bool Clock_Agi;
    private int Clock_Agi_N;

    // These three have no base.
    public List<int> SkillDefBuff = [];
    public int SkillDef;
    public float RealSkillDef;

    public List<int> SkillAtkBuff = [];
    public int SkillAtk;
    public float RealSkillAtk;

    public int AgileDMG;
    public float RealAgileDMG;

    /// <summary>Lowers HP to the new maximum, but never raises it.</summary>
    public static void SetHPmax(CBattleRoleData _role, float _number, bool IsAdd)
    {
        _role.m_BuffHPmax += Ratio.ToParts(_number);
        _role.m_HPmax = Scale(_role.m_BaseHPmax, Math.Max(_role.m_BuffHPmax, CBattleData.m_MinSkillHPMax));
        _role.m_HP = Math.Min(_role.m_HP, _role.m_HPmax);
    }

    // Each change is floored, so adding n and then -n can leave a sum at -1.
    internal static void AddAtk(CBattleRoleData _role, float _number) => SetAtk(_role, _role.m_BuffAtk += Ratio.ToParts(_number));
    internal static void AddDef(CBattleRoleData _role, float _number) => SetDef(_role, _role.m_BuffDef += Ratio.ToParts(_number));
    internal static void AddCrit(CBattleRoleData _role, float _number) => SetCrit(_role, _role.m_BuffCrit += Ratio.ToParts(_number));
    internal static void AddCritDMG(CBattleRoleData _role, float _number) => SetCritDMG(_role, _role.m_BuffCritDmg += Ratio.ToParts(_number));
    internal static void AddAgile(CBattleRoleData _role, float _number) => SetAgile(_role, _role.m_BuffAgile += Ratio.ToParts(_number));
    internal static void AddSuppart(CBattleRoleData _role, float _number) => SetSuppart(_role, _role.m_BuffSuppart += Ratio.ToParts(_number));
    internal static void AddSup(CBattleRoleData _role, float _number) => SetSup(_role, _role.m_BuffSuppart += Ratio.ToParts(_number));

    // These derive the real value from a sum, which they do not store.
    internal static void SetAtk(CBattleRoleData _role, int _number) =>
        _role.m_RealAtk = Scale(_role.m_Atk, Ratio.Bound(CBattleData.TenThousand + _number, CBattleData.m_MinAtkUp, CBattleData.m_MaxAtkUp));

    internal static void SetDef(CBattleRoleData _role, float _number) =>
        _role.m_RealDef = Lockable(_role.Clock_Def, _role.Clock_Def_N, _role.m_Def + _number, CBattleData.m_MinDef, CBattleData.m_MaxDef);

    internal static void SetCrit(CBattleRoleData _role, int _number) =>
        _role.RealCrit = Lockable(_role.Clock_Crit, _role.Clock_Crit_N, _role.Crit + _number, CBattleData.m_MinCrit, CBattleData.m_MaxCrit);

    internal static void SetAgile(CBattleRoleData _role, int _number) =>
        _role.m_RealAgile = Lockable(_role.Clock_Agi, _role.Clock_Agi_N, _role.m_Agile + _number, CBattleData.m_MinAgi, CBattleData.m_MaxAgi);

    internal static void SetCritDMG(CBattleRoleData _role, int _number) =>
        _role.RealCritDmg = MathF.Max(Ratio.ToFraction(_role.CritDmg + _number), CBattleData.m_MinCritDMG);

    internal static void SetSuppart(CBattleRoleData _role, int _number) =>
        _role.m_RealSuppart = Ratio.ToFraction(Math.Max(_role.m_Suppart + _number, 0));

    /// <summary>The same, but bounded by the least agility.</summary>
    internal static void SetSup(CBattleRoleData _role, int _number) =>
        _role.m_RealSuppart = MathF.Max(Ratio.ToFraction(_role.m_Suppart + _number), CBattleData.m_MinAgi);

    internal static void SetClock_Def(CBattleRoleData _role, bool IsLoock, float _number)
    {
        (_role.Clock_Def, _role.Clock_Def_N) = (IsLoock, Ratio.ToParts(_number));
        SetDef(_role, _role.m_BuffDef);
    }

    internal static void SetClock_Crit(CBattleRoleData _role, bool IsLoock, float _number)
    {
        (_role.Clock_Crit, _role.Clock_Crit_N) = (IsLoock, Ratio.ToParts(_number));
        SetCrit(_role, _role.m_BuffCrit);
    }

    internal static void SetClock_Agi(CBattleRoleData _role, bool IsLoock, float _number)
    {
        (_role.Clock_Agi, _role.Clock_Agi_N) = (IsLoock, Ratio.ToParts(_number));
        SetAgile(_role, _role.m_BuffAgile);
    }

    internal static void SetSkillDef(CBattleRoleData _role, float _Number, bool _Isadd)
    {
        var counted = Ratio.Floor(CBattleData.m_Skilldef_k * ChangeEntries(_role.SkillDefBuff, _Number, _Isadd));
        _role.SkillDef = _role.SkillDefBuff.Count == 0 ? 0 : Ratio.Bound(counted, CBattleData.m_MinSkillDef, CBattleData.m_MaxSkillDef);
        _role.RealSkillDef = Ratio.ToFraction(_role.SkillDef);
    }

    internal static void SetSkillAtk(CBattleRoleData _role, float _Number, bool _Isadd)
    {
        _role.SkillAtk = ChangeEntries(_role.SkillAtkBuff, _Number, _Isadd);
        _role.RealSkillAtk = Ratio.ToFraction(_role.SkillAtk);
    }

    internal static void SetDodgeDmg(CBattleRoleData _role, float _Number)
    {
        _role.AgileDMG += Ratio.ToPartsNudged(_Number);
        _role.RealAgileDMG = Ratio.ToFraction(_role.AgileDMG);
    }

    private static int Scale(int value, int multiplier) => Ratio.Floor(Ratio.ToFraction(multiplier) * value);

    private static float Lockable(bool isLocked, int lockedAt, float total, float min, float max) =>
        isLocked ? Ratio.ToFraction(lockedAt) : Ratio.Bound(Ratio.ToFraction(total), min, max);

    /// <summary>Returns the sum of the entries afterwards.</summary>
    private static int ChangeEntries(List<int> entries, float fraction, bool add)
    {
        if (add) entries.Add(Ratio.ToPartsNudged(fraction));
        else entries.Remove(Ratio.ToPartsNudged(fraction));
        return entries.Sum();
    }
}
