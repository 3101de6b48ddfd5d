/*
 * Switches the battle view by changing which shot object under the tagged root is active, leaving
 * the blend to the brain on the fight camera. Preparation turns on the first shot and hides the
 * others; later moves end in SwitchTo, directly or after the wait in SwitchLater. fromCamera holds
 * the shot to hide next, TargetCamera the last one switched to. The blend time lives on the brain,
 * so it must be set before the switch it is meant for.
 */
using static System.FormattableString;

namespace Glimmerfall.Game;

// The battle scene's virtual cameras: three preset shots, then one for each cell.
public sealed partial class CMgrCamera
{
    private const string ShotsTag = "VirtualCameras";
    private const int WholeFieldShot = 0;
    private const int RoundEndShot = 1;
    private const int DefaultShot = 2;

    public float timeToCharacter = 0.5f;
    public float timeToEnemy = 0.3f;
    public float timeToDefault = 0.3f;
    public float timeStayOnCharacter = 0.3f;

    private SceneObject? fromCamera;
    private SceneObject? TargetCamera;
    private float blendTime;
    private bool needDelay;
    private float delayTime;

    private static Transform? Shots => SceneObject.FindWithTag(ShotsTag)?.Transform;

    private CameraBrain? Brain => FightCamera.IfAlive()?.GetComponent<CameraBrain>();

    /// <summary>Starts on the whole field. A screen narrower than 16:9 gets wider lenses.</summary>
    public void VirCamerasInit(float[][]? paras)
    {
        PrepareShots();
        // WideRatio is rounded up, so an exact 16:9 area (1.7778) also falls below 1.778 and gets
        // these lenses.
        if (Screen.SafeArea.Width / Screen.SafeArea.Height < WideRatio) SetLenses(35, 40);
    }

    public void VirCamerasInit_New(float Fov1, float Fov2)
    {
        PrepareShots();
        SetLenses(Fov1, Fov2);
    }

    /// <param name="type">0 toward a character, 1 toward an enemy, 2 back to the default, -1 a cut.</param>
    public void ChangeBlendTime(int type)
    {
        if (Brain is { } brain)
        {
            // An unknown type reads the brain's present time back, which leaves it unchanged.
            brain.BlendTime = type switch { 0 => timeToCharacter, 1 => timeToEnemy, 2 => timeToDefault, -1 => 0, _ => brain.BlendTime };
        }
    }

    /// <summary>The next delayed switch waits this long, instead of one frame.</summary>
    public void AddDelay(float time) => (needDelay, delayTime) = (true, time);

    public void MoveToCharacter(int x, int y, bool isLeft) => SwitchLater(() => FightCharacter2Character(x, y, isLeft));

    /// <summary>
    /// The cell's name puts y first: x 2, y 1 on the left looks for "CM_Left[1,0,2]". If no such
    /// shot exists, SwitchTo gets null and the present shot stays.
    /// </summary>
    public void FightCharacter2Character(int x, int y, bool isLeft) =>
        SwitchTo(Shots?.Find(Invariant($"{(isLeft ? "CM_Left[" : "CM_Right[")}{y},0,{x}]")));

    public void MoveToCamera(int index) => SwitchLater(() => FightCamera2Camera(index));

    public void FightCamera2Camera(int index) => SwitchTo(ChildOf(Shots, index));

    public void CameraLookAt(int index, CAnimation role)
    {
        // The aim is set at once, before the delayed switch, so the shot already faces the role
        // when it turns active.
        Lens(index)?.LookAt = role.Transform;
        MoveToCamera(index);
    }

    public void BackToDefaultPosition() => BackTo(DefaultShot, timeToDefault);

    public void BackToRoundEndPosition() => BackTo(RoundEndShot, timeToEnemy);

    public void BackToAllCamera() => BackTo(WholeFieldShot, timeToEnemy);

    private static VirtualCamera? Lens(int index) => ChildOf(Shots, index)?.GetComponent<VirtualCamera>();

    private static void SetLenses(float wholeField, float roundEnd)
    {
        Lens(WholeFieldShot)?.FieldOfView = wholeField;
        Lens(RoundEndShot)?.FieldOfView = roundEnd;
    }

    private void ReadBlendTimes()
    {
        // Without the settings asset the fields keep their initial values.
        if (CameraParas.Instance is not { } settings) return;
        (timeToCharacter, timeToEnemy) = (settings.timeToCharacter, settings.timeToEnemy);
        (timeToDefault, timeStayOnCharacter) = (settings.timeToDefault, settings.timeStayOnCharacter);
    }

    private void PrepareShots()
    {
        // A blend time of 0 makes the opening shot a cut.
        FightCamera.IfAlive()?.SceneObject.GetOrAddComponent<CameraBrain>().BlendTime = 0;
        (needDelay, delayTime) = (false, 0);
        if (Shots is not { } shots) return;

        fromCamera = shots.FirstChild?.SceneObject;
        foreach (var shot in shots.GetChildren())
        {
            shot.SceneObject.Layer = Layers.Find("Role");
            shot.SceneObject.SetActive(shot.SceneObject == fromCamera);
        }
    }

    private void BackTo(int shot, float blendSeconds)
    {
        Brain?.BlendTime = blendSeconds;
        MoveToCamera(shot);
    }

    private void SwitchLater(Action change)
    {
        this.Delay(needDelay ? delayTime : 0, change);
        // Clearing the flag makes AddDelay count for one switch; the next waits a single frame
        // again.
        needDelay = false;
    }

    private void SwitchTo(Transform? shot)
    {
        // Being the last target is not enough to skip the switch: PrepareShots may have hidden
        // that shot since, and then it must be turned on again.
        if (shot?.SceneObject is not { } target || (target == TargetCamera && target.IsActiveSelf)) return;

        blendTime = Brain?.BlendTime ?? 0;
        target.SetActive(true);
        // Right after PrepareShots, fromCamera can be the target itself; hiding it would turn off
        // the shot just shown. The new shot goes on before the old goes off, so there is no gap
        // without one.
        if (fromCamera != target) fromCamera.Show(false);
        fromCamera = TargetCamera = target;
    }
}
