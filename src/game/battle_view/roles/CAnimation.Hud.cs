namespace Glimmerfall.Game;

// The scripts' way to a role's head-up display. Some members change the role's record first, so that the display follows it.
public sealed partial class CAnimation
{
    /// <summary>Unset on a placement copy.</summary>
    public CRoleUI myHpUi = null!;

    public void HpDown(
        int hp, AtkNumberType _Skilltype, int _Crit, int blockedDamage, float _delay, float _time, int HitTimes = 0, bool Gary = false) =>
        myHpUi.SetHpDown(hp, _Skilltype, _Crit, _delay, _time, HitTimes, Gary, blockedDamage);

    /// <summary>Changes the HP and shows the number. The HP may fall below 0.</summary>
    /// <param name="_Dmg">Negative for a loss, positive for a gain.</param>
    public void BeHit(bool isCrit, int _Dmg, int _shieldNum, int atkNumberType, bool _isGrey)
    {
        if (roleData is not { } role) return;
        if (_Dmg > 0 && role.Remove) role.m_HP = role.Shield_Value = 0;
        role.ThisTurnCrit_N |= isCrit;
        role.m_AllNumber_In += _Dmg;
        role.m_HP = Math.Min(role.m_HP + _Dmg, role.m_HPmax);
        myHpUi.SetHpDown(_Dmg, (AtkNumberType)atkNumberType, isCrit ? 1 : 0, 0, 0, 1, _isGrey, _shieldNum);
    }

    /// <param name="_Dmg">Positive for a loss.</param>
    public void ThisDead(int _Dmg) => Role.m_HP = Math.Max(Role.m_HP - _Dmg, 0);

    public void SetHPNew(int hp, int _Skilltype, int _Crit) => myHpUi.SetHPNew(hp, _Skilltype, _Crit);

    /// <summary>Also brings a dead view back to life.</summary>
    public void SetHPWithoutNumber(int hp)
    {
        Role.m_HP = hp;
        Dead = false;
        myHpUi.SetHPWithoutNumber(hp);
    }

    /// <summary>As <see cref="SetHPmax"/>, with a number for the HP that is lost.</summary>
    public void SetHPMax(int hp, int _Skilltype)
    {
        myHpUi.SetHPMax(hp, _Skilltype);
        SetHPmax(hp);
    }

    /// <summary>Adds to the greatest HP.</summary>
    public void SetHPmax(int maxHP) => Change(role => role.m_HP = Math.Min(role.m_HP, role.m_HPmax += maxHP));

    /// <summary>Replaces the shield, in spite of the name.</summary>
    public void AddShield(int _shieldValue) => Change(role => role.Shield_Value = _shieldValue);

    public void SetAtk(int AtkNum) => Change(role => role.m_RealAtk = AtkNum);

    /// <summary>Adds to the ratio.</summary>
    public void SetAtkRatio(float ratio) => Change(role => role.m_RealAtkRatio += ratio);

    /// <summary>Adds to the value.</summary>
    public void SetSupport(int SupNum) => Change(role => role.m_Suppart += SupNum);

    public void SetDef(float DefNum) => Change(role => role.m_RealDef = DefNum);

    public void SetCrit(float CritNum) => Change(role => role.RealCrit = CritNum);

    public void SetCritDMG(float CritDMGNum) => Change(role => role.RealCritDmg = CritDMGNum);

    public void SetAgile(float AgileNum) => Change(role => role.m_RealAgile = AgileNum);

    public void SetTempt(bool temp) => Role.m_Tempt = temp;

    public bool GetTempt() => roleData is { m_Tempt: true };

    public void AddBuff(int id, string _Name, int _Truns, string _BuffName) =>
        myHpUi.IfAlive()?.NewShowSkillIcon(id, _Name, _Truns, thisisleft, _BuffName);

    public void RemoveBuff(int id, int _Truns) => myHpUi.NewShowRemoveSkillIcon(id, _Truns);

    public void RemoveSkillIcon(UI_IconShow _text) => myHpUi.ShowRemoveSkillIcon(_text);

    public void SkillTime(UI_IconShow _text, int _turnNumber) => myHpUi.ShowSkillTurn(_text, _turnNumber);

    private void Change(Action<CBattleRoleData> change)
    {
        change(Role);
        myHpUi.InitUIdata(Role);
    }

    private SceneObject? HudPart(int index) =>
        myHpUi.IsAlive() && index < myHpUi.Transform.ChildCount ? myHpUi.Transform.GetChild(index).SceneObject : null;
}
