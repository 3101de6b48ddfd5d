/*
 * Declares two set-ups, one for a pair of roles and one for a single role; both throw
 * NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class UI_Data
{
    public void Init(CBattleRoleData _AtkRole, CBattleRoleData _HitRole, bool _ShowHp) => throw new NotImplementedException();

    public void InitOnTrunEnd(CBattleRoleData _AtkRole) => throw new NotImplementedException();
}
