namespace Glimmerfall.Game;

// Starting, pausing and ending.
public sealed partial class CQDEffectShow
{
    private const float LeastDelay = 0.001f;

    /// <summary>In front of every body of a world boss.</summary>
    private const int BossSortingOrder = 10;

    /// <summary>By action type, from 1.</summary>
    private static readonly Action<CAnimation, CQDEffectShow>[] ActionLists =
    [
        (role, show) => role.Add_DC_eff(show),
        (role, show) => role.Add_SW_eff(show),
        (role, show) => role.Add_XY_eff(show),
        (role, show) => role.Add_SJ_eff(show),
        (role, show) => role.Add_XL_eff(show),
        (role, show) => role.Add_PD0_eff(show),
        (role, show) => role.Add_PD1_eff(show),
        (role, show) => role.Add_HC1_eff(show),
        (role, show) => role.Add_HC2_eff(show),
    ];

    private bool _hasEnded;

    /// <summary>Seconds from <see cref="PlayAni"/> until the next effect of a list may follow: the impact, for one that flies.</summary>
    public float GetEffectLife()
    {
        if (!Flies) return Delay + AniTime;

        InitStartPos();
        InitEndPos();
        return Delay + FlyTime;
    }

    public void PlayAni()
    {
        if (!MayStart()) return;
        if (IsBoss(TheAtkGo) || IsBoss(TheHitGo)) SetBossLayer(MyGameObject!.Transform, BossSortingOrder);

        IsPlay = true;
        if (Delay > LeastDelay || Sound_delay > LeastDelay)
        {
            MyGameObject!.SetActive(false);
            StartRoutine(PlayAfterDelay());
            return;
        }

        PlaySound(0);
        RelaPlayAni();
    }

    /// <summary>Starts without the delay and without the sound.</summary>
    public void RelaPlayAni()
    {
        if (!MayStart()) return;

        IsBlack = HitBlackStartTime > 0;
        if (IsBlack) StartRoutine(BlackOut());
        if (!Flies && MyTimeType is EffectTimeType.Normal or EffectTimeType.Hit or EffectTimeType.Atk) StartRoutine(EndInTime());

        InitStartPos();
        InitEndPos();
        SetFaceTo();

        // Off and on again starts the particles over in an effect that is already showing.
        if (MyType == EffectType.S3D) MyGameObject!.SetActive(false);
        MyGameObject!.SetActive(true);
        if (MyType == EffectType.Spine) PlaySkeleton();
        IsFlyIng = Flies;
    }

    public void PlaySound(float delaytime)
    {
        if (RowText.IsGiven(Sound)) CMgrAudio.Instance.PlayFightLap(Sound, 1, delaytime * 1000, false, 0, 0);
    }

    public void PlayOrPause() => SetPlaying(!IsPlay);

    /// <summary>Holds the flight and a skeleton; particles go on.</summary>
    public void Pause() => SetPlaying(false);

    public void PauseEnd() => SetPlaying(true);

    /// <param name="_type">From 1: "dc", "sw", "xy", "sj", "gj-0", "pd-0", "pd-1", "hc-1", "hc-2".</param>
    public void SetFollowAni(int _type)
    {
        if (_type < 1 || _type > ActionLists.Length) return;
        if (TheAtkGo.IsAlive()) ActionLists[_type - 1](TheAtkGo, this);

        // The entrance happens once, so its effects end by themselves.
        if (_type > 1) MyTimeType = EffectTimeType.FollowAction;
    }

    public void OnEnd()
    {
        if (!Finish()) return;
        if (IsBlack) Tint(1);

        // A buff that never joined the target's list would take the count, and perhaps the object, of another.
        if (IsBuff && _isCounted) LeaveBuff();
        else MyGameObject.IfAlive()?.Destroy();
        SceneObject.Destroy();
    }

    public void RealDestroy()
    {
        Finish();
        MyGameObject.IfAlive()?.DestroyNow();
        this.IfAlive()?.SceneObject.DestroyNow();
    }

    /// <summary>False the second time. The carrier lasts to the end of the frame, and nothing more may happen on it until then.</summary>
    private bool Finish()
    {
        if (_hasEnded || IsDestroyed) return false;

        (_hasEnded, IsFlyIng) = (true, false);
        StopAllRoutines();
        return true;
    }

    /// <summary>A show that never could play removes itself.</summary>
    private bool MayStart()
    {
        if (_hasEnded) return false;
        if (!MyGameObject.IsAlive())
        {
            if (!_isCounted && Finish()) SceneObject.Destroy();
            return false;
        }

        if (!TheAtkGo.IsAlive())
        {
            if (!_isCounted) MyGameObject.Destroy();
            OnEnd();
        }

        return !_hasEnded;
    }

    private IEnumerator<Wait> PlayAfterDelay()
    {
        PlaySound(Delay + Sound_delay);
        yield return Wait.Seconds(Delay);
        RelaPlayAni();
    }

    private IEnumerator<Wait> EndInTime()
    {
        yield return Wait.Seconds(EndTime);
        OnEnd();
    }

    private IEnumerator<Wait> BlackOut()
    {
        yield return Wait.Seconds(HitBlackStartTime);
        Tint(0);
        yield return Wait.Seconds(HitBlackStayTime);
        Tint(1);
    }

    private void Tint(float brightness) => TheHitGo.IfAlive()?.SetColor(brightness, brightness, brightness, 1);

    private void PlaySkeleton()
    {
        mySke = mySke.IfAlive() ?? MyGameObject!.GetComponentInChildren<WorldSkeleton>();
        if (mySke is null) return;

        mySke.TimeScale = 1;
        BattleContent.Play(mySke.Skeleton, AniName ?? "", loop: Loop != 1);
    }

    private void SetPlaying(bool isPlaying)
    {
        IsPlay = isPlaying;
        if (MyType == EffectType.Spine) mySke.IfAlive()?.TimeScale = isPlaying ? 1 : 0;
    }
}
