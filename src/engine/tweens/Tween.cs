namespace Glimmerfall.Engine;

public enum LoopKind
{
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,

    /// <summary>Each loop makes the same change again, from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change that runs on game time from the next tween update on, also while its target is inactive. It reads its start value when
/// its delay has passed, and is killed when it completes or its target is destroyed. Anything may be done to a killed tween, to no effect.
/// </summary>
public abstract partial class Tween
{
    public const int Endless = -1;

    private double _delay;
    private Ease _ease;
    private Curve? _curve;
    private int _loops = 1;
    private LoopKind _loopKind;
    private bool _isKept;
    private Action? _updated;
    private Action? _looped;
    private Action? _completed;
    private Action? _killed;

    private protected Tween(EngineObject? target, float duration, Ease ease = Ease.Unset)
    {
        (Target, Duration, _ease) = (target, AsLength(duration), ease);
        World.Get<TweenRunner>().Add(this);
    }

    /// <summary>What <see cref="Tweens.KillTweens"/> finds the tween by, and what it cannot outlive.</summary>
    public EngineObject? Target { get; }

    /// <summary>Of one loop, in seconds.</summary>
    public double Duration { get; private protected set; }

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Also true during the delay.</summary>
    public bool IsPlaying => !IsKilled && !IsComplete && !_isPaused;

    private protected virtual bool CanAddUp => true;

    /// <summary>The delay is waited once, not before each loop.</summary>
    public Tween Delayed(float seconds) => Set(ref _delay, AsLength(seconds));

    public Tween Eased(Ease ease) => Set(ref _ease, ease).Set(ref _curve, null);

    /// <summary>The curve's keys are stretched over the duration. Without a curve the tween keeps its ease.</summary>
    public Tween Eased(Curve? curve) => Set(ref _curve, curve);

    /// <summary>A negative count is <see cref="Endless"/>, and 0 counts as 1.</summary>
    public Tween Looped(int count, LoopKind kind = LoopKind.Restart) => kind != LoopKind.Incremental || CanAddUp
        ? Set(ref _loops, count < 0 ? Endless : Math.Max(count, 1)).Set(ref _loopKind, kind)
        : throw new ArgumentException($"The loops of a {GetType().Name} cannot add up.", nameof(kind));

    /// <summary>A kept tween is not killed by its completion, so that it can be restarted.</summary>
    public Tween Kept(bool isKept = true) => Set(ref _isKept, isKept);

    /// <summary>After each new value. As with the other callbacks, a later one replaces this.</summary>
    public Tween WhenUpdated(Action? callback) => Set(ref _updated, callback);

    /// <summary>At the end of each loop, the last included.</summary>
    public Tween WhenLooped(Action? callback) => Set(ref _looped, callback);

    public Tween WhenComplete(Action? callback) => Set(ref _completed, callback);

    /// <summary>Once, however the tween ends.</summary>
    public Tween WhenKilled(Action? callback) => Set(ref _killed, callback);

    private protected static double AsLength(float seconds) => seconds > 0 ? Math.Min(seconds, float.MaxValue) : 0;

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
