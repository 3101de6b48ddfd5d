/*
 * Copies the figures of an attacker and its target so that their displays can take them up later.
 * Init makes the copy, and Show writes it into the Uidata_ fields of both displays and refreshes
 * them. InitOnTrunEnd is a separate path: it writes one role's figures straight into the End_
 * fields of its display, where they wait for ShowEndHp.
 */
using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>The values of an attacker and its target at one moment of the rules, for their displays to show later.</summary>
public sealed class UI_Data
{
    public AtkShowType Show_Stata;
    public CRoleUI? Atk_RoleUI;
    public int Atk_HP;
    public int Atk_HPMAX;
    public int Atk_AtkOrSup;
    public float Atk_Def;
    public float Atk_Cirt;
    public float Atk_CirtDmg;
    public float Atk_Agi;
    public int Atk_Shield;
    public CRoleUI? Hit_RoleUI;
    public int Hit_HP;
    public int Hit_HPMAX;
    public int Hit_AtkOrSup;
    public float Hit_Def;
    public float Hit_Cirt;
    public float Hit_CirtDmg;
    public float Hit_Agi;
    public float[]? Show_Delay;
    public float[]? Show_Number;
    public int Hit_Shield;
    public bool ShowHp = true;

    /// <summary>
    /// A role without a view leaves its display null, and Show then passes over that side.
    /// </summary>
    public void Init(CBattleRoleData _AtkRole, CBattleRoleData _HitRole, bool _ShowHp)
    {
        ShowHp = _ShowHp;
        (Atk_RoleUI, Hit_RoleUI) = (_AtkRole.View?.myHpUi, _HitRole.View?.myHpUi);
        (Atk_HP, Atk_HPMAX, Atk_Shield, Atk_AtkOrSup, Atk_Def, Atk_Cirt, Atk_CirtDmg, Atk_Agi) = Values.Of(_AtkRole);
        (Hit_HP, Hit_HPMAX, Hit_Shield, Hit_AtkOrSup, Hit_Def, Hit_Cirt, Hit_CirtDmg, Hit_Agi) = Values.Of(_HitRole);
    }

    public void Show()
    {
        if (!ShowHp) return;

        // Both HPs come first: where a role is its own target, both refreshes show the attacker's.
        var (target, attacker) = (Hit_RoleUI.IfAlive(), Atk_RoleUI.IfAlive());
        if (target is not null) (target.Uidata_Hp, target.Uidata_Shield) = (Hit_HP, Hit_Shield);
        if (attacker is not null) (attacker.Uidata_Hp, attacker.Uidata_Shield) = (Atk_HP, Atk_Shield);

        if (target is not null) DebugEx.LogWarning(Invariant($"{target.Uidata_Hp}显示的血量状态{Hit_HPMAX}"));
        Refresh(target, Hit_HPMAX, Hit_AtkOrSup, Hit_Def, Hit_Cirt, Hit_CirtDmg, Hit_Agi);
        // The attacker goes last, so where a role is its own target, the attacker's maximum and
        // other values are the ones that remain.
        Refresh(attacker, Atk_HPMAX, Atk_AtkOrSup, Atk_Def, Atk_Cirt, Atk_CirtDmg, Atk_Agi);
    }

    public void InitOnTrunEnd(CBattleRoleData _AtkRole)
    {
        (Atk_RoleUI, Atk_Shield) = (_AtkRole.View?.myHpUi, _AtkRole.Shield_Value);
        if (Atk_RoleUI.IfAlive() is not { } hud) return;

        (hud.End_Hp, hud.End_HpMax, hud.End_Shield, hud.End_AtkOrSup, hud.End_Def, hud.End_Cirt, hud.End_CirtDmg, hud.End_Agi) = Values.Of(_AtkRole);
        hud.SetEndHpStrip();
    }

    /// <summary>
    /// Ends by drawing the bars, so HP and shield must be in the display before the call.
    /// </summary>
    private static void Refresh(CRoleUI? hud, int maxHp, int power, float defence, float crit, float critDamage, float agility)
    {
        if (hud is null) return;
        (hud.Uidata_HpMax, hud.Uidata_AtkOrSup) = (maxHp, power);
        (hud.Uidata_Def, hud.Uidata_Cirt, hud.Uidata_CirtDmg, hud.Uidata_Agi) = (defence, crit, critDamage, agility);
        hud.SetHpStrip();
    }

    /// <summary>
    /// The order must match the tuples in Init and InitOnTrunEnd. Neighbours of the same type, such
    /// as Defence and Crit, would swap without a compile error.
    /// </summary>
    private readonly record struct Values(int Hp, int MaxHp, int Shield, int Power, float Defence, float Crit, float CritDamage, float Agility)
    {
        public static Values Of(CBattleRoleData role) => new(
            role.m_HP, role.m_HPmax, role.Shield_Value, role.IsSupport ? role.m_Suppart : role.m_RealAtk,
            role.m_RealDef, role.RealCrit, role.RealCritDmg, role.m_RealAgile);
    }
}
