namespace Glimmerfall.Game;

// The states that buffs impose. Several buffs can impose the same one, so each has a count of its holders.
public sealed partial class CBattleRoleData
{
    public bool IsSilence; // triggers no skills
    private int m_Cout_IsSilence;
    public bool m_Vertigo; // stunned
    private int m_Cout_Vertigo;
    private bool m_IsImmVertigo;
    private int m_Cout_IsImmVertigo;
    private bool m_IsImmGuide; // ignores taunts
    private int m_Cout_IsImmGuide;
    private bool m_IsGuide; // taunts
    private int m_Cout_IsGuide;
    private bool m_IsFocus; // draws attacks even from a taunting role
    private int m_Cout_IsFocus;
    public bool IsCharm; // fights for the other side
    public int m_Cout_IsCharm;
    public bool m_IsContMain; // cannot be a main target
    private int m_Cout_IsContMain;
    public bool m_IsImmContMain; // may aim at those that cannot
    private int m_Cout_IsImmContMain;
    public bool IsSupportYourself; // as a support role, aims at itself
    private int m_Cout_IsSupportYourself;
    public bool m_IsBlind; // its attacks do not splash
    private int m_Cout_Blind;
    private bool m_IsImmDebuff;
    private int m_Cout_IsImmDebuff;
    private bool m_IsImmBuff;
    private int m_Cout_IsImmBuff;
    private bool m_IsBanAbtUp;
    private int m_Cout_IsBanAbtUp;
    private bool m_IsImmAbtDown;
    private int m_Cout_IsImmAbtDown;
    private bool m_IsImmDot; // immune to damage over time
    private int m_Cout_IsImmDot;
    private bool m_IsBanHpup; // cannot be healed
    private int m_Cout_IsBanHpup;
    private bool m_IsBanBuff; // only the scripts heed it
    private int m_Cout_IsBanBuff;
    public bool m_IsBanResurrection;
    private int m_Cout_Resurrection;
    public bool m_IsBanCounterattack;
    private int m_Cout_BanCounterattack;
    public bool m_IsBanReflex;
    private int m_Cout_BanReflex;
    public bool m_Absorption; // attacks on it do not splash
    private int m_Cout_Absorption;
    public bool m_BanCardiotonic; // cannot be saved at 1 HP
    private int m_BanCout_Cardiotonic;

    internal static void SetIsSilence(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsSilence, ref _role.IsSilence, _value);
    internal static void SetVertigo(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_Vertigo, ref _role.m_Vertigo, _value);
    internal static void SetIsImmVertigo(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_IsImmVertigo, ref _role.m_IsImmVertigo, _value);
    internal static void SeImmGuide(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsImmGuide, ref _role.m_IsImmGuide, _value);
    internal static void SetGuide(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsGuide, ref _role.m_IsGuide, _value);
    internal static void SetIsFocus(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsFocus, ref _role.m_IsFocus, _value);
    internal static void SetIsCharm(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsCharm, ref _role.IsCharm, _value);
    internal static void SetIsContMain(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsContMain, ref _role.m_IsContMain, _value);
    internal static void SetIsImmContMain(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_IsImmContMain, ref _role.m_IsImmContMain, _value);
    internal static void SeIsSupportYourself(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_IsSupportYourself, ref _role.IsSupportYourself, _value);
    internal static void SeIsBlind(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_Blind, ref _role.m_IsBlind, _value);
    internal static void SetIsImmDebuff(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsImmDebuff, ref _role.m_IsImmDebuff, _value);
    internal static void SetIsImmBuff(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsImmBuff, ref _role.m_IsImmBuff, _value);
    internal static void SetBanAbtUp(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsBanAbtUp, ref _role.m_IsBanAbtUp, _value);
    internal static void SetIsImmAbtDown(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_IsImmAbtDown, ref _role.m_IsImmAbtDown, _value);
    internal static void SetIsImmDot(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsImmDot, ref _role.m_IsImmDot, _value);
    internal static void SetBanHpup(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsBanHpup, ref _role.m_IsBanHpup, _value);
    internal static void SetBanBuff(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_IsBanBuff, ref _role.m_IsBanBuff, _value);
    internal static void SetBanResurrection(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_Resurrection, ref _role.m_IsBanResurrection, _value);
    internal static void SetBanCounterattack(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_Cout_BanCounterattack, ref _role.m_IsBanCounterattack, _value);
    internal static void SetBanReflex(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_BanReflex, ref _role.m_IsBanReflex, _value);
    internal static void SetAbsorption(CBattleRoleData _role, bool _value) => Count(ref _role.m_Cout_Absorption, ref _role.m_Absorption, _value);
    internal static void SetBanCardiotonic(CBattleRoleData _role, bool _value) =>
        Count(ref _role.m_BanCout_Cardiotonic, ref _role.m_BanCardiotonic, _value);

    /// <summary>The count may go below 0, and the state is only touched when it turns, since the scripts can also set it directly.</summary>
    private static void Count(ref int holders, ref bool state, bool imposed)
    {
        holders += imposed ? 1 : -1;
        if (imposed && holders > 0) state = true;
        if (!imposed && holders == 0) state = false;
    }
}
