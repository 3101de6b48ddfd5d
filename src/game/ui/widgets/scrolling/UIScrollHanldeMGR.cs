/*
 * Compares the content's position with that of the frame before and fades the chosen bars in or
 * out through the alpha of a canvas group. OnStart gets the scroll rect from the subclass, stores
 * the first position and fades the bars out. OnFrame then shows them on movement and hides them
 * once enough standstill has been counted. The subclasses differ only in the component type they
 * look for.
 */
namespace Glimmerfall.Game;

/// <summary>Shows the bars of the scroll rect beside it only while its content moves.</summary>
public abstract class ScrollBarFader : Component
{
    /// <summary>In units a frame; no more than this counts as standing still.</summary>
    private const float Stillness = 1;

    public ScrollRect? CurScroll;
    public bool IsVertical;
    public bool IsHor;
    public bool IsScrollMoving;

    /// <summary>The seconds of standing still, added up, after which the bars fade.</summary>
    public float CurHideTime;

    /// <summary>
    /// Movement does not reset this sum; only fading out does, so short pauses between movements
    /// count together.
    /// </summary>
    public float _DeltaTimebuff;
    public Vector3 _LastFramePos;

    private Transform? Content => CurScroll.IfAlive()?.Content.IfAlive()?.Transform;

    protected override void OnStart()
    {
        CurScroll = FindScroll();
        if (Content is not { } content) return;

        _LastFramePos = content.LocalPosition;
        FadeBars(isShown: false);
    }

    protected override void OnFrame()
    {
        if (Content is not { } content) return;

        if (Vector3.Distance(content.LocalPosition, _LastFramePos) > Stillness)
        {
            IsScrollMoving = true;
            FadeBars(isShown: true);
        }
        else if (IsScrollMoving && _DeltaTimebuff <= CurHideTime)
        {
            // With CurHideTime 1 and frames of 0.25 seconds, five still frames bring the sum to
            // 1.25, and the sixth fades the bars.
            _DeltaTimebuff += Clock.Delta;
        }
        else if (IsScrollMoving)
        {
            (_DeltaTimebuff, IsScrollMoving) = (0, false);
            FadeBars(isShown: false);
        }

        // Stored in each frame, so the distance is that of a single frame, and a slow drift of up
        // to one unit a frame counts as still.
        _LastFramePos = content.LocalPosition;
    }

    private protected abstract ScrollRect? FindScroll();

    private static void Fade(ScrollBar? bar, bool isShown)
    {
        if (!bar.IsAlive()) return;

        var group = bar.SceneObject.GetOrAddComponent<CanvasGroup>();
        // A fade still running the other way would otherwise go on changing the same alpha.
        group.KillTweens();
        if (isShown) group.TweenAlpha(1, 0.15f).Eased(Ease.Linear);
        else group.TweenAlpha(0, 0.6f).Eased(Ease.OutExpo);
    }

    /// <summary>
    /// Callers must have found Content first, since that is what proves CurScroll is not null here.
    /// </summary>
    private void FadeBars(bool isShown)
    {
        if (IsVertical) Fade(CurScroll!.VerticalBar, isShown);
        if (IsHor) Fade(CurScroll!.HorizontalBar, isShown);
    }
}

public sealed class UIScrollHanldeMGR : ScrollBarFader
{
    private protected override ScrollRect? FindScroll() => GetComponent<ScrollRect>();
}

public sealed class UILoopScrollHanldeMGR : ScrollBarFader
{
    private protected override ScrollRect? FindScroll() => GetComponent<LoopScrollRect>();
}
