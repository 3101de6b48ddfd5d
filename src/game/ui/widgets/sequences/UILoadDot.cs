/*
 * Runs an endless animation as a chain of tweens, in which the completion of one lap's last tween
 * starts the next lap. OnWake collects the images and chooses between CycleIcons and the pair
 * CycleDots and HideDots. No frame method is involved, so a chain that loses its last image or
 * finds the component destroyed stops for good.
 */
using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>A waiting sign: a light that runs over 24 icons, or three dots. Its tweens run on while it is hidden, and end with its images.</summary>
public sealed class UILoadDot : Component
{
    private const int IconCount = 24;
    private const float IconSeconds = 0.03f;
    private const float IconGlowSeconds = 0.3f;
    private const float DotSeconds = 0.5f;

    public bool IsAutoIcon;
    public SceneObject? Dot1, Dot2, Dot3;

    private List<SceneObject> SonList = [];
    private List<SceneObject?> DotList = [];

    protected override void OnWake()
    {
        if (IsAutoIcon)
        {
            for (var i = 1; i <= IconCount; i++)
            {
                // The icons are found by their names, "1" to "24"; if one is missing, no lap
                // starts at all.
                if (this.FindPart<Image>(i.ToString(CultureInfo.InvariantCulture)) is not { } icon) return;
                SonList.Add(icon.SceneObject);
                DebugEx.Log(icon.SceneObject.Name, this);
            }

            CycleIcons();
            return;
        }

        DotList = [Dot1, Dot2, Dot3];
        if (DotList.TrueForAll(dot => ImageOf(dot) is not null)) CycleDots();
        else DebugEx.LogError($"{this} needs three dots with images.", this);
    }

    private static Image? ImageOf(SceneObject? part) => part.IfAlive()?.GetComponent<Image>();

    private void CycleIcons()
    {
        for (var k = 0; k < SonList.Count && !IsDestroyed; k++)
        {
            var (icon, isLast) = (ImageOf(SonList[k]), k == SonList.Count - 1);
            // Icon k starts k * 0.03 seconds into the lap, so the last is lit at 23 * 0.03 + 0.03
            // = 0.72 seconds and starts the next lap. The first went dark at 0.36, well before its
            // next turn.
            icon?.TweenAlpha(1, IconSeconds).Delayed(IconSeconds * k).WhenComplete(() =>
            {
                icon.TweenAlpha(0, IconSeconds).Delayed(IconGlowSeconds);
                if (isLast) CycleIcons();
            });
        }
    }

    private void CycleDots()
    {
        if (IsDestroyed) return;
        DebugEx.LogError("进入循环拉", this);
        Tween? last = null;
        // The dots appear at 0, 0.5 and 1 second. With a pause before hiding and another after it,
        // a lap takes 2 seconds.
        for (var k = 0; k < DotList.Count; k++) last = ImageOf(DotList[k])?.TweenAlpha(1, 0).Delayed(DotSeconds * k);
        last?.WhenComplete(() => AfterPause(HideDots));
    }

    private void HideDots()
    {
        foreach (var dot in DotList) ImageOf(dot)?.Alpha = 0;
        AfterPause(CycleDots);
    }

    /// <summary>
    /// The tween serves as a timer: it takes no time itself, and only its delay matters. It sits on
    /// the last dot, so it needs a filled DotList.
    /// </summary>
    private void AfterPause(Action next) =>
        DotList[^1].IfAlive()?.Transform.TweenLocalPosition(Coordinate.Z, 0, 0).Delayed(DotSeconds).WhenComplete(next);
}
