namespace Glimmerfall.Game;

// Whom a role aims at, and the buffs that change how it chooses.
public sealed partial class CBattleRoleData
{
    public CBattleRoleData? m_SleRole;

    /// <summary>The splash targets.</summary>
    public List<CBattleRoleData> m_SleSecondary = [];

    /// <summary>False when the last pick of this role as a main target spread to nobody else, through absorption or blindness.</summary>
    public bool CanShowScened = true;

    /// <summary>The key of the last <see cref="CQDSkill.SortDistance"/>.</summary>
    public int Weight;

    /// <summary>The mode to go back to when the last imposed one ends.</summary>
    public int Attacktarget_Basics = 1;

    // The columns and rows of the splash, counted back from the main target, whose own entry comes first.
    internal int[]? m_AtkRange;
    internal int[]? m_AtkRange_2;
    private bool m_AtkRangeArr;

    /// <summary>A <see cref="TargetMode"/>.</summary>
    private int m_Attacktarget = 1;

    // The buffs that impose a mode, oldest first, and their modes.
    private List<BuffTab> Attacktarget_id = [];
    private List<int> Attacktarget_type = [];

    /// <summary>The side that the role fights for, which a charm turns round.</summary>
    internal bool AlliesAreLeft => IsLeft != IsCharm;

    internal List<CBattleRoleData> Allies => CQDBattleLoop.Current.Team(AlliesAreLeft);

    internal List<CBattleRoleData> Enemies => CQDBattleLoop.Current.Team(!AlliesAreLeft);

    /// <summary>The living of its own side, charmed or not.</summary>
    internal List<CBattleRoleData> OwnTeam => CQDBattleLoop.Current.Team(IsLeft);

    internal bool MayAimAt(CBattleRoleData target) => !target.m_IsContMain || m_IsImmContMain;

    /// <summary>One cell of this role's splash round a target. It may be off the board.</summary>
    internal (int Column, int Row) SplashCell(CBattleRoleData target, int index) =>
        index < m_AtkRange?.Length && index < m_AtkRange_2?.Length
            ? (target.PosX - m_AtkRange[index], target.PosY - m_AtkRange_2[index])
            : throw new IndexOutOfRangeException($"The splash of the role '{RoleName}' has fewer rows than columns.");

    internal static void SetAttacktarget(CBattleRoleData _role, BuffTab _id, int _type)
    {
        if (_role.Attacktarget_id.Count == 0) _role.Attacktarget_Basics = _role.m_Attacktarget;
        _role.Attacktarget_id.Add(_id);
        _role.Attacktarget_type.Add(_type);
        _role.m_Attacktarget = _type;
    }

    internal static void RemoveAttackmode(CBattleRoleData _role, BuffTab _id)
    {
        if (_role.Attacktarget_id.IndexOf(_id) is >= 0 and var index)
        {
            _role.Attacktarget_id.RemoveAt(index);
            _role.Attacktarget_type.RemoveAt(index);
        }

        _role.m_Attacktarget = _role.Attacktarget_type is [.., var newest] ? newest : _role.Attacktarget_Basics;
    }
}
