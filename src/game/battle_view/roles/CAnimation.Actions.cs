namespace Glimmerfall.Game;

// Playing the skeleton's actions. Every request goes through RealStataAni.
public sealed partial class CAnimation
{
    /// <summary>A shorter delay counts as none.</summary>
    private const float LeastDelay = 0.001f;

    public float AtkAniTime;
    internal string AtkAniName = RoleAction.Attack;
    internal float BeHitAniTime;
    internal Dictionary<string, float> Dic_AniTime = [];

    /// <summary>The last request that was accepted, which is not always what the skeleton plays.</summary>
    internal string? LastAniName;

    private Routine? Coroutine_SetAni;

    private bool IsStriking => LastAniName is RoleAction.Attack or RoleAction.SecondAttack;

    /// <summary>Reads the durations of the skeleton's actions.</summary>
    public void GetAniTime()
    {
        Dic_AniTime.Clear();
        foreach (var action in Body?.Skeleton.Data.Animations ?? []) Dic_AniTime[action.Name] = action.Duration;
        if (GetAniTime(RoleAction.Attack) == 0) AtkAniName = RoleAction.SecondAttack;
        AtkAniTime = GetAniTime(AtkAniName);
        BeHitAniTime = GetAniTime(RoleAction.Hit);
    }

    /// <summary>0 for an action that the skeleton lacks.</summary>
    public float GetAniTime(string _AniName) => Dic_AniTime.GetValueOrDefault(_AniName);

    public void RealStataAni(string _name, bool _loop)
    {
        if (Body is not { } body || Dead || WouldCutPursuit(body, _name)) return;
        CloseEff(EffectsFollowing(LastAniName));
        if (_name == RoleAction.Idle && LastAniName == RoleAction.Idle) return;

        var isDeath = _name is RoleAction.Death or RoleAction.PlainDeath;
        if (isDeath)
        {
            RealSetDead(GetAniTime(RoleAction.Death));
            Dead = true;
            myHpUi.IfAlive()?.SetHpStrip();
        }
        else if (_name == RoleAction.Idle && roleData is { m_Vertigo: true })
        {
            (_name, _loop) = (RoleAction.Dizzy, true);
        }

        PlayEff(EffectsFollowing(_name));
        if (IsWorldBoss) PlayOn(MySkeltons ?? [body], _name, _loop);
        else if (!isDeath) PlayOn(WithThoseBelow(body), _name, _loop);
        LastAniName = _name;
    }

    public void PlayAni(int AniNumber) => RealStataAni(getAniName(AniNumber), true);

    /// <summary>Always on track 0.</summary>
    public void DetailedPlayAni(int AniNumber, int trackIndex, bool IsLoop) => RealStataAni(getAniName(AniNumber), IsLoop);

    /// <summary>The only delayed request that <see cref="StopAllCor"/> cancels.</summary>
    public void LuaSetAni(float _DealyTime, string _AniName, bool _IsLoop)
    {
        if (_DealyTime <= 0) RealStataAni(_AniName, _IsLoop);
        else Coroutine_SetAni = PlayLater(_AniName, _DealyTime, _IsLoop);
    }

    public void LuaPlayAniName(string _name, bool _loop, float _delay)
    {
        if (_delay < LeastDelay) RealStataAni(_name, _loop);
        else PlayLater(_name, _delay, _loop);
    }

    public void DelayPlayAni(string _name, float _delaytime, bool _loop) => PlayLater(_name, _delaytime, _loop);

    /// <summary>Waits and then empties the skeleton's track. The caller starts the routine.</summary>
    public IEnumerator<Wait> DelAniDelay(float seconds) => Delays.After(seconds, () => Body?.Skeleton.Clear());

    public string? CheckAniName() => Body?.Skeleton.Current?.Name;

    public void SetAniSpeed(float speed)
    {
        if (Body is not { } body) return;
        foreach (var skeleton in WithThoseBelow(body)) skeleton.TimeScale = speed;
    }

    public void StopAllCor()
    {
        Coroutine_SetAni?.Stop();
        Coroutine_IeBeHit?.Stop();
    }

    /// <summary>1 toward the right side of the field, -1 toward the left.</summary>
    public float GetFaceto() => Body?.Skeleton.ScaleX ?? (thisisleft ? 1 : -1);

    public void SetScaleX(float x)
    {
        if (!IsWorldBoss) Body?.Skeleton.ScaleX = x;
    }

    private static bool WouldCutPursuit(WorldSkeleton body, string request) =>
        body.Skeleton.Current is { Name: RoleAction.Pursuit, IsComplete: false }
        && request is RoleAction.Idle or RoleAction.Hit or RoleAction.Charge or RoleAction.Run;

    /// <summary>A hidden skeleton still takes actions, so that it shows the right one when it comes back.</summary>
    private static List<WorldSkeleton> WithThoseBelow(WorldSkeleton body) =>
        body.SceneObject.GetComponentsInChildren<WorldSkeleton>(includeInactive: true);

    private static void PlayOn(IEnumerable<WorldSkeleton> bodies, string action, bool loop)
    {
        foreach (var body in bodies)
        {
            if (!body.IsAlive()) continue;
            var idlesInstead = action == RoleAction.Ultimate && body.Skeleton.Data.FindAnimation(action) is null;
            BattleContent.Play(body.Skeleton, idlesInstead ? RoleAction.Idle : action, loop);
        }
    }

    private string getAniName(int number) => number switch
    {
        2 => AtkAniName,
        3 => RoleAction.Hit,
        4 => RoleAction.Death,
        _ => RoleAction.Idle,
    };

    private Routine PlayLater(string action, float delay, bool loop) => this.Delay(delay, () => RealStataAni(action, loop));

    private void PlayIdle() => RealStataAni(RoleAction.Idle, true);
}
