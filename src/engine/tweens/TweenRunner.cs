namespace Glimmerfall.Engine;

/// <summary>Steps the world's tweens in the order of their making, so that of two on one property the later wins.</summary>
internal sealed class TweenRunner
{
    /// <summary>The weight of the newest frame in the smoothed frame time.</summary>
    private const double Smoothing = 0.2;

    private readonly List<Tween> _tweens = [];
    private double _smoothFrame;

    public TweenRunner() => World.Current.On(FramePhase.Tweens, Update);

    public bool SmoothsTime { get; set; }

    public int Count => _tweens.Count(IsRunning);

    public void Add(Tween tween) => _tweens.Add(tween);

    public void ForEachOf(EngineObject target, Action<Tween> end)
    {
        if (target is RectTransform { IsDestroyed: false } rectangle) target = rectangle.Transform;

        // Tweens that the callbacks start are spared.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target) end(_tweens[i]);
        }
    }

    private static bool IsRunning(Tween tween) => !tween.IsKilled && !tween.IsInSequence;

    private void Update()
    {
        var seconds = TakeDelta();
        var anyEnded = false;

        // Tweens that callbacks start wait for the next frame, or a chain of them could go on for ever.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsInSequence) tween.Advance(seconds);
            anyEnded |= !IsRunning(tween);
        }

        if (anyEnded) _tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    /// <summary>Only the frame's length is smoothed, so that a change of the time scale still acts at once.</summary>
    private double TakeDelta()
    {
        var frame = Math.Min(Clock.RealDelta, World.Current.Options.LongestFrame);
        _smoothFrame = _smoothFrame == 0 ? frame : double.Lerp(_smoothFrame, frame, Smoothing);
        return SmoothsTime && frame > 0 ? Clock.Delta * _smoothFrame / frame : Clock.Delta;
    }
}
