namespace Glimmerfall.Game;

/// <summary>The sources of one kind by audio id, in the order of their first use. An empty id means all of them.</summary>
internal sealed class AudioChannel(AudioInfo.AudioType type)
{
    private readonly OrderedDictionary<string, AudioInfo> _sources = [];

    /// <summary>Out of the scripts' reach, but still to be heard to their end.</summary>
    private readonly List<AudioInfo> _dropped = [];

    public float Volume
    {
        get;
        set
        {
            field = value;
            foreach (var source in Sources) source.SetVolume();
        }
    } = 1;

    public OrderedDictionary<string, AudioInfo>.ValueCollection Sources => _sources.Values;

    public AudioInfo? Find(string? aid) => _sources.GetValueOrDefault(aid ?? "");

    public AudioInfo Open(string aid) => Find(aid) ?? (_sources[aid] = new AudioInfo(aid, CMgrAudio.Instance.Transform, type));

    public void Pause(string? aid)
    {
        if (!string.IsNullOrEmpty(aid) && Find(aid) is null) DebugEx.LogError("指定audioId:" + aid + "不存在");
        foreach (var source in Select(aid)) source.Pause();
    }

    public void Stop(string? aid, bool cFade)
    {
        foreach (var source in Select(aid)) source.Stop(cFade);
    }

    /// <summary>Empties the channel. Each source is cleared as soon as it is silent.</summary>
    public void DropAll()
    {
        _dropped.AddRange(Sources);
        _sources.Clear();
        ClearSilentDropped();
    }

    public void ClearSilentDropped()
    {
        for (var i = _dropped.Count - 1; i >= 0; i--)
        {
            // Nothing could ever resume one that is paused.
            if (_dropped[i].IsBusy && !_dropped[i].Source.IsPaused) continue;
            _dropped[i].Clear();
            _dropped.RemoveAt(i);
        }
    }

    private IEnumerable<AudioInfo> Select(string? aid) => string.IsNullOrEmpty(aid) ? Sources : Find(aid) is { } one ? [one] : [];
}
