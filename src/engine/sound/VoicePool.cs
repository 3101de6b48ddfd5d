namespace Glimmerfall.Engine;

/// <summary>Voices set aside for the sources that name its id. Pools with one id add up.</summary>
public sealed class VoicePool : IDisposable
{
    /// <summary>The pool that every source uses unless it says otherwise; the audio configuration gives its size.</summary>
    public const int SharedId = 0;

    private readonly Mixer _mixer = World.Get<Mixer>();
    private readonly int _maxChannels;
    private readonly int _maxSampleRate;

    public VoicePool(int id, int voices, int maxChannels, int maxSampleRate)
    {
        (Id, Voices, _maxChannels, _maxSampleRate) = (id, voices, maxChannels, maxSampleRate);
        _mixer.Pools.Add(this);
    }

    public int Id { get; }

    public int Voices { get; }

    /// <summary>Whether its voices follow <see cref="CueSource.TimeStretchRatio"/>.</summary>
    public bool HasTimeStretch { get; init; }

    public void Dispose() => _mixer.Pools.Remove(this);

    internal bool CanPlay(Sound sound) => sound.Channels <= _maxChannels && sound.SampleRate <= _maxSampleRate;
}
