namespace Glimmerfall.Engine;

public sealed partial class Skeleton
{
    private const int TrackCount = 4;

    /// <summary>A frame that spans more ends of a loop than this reports only the last ones.</summary>
    private const int MostPassesAtOnce = 8;

    /// <summary>Handlers that answer each notice with a new animation go on in the next frame instead of for ever.</summary>
    private const int MostNoticesAtOnce = 256;

    private readonly TrackPlay?[] _tracks = new TrackPlay?[TrackCount];
    private readonly Queue<(Notice Kind, TrackPlay Play, string EventName)> _notices = new(4);
    private bool _isNotifying;

    /// <summary>Inside <see cref="Play"/>, or, where a handler called that, as soon as the handler has returned.</summary>
    public event Action<TrackPlay>? Started;

    /// <summary>For a play that another replaces, complete or not; before the other's start.</summary>
    public event Action<TrackPlay>? Interrupted;

    /// <summary>At the end of a play, and at each end of a loop.</summary>
    public event Action<TrackPlay>? Completed;

    /// <summary>At a keyframe event, with its name.</summary>
    public event Action<TrackPlay, string>? EventReached;

    private enum Notice
    {
        Started,
        Interrupted,
        Completed,
        EventReached,
    }

    /// <summary>What track 0 plays, or has played to its end.</summary>
    public TrackPlay? Current => _tracks[0];

    /// <summary>Starts an animation from its beginning. A higher track (up to 3) overrides the values that it keys.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public TrackPlay Play(string animation, bool loop, int track = 0)
    {
        var clip = Data.FindAnimation(animation) ?? throw new ArgumentException(NoSuch("animation", animation));
        var replaced = TrackAt(track);

        // One that has never advanced has not been seen, so the mix starts from what was.
        var play = TrackAt(track) = new TrackPlay(clip, loop, replaced is { Time: 0 } ? replaced.Earlier : replaced, Data.DefaultMix);
        _isPosed = false;
        if (replaced is not null) _notices.Enqueue((Notice.Interrupted, replaced, ""));
        _notices.Enqueue((Notice.Started, play, ""));
        Notify();
        return play;
    }

    /// <summary>Empties a track without a notice. What it moved goes back to rest.</summary>
    public void Clear(int track = 0)
    {
        TrackAt(track) = null;
        _isPosed = false;
    }

    internal void Advance(float seconds)
    {
        if (seconds > 0)
        {
            foreach (var play in _tracks)
            {
                if (play is null) continue;
                play.Advance(seconds);
                QueueReached(play);
                _isPosed = false;
            }
        }

        Notify();
    }

    private ref TrackPlay? TrackAt(int track)
    {
        if (track is < 0 or >= TrackCount) throw new ArgumentOutOfRangeException(nameof(track), track, $"A skeleton has {TrackCount} tracks.");
        return ref _tracks[track];
    }

    private void QueueReached(TrackPlay play)
    {
        var (length, events) = ((double)play.Animation.Duration, play.Animation.Events);
        var repeats = play.Loop && length > 0;
        if (repeats) play.Passes = Math.Max(play.Passes, (long)Math.Min(play.Time / length, 1e15) - MostPassesAtOnce);

        for (var pass = 0; pass <= MostPassesAtOnce && (repeats || !play.IsComplete); pass++)
        {
            var time = play.Time - play.Passes * length;
            for (; play.NextEvent < events.Length && Clock.HasReached(time, events[play.NextEvent].Time); play.NextEvent++)
            {
                _notices.Enqueue((Notice.EventReached, play, events[play.NextEvent].Name));
            }

            if (!Clock.HasReached(time, length)) return;
            (play.Passes, play.NextEvent) = (play.Passes + 1, 0);
            _notices.Enqueue((Notice.Completed, play, ""));
        }
    }

    private void Notify()
    {
        if (_isNotifying) return;
        _isNotifying = true;
        for (var left = MostNoticesAtOnce; left > 0 && !Owner.IsDestroyed && _notices.TryDequeue(out var notice); left--)
        {
            if (notice.Kind == Notice.EventReached)
            {
                foreach (var handler in Delegate.EnumerateInvocationList(EventReached))
                {
                    Log.Guard(static call => call.handler(call.Play, call.EventName), (handler, notice.Play, notice.EventName));
                }
            }
            else
            {
                var handlers = notice.Kind switch { Notice.Started => Started, Notice.Interrupted => Interrupted, _ => Completed };
                foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Log.Guard(handler, notice.Play);
            }
        }

        _isNotifying = false;
    }
}
