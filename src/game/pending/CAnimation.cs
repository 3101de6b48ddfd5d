/*
 * Keeps an animated figure's public state, which other code reads and sets directly, beside a
 * table of animation times that GetAniTime looks up by name. The remaining methods throw
 * NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CAnimation : Component
{
    public CBattleRoleData? roleData;
    /// <summary>
    /// Starts as null despite its non-nullable type, so it must be assigned before the first use.
    /// </summary>
    public CRoleUI myHpUi = null!;
    public SceneObject? footShadow;
    public Vector3 deadPos;
    public int GameID;
    public bool Have_AtkMove;
    public float Fly_Speed = 28;
    public float Back_Speed;
    public float Lengt_ω;
    public int MoveBefType = 1;
    public int MoveAftType;
    public Dictionary<string, float> Dic_AniTime = [];

    /// <summary>
    /// An unknown name gives 0 instead of an exception, so a caller that waits for the result does
    /// not wait at all. A null name throws.
    /// </summary>
    public float GetAniTime(string _AniName) => Dic_AniTime.GetValueOrDefault(_AniName);

    public void LuaSetAni(float _DealyTime, string _AniName, bool _IsLoop) => throw new NotImplementedException();

    public void LuaPlayAniName(string _name, bool _loop, float _delay) => throw new NotImplementedException();

    public void SetHid(bool _Hid) => throw new NotImplementedException();

    public void EndStroke() => throw new NotImplementedException();

    public void Clreat_DZ_Eff(CBattleRoleData _RoleData) => throw new NotImplementedException();

    public float InXL(bool ShowEff) => throw new NotImplementedException();

    public void OutXL() => throw new NotImplementedException();

    public void HitNew() => throw new NotImplementedException();

    public void HitNew2() => throw new NotImplementedException();

    public bool AtkBack() => throw new NotImplementedException();

    public float AtkBackTime() => throw new NotImplementedException();

    public void RemoveSkillIcon(UI_IconShow _text) => throw new NotImplementedException();
}
