namespace Glimmerfall.Game;

// The strike, the cells that it marks, and the effects of a normal attack.
public sealed partial class CAnimation
{
    /// <summary>The seconds between the call and the attack action. The scripts pace themselves by it.</summary>
    public const float StrikeDelay = 0.1f;

    // The background darkens during a strike. In seconds.
    private const float DarkeningTime = 0.3f;
    private const float BrighteningLead = 0.2f;
    private const float BrighteningTime = 1;

    /// <summary>The kinds of floor marker, for cells that an attack harms and that it helps.</summary>
    public const int HarmMarker = 1;
    public const int HelpMarker = 2;
    private const float MarkerTime = 2;
    private const float FirepowerMarkerTime = 3.5f;

    private Routine? Coroutine_IeAftAtk;

    /// <summary>Takes 0.1 s and <see cref="AtkAniTime"/>.</summary>
    public void LuaAtk() => Coroutine_IeAftAtk = this.Delay(StrikeDelay, Strike);

    /// <summary>As <see cref="LuaAtk"/>, and marks the cells that the attack covers.</summary>
    public void Loop_AtkAtk(CAnimation beAtkRole)
    {
        var (role, target) = (Role, beAtkRole.Role);
        role.RequiredView.LuaAtk();

        var marker = role.IsSupport ? HelpMarker : HarmMarker;
        if (role.m_AtkRange is not { Length: >= 2 } columns)
        {
            Manager.SetFloorStata(target.IsLeft, target.PosX, target.PosY, marker, MarkerTime);
            return;
        }

        var direction = role.IsLeft != role.m_Tempt ? 1 : -1;
        var seconds = role.IsFirepower ? FirepowerMarkerTime : MarkerTime;
        foreach (var (column, row) in columns.Zip(role.m_AtkRange_2 ?? []))
        {
            Manager.SetFloorStata(target.IsLeft, target.PosX + direction * column, target.PosY + row, marker, seconds);
        }
    }

    public void Play_Atk_Effect(CAnimation beAtkRole) => Loop_AddAtkEff_N(beAtkRole.Role, Role.BulleFlyTime);

    /// <param name="_realSpeed">The seconds that a flying effect takes; 0 keeps the time of its row.</param>
    public void Loop_AddAtkEff_N(CBattleRoleData beAtkRole, float _realSpeed) =>
        CQDTurnEffectMgr.Current.PlayNow(EffectQueue.NormalAttack, Role.m_GameID, beAtkRole.m_GameID, Role.m_List_AtkEffectId, _realSpeed);

    public void Set_SJ_Eff(CAnimation beAtkRole) => Loop_AddHitEff_N(beAtkRole.Role, 0);

    /// <summary>Plays this role's hit effects on <paramref name="AtkRole"/>, which is the target.</summary>
    public void Loop_AddHitEff_N(CBattleRoleData AtkRole, float _realSpeed) =>
        CQDTurnEffectMgr.Current.PlayNow(EffectQueue.NormalHit, Role.m_GameID, AtkRole.m_GameID, Role.m_List_HitEffectId, _realSpeed);

    private void Strike()
    {
        Coroutine_IeBeHit?.Stop();
        Manager.SetBgColor(0, DarkeningTime, AtkAniTime - BrighteningLead, BrighteningTime);
        RealStataAni(AtkAniName, false);
    }
}
