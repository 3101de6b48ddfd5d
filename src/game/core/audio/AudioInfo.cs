namespace Glimmerfall.Game;

/// <summary>One source of an audio channel. It is made for an audio id and plays every cue that is asked of that id.</summary>
public sealed class AudioInfo
{
    /// <summary>Every battle source brings one time-stretching voice to the pool of this id.</summary>
    private const int _poolId = 10000;

    private readonly AudioType _type;
    private readonly VoicePool? _vpTimeStretch;
    private float _volume = 1;
    private string _name = "null";
    private Routine? iep;

    public AudioInfo(string aid, Transform parent, AudioType type)
    {
        _type = type;
        var owner = new SceneObject($"{type}_{aid}");
        owner.Transform.SetParent(parent, keepWorld: false);
        Source = owner.AddComponent<CueSource>();
        if (type != AudioType.Fight) return;

        _vpTimeStretch = new VoicePool(_poolId, voices: 1, maxChannels: 2, maxSampleRate: 48000) { HasTimeStretch = true };
        Source.VoicePoolId = _poolId;
    }

    public enum AudioType
    {
        None,
        BGM,
        Effect,
        Role,
        Fight,
        Plot,
    }

    public CueSource Source { get; set; }

    /// <summary>The cue that was last started or scheduled.</summary>
    public string Name => _name;

    internal bool IsBusy => Source.Status is SoundStatus.Preparing or SoundStatus.Playing;

    /// <summary>The delay and both fade times are in milliseconds. A delayed start runs on the battle manager, and needs one.</summary>
    public void Play(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds)
    {
        if (delay < 1)
        {
            iep?.Stop();
            if (Prepare(pName, volume, isLoop, fadeInSeconds, fadeOutSeconds)) Source.Play(_name);
        }
        else if (CQDBattleMgr.Instance.IfAlive() is { } battle)
        {
            // An earlier delayed start stays: delayed battle cues share one idle source, and each must be heard.
            iep = battle.StartRoutine(iePlay(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds));
        }
    }

    public IEnumerator<Wait> iePlay(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds)
    {
        if (!Prepare(pName, volume, isLoop, fadeInSeconds, fadeOutSeconds)) yield break;
        yield return Wait.Seconds(delay / 1000);
        Source.IfAlive()?.Play(pName!);
    }

    /// <summary>Toggles.</summary>
    public void Pause() => Source.IfAlive()?.IsPaused = !Source.IsPaused;

    /// <summary>A stop always takes the cue's fade-out time. Without <paramref name="isFade"/>, a source that is fading is left alone.</summary>
    public void Stop(bool isFade)
    {
        if (!Source.IsAlive() || (!isFade && Source.IsFading)) return;
        iep?.Stop();
        Source.Stop();
    }

    public void Clear()
    {
        _vpTimeStretch?.Dispose();
        iep?.Stop();
        Source.IfAlive()?.SceneObject.Destroy();
    }

    public void SetVolume() => Source.IfAlive()?.Volume = _volume * CMgrAudio.VolumeOf(_type) * CMgrAudio.Vol_All;

    private bool Prepare(string? name, float volume, bool loops, int fadeIn, int fadeOut)
    {
        if (!Source.IsAlive() || string.IsNullOrEmpty(name)) return false;
        (_name, _volume) = (name, volume);
        SetVolume();
        (Source.Loop, Source.FadeInMilliseconds, Source.FadeOutMilliseconds) = (loops, fadeIn, fadeOut);
        return true;
    }
}
