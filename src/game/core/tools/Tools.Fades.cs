/*
 * Starts tweens on alpha, colour, material numbers and volume for callers that pass eases and loop
 * types as plain integers. The methods with loop parameters pass their tween to Timed in
 * Tools.Moves.cs, which applies loop, delay and ease; the others finish the tween themselves.
 * Nothing here keeps or kills a tween, so a second call on the same target does not itself stop
 * the first.
 */
namespace Glimmerfall.Game;

// Tweens of alpha, colour, material values and volume, with the conventions of Tools.Moves.cs.
public sealed partial class Tools
{
    private const float PulseDelay = 1.5f;

    public static void DoImageAlpha(Image pImage, float pFrom, float pTo, float pDuration) => DoImageAlphaCall(pImage, pFrom, pTo, pDuration, null);

    public static void DoImageAlphaCall(Image pImage, float pFrom, float pTo, float pDuration, Action? pCallBack)
    {
        // The tween is given only its end value, so the start has to be in place before it is
        // made.
        pImage.Alpha = pFrom;
        pImage.TweenAlpha(pTo, pDuration).WhenComplete(() =>
        {
            // Sets the exact end value before the callback, which may then rely on it.
            pImage.Alpha = pTo;
            pCallBack?.Invoke();
        });
    }

    public static void DoGroupFade(CanvasGroup group, float end, float time, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        Timed(group.TweenAlpha(end, time), delay, ease, isLoop, loopCount, loopType);

    public static void DoCanvasGroupFade(SceneObject? go, float fromAlpha, float toAlpha, float time)
    {
        // A dead object or one without a CanvasGroup leaves this null, and both steps below are
        // then skipped.
        var group = go.IfAlive()?.GetComponent<CanvasGroup>();
        group?.Alpha = fromAlpha;
        group?.TweenAlpha(toAlpha, time);
    }

    /// <summary>
    /// The callback hangs on completion, unlike that of DoPAudioFade, which hangs on the kill.
    /// </summary>
    public static void DoPFade(Image image, float end, float time, float delay, int ease, bool isLoop, int loopCount, int loopType, Action? cell) =>
        Timed(image.TweenAlpha(end, time), delay, ease, isLoop, loopCount, loopType).WhenComplete(cell);

    public static void DoPRFade(RawImage image, float end, float time, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        Timed(image.TweenAlpha(end, time), delay, ease, isLoop, loopCount, loopType);

    public static void DoPColor(Image image, string col, float pTime, int ease) => image.TweenColor(GetPColor(col), pTime).Eased((Ease)ease);

    /// <summary>The colour changes with the next tween update.</summary>
    public static void SetOutlineColor(SceneObject outlineObj, string color)
    {
        var outline = outlineObj.Require<Outline>();
        Tweens.Value(outline, () => outline.Color, value => outline.Color = value, GetPColor(color), 0);
    }

    /// <summary>
    /// Runs from the given start, not from the value that the material holds at the time, and
    /// writes the named float at each step.
    /// </summary>
    public static void DoPMaterial(
        Material material, string name, float start, float end, float time, float delay, int ease, bool isLoop, int loopCount, int loopType) =>
        Timed(Tweens.Number(material, start, end, time, value => material.SetFloat(name, value)), delay, ease, isLoop, loopCount, loopType);

    /// <summary>The callback comes however the fade ends.</summary>
    public static void DoPAudioFade(SoundSource auds, float fade, float fadeTime, float delay, Action<SoundSource>? callBack) =>
        auds.TweenVolume(fade, fadeTime).Delayed(delay).WhenKilled(() => callBack?.Invoke(auds));

    public static void SetVoiceFadeLoop(SceneObject? p, float duration)
    {
        if (p.IsAlive()) Pulse(p.Require<CanvasGroup>().TweenAlpha(0, duration), (int)Ease.InSine);
    }

    public static void SetImageFadeLoop(SceneObject? p, SceneObject? object2, float duration, int ease, int ease2)
    {
        // Both objects must be alive, or neither pulses.
        if (!p.IsAlive() || !object2.IsAlive()) return;
        // The group heads for 0 while the image heads for 1, so a group at 1 and an image at 0
        // cross-fade, each with its own ease.
        Pulse(p.Require<CanvasGroup>().TweenAlpha(0, duration), ease);
        Pulse(object2.Require<Image>().TweenAlpha(1, duration), ease2);
    }

    /// <summary>
    /// Swings between the present value and the tween's end without limit, since each second loop
    /// runs backwards.
    /// </summary>
    private static void Pulse(Tween tween, int ease) => Timed(tween, PulseDelay, ease, isLoop: true, Tween.Endless, (int)LoopKind.Yoyo);
}
