/*
 * Changes what surrounds the roles during a battle. The flash and the darkening run as routines on
 * this component, so the tear-down can stop them halfway and has to hide the flash itself. The PvP
 * calls move the background, most of them together with the camera over the same duration, and
 * then switch the right floor; without a living MyCBG only the background's share is skipped.
 */
namespace Glimmerfall.Game;

// The background, the white flash, the view before a PvP battle, and the boss warning.
public sealed partial class CQDBattleMgr
{
    private const float BossWarningTime = 3.8f;

    /// <summary>The scripts install the background, and set this and <see cref="MyCBG"/>. The tear-down destroys it.</summary>
    public static Transform? BGRoot;

    /// <summary>What <see cref="SetBgColor"/> darkens. Nothing here sets it.</summary>
#pragma warning disable CS0649 // Set by scripts.
    [ReachedByName] private static SpriteRenderer? BGSpr;
#pragma warning restore CS0649

    public CQDBgSpr? MyCBG;

    private Color BlackColor = new(0.37f, 0.37f, 0.37f);

    private SceneObject? bossWarning;

    public static void ActiveBuildings() => Current.buildings.IfAlive()?.SetActive(true);

    /// <summary>A white flash, in spite of its name. The ease is that of the way out.</summary>
    public void BlackScreen(float _DelayTime, float _InTime, float _ContinuedTime, float _OutTime, int _EaseType) =>
        StartRoutine(Flashing(_DelayTime, _InTime, _ContinuedTime, _OutTime, (Ease)_EaseType));

    public void SetBgColor(float _delayTime, float _BlackTime, float _ContinuedTime, float _RecoveryTime) =>
        StartRoutine(Darkening(_delayTime, _BlackTime, _ContinuedTime, _RecoveryTime));

    /// <summary>Has no effect; see <see cref="BGRoot"/>.</summary>
    public void SetBG(string? Bgname, bool _IsBoss, bool _IsPvP) { }

    public void ShowWg() => MyCBG.IfAlive()?.SetShowWG();

    public void HidWg() => MyCBG.IfAlive()?.SetHidWG();

    public void SetWgShow(bool IsShow) => MyCBG.IfAlive()?.WGRoot.IfAlive()?.SetActive(IsShow);

    public void StartPvPRead(float _CameraX, float _BgX, float _CameraY, float _BgY, float _duration)
    {
        CMgrCamera.Instance.StartPvpR(_CameraX, _CameraY, _duration);
        MyCBG.IfAlive()?.StartPvpR(_BgX, _BgY, _duration);
        ShowRightFloor(false);
    }

    public void EndPvPRead(float _duration)
    {
        CMgrCamera.Instance.EndPvpR(_duration);
        MyCBG.IfAlive()?.EndPvpR(_duration);
        ShowRightFloor(true);
    }

    /// <summary>
    /// Moves the camera back just as EndPvPRead does, but sends the background to the main form and
    /// keeps the right floor hidden.
    /// </summary>
    public void ReadToPvPMain(float _duration)
    {
        CMgrCamera.Instance.EndPvpR(_duration);
        MyCBG.IfAlive()?.GoPvPMainForm(_duration);
        ShowRightFloor(false);
    }

    public void StartPvpReady()
    {
        // Zero offsets and a zero duration; the camera is left alone here.
        MyCBG.IfAlive()?.StartPvpR(0, 0, 0);
        ShowRightFloor(false);
    }

    public void SetBossWarning(string path)
    {
        init();
        // The field changes only when the template arrives; until then DestroyBossWarning still
        // acts on the previous warning. The 3.8 seconds also count from the copy and not from this
        // call.
        CMgrRes.Instance.LoadPrefab(path, template =>
        {
            bossWarning = template.Copy(M_UIRoot.IfAlive()?.Transform);
            SetObjWithoutSize(bossWarning, 0, 0);
            bossWarning.Destroy(BossWarningTime);
        });
    }

    /// <summary>Removes the latest warning.</summary>
    public void DestroyBossWarning() => bossWarning?.Destroy();

    /// <summary>
    /// Switches the root and not the cells, so they keep their ids and occupations. ClearData and
    /// GenerateRightFloor switch it on again.
    /// </summary>
    internal void ShowRightFloor(bool shown) => FloorRootOf(left: false).SceneObject.SetActive(shown);

    private IEnumerator<Wait> Flashing(float delay, float inTime, float holdTime, float outTime, Ease outEase)
    {
        yield return Wait.Seconds(delay);
        var flash = M_WhiteScene.IfAlive() ?? throw new MissingObjectException("The battle has no flash before init.");
        flash.SceneObject.SetActive(true);
        // Starts from transparent, whatever alpha an earlier flash left behind.
        flash.Color = Color.White with { A = 0 };
        flash.TweenAlpha(1, inTime);
        // The tween runs during this wait, so the hold counts from full white: 0.2 in and 0.5 held
        // start the way out after 0.7 seconds.
        yield return Wait.Seconds(inTime + holdTime);
        flash.TweenAlpha(0, outTime).Eased(outEase);
        yield return Wait.Seconds(outTime);
        flash.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> Darkening(float delay, float darkenTime, float holdTime, float recoveryTime)
    {
        yield return Wait.Seconds(delay);
        BGSpr.IfAlive()?.TweenColor(BlackColor, darkenTime);
        // Unlike in the flash, the hold counts from the start of the tween: with 1 to darken and 3
        // to hold, brightening starts after 3 seconds, not 4.
        yield return Wait.Seconds(holdTime);
        BrightenBackground(recoveryTime);
    }

    private void BrightenBackground(float seconds)
    {
        MyCBG.IfAlive()?.SetColor(Color.White, seconds);
        ShowWg();
    }
}
