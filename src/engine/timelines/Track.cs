namespace Glimmerfall.Engine;

/// <summary>A timeline's track as one director plays it. Muting it leaves other directors of the same timeline alone.</summary>
public abstract class Track
{
    private readonly TimelineTrack _source;
    private readonly Director _director;
    private Transform? _target;
    private bool _isMissing;

    /// <summary>The time last shown, or null when the track is not under way.</summary>
    private double? _shown;

    private protected Track(TimelineTrack source, Director director) => (_source, _director, IsMuted) = (source, director, source.IsMuted);

    public string Name => _source.Name;

    /// <summary>In the order of time.</summary>
    public IReadOnlyList<TimelineClip> Clips => _source.Clips;

    /// <summary>A muted track leaves its object as it is.</summary>
    public bool IsMuted { get; set; }

    internal static Track For(TimelineTrack source, Director director) => source.Kind switch
    {
        TrackKind.Activate => new ActivationTrack(source, director),
        TrackKind.Animate => new AnimationTrack(source, director),
        _ => new ControlTrack(source, director),
    };

    /// <param name="from">Where this step began. A track that was not there has jumped, and skips what lies before.</param>
    internal void Show(double from, double time)
    {
        if (IsMuted || Target() is not { } target)
        {
            Release();
            return;
        }

        var hasJumped = _shown != from;
        _shown = time;
        if (hasJumped) OnJump(target, from);
        OnShow(target, time);
    }

    internal void Release()
    {
        if (_shown is null) return;
        _shown = null;
        OnRelease();
    }

    private protected TimelineClip? ClipAt(double time)
    {
        foreach (var clip in _source.Clips)
        {
            if (clip.Covers(time)) return clip;
        }

        return null;
    }

    private protected abstract void OnShow(Transform target, double time);

    private protected virtual void OnJump(Transform target, double time) { }

    private protected virtual void OnRelease() { }

    private Transform? Target()
    {
        if (_target is null && !_isMissing)
        {
            _target = ClipPlayback.Find(_director.Transform, _source.Path);
            _isMissing = _target is null;
            if (_isMissing) Log.Warning($"The track '{Name}' of {_director} finds no object at '{_source.Path}'.", _director);
        }

        return _target.IfAlive();
    }
}
