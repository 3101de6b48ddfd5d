namespace Glimmerfall.Game;

public sealed partial class CQDTurnEffectMgr : Component
{
    public static CQDTurnEffectMgr Instance = null!;

    public List<CQDEffectShow> AddThisTurn_Type(
        bool _OnlyLoop, float _Delay, bool _prefixIsComma, int _AktRoleId, int _HitRoleId, bool _IsMianTar, List<List<int>> _TabNextEffectId,
        int _NextIndex, int _LastId) => throw new NotImplementedException();

    public void PlayThisTurn() => throw new NotImplementedException();

    public void ClearThisTurn() => throw new NotImplementedException();

    public void PlayThisTurnEffectS_Vertigo() => throw new NotImplementedException();
}
