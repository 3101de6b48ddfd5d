/*
 * Splits a turn's effects into adding, playing and clearing. The adding methods take role ids, a
 * delay and nested lists of effect ids, and return lists of CQDEffectShow; the others take and
 * return nothing. All of these methods throw NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CQDTurnEffectMgr : Component
{
    /// <summary>
    /// Starts as null behind a non-nullable type, so the compiler does not warn about a use before
    /// the assignment.
    /// </summary>
    public static CQDTurnEffectMgr Instance = null!;

    public List<CQDEffectShow> AddThisTurn_Type(
        bool _OnlyLoop, float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId) => throw new NotImplementedException();

    public void PlayThisTurn() => throw new NotImplementedException();

    public void ClearThisTurn() => throw new NotImplementedException();

    public void PlayThisTurnEffectS_Vertigo() => throw new NotImplementedException();

    public List<CQDEffectShow> AddThisTurn_NolAtk(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId, float _flytime) => throw new NotImplementedException();

    /// <summary>
    /// Has the same parameters as AddThisTurn_NolAtk, so calling one in place of the other still
    /// compiles.
    /// </summary>
    public List<CQDEffectShow> AddThisTurn_NolAtk_Hit(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId, float _flytime) => throw new NotImplementedException();

    /// <summary>
    /// The last argument is an int here but a float in the two methods above, where an int would be
    /// converted silently.
    /// </summary>
    public List<CQDEffectShow> AddThisTurn_AddAni(
        float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId, int _ActionType) => throw new NotImplementedException();

    public void PlayThisTurn_Normal() => throw new NotImplementedException();

    public void PlayThisTurn_Normal_Hit() => throw new NotImplementedException();

    public void ClearThisTurn_Normal() => throw new NotImplementedException();

    public void ClearThisTurn_Normal_Hit() => throw new NotImplementedException();
}
