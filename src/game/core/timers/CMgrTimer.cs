namespace Glimmerfall.Game;

/// <summary>Named timers in two sets, one ticked in every frame and one in every physics step, and the scripts' daily refresh.</summary>
public sealed class CMgrTimer : MgrBase<CMgrTimer>
{
    /// <summary>In seconds. It only caps the elapsed time: such a timer ends with its animator's state.</summary>
    private const float AnimatorTimerDuration = 1000;

    private const long SecondsPerDay = 24 * 60 * 60;

    private readonly TimerSet _perFrame = new();
    private readonly TimerSet _perPhysicsStep = new();
    private DateTime startTime;
    private bool missionRefreshed;
    private int freshTime;
    private Action? LuaMissionRefresh;

    public override string GetName() => "Mgr_Timer";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() => CancelAllTimers();

    public void Add(TimerInfo timer) => _perFrame.Add(timer);

    public void Add2(TimerInfo timer) => _perPhysicsStep.Add(timer);

    public void LuaAdd(
        string name, float duration, int count, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool usesRealTime, SceneObject? owner) =>
        Add(new TimerInfo(name, duration, count, onComplete, onUpdate, isLooped, usesRealTime, owner));

    public void LuaAdd_FixedUpData(
        string name, float duration, int count, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool usesRealTime, SceneObject? owner) =>
        Add2(new TimerInfo(name, duration, count, onComplete, onUpdate, isLooped, usesRealTime, owner));

    public void LuaAddAnimatorOver(string name, Animator? animator, Action? onComplete, SceneObject? owner) =>
        Add(new TimerInfo(name, AnimatorTimerDuration, 1, onComplete, null, isLooped: false, usesRealTime: false, owner) { animator = animator });

    public void AddNextFrame(Action? callback, SceneObject? owner = null) => AddDelay(Guid.NewGuid().ToString(), 0, callback, owner);

    public void AddDelay(string name, float duration, Action? onComplete, SceneObject? owner) =>
        Add(new TimerInfo(name, duration, 0, onComplete, null, isLooped: false, usesRealTime: false, owner));

    public void AddRepeat(string name, float duration, int count, Action? callback, Action<float>? update, SceneObject? owner) =>
        Add(new TimerInfo(name, duration, count, callback, update, isLooped: true, usesRealTime: false, owner));

    /// <summary>The timers of both sets that are live or pending.</summary>
    internal int TimerCount => _perFrame.LiveAndPending.Count() + _perPhysicsStep.LiveAndPending.Count();

    public void Cancel(string name) => _perFrame.Cancel(name);

    public void Cancel2(string name) => _perPhysicsStep.Cancel(name);

    /// <summary>Like <see cref="Pause"/> and <see cref="Resume"/>, this sees a per-frame timer from its first tick on.</summary>
    public bool IsTimerExist(string name) => _perFrame.FindLive(name) is not null;

    public void Pause(string name) => _perFrame.FindLive(name)?.Pause();

    public void Resume(string name) => _perFrame.FindLive(name)?.Resume();

    /// <summary>Of the per-frame timers, spares only the scripts' two update timers. The names stay taken until the next tick.</summary>
    public void CancelAllTimers()
    {
        foreach (var timer in _perFrame.LiveAndPending)
        {
            if (timer.Name is not ("AutoUpdate" or "AutoUpdateReloadApp")) timer.Cancel();
        }
    }

    public void ResetAll()
    {
        _perFrame.Reset();
        _perPhysicsStep.Reset();
    }

    /// <summary>The function is called once a day, when the server's clock stands <paramref name="freshTime"/> seconds past local midnight.</summary>
    public void RegisterRefreshMissionFunc(int freshTime, Action? luaFunc) => (this.freshTime, LuaMissionRefresh) = (freshTime, luaFunc);

    protected override void OnWake() => startTime = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Zone);

    protected override void OnFrame() => _perFrame.Tick();

    protected override void OnPhysicsStep()
    {
        _perPhysicsStep.Tick();

        var secondOfDay = ((long)startTime.TimeOfDay.TotalSeconds + CMgrNet.Instance.GetServerTime2() - freshTime) % SecondsPerDay;
        if (secondOfDay != 0)
        {
            missionRefreshed = false;
        }
        else if (!missionRefreshed && LuaMissionRefresh is not null)
        {
            missionRefreshed = true;
            LuaMissionRefresh();
        }
    }
}
