namespace Glimmerfall.Game;

// A role's view, and what the view does as the rules go on.
public sealed partial class CBattleRoleData
{
    // How long the cells of a splash stay red, in seconds.
    private const float ShortHighlight = 1.5f;
    private const float LongHighlight = 3;

    public CAnimation? MyAni;

    private bool CanSetDeadPos = true;

    /// <summary>For steps that a data-only battle leaves out.</summary>
    internal CAnimation? View => CQDBattleLoop.OnlyFightData ? null : MyAni.IfAlive();

    /// <summary>For steps that only a displayed battle takes.</summary>
    internal CAnimation RequiredView => MyAni.IfAlive() ?? throw new MissingObjectException($"The role '{RoleName}' has no view.");

    public void GameStart()
    {
        if (View is not { } view) return;
        view.Clreat_DZ_Eff(this);
        view.myHpUi.InitUIdata(this);
        view.myHpUi.SceneObject.SetActive(true);
        view.footShadow.IfAlive()?.SetActive(true);
    }

    /// <summary>Gives the head-up display the values that the turn ends with.</summary>
    public CAnimation? ShowHp()
    {
        if (View is not null) new UI_Data().InitOnTrunEnd(this);
        return View;
    }

    partial void LoseTurnToStun() => View?.Have_AtkMove = false;

    partial void EndChargeLook() => View?.EndStroke();

    partial void ShowCharging(bool ShowEff) => View?.InXL(ShowEff);

    partial void ShowCharged() => View?.OutXL();

    private partial void ShowDeath()
    {
        RequiredView.SetHid(false);
        RequiredView.LuaPlayAniName("sw", false, BefDeadAniTime);
    }

    static partial void SetDeadPos(bool Isex, CBattleRoleData _role)
    {
        if (Isex || !_role.CanSetDeadPos || _role.View is not { } view) return;
        _role.CanSetDeadPos = false;
        view.deadPos = view.Transform.Position;
    }

    private partial void HighlightSplash(CBattleRoleData centre)
    {
        var floor = CQDBattleMgr.Current;
        if (!CanShowScened || m_AtkRange is not { Length: >= 2 })
        {
            floor.SetFloorStata(centre.IsLeft, centre.PosX, centre.PosY, CFloor.RedHighlight, ShortHighlight);
            return;
        }

        for (var i = 0; i < m_AtkRange.Length; i++)
        {
            var (column, row) = SplashCell(centre, i);
            floor.SetFloorStata(centre.IsLeft, column, row, CFloor.RedHighlight, IsFirepower || IsSupport ? LongHighlight : ShortHighlight);
        }
    }
}
