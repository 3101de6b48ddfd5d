/*
 * Starts tweens that move, scale or shake objects. The methods that take a delay end in Timed,
 * which the fades share; the simpler ones chain their own ease or completion callback. Of the
 * tweens started here only the camera's is kept, in cameraTween, so that the next camera move can
 * replace it.
 */
namespace Glimmerfall.Game;

// Tweens of place and size. Times are in seconds, eases and loop types are the scripts' numbers, and a negative ease means none.
public sealed partial class Tools
{
    /// <summary>
    /// The length of one round of an endless shake, which DoPShakePos then repeats without limit.
    /// </summary>
    private const float EndlessShakeSeconds = 3600;

    private static Tween? cameraTween;

    /// <summary><paramref name="pSpeed"/> is the duration. The smoothing holds for all tweens from now on.</summary>
    public static void DoMove(
        SceneObject pGo, Vector3 pPosStart, Vector3 pPosEnd, float pSpeed, bool pFinishReset, Action? pFun, bool useSmoothDeltaTime)
    {
        Tweens.SmoothsTime = useSmoothDeltaTime;
        pGo.Transform.LocalPosition = pPosStart;
        pGo.Transform.TweenLocalPosition(pPosEnd, pSpeed).WhenComplete(() =>
        {
            // The reset comes before the callback, so a position that the callback sets is not
            // overwritten.
            if (pFinishReset) pGo.Transform.LocalPosition = pPosStart;
            pFun?.Invoke();
        });
    }

    public static void TweenDoLocalMoveX(SceneObject obj, float targetPosX, float Duration, int EaseType, Action? pFun) =>
        obj.Transform.TweenLocalPosition(Coordinate.X, targetPosX, Duration).Eased((Ease)EaseType).WhenComplete(pFun);

    public static void TweenDoLocalMoveY(SceneObject obj, float targetPosY, float Duration, int EaseType, Action? pFun) =>
        obj.Transform.TweenLocalPosition(Coordinate.Y, targetPosY, Duration).Eased((Ease)EaseType).WhenComplete(pFun);

    /// <summary>Types 1 to 3 scale one axis; type 4 scales all three, to <paramref name="ScaleX"/>.</summary>
    public static void UIDoLocalScale(
        SceneObject obj, int ScaleType, float ScaleX, float ScaleY, float ScaleZ, float Scale, float Duration, int EaseType)
    {
        // Any other type gives no tween, and the call then does nothing.
        var tween = ScaleType switch
        {
            1 => obj.Transform.TweenScale(Coordinate.X, ScaleX, Duration),
            2 => obj.Transform.TweenScale(Coordinate.Y, ScaleY, Duration),
            3 => obj.Transform.TweenScale(Coordinate.Z, ScaleZ, Duration),
            4 => obj.Transform.TweenScale(new Vector3(ScaleX), Duration),
            _ => null,
        };
        tween?.Eased((Ease)EaseType);
    }

    public static void ScrollTweenY(SceneObject Root, SceneObject Scroll, float targetPosY, float Duration, int EaseType)
    {
        var scroll = Scroll.Require<ScrollRect>();
        // Inertia is off during the move so that the scroll view's own momentum does not work
        // against the tween.
        scroll.Inertia = false;
        // Completion turns on both vertical scrolling and inertia, whatever they were before the
        // call.
        TweenDoLocalMoveY(Root, targetPosY, Duration, EaseType, () => scroll.Vertical = scroll.Inertia = true);
    }

    /// <summary>
    /// The target is endValue for x and a for y, while z stays as it is. For a dead object the
    /// whole chain is skipped, arguments included, so p!.Transform is not reached and the callback
    /// is not called.
    /// </summary>
    public static void ChapterMapTween(SceneObject? p, float endValue, float a, float duration, int ease, Action? obj) =>
        p.IfAlive()?.Transform.TweenLocalPosition(new Vector3(endValue, a, p!.Transform.LocalPosition.Z), duration)
            .Eased((Ease)ease).WhenComplete(obj);

    /// <summary>Only one such move runs at a time.</summary>
    public static void DoCameraUIMove(
        Transform transform, Vector3 end, float moveTime, float delay, int ease, bool isLoop, int loopCount, int loopType)
    {
        // Without this, an unfinished earlier move, perhaps an endless one, would go on writing a
        // position alongside the new one.
        cameraTween?.Kill();
        cameraTween = Timed(transform.TweenLocalPosition(end, moveTime), delay, ease, isLoop, loopCount, loopType);
    }

    /// <summary>
    /// The target's z is 0, so an object at another depth is drawn to 0 as it moves.
    /// </summary>
    public static void DoPosMove(
        Transform transform, float endX, float endY, float moveTime, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        Timed(transform.TweenLocalPosition(new Vector3(endX, endY, 0), moveTime), delay, ease, isLoop, loopCount, loopType);

    /// <summary>
    /// The z scale is drawn to 1, whatever it was before.
    /// </summary>
    public static void DoPScale(
        Transform transform, float endX, float endY, float time, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        Timed(transform.TweenScale(new Vector3(endX, endY, 1), time), delay, ease, isLoop, loopCount, loopType);

    public static void DoPAnchorPos(RectTransform rt, float x, float y, float ignored, float pTime, int ease) =>
        rt.TweenAnchoredPosition(new Vector2(x, y), pTime).Eased((Ease)ease);

    /// <summary>A <paramref name="time"/> of -1 shakes until the transform's tweens are killed.</summary>
    public static void DoPShakePos(Transform transform, float time, float range, float rate, float delay)
    {
        // Only exactly -1 counts as endless; any other value is passed on as the duration.
        var isEndless = time == -1;
        // Shakes in x and y only. The rate loses its fraction, so 12.9 becomes 12. An endless
        // shake must not fade out, or it would die down and start afresh in each round.
        var shake = new Shaking(new Vector3(range, range, 0), Vibrato: (int)rate, FadesOut: !isEndless);
        var tween = transform.ShakePosition(shake, isEndless ? EndlessShakeSeconds : time);
        // For a shake of limited time isEndless is false, so Timed ignores the loop count and kind
        // given here.
        Timed(tween, delay, (int)Ease.Linear, isEndless, Tween.Endless, (int)LoopKind.Restart);
    }

    /// <summary>
    /// The loop count and type matter only when isLoop is true. The tween is returned so that
    /// callers can add to it, as DoPFade does with its callback, or keep it, as DoCameraUIMove
    /// does.
    /// </summary>
    private static Tween Timed(Tween tween, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        (isLoop ? tween.Looped(loopCount, (LoopKind)loopType) : tween).Delayed(delay).Eased((Ease)ease);
}
