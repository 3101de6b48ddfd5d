namespace Glimmerfall.Game;

/// <summary>Starts a clip a second after it was asked for, or later while it is not prepared, but after two seconds in any case.</summary>
public abstract class VideoStarter : Component
{
    private const float Poll = 0.1f;

    /// <summary>Never cleared, so only the first start waits for its clip.</summary>
    public bool LoadLockEnd;

    public IEnumerator<Wait> LoadVideoLock(VideoPlayer player)
    {
        while (player is { IsDestroyed: false, IsPrepared: false }) yield return Wait.Seconds(Poll);
        LoadLockEnd |= player.IsAlive();
    }

    public IEnumerator<Wait> WaitLoadVideo(VideoPlayer player)
    {
        var left = 1f;
        while (!LoadLockEnd || left > 0)
        {
            left -= Poll;
            if (left < -1) LoadLockEnd = true;
            yield return Wait.Seconds(Poll);
        }

        if (!player.IsAlive()) yield break;
        player.Speed = 1;
        player.Play();
    }

    private protected void Aim(VideoPlayer player, RenderTexture? target)
    {
        (player.WaitForFirstFrame, player.PlayOnEnable, player.Loop, player.TargetTexture) = (true, false, false, target);
        player.EndReached -= OnClipEnded;
        player.EndReached += OnClipEnded;
    }

    private protected void StartDelayed(VideoPlayer player)
    {
        player.Speed = 0;
        player.Prepare();
        StartRoutine(LoadVideoLock(player));
        StartRoutine(WaitLoadVideo(player));
    }

    private protected abstract void OnClipEnded();
}
