using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>The state of the battle as a whole. The turn loop is the scripts'; they move the counters and cursors here.</summary>
public sealed partial class CQDBattleLoop : Component
{
    private const int Rolls = 10000;

    /// <summary>The battle scene's one, from its start on.</summary>
    public static CQDBattleLoop? Instance;

    /// <summary>The battle is only computed: its roles have no views and no shows are filed.</summary>
    public static bool OnlyFightData;

    private static bool IsFight;

    public int AtkRoundCount = 1;
    public int AtkIndex;

    /// <summary>At 0 the left side opens, otherwise the right. At 2 floating numbers are shown as for a boss.</summary>
    public int Bossstate;

    /// <summary>The role whose action is being resolved.</summary>
    public CBattleRoleData? m_SleCBattleRoleData;

    /// <summary>Only <see cref="GameStart"/> clears it, so the scripts must before a data-only battle.</summary>
    public bool FightEnd;

    public bool LeftWin;

    /// <summary>One step of waiting for a pause to end.</summary>
    public Wait waitPause = Wait.Seconds(0.1f);

    // Only the scripts use these.
    public List<CBattleRoleData> List_Oneself_Devote = [];
    public float IE_TurnStart_NeedTime;
    public float IE_TurnStart_Nexttime;
    public bool CanRetrun;

    /// <summary>The scripts assign it, and are told the side and the table id of each role that dies.</summary>
    internal Action<bool, string>? m_LuaFunction_DeadRoleId;

    private string m_Seed = "123456789101214161820";
    private SubtractiveGenerator? rand;

    /// <summary><see cref="Instance"/> for code that cannot go on without one.</summary>
    internal static CQDBattleLoop Current => Published.Require(Instance);

    /// <summary>From 1 to 10000.</summary>
    public static int GetRandom_UseSeed()
    {
        var generator = Current.rand ?? throw new MissingObjectException("The battle has no generator before SetInitState.");
        return 1 + (int)(generator.Sample() * Rolls);
    }

    public static void setIsFight(bool _IsFight)
    {
        if (_IsFight) ApplyGameSpeed();
        IsFight = _IsFight;
    }

    /// <summary>A fight runs at the speed that the stage keeps for it.</summary>
    static partial void ApplyGameSpeed();

    public static bool getIsFight() => IsFight;

    /// <summary>Seeds the rolls and the random pickers, always alike, so that the same teams fight the same battle.</summary>
    public void SetInitState()
    {
        int seed = m_Seed[1];
        rand = new SubtractiveGenerator(seed);
        Dice.Seed(seed);
    }

    public void SetBossstate(int _state) => Bossstate = _state;

    public void SetOnlyData(bool _OnlyData) => OnlyFightData = _OnlyData;

    /// <summary>Takes a dead role out of its team, and out of nothing else. Returns whether that side is beaten.</summary>
    public bool RemoveRole(CBattleRoleData _role)
    {
        CAddSkill.AddEXDeadSkill(_role);
        Fuc_DeadRoleId(_role.IsLeft, _role.ID.ToString(CultureInfo.InvariantCulture));
        var team = Team(_role.IsLeft);
        team.Remove(_role);
        if (team.Exists(static role => !role.IsSupport)) return false;
        FightEnd = true;
        LeftWin = !_role.IsLeft;
        return true;
    }

    public void Fuc_DeadRoleId(bool Isleft, string id)
    {
        if (!OnlyFightData) m_LuaFunction_DeadRoleId?.Invoke(Isleft, id);
    }

    protected override void OnStart() => Instance = this;
}
