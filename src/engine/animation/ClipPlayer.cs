namespace Glimmerfall.Engine;

/// <summary>Plays one of some named clips at a time. Disabling it stops the clip.</summary>
public sealed class ClipPlayer : Component, IPhased
{
    private ClipPlayback? _playback;
    private string? _playing;

    static FramePhase IPhased.Phase => FramePhase.Animation;

    public ClipSet Clips { get; set => field = value ?? ClipSet.Empty; } = ClipSet.Empty;

    /// <summary>Plays the first clip whenever the player comes up without one playing.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying(string? name) => _playback is not null && _playing == name;

    /// <summary>Plays the first clip.</summary>
    public void Play()
    {
        if (Clips.Count > 0) Play(Clips.Names[0]);
    }

    /// <summary>Plays a clip from its beginning, unless it is playing already.</summary>
    public void Play(string name)
    {
        if (IsPlaying(name)) return;
        if (Clips.IndexOf(name) is not (>= 0 and var index))
        {
            Log.Error($"{this} has no clip '{name}'.", this);
            return;
        }

        Stop();
        (_playback, _playing) = (new ClipPlayback(Clips[index], Transform), name);
    }

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop()
    {
        _playback?.Interrupt();
        _playback = null;
    }

    void IPhased.Advance()
    {
        if (_playback is not { } playback) return;

        // Over before its last calls are made, so that they can play it again.
        var time = playback.Time + Clock.Delta;
        if (!playback.Clip.Loops && Clock.HasReached(time, playback.Clip.Length)) _playback = null;
        playback.PlayTo(time);
    }

    protected override void OnEnable()
    {
        Roster<ClipPlayer>.Join(this);
        if (PlayOnEnable && _playback is null) Play();
    }

    protected override void OnDisable() => Stop();
}
