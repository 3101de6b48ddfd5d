/*
 * Keeps the loading screen lively. With every frame ChangeImage adds to a timer, and when the stay
 * time is over FadeToPicture carries the front picture over to the next one in ImageList. That
 * list and the group come from Prepare. PlayAudio is separate and is called when a download
 * begins.
 */
namespace Glimmerfall.Game;

// The changing pictures and the sound.
public sealed partial class DownloadPanel
{
    /// <summary>In seconds.</summary>
    public float eachImageStayTime = 7;

    private CanvasGroup? group;
    private bool isAudioPlaying;
    private List<Sprite> ImageList = [];
    private int bgIdx;
    private float changeImageTimer;

    /// <summary>One frame's step of the rotation.</summary>
    public void ChangeImage()
    {
        changeImageTimer += Clock.Delta;
        // Without pictures or a group the timer runs on, so the change comes as soon as both
        // exist.
        if (changeImageTimer < eachImageStayTime || ImageList.Count == 0 || !group.IsAlive()) return;
        changeImageTimer = 0;
        bgIdx = (bgIdx + 1) % ImageList.Count;
        StartRoutine(FadeToPicture(group, ImageList[bgIdx]));
    }

    /// <summary>Starts the loop, once.</summary>
    public void PlayAudio()
    {
        // A retried download calls this again.
        if (isAudioPlaying) return;
        (isAudioPlaying, loadingSound.Loop, loadingSound.Volume) = (true, true, 0.2f);
        StartRoutine(Playing());

        IEnumerator<Wait> Playing()
        {
            yield return Wait.Seconds(0.1f);
            loadingSound.Play("Glimmerfall_loading");
        }
    }

    private IEnumerator<Wait> FadeToPicture(CanvasGroup fading, Sprite picture)
    {
        BgNext.IfAlive()?.Sprite = picture;
        Tools.DoGroupFade(fading, 0, 1, 0, (int)Ease.InSine, false, 0, 0);
        yield return Wait.Seconds(1);
        Bg.Sprite = picture;
        Tools.DoGroupFade(fading, 1, 1, 0, (int)Ease.InQuad, false, 0, 0);
    }
}
