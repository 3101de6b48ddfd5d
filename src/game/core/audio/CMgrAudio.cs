namespace Glimmerfall.Game;

/// <summary>
/// Plays cues on five channels: music, effects, voices, battle and story. Delays and fade times are in milliseconds, whatever
/// their names say; <c>aid</c> names a source of the channel, and in the pauses and stops an empty one means all of them.
/// </summary>
public sealed partial class CMgrAudio : MgrBase<CMgrAudio>
{
    private const int MostLapSources = 11;

    private static readonly AudioChannel _CacheBGMList = new(AudioInfo.AudioType.BGM);
    private static readonly AudioChannel _CacheEffectList = new(AudioInfo.AudioType.Effect);
    private static readonly AudioChannel _CacheRoleList = new(AudioInfo.AudioType.Role);
    private static readonly AudioChannel _CacheFightList = new(AudioInfo.AudioType.Fight);
    private static readonly AudioChannel _CachePlotList = new(AudioInfo.AudioType.Plot);

    /// <summary>In the order of <see cref="AudioInfo.AudioType"/>, which counts from 1.</summary>
    private static readonly AudioChannel[] Channels = [_CacheBGMList, _CacheEffectList, _CacheRoleList, _CacheFightList, _CachePlotList];

    private static float vol_All = 1;
    private static float vol_Speed = 1;

    public static float Vol_All
    {
        get => vol_All;
        set
        {
            vol_All = value;
            foreach (var source in Channels.SelectMany(channel => channel.Sources)) source.SetVolume();
        }
    }

    public static float Vol_BGM { get => _CacheBGMList.Volume; set => _CacheBGMList.Volume = value; }

    public static float Vol_Effect { get => _CacheEffectList.Volume; set => _CacheEffectList.Volume = value; }

    public static float Vol_Role { get => _CacheRoleList.Volume; set => _CacheRoleList.Volume = value; }

    public static float Vol_Fight { get => _CacheFightList.Volume; set => _CacheFightList.Volume = value; }

    public static float Vol_Plot { get => _CachePlotList.Volume; set => _CachePlotList.Volume = value; }

    /// <summary>The battle's speed: at 2 its sounds last half as long, at the same pitch.</summary>
    public static float Vol_Speed
    {
        get => vol_Speed;
        set
        {
            vol_Speed = value;
            foreach (var source in _CacheFightList.Sources) ApplySpeed(source);
        }
    }

    public override string GetName() => "Mgr_Audio";

    public override void Init()
    {
        foreach (var channel in Channels) channel.DropAll();
        foreach (var handle in _dicHandle.Values) handle.Release();
        _dicHandle.Clear();
        SceneObject.AddComponent<AudioSetup>().ConfigurationPath = LoadRawFile("Audio/pelvor.acf").Path;
    }

    public override void ReSet() { }

    public override void Dispose() { }

    public void PlayEffect(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds, string aid) =>
        _CacheEffectList.Open(aid).Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);

    public void PlayRole(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds, string aid) =>
        _CacheRoleList.Open(aid).Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);

    public void PlayFight(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds, string aid) =>
        _CacheFightList.Open(aid).Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);

    public void PlayPlot(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds, string aid) =>
        _CachePlotList.Open(aid).Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);

    /// <summary>Plays a battle cue beside the others, on the first source that is free. With too many busy it is not played.</summary>
    public void PlayFightLap(string? pName, float volume, float delay, bool isLoop, int fadeInSeconds, int fadeOutSeconds)
    {
        if (_CacheFightList.Sources.FirstOrDefault(source => !source.IsBusy) is { } free)
        {
            DebugEx.Log("播放闲置name:" + free.Source.IfAlive()?.SceneObject.Name);
            free.Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);
        }
        else if (_CacheFightList.Sources.Count < MostLapSources)
        {
            var fresh = _CacheFightList.Open(Guid.NewGuid().ToString());
            DebugEx.Log("当前数量:" + _CacheFightList.Sources.Count);
            fresh.Play(pName, volume, delay, isLoop, fadeInSeconds, fadeOutSeconds);
            ApplySpeed(fresh);
        }
    }

    /// <summary>Battle sounds that are playing go on to their end, but no later call reaches them.</summary>
    public void ClearFightAudio() => _CacheFightList.DropAll();

    // The pauses toggle.
    public void PauseBGM(string? aid) => _CacheBGMList.Pause(aid);

    public void PauseEffect(string? aid) => _CacheEffectList.Pause(aid);

    public void PauseRole(string? aid) => _CacheRoleList.Pause(aid);

    public void PauseFight(string? aid) => _CacheFightList.Pause(aid);

    public void PausePlot(string? aid) => _CachePlotList.Pause(aid);

    public void PauseAll() => Array.ForEach(Channels, channel => channel.Pause(""));

    public void StopBGM(string? aid, bool cFade) => _CacheBGMList.Stop(aid, cFade);

    public void StopEffect(string? aid, bool cFade) => _CacheEffectList.Stop(aid, cFade);

    public void StopRole(string? aid, bool cFade) => _CacheRoleList.Stop(aid, cFade);

    public void StopFight(string? aid, bool cFade) => _CacheFightList.Stop(aid, cFade);

    public void StopPlot(string? aid, bool cFade) => _CachePlotList.Stop(aid, cFade);

    public void StopAll() => Array.ForEach(Channels, channel => channel.Stop("", cFade: true));

    /// <summary>Whether the voice has played to its end; a stopped one has not.</summary>
    public bool CheckRoleStatus(string aid) => _CacheRoleList.Find(aid)?.Source.Status == SoundStatus.PlayEnd;

    public bool CheckPlotStatus(string aid) => _CachePlotList.Find(aid)?.IsBusy ?? false;

    /// <summary>A <see cref="SoundStatus"/>, or -1 for an unknown channel or id.</summary>
    public int CheckStatus(int type, string aid) => (int?)Channels.ElementAtOrDefault(type - 1)?.Find(aid)?.Source.Status ?? -1;

    internal static float VolumeOf(AudioInfo.AudioType type) => Channels.ElementAtOrDefault((int)type - 1)?.Volume ?? 1;

    protected override void OnFrame()
    {
        foreach (var channel in Channels) channel.ClearSilentDropped();
    }

    private static void ApplySpeed(AudioInfo source)
    {
        if (vol_Speed > 0) source.Source.IfAlive()?.TimeStretchRatio = 1 / vol_Speed;
    }
}
