namespace Glimmerfall.Game;

/// <summary>One timer of <see cref="CMgrTimer"/>. Its time, in seconds, counts from its construction.</summary>
public sealed class TimerInfo
{
    /// <summary>When above 0, the number of ticks to wait in place of the duration.</summary>
    public int frameDelay;

    /// <summary>When set, the timer waits for the end of its current state in place of the duration.</summary>
    public Animator? animator;

    /// <summary>Freezes the timer as a pause does.</summary>
    public bool isWithGamePause;

    private readonly Action? _OnComplete;
    private readonly Action<float>? _OnUpdate;
    private readonly SceneObject? _AutoDestroyOwner;
    private readonly bool _HasAutoDestroyOwner;
    private double _StartTime;
    private double _LastUpdateTime;
    private float? _TimeElapsedBeforeCancel;
    private float? _TimeElapsedBeforePause;
    private int _LoopCount;

    public TimerInfo(
        string name, float duration, int count, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool usesRealTime, SceneObject? owner)
    {
        (Name, Duration, Count, IsLooped, UsesRealTime) = (name, duration, count, isLooped, usesRealTime);
        (_OnComplete, _OnUpdate) = (onComplete, onUpdate);
        (_AutoDestroyOwner, _HasAutoDestroyOwner) = (owner, owner.IsAlive());
        _StartTime = _LastUpdateTime = Now;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>The firings after which the timer is done; 0 or less for no limit.</summary>
    public int Count { get; }

    public bool IsLooped { get; set; }

    public bool IsCompleted { get; private set; }

    public bool UsesRealTime { get; }

    public bool IsPaused => _TimeElapsedBeforePause.HasValue;

    public bool IsCancelled => _TimeElapsedBeforeCancel.HasValue;

    public bool UseLoopCount => Count > 0;

    public bool IsDone =>
        IsCompleted || IsCancelled || (_HasAutoDestroyOwner && !_AutoDestroyOwner.IsAlive()) || (UseLoopCount && _LoopCount >= Count);

    private double Now => UsesRealTime ? Clock.RealTime : Clock.Time;

    private bool IsPeriodOver => Clock.HasReached(Now, _StartTime + Duration);

    public void Cancel()
    {
        if (IsDone) return;
        _TimeElapsedBeforeCancel = GetTimeElapsed();
        _TimeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (!IsPaused && !IsDone) _TimeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!IsDone) _TimeElapsedBeforePause = null;
    }

    public float GetTimeElapsed() =>
        IsCompleted || IsPeriodOver ? Duration : _TimeElapsedBeforeCancel ?? _TimeElapsedBeforePause ?? (float)(Now - _StartTime);

    public float GetTimeRemaining() => Duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / Duration;

    public float GetRatioRemaining() => GetTimeRemaining() / Duration;

    /// <summary>One tick. A callback that fails is logged, and its firing counts all the same.</summary>
    public void Update()
    {
        if (IsDone) return;

        var now = Now;
        var frozen = IsPaused || isWithGamePause;
        if (frozen) _StartTime += now - _LastUpdateTime;
        _LastUpdateTime = now;
        if (frozen) return;

        if (_OnUpdate is not null) Log.Guard(_OnUpdate, GetTimeElapsed());
        if (!Fires()) return;

        Log.Guard(_OnComplete);
        if (IsLooped) _StartTime = now;
        else IsCompleted = true;
        if (UseLoopCount) _LoopCount++;
    }

    private bool Fires()
    {
        if (frameDelay > 0) return --frameDelay == 0;
        if (animator is null) return IsPeriodOver;
        if (animator.IsAlive() && animator.SceneObject.IsActiveInHierarchy) return animator.NormalizedTime >= 1;

        Cancel();
        return false;
    }
}
