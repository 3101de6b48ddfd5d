namespace Glimmerfall.Engine;

/// <summary>A clip bound to the components of one object, and how far it has played. Every kind of player plays through this.</summary>
internal sealed class ClipPlayback
{
    /// <summary>Of the loops that pass within one frame, so that a tiny clip cannot stall it.</summary>
    private const int MostLoopsCalled = 100;

    private readonly Transform _root;
    private readonly Component?[] _targets;
    private readonly Component[] _listeners;

    /// <summary>The next call that is due, counted on through the loops.</summary>
    private long _nextCall;

    /// <summary>Counts jumps and stops, by which the playback sees that a call has taken it elsewhere.</summary>
    private int _turn;
    private float _posedAt = float.NaN;

    public ClipPlayback(AnimationClip clip, Transform root)
    {
        (Clip, _root) = (clip, root);
        _targets = [.. clip.Channels.Select(Bind)];
        _listeners = [.. _targets.OfType<Component>().Where(target => target is IAnimationListener).Distinct()];
    }

    public AnimationClip Clip { get; }

    /// <summary>Runs on past the clip's length.</summary>
    public double Time { get; private set; }

    public bool HasReachedEnd => Clock.HasReached(Time, Clip.Length);

    /// <summary>The object itself for ".", else its descendant.</summary>
    public static Transform? Find(Transform root, string path) =>
        path == "." ? root : root.Find(path.StartsWith("./", StringComparison.Ordinal) ? path[2..] : path);

    /// <summary>Jumps without writing anything. The calls before that time are skipped.</summary>
    public void Seek(double time)
    {
        Interrupt();
        (Time, _posedAt) = (time, float.NaN);
        _nextCall = Math.Max(0, LoopAt(time) - 1) * Clip.Calls.Length;
        while (!Clock.HasReached(TimeOf(_nextCall), time)) _nextCall++;
    }

    /// <summary>Drops the calls that are still to come in this frame.</summary>
    public void Interrupt() => _turn++;

    /// <summary>Moves forward, writes the pose and then makes the calls that have fallen due.</summary>
    public void PlayTo(double time)
    {
        var turn = _turn;
        Time = time;
        Pose();

        _nextCall = Math.Max(_nextCall, (LoopAt(time) - MostLoopsCalled) * Clip.Calls.Length);
        while (turn == _turn && !_root.IsDestroyed && Clock.HasReached(time, TimeOf(_nextCall)))
        {
            var (_, method, text) = Clip.Calls[_nextCall++ % Clip.Calls.Length];
            if (!Messages.Send(_root.SceneObject, method, text)) Log.Error($"A clip calls '{method}', but nothing on '{_root.Path}' has it.");
        }
    }

    /// <summary>Writes nothing while the clip stands still, so that others can take over from its last pose.</summary>
    public void Pose()
    {
        // The frames' lengths may add up to a hair less than a key's time, which would make a step a whole frame late.
        var time = HasReachedEnd && !Clip.Loops ? Clip.Length : (float)Math.Round(Time - LoopAt(Time) * (double)Clip.Length, 5);
        if (time == _posedAt) return;
        _posedAt = time;

        for (var i = 0; i < _targets.Length; i++)
        {
            try
            {
                if (_targets[i] is { IsDestroyed: false } target) Clip.Channels[i].Write(target, time);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, _targets[i]);
                _targets[i] = null;
            }
        }

        foreach (var listener in _listeners)
        {
            if (!listener.IsDestroyed) Log.Guard(static listener => ((IAnimationListener)listener).OnAnimated(), listener);
        }
    }

    private long LoopAt(double time)
    {
        if (!Clip.Loops) return 0;
        var loop = (long)(time / Clip.Length);
        return Clock.HasReached(time, (loop + 1.0) * Clip.Length) ? loop + 1 : loop;
    }

    private double TimeOf(long call)
    {
        var count = Clip.Calls.Length;
        if (count == 0 || (call >= count && !Clip.Loops)) return double.PositiveInfinity;
        return call / count * (double)Clip.Length + Clip.Calls[call % count].Time;
    }

    private Component? Bind(Channel channel)
    {
        var target = Find(_root, channel.Path)?.GetComponent(channel.Component);
        if (target is null) Log.Warning($"A clip on '{_root.Path}' finds no {channel.Component.Name} at '{channel.Path}'.");
        return target;
    }
}
