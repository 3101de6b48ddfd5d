namespace Glimmerfall.Engine;

public abstract partial class Tween
{
    /// <summary>Of the loops that end within one frame, so that a tiny endless tween cannot stall it.</summary>
    private const int MostLoopCallbacks = 100;
    private const float AlmostOne = 1 - 1f / (1 << 24);

    private double _elapsed;
    private long _loopsDone;
    private bool _isPaused;

    /// <summary>Counts kills and jumps, by which a tween sees that a callback has taken it elsewhere.</summary>
    private int _turn;

    /// <summary>A sequence plays this tween in place of the runner.</summary>
    internal bool IsInSequence { get; set; }

    internal bool HasBegun { get; private set; }

    internal double Delay => _delay;

    /// <summary>Of all loops, without the delay.</summary>
    internal double Length => _loops == Endless ? double.PositiveInfinity : Duration * _loops;

    public void Pause() => _isPaused = true;

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void Play() => _isPaused = false;

    /// <summary>Goes back to the start value and plays again, delay included.</summary>
    public void Restart()
    {
        if (IsKilled) return;
        (_elapsed, _isPaused) = (0, false);
        _turn++;
        Rewind(0);
    }

    /// <summary>Jumps to the end, with the callbacks. An endless tween has none, and plays on.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete || _loops == Endless) return;
        _turn++;
        PlayTo(Length);
    }

    /// <summary>Ends the tween without completing it; the value stays where it is.</summary>
    public void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        _turn++;
        OnKilled();

        // A handle may be kept for long, and must not keep what the callbacks hold.
        var killed = _killed;
        _updated = _looped = _completed = _killed = null;
        Log.Guard(killed);
    }

    internal void Advance(double seconds)
    {
        if (Target is { IsDestroyed: true }) Kill();
        else if (IsPlaying && Clock.HasReached(_elapsed += seconds, _delay)) PlayTo(_elapsed - _delay);
    }

    /// <summary>Moves forward to a time after the delay, with the callbacks that fall due.</summary>
    internal void PlayTo(double time)
    {
        var turn = _turn;
        var (loopsDone, progress) = Locate(time);
        var loopsEnded = loopsDone - _loopsDone;
        var isOver = loopsDone == _loops;
        _loopsDone = loopsDone;
        IsComplete = isOver;

        if (!TryShow(loopsDone, progress, crossesLoop: loopsEnded > (progress == 1 ? 1 : 0))) return;
        if (_updated is not null && turn == _turn) Log.Guard(_updated);
        for (var i = 0; i < Math.Min(loopsEnded, MostLoopCallbacks) && turn == _turn; i++) Log.Guard(_looped);
        if (!isOver || turn != _turn) return;

        Log.Guard(_completed);
        if (turn == _turn && !_isKept && !IsInSequence) Kill();
    }

    /// <summary>Moves back to a time after the delay, without callbacks.</summary>
    internal void Rewind(double time)
    {
        if (!HasBegun || IsKilled) return;
        (_loopsDone, var progress) = time > 0 ? Locate(time) : (0, 0);
        IsComplete = _loopsDone == _loops;
        TryShow(_loopsDone, progress, crossesLoop: false);
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <param name="share">The eased share of the change; some eases leave 0..1.</param>
    /// <param name="added">How many whole changes earlier loops have added.</param>
    private protected abstract void Show(float share, long added);

    /// <summary>A loop has ended between two updates, at the share 0 or 1; the next begins at <paramref name="next"/>.</summary>
    private protected virtual void OnLoopCrossed(float last, float next) { }

    private protected virtual void OnKilled() { }

    /// <summary>A progress of 1 belongs to the last loop that is done; any other to the one after it.</summary>
    private (long LoopsDone, float Progress) Locate(double time)
    {
        if (_loops != Endless && Clock.HasReached(time, Duration * _loops)) return (_loops, 1);
        if (Duration == 0) return (_loopsDone + 1, 1);

        var loops = Math.Max(time, 0) / Duration;
        if (_loops != 1 && Math.Round(loops) is >= 1 and var whole && Clock.HasReached(0, Math.Abs(time - whole * Duration))) return ((long)whole, 1);
        return ((long)loops, MathF.Min((float)(loops - Math.Floor(loops)), AlmostOne));
    }

    private bool TryShow(long loopsDone, float progress, bool crossesLoop)
    {
        if (Target is { IsDestroyed: true }) Kill();
        if (IsKilled) return false;

        var loop = progress == 1 ? loopsDone - 1 : loopsDone;
        var isBackwards = _loopKind == LoopKind.Yoyo && loop % 2 == 1;
        if (isBackwards) progress = 1 - progress;
        try
        {
            if (!HasBegun) Begin();
            HasBegun = true;
            if (crossesLoop) OnLoopCrossed(_loopKind == LoopKind.Yoyo && !isBackwards ? 0 : 1, isBackwards ? 1 : 0);
            Show(_curve?.At(progress * _curve.End) ?? _ease.At(progress), _loopKind == LoopKind.Incremental ? loop : 0);
            return true;
        }
        catch (Exception failure)
        {
            // Writing to something destroyed is the same quiet end as losing the target.
            if (failure is not MissingObjectException) Log.Exception(failure, Target);
            Kill();
            return false;
        }
    }
}
