/*
 * Works out when a skill's effects begin and sets them going. Show_Ani stores the result of
 * SubTime in _Delay first, because the shake and the turn effects started after it are both given
 * that delay. KeepValues stands apart and captures both roles' values in uidata.
 */
namespace Glimmerfall.Game;

// A show's values and its playing.
public sealed partial class Atk_Show
{
    /// <summary>Both roles' values when the show was filed.</summary>
    public UI_Data? uidata;

    /// <summary>The seconds until the effects begin: the skill's own delay and its projectile's flight.</summary>
    public float SubTime()
    {
        // Without a flight the roles' places don't matter, so neither role is needed here.
        if (Action_Delay_FlySpeed <= 0) return TableTime.Seconds(Math.Max(Action_Delay_Basics, 0));
        var distance = Vector3.Distance(PositionOf(_tempRole), PositionOf(_AtkRole));
        // A distance of 10 at a speed of 5 and an ALLScal of 1 adds 2 seconds to the skill's own
        // delay.
        return MathF.Abs(distance / (CBattleData.ALLScal * Action_Delay_FlySpeed)) + TableTime.Seconds(Action_Delay_Basics);
    }

    public void Show_Ani(CQDSkill _SKill)
    {
        _Delay = SubTime();
        List<CAnimation> struck = [];
        // When both are the same role, it isn't sent back to its idle action and struck stays
        // empty.
        if (_tempRole is not null && _AtkRole is not null && _tempRole.GameID != _AtkRole.GameID)
        {
            struck.Add(_tempRole.RequiredView);
            _tempRole.RequiredView.LuaPlayAniName("dj", true, 0);
        }

        if (_SKill.Action != RowText.None)
        {
            CQDBattleLoop.Current.StartIeSHowShake_C(_Delay, _SKill.Shake_Dlay, _SKill.Shake_Dur, _SKill.Shake_Stg, _SKill.Shake_Random,
                _SKill.Shake_X, _SKill.Shake_Y, _SKill.Shake_Z, struck, OnlyHit: false);
        }

        foreach (var group in _TabNextEffectId)
        {
            var lasting = CQDTurnEffectMgr.Current.AddThisTurn_Type(false, _Delay, false, _AktRoleId, _HitRoleId, _IsMianTar, group, 0, 0);
            // The effects are started by the call above even where BuffTab is null; they are then
            // just not listed.
            BuffTab?.EffectShow.AddRange(lasting);
        }
    }

    internal partial void KeepValues(CBattleRoleData attacker, CBattleRoleData target)
    {
        uidata = new UI_Data();
        uidata.Init(attacker, target, false);
    }

    private static Vector3 PositionOf(CBattleRoleData? role) =>
        (role ?? throw new MissingObjectException("A show with a flight needs both of its roles.")).RequiredView.Transform.Position;
}
