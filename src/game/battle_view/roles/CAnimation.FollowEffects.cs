namespace Glimmerfall.Game;

// Effects that belong to an action: they start with it, and are hidden when the next one begins.
public sealed partial class CAnimation
{
    /// <summary>How the effect queues number the first action after the entrance, which is the death.</summary>
    private const int FirstFollowedAction = 2;

    internal readonly List<CQDEffectShow> DC_eff = [];
    internal readonly List<CQDEffectShow> SW_eff = [];
    internal readonly List<CQDEffectShow> XY_eff = [];
    internal readonly List<CQDEffectShow> SJ_eff = [];
    internal readonly List<CQDEffectShow> XL_eff = [];
    internal readonly List<CQDEffectShow> PD0_eff = [];
    internal readonly List<CQDEffectShow> PD1_eff = [];
    internal readonly List<CQDEffectShow> HC1_eff = [];
    internal readonly List<CQDEffectShow> HC2_eff = [];

    public void Add_DC_eff(CQDEffectShow _eff) => SetActionEff(_eff, DC_eff);

    public void Add_SW_eff(CQDEffectShow _eff) => SetActionEff(_eff, SW_eff);

    public void Add_XY_eff(CQDEffectShow _eff) => SetActionEff(_eff, XY_eff);

    public void Add_SJ_eff(CQDEffectShow _eff) => SetActionEff(_eff, SJ_eff);

    public void Add_XL_eff(CQDEffectShow _eff) => SetActionEff(_eff, XL_eff);

    public void Add_PD0_eff(CQDEffectShow _eff) => SetActionEff(_eff, PD0_eff);

    public void Add_PD1_eff(CQDEffectShow _eff) => SetActionEff(_eff, PD1_eff);

    public void Add_HC1_eff(CQDEffectShow _eff) => SetActionEff(_eff, HC1_eff);

    public void Add_HC2_eff(CQDEffectShow _eff) => SetActionEff(_eff, HC2_eff);

    /// <summary>Has the role's effects made. Each comes back through the Add member of its action.</summary>
    public void Clreat_DZ_Eff(CBattleRoleData _RoleData)
    {
        List<List<List<int>>>[] byAction =
        [
            _RoleData.m_List_DeathEffectId, _RoleData.m_List_VertigoEffectId, _RoleData.m_List_HitEffectId, _RoleData.m_List_BuildEffectId,
            _RoleData.m_List_Pd0EffectId, _RoleData.m_List_Pd1EffectId, _RoleData.m_List_Hc1EffectId, _RoleData.m_List_Hc2EffectId,
        ];
        for (var i = 0; i < byAction.Length; i++) CreatOneAniEff(_RoleData.m_GameID, byAction[i], FirstFollowedAction + i);
    }

    private static void CreatOneAniEff(int roleId, List<List<List<int>>> groups, int action)
    {
        foreach (var group in groups) CQDTurnEffectMgr.Current.AddThisTurn_AddAni(0, false, roleId, roleId, true, group, 0, 0, action);
    }

    // A show may have destroyed itself since it was listed.
    private static void PlayEff(List<CQDEffectShow>? shows)
    {
        if (shows is null) return;
        foreach (var show in shows) show.IfAlive()?.PlayAni();
    }

    private static void CloseEff(List<CQDEffectShow>? shows)
    {
        if (shows is null) return;
        foreach (var show in shows) show.MyGameObject.IfAlive()?.SetActive(false);
    }

    /// <summary>The entrance and the charge are not here, since their effects outlast the action.</summary>
    private List<CQDEffectShow>? EffectsFollowing(string? action) => action switch
    {
        RoleAction.Death => SW_eff,
        RoleAction.Dizzy => XY_eff,
        RoleAction.Hit => SJ_eff,
        RoleAction.SetOff => PD0_eff,
        RoleAction.Run => PD1_eff,
        RoleAction.RunBack => HC1_eff,
        RoleAction.Arrive => HC2_eff,
        _ => null,
    };

    private void SetActionEff(CQDEffectShow show, List<CQDEffectShow> shows)
    {
        show.Transform.SetParent(Transform);
        if (show.MyGameObject.IfAlive() is { } effect)
        {
            effect.Transform.SetParent(Transform);
            effect.Transform.LocalPosition = Vector3.Zero;
        }

        shows.Add(show);
    }
}
