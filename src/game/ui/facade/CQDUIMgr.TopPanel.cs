/*
 * Passes the figures and icon changes of battle roles on to script functions, and selects the role
 * whose display feeds the panel. Scripts hand in their functions through the setters, where a
 * later one replaces the earlier and null unregisters; without a function the matching forwarding
 * call does nothing. The registrations and the selected display are static, so they do not depend
 * on any one CQDUIMgr object.
 */
namespace Glimmerfall.Game;

// The panel of the selected role is the scripts'; the roles' displays reach it through the functions registered here.
public sealed partial class CQDUIMgr
{
    private static CRoleUI? LastRoleUI;
    private static LuaFunction? m_LuaFunction_UpdataTopValue;
    private static LuaFunction? m_LuaFunction_UpdataTopValue_Base;
    private static LuaFunction? m_LuaFunction_TopIconAdd;
    private static LuaFunction? m_LuaFunction_TopIconAdd_Boss;
    private static LuaFunction? m_LuaFunction_TopIconDel;
    private static LuaFunction? m_LuaFunction_TopIconDel_Boss;
    private static LuaFunction? m_LuaFunction_IconTime;

    public static void SetFuc_UpdataTopValue(LuaFunction? _fuc) => m_LuaFunction_UpdataTopValue = _fuc;

    public static void SetFuc_UpdataTopValue_Base(LuaFunction? _fuc) => m_LuaFunction_UpdataTopValue_Base = _fuc;

    public static void SetFuc_TopIconAdd(LuaFunction? _fuc) => m_LuaFunction_TopIconAdd = _fuc;

    public static void SetFuc_TopIconAdd_Boss(LuaFunction? _fuc) => m_LuaFunction_TopIconAdd_Boss = _fuc;

    public static void SetFuc_TopIconDel(LuaFunction? _fuc) => m_LuaFunction_TopIconDel = _fuc;

    public static void SetFuc_TopIconDel_Boss(LuaFunction? _fuc) => m_LuaFunction_TopIconDel_Boss = _fuc;

    public static void SetFuc_IconTime(LuaFunction? _fuc) => m_LuaFunction_IconTime = _fuc;

    public static void UpdataTopValue(int _HP, int _HPMAX, int _AtkOrSup, float _Def, float _Cirt, float _CirtDmg, float _Agi)
    {
        if (m_LuaFunction_UpdataTopValue is null) return;
        // The function receives its arguments in the order of the With calls, and the using
        // declaration disposes the call even if Run throws.
        using var call = m_LuaFunction_UpdataTopValue.Begin();
        call.With(_HP).With(_HPMAX).With(_AtkOrSup).With(_Def).With(_Cirt).With(_CirtDmg).With(_Agi).Run();
    }

    /// <summary>
    /// The arrays go over whole and _Len goes unchanged beside them; nothing is trimmed here to
    /// match it.
    /// </summary>
    public static void UpdataTopValue_AtkOrSup_Base(int _AtkOrSup_Base, string[] _List_BuffName, int[] _List_Turn, int[] _List_TopIndex, int _Len) =>
        m_LuaFunction_UpdataTopValue_Base?.Call(_AtkOrSup_Base, _List_BuffName, _List_Turn, _List_TopIndex, _Len);

    public static void TopIconAdd(int _Index, string? _IconName, int _Turn) => m_LuaFunction_TopIconAdd?.Invoke(_Index, _IconName, _Turn);

    public static void TopIconAdd_Boss(int _Index, string? _IconName, int _Turn) => m_LuaFunction_TopIconAdd_Boss?.Invoke(_Index, _IconName, _Turn);

    public static void TopIconDel(int _Index) => m_LuaFunction_TopIconDel?.Invoke(_Index);

    public static void TopIconDel_Boss(int _Index) => m_LuaFunction_TopIconDel_Boss?.Invoke(_Index);

    public static void IconTime() => m_LuaFunction_IconTime?.Invoke();

    /// <summary>Selects the role for the panel, whose display then sends its values and icons. An unknown id selects none.</summary>
    public static void SetUiTop(int _GameId)
    {
        // Comes before the lookup, so the old display loses its flag even when the id is unknown.
        // Selecting the same role again clears the flag, sets it and repeats the first update.
        LastRoleUI?.IsSleUp = false;
        LastRoleUI = CQDBattleLoop.Instance?.AllRole.Values.FirstOrDefault(role => role.m_GameID == _GameId)?.View?.myHpUi.IfAlive();
        LastRoleUI?.IsSleUp = true;
        LastRoleUI?.UpdataTop_First();
    }
}
