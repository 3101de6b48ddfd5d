namespace Glimmerfall.Engine;

/// <summary>Plays the cues of the registered <see cref="CueSheets"/> by name.</summary>
public sealed class CueSource : SoundPlayer
{
    public int FadeInMilliseconds { get; set; }

    public int FadeOutMilliseconds { get; set; }

    /// <summary>Applies from the next cue on; see <see cref="VoicePool"/>.</summary>
    public int VoicePoolId { get; set; }

    /// <summary>0.5 halves the length and keeps the pitch. It is held to 0.1..10, and needs a pool with time-stretch.</summary>
    public float TimeStretchRatio
    {
        get => Voice.StretchRatio;
        set => Voice.StretchRatio = float.IsNaN(value) ? 1 : Math.Clamp(value, 0.1f, 10);
    }

    public bool IsFading => Voice.IsFading;

    /// <summary>Replaces the current cue. One that cannot be played is logged and leaves the status at error.</summary>
    public void Play(string cue) => Start(CueSheets.FindCue(cue), cue, VoicePoolId, FadeInMilliseconds / 1000f);

    /// <summary>The status stays at playing until the fade-out is over.</summary>
    public void Stop() => Voice.Stop(FadeOutMilliseconds / 1000f);
}
