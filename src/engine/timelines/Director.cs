namespace Glimmerfall.Engine;

/// <summary>
/// Plays a timeline once on the objects at and below its own, which stay as the end leaves them. Nothing is touched before the
/// next timeline update, so tracks can still be muted right after the call that starts it.
/// </summary>
public sealed class Director : Component, IPhased, ITimeControlled
{
    private Track[]? _tracks;
    private bool _isControlled;

    /// <summary>Counts starts and stops, by which an update sees that something it set off has taken the director elsewhere.</summary>
    private int _turn;

    static FramePhase IPhased.Phase => FramePhase.Timelines;

    public Timeline? Timeline
    {
        get;
        set
        {
            Stop();
            (field, _tracks) = (value, null);
        }
    }

    /// <summary>Where playing begins, in seconds.</summary>
    public double InitialTime { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>In seconds; 0 without a timeline.</summary>
    public double Duration => Timeline?.Duration ?? 0;

    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>In the order of the timeline. A template's can be read too.</summary>
    public IReadOnlyList<Track> Tracks => Bound;

    private Track[] Bound => _tracks ??= [.. (Timeline?.Tracks ?? []).Select(track => Track.For(track, this))];

    /// <summary>Starts over at <see cref="InitialTime"/>.</summary>
    public void Play()
    {
        Stop();
        (Time, IsPlaying) = (InitialTime > 0 ? Math.Min(InitialTime, Duration) : 0, true);
    }

    public void Stop()
    {
        IsPlaying = false;
        _turn++;
        foreach (var track in _tracks ?? []) track.Release();
    }

    void ITimeControlled.ControlTime(double seconds)
    {
        var time = Math.Min(seconds, Duration);
        if (!_isControlled) Time = 0;
        (_isControlled, IsPlaying) = (true, false);
        Show(Math.Min(Time, time), time);
    }

    void ITimeControlled.ReleaseTime()
    {
        if (!_isControlled) return;
        _isControlled = false;
        Stop();
    }

    void IPhased.Advance()
    {
        if (!IsPlaying || _isControlled) return;
        var time = Time + Clock.Delta;
        var isOver = Clock.HasReached(time, Duration);
        if (Show(Time, isOver ? Duration : time) && isOver) Stop();
    }

    protected override void OnEnable()
    {
        Roster<Director>.Join(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        _isControlled = false;
        Stop();
    }

    private bool Show(double from, double time)
    {
        var turn = _turn;
        Time = time;
        foreach (var track in Bound)
        {
            if (turn == _turn) track.Show(from, time);
        }

        return turn == _turn;
    }
}
