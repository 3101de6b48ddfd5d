namespace Glimmerfall.Game;

// Clearing the stage for a cut-in, and bringing it back. An effect name of "0" means a cut-in that plays on the stage as it is.
public sealed partial class CQDBattleMgr
{
    private const float RoleFadeTime = 0.1f;

    /// <summary>The roles come back this long before the cut-in's last clip ends.</summary>
    private const float ShowLead = 0.1f;

    private readonly List<CAnimation> List_delayShow = [];
    private float DelayShow_delay;
    private bool _hasHiddenUI;

    private static CAnimation? WorldBoss =>
        CQDBattleLoop.Current.RightTeam is [var first, ..] && first.MyAni.IfAlive() is { IsWorldBoss: true } view ? view : null;

    private bool HasDelayedShow => List_delayShow is [{ IsWorldBoss: false }, ..];

    public void HidAll(string? EffectName) => LuaHidAll(EffectName != RowText.None);

    public void LuaHidAll(bool hideAll)
    {
        if (!hideAll) return;
        SetExHideUI();
        SetAllFloorHid();
        ShowUI(false);
        WorldBoss?.SetBossUIHid(false);
    }

    public void New_SetBGHid(string? EffectName)
    {
        if (EffectName != RowText.None) BGRoot.IfAlive()?.SceneObject.SetActive(false);
    }

    /// <summary>Leaves only one role in sight, without its head-up display.</summary>
    public void New_SetRoleUI(CAnimation _go, string? EffectName)
    {
        if (EffectName == RowText.None) return;
        foreach (var view in AllViews)
        {
            view.SetFadeNoTime(true);
            view.SetHid(true);
            view.SetFade(true, RoleFadeTime, 1);
        }

        _go.SetHid(false);
        _go.SetFadeNoTime(false);
        _go.myHpUi.IfAlive()?.SceneObject.SetActive(false);
    }

    /// <summary>Leaves only one role in sight when <paramref name="dontHide"/> is set.</summary>
    public void LuaSetRoleUI(CAnimation _go, bool dontHide)
    {
        if (!dontHide) return;
        foreach (var view in AllViews) view.SetFadeNoTime(true);
        _go.SetFadeNoTime(false);
    }

    public void SetExHideUI()
    {
        foreach (var view in AllViews) view.myHpUi.IfAlive()?.SetHideHpBar();
    }

    public void SetExShowUI()
    {
        foreach (var view in AllViews) view.myHpUi.IfAlive()?.SetShowHpBar();
    }

    public void ShowAll()
    {
        SetExShowUI();
        HidWg();
        BrightenBackground(0.2f);
        ShowUI(true);
        WorldBoss?.SetBossUIHid(true);
        BGRoot.IfAlive()?.SceneObject.SetActive(true);
        foreach (var view in AllViews)
        {
            view.SetFadeNoTime(false);
            view.SetHid(false);
            view.SetFade(false, RoleFadeTime, 1);
        }
    }

    /// <summary>Only waits.</summary>
    public IEnumerator<Wait> IeShowAll(float _delay, SceneObject? _go)
    {
        yield return Wait.Seconds(_delay);
    }

    /// <summary>Begins the list of the roles that <see cref="RealDelayShow"/> shows.</summary>
    public void DelayShow(float _delay, CAnimation? _go)
    {
        DelayShow_delay = _delay;
        LuaDelayShow(_go);
    }

    /// <summary>Adds to that list.</summary>
    public void DelayShow(CAnimation? _go)
    {
        if (_go.IsAlive()) List_delayShow.Add(_go);
    }

    public void LuaDelayShow(CAnimation? _go)
    {
        List_delayShow.Clear();
        DelayShow(_go);
    }

    public void RealDelayShow()
    {
        if (!HasDelayedShow) return;
        StartRoutine(ForEachAfter(DelayShow_delay, List_delayShow, static view =>
        {
            view.SceneObject.SetActive(true);
            view.SetFadeNoTime(false);
            view.SetHid(false);
        }));
    }

    public void LuaRealDelayShow()
    {
        if (!HasDelayedShow) return;
        var end = (float)CEffectVideo.Current.ReturnTimeLineClipTime("Activation Track", Enum_TimeLineClipTime.End, true, 0);
        StartRoutine(ForEachAfter(end - ShowLead, List_delayShow, static view => view.SceneObject.SetActive(true)));
    }

    internal void ShowUI(bool isShown)
    {
        _hasHiddenUI = !isShown;
        M_UIRoot.Show(isShown);
    }

    /// <summary>Reads the list when the wait is over, by when some of its views may be gone.</summary>
    private static IEnumerator<Wait> ForEachAfter(float delay, List<CAnimation> views, Action<CAnimation> step)
    {
        yield return Wait.Seconds(delay);
        foreach (var view in views.ToArray())
        {
            if (view.IsAlive()) step(view);
        }
    }
}
