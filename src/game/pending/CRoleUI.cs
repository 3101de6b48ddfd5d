/*
 * Links a figure to its health display and skill icons. NewShowSkillIcon returns a UI_IconShow
 * that ShowSkillTurn and ShowRemoveSkillIcon accept, while NewShowRemoveSkillIcon goes by id. The
 * methods throw NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CRoleUI : Component
{
    public int Uidata_AtkOrSup_Base;

    public void InitUIdata(CBattleRoleData _AtkRole) => throw new NotImplementedException();

    /// <summary>
    /// Points to the figure as CAnimation.myHpUi points to this type; setting one link does not set
    /// the other.
    /// </summary>
    public CAnimation? MyAni;
    public SceneObject? AllRoot, HpbarRoot;

    public void init(int _HP, int _MaxHP, bool _isleft) => throw new NotImplementedException();

    public void SetHpStrip() => throw new NotImplementedException();

    /// <summary>
    /// Takes the number's kind as AtkNumberType, whereas SetHPNew and SetHPMax take an int.
    /// </summary>
    public void SetHpDown(int _Dmg, AtkNumberType _Skilltype, int _Crit, float _Delay, float _Time, int HitTimes, bool Gary, int _blockedDamage)
        => throw new NotImplementedException();

    public void SetHPNew(int hp, int _Skilltype, int _Crit) => throw new NotImplementedException();

    public void SetHPWithoutNumber(int hp) => throw new NotImplementedException();

    public void SetHPMax(int hp, int _Skilltype) => throw new NotImplementedException();

    /// <summary>
    /// The result can be null, but the methods that take an icon expect one, so test it first.
    /// </summary>
    public UI_IconShow? NewShowSkillIcon(int id, string _IconName, int _Truns, bool _IsLeft, string _BuffName) => throw new NotImplementedException();

    public void NewShowRemoveSkillIcon(int id, int _Truns) => throw new NotImplementedException();

    public void ShowRemoveSkillIcon(UI_IconShow _text) => throw new NotImplementedException();

    public void ShowSkillTurn(UI_IconShow _text, int _turnNumber) => throw new NotImplementedException();

    public bool IsSleUp;

    public void UpdataTop_First() => throw new NotImplementedException();
}
