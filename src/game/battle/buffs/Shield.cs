namespace Glimmerfall.Game;

/// <summary>One layer of a role's shield. It belongs to a buff and goes with it.</summary>
public sealed class Shield
{
    /// <summary>A layer of this type outlasts being used up, so that it can be refilled.</summary>
    private const int Lasting = 2;

    public int Type = 1;
    public int Value = 1;
    public int Value_Max = 1;
    public BuffTab? BuffTab;

    /// <summary>Changes the role's total, and shows the change as a number in the given show or in one of its own.</summary>
    public static void SetShield_Value_Add(CBattleRoleData _role, int _addValue, Atk_Show? _Atk_Show)
    {
        _role.Shield_Value += _addValue;
        if (CQDBattleLoop.OnlyFightData || _addValue == 0) return;
        var number = new AtkNumber { Role = _role, intDmg = _addValue, tempSkillType = AtkNumberType.Shield };
        (_Atk_Show ?? Atk_Show.FileImmediate()).List_AtkNumber.Add(number);
    }

    /// <summary>Lets the layers take an HP change, oldest first, and returns what is left of it. Damage is negative.</summary>
    public static int UseShield(CBattleRoleData _role, int _OrgDmg, Atk_Show? _Atk_Show, AddShowType _AddShowType)
    {
        if (_OrgDmg >= 0 || _role.ListShield.Count == 0) return _OrgDmg;
        var (left, broken) = (_OrgDmg, 0);
        foreach (var layer in _role.ListShield)
        {
            // A layer that is emptied exactly has held.
            var holds = left + layer.Value >= 0;
            var taken = holds ? -left : layer.Value;
            layer.Value -= taken;
            left += taken;
            if (holds) break;
            broken++;
        }

        SetShield_Value_Add(_role, _OrgDmg - left, _Atk_Show);
        if (broken > 0) EndBroken(_role, _role.ListShield[..broken], _AddShowType);
        return left;
    }

    public static void ReMoveShield_TimeOutOrRemove(CBattleRoleData _role, BuffTab _ShieldTab, TriggerTime _triggerTime) =>
        OwnedBy(_role, _ShieldTab)?.TakeOff(_role);

    public static void ReMoveShield_ValueRemove(CBattleRoleData _role, BuffTab _ShieldTab, AddShowType _AddShowType) =>
        BuffTab.RealReMoveBuff_One(_role, _ShieldTab, TriggerTime.OnShiedlConsume, _AddShowType);

    internal static void Add(CBattleRoleData role, Shield layer)
    {
        role.ListShield.Add(layer);
        role.Shield_Value_Max += layer.Value_Max;
        SetShield_Value_Add(role, layer.Value, null);
    }

    internal static void Refill(CBattleRoleData role, BuffTab owner, int amount)
    {
        if (OwnedBy(role, owner) is not { } layer) return;
        amount = Math.Min(amount, layer.Value_Max - layer.Value);
        layer.Value += amount;
        SetShield_Value_Add(role, amount, null);
    }

    private static Shield? OwnedBy(CBattleRoleData role, BuffTab owner) => role.ListShield.Find(layer => layer.BuffTab == owner);

    /// <summary>A buff ends once, however many layers it owns, and all its broken layers go with it.</summary>
    private static void EndBroken(CBattleRoleData role, List<Shield> broken, AddShowType stage)
    {
        foreach (var layer in broken)
        {
            if (layer.Type == Lasting) continue;
            if (layer.BuffTab is { IsUndone: false } owner) ReMoveShield_ValueRemove(role, owner, stage);
            foreach (var other in broken)
            {
                if (other.BuffTab == layer.BuffTab) other.TakeOff(role);
            }
        }
    }

    private void TakeOff(CBattleRoleData role)
    {
        if (!role.ListShield.Remove(this)) return;
        role.Shield_Value_Max -= Value_Max;
        SetShield_Value_Add(role, -Value, null);
    }
}
