namespace Glimmerfall.Engine;

/// <summary>Starts tweens. Most are extension methods of their targets: <c>transform.TweenScale(Vector3.One, 0.2f).Eased(Ease.OutBack)</c>.</summary>
public static partial class Tweens
{
    /// <summary>Makes all tweens run on a running average of the frame time.</summary>
    public static bool SmoothsTime { get => World.Get<TweenRunner>().SmoothsTime; set => World.Get<TweenRunner>().SmoothsTime = value; }

    /// <summary>Tweens any number, vector or colour from what <paramref name="read"/> gives when the delay has passed.</summary>
    public static Tween Value<T>(EngineObject? target, Func<T> read, Action<T> write, T to, float duration) where T : struct =>
        new ValueTween<T>(target, read, to, write, duration);

    public static Tween Number(EngineObject? target, float from, float to, float duration, Action<float> write) =>
        new ValueTween<float>(target, () => (from, to), write, duration);

    /// <summary>Changes nothing; it is there for its callbacks. One of length 0 that loops endlessly calls back once a frame.</summary>
    public static Tween Timer(EngineObject? target, float duration) => Number(target, 0, 0, duration, static _ => { });

    /// <summary>Kills every tween started on the target, without completing it. A rectangle and its transform count as one.</summary>
    public static void KillTweens(this EngineObject target) => World.Get<TweenRunner>().ForEachOf(target, static tween => tween.Kill());

    /// <summary>Has every tween started on the target jump to its end.</summary>
    public static void CompleteTweens(this EngineObject target) => World.Get<TweenRunner>().ForEachOf(target, static tween => tween.Complete());

    /// <summary>Tweens the alpha alone, so that the rest of the colour can change meanwhile.</summary>
    public static Tween Alpha(EngineObject? target, Func<Color> read, Action<Color> write, float to, float duration) =>
        Value(target, () => read().A, alpha => write(read() with { A = alpha }), to, duration);

    public static Tween TweenVolume(this SoundSource target, float to, float duration) =>
        Value(target, () => target.Volume, value => target.Volume = value, to, duration);
}
