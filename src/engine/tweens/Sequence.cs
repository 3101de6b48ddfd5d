/*
 * Plays a set of tweens on one timeline. Add puts each at its start time in a list sorted by start
 * and stretches the duration to cover it, which works only until the first play. From then on the
 * base class calls Show, which turns the share into a time, rewinds tweens if that time went back,
 * and plays those whose start has come.
 */
namespace Glimmerfall.Engine;

/// <summary>Tweens that play as one, each at its own time. They live and die with the sequence.</summary>
public sealed class Sequence(EngineObject? target = null) : Tween(target, 0, Ease.Linear)
{
    private readonly List<(double Start, Tween Tween)> _parts = [];
    private double _time;

    private protected override bool CanAddUp => false;

    /// <summary>Adds a tween after all that the sequence has so far.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    public Sequence Insert(float time, Tween tween) => Add(AsLength(time), tween);

    private protected override void Begin() { }

    private protected override void Show(float share, long added)
    {
        var time = Maths.Clamp01(share) * Duration;
        var isBackwards = time < _time;
        _time = time;
        // Last to first, so that of two tweens on one property the earlier one's start value is
        // written last and stays.
        for (var i = _parts.Count - 1; isBackwards && i >= 0; i--)
        {
            var (start, tween) = _parts[i];
            // The first test is for a tween of no length: back at time 0 with start 0, 0 < 0 + 0
            // fails, yet it must be rewound to play again.
            if (time <= start || time < start + tween.Length) tween.Rewind(time - start);
        }

        foreach (var (start, tween) in _parts)
        {
            if (tween.Target is { IsDestroyed: true }) Kill();
            // At the end each gets its exact length, as time - start may round to just under it.
            if (!tween.IsComplete && Clock.HasReached(time, start)) tween.PlayTo(share >= 1 ? tween.Length : time - start);
        }
    }

    private protected override void OnLoopCrossed(float last, float next)
    {
        // Tweens that the frame skipped must finish, with their callbacks, before the next loop
        // rewinds them.
        Show(last, 0);
        Show(next, 0);
    }

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in _parts) tween.Kill();
    }

    private Sequence Add(double time, Tween tween)
    {
        if (HasBegun || IsInSequence) throw new InvalidOperationException("A sequence takes no more tweens once it plays or is part of another.");
        if (tween == this || tween.HasBegun || tween.IsInSequence || double.IsInfinity(tween.Length))
            throw new ArgumentException("Only a fresh tween with an end can join a sequence.", nameof(tween));

        // The delay becomes part of the start: a 2-second tween delayed by 0.5 and appended at 3
        // starts at 3.5 and makes the duration 5.5.
        var start = time + tween.Delay;
        tween.IsInSequence = true;
        _parts.Insert(_parts.FindLastIndex(part => part.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        if (IsKilled) tween.Kill();
        return this;
    }
}
