namespace Glimmerfall.Game;

// The role's voice cues. All roles speak through one source, so a new line cuts off the last.
public sealed partial class CAnimation
{
    internal const string VoiceSource = "Normal";

    /// <summary>The effect tables are tuned to this factor, although the audio call takes milliseconds.</summary>
    private const float ExSoundDelayFactor = 30;

    public string? Audio_Kill;
    public string? Audio_Accumulate;
    public string? Audio_Atk;
    public string? Audio_Pursue;
    public string? Audio_EX;
    public string? Audio_Dead;
    public string? Audio_Dc;

    public void KillVoice() => Say(Audio_Kill);

    public void PlayInXLSound() => Say(Audio_Accumulate);

    public void AtkVoice() => Say(Audio_Atk);

    public void ZjAtkVoice() => Say(Audio_Pursue);

    public void PlayRoleEX() => Say(Audio_EX);

    public void StopAtkVoice() => CMgrAudio.Instance.StopRole("", cFade: true);

    public void PlayExEffVoice(string? SoundName, float Sound_Delay) =>
        CMgrAudio.Instance.PlayFightLap(SoundName, 1, Sound_Delay * ExSoundDelayFactor, false, 0, 0);

    private static void Say(string? cue) => CMgrAudio.Instance.PlayRole(cue, 1, 0, false, 0, 0, VoiceSource);
}
