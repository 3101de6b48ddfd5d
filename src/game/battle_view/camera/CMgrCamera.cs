/*
 * Finds the cameras by object name in Init, keeps them across scene changes, and moves the fight
 * camera between a normal and a lowered position. Init works out both positions from where the
 * scene placed the camera, so it has to run before the moves. These go through FightTransform,
 * which is null once the camera is gone, and then nothing happens. Shakes and position tweens act
 * on the same transform, so ReCameraScale and Settle finish a shake before going on.
 */
namespace Glimmerfall.Game;

/// <summary>Keeps the game's three cameras. Whatever needs a camera that <see cref="Init"/> has not found does nothing.</summary>
public sealed partial class CMgrCamera : MgrBase<CMgrCamera>
{
    /// <summary>Width over height: 16:9, rounded up.</summary>
    internal const float WideRatio = 1.778f;

    // Not 21:9, so every real screen has its camera set back, and scenes are laid out for that.
    private const float WidestSetBackRatio = 21;
    private const float SetBack = 100;
    private const float Lowering = 10;
    private const float LowerSeconds = 0.4f;
    private const float RaiseSeconds = 0.6f;

    public Camera? FightCamera;

    /// <summary>For the scripts' own use.</summary>
    public Camera? ExCamera;

    public Camera? ExAnimationCamera;
    public PartStroke? M_PartStroke;
    public Camera? UIMainCamera;
    public Image? IMG_BeHitRed;
    public int CurUIHeight;

    private Vector3 CameraNomalPos = new(0, 0, -300);
    private Vector3 CameraDownPos = new(0, -10, -300);
    private Tween? Camera_Pos_Tween;
    private float pos_x;
    private float pos_y;

    private Transform? FightTransform => FightCamera.IfAlive()?.Transform;

    public override string GetName() => nameof(CMgrCamera);

    public override void Init()
    {
        ReadBlendTimes();
        foreach (var camera in Camera.All)
        {
            switch (camera.SceneObject.Name)
            {
                case "MainCamera": FightCamera = Keep(camera, active: false); break;
                case "EXCamera": ExAnimationCamera = Keep(camera, active: false); break;
                case "UIMainCamera": UIMainCamera = Keep(camera, active: true); break;
            }
        }

        Screen.AutoRotation = Orientations.Landscape;
        RightPos_x = [485, 393, 301, 209, 117, 25];
        if (FightTransform is not { } fight) return;

        M_PartStroke = fight.GetComponent<PartStroke>();
        // Child indexes count from 0: the image is on the second child of the fight camera's third
        // child. If either is missing, the field becomes null.
        IMG_BeHitRed = ChildOf(ChildOf(fight, 2), 1)?.GetComponent<Image>();

        CameraNomalPos = fight.Position;
        // The cast keeps the division from dropping the fraction. A camera placed at (0, 0, -300)
        // gets the normal position (0, 0, -400) and, from the next line, the lowered one (0, -10,
        // -400). The set back has to come first so that both share the same depth.
        if ((float)Screen.Width / Screen.Height <= WidestSetBackRatio) CameraNomalPos.Z -= SetBack;
        CameraDownPos = CameraNomalPos - Lowering * Vector3.UnitY;
        fight.Position = CameraNomalPos;
        UIMainCamera.IfAlive()?.Transform.Position = CameraNomalPos;
    }

    public override void ReSet() { }

    public override void Dispose() { }

    /// <summary>Ends everything that is still to happen. Tweens that have begun run out.</summary>
    public void ClearAll()
    {
        // Routines stop before the EX camera is closed, so none that is still waiting can act on
        // it after the count returns to 0.
        StopAllRoutines();
        if (_exShots > 0) CloseExCamera();
        _exShots = 0;
    }

    public Vector3 GetCameraNomalPos() => CameraNomalPos;

    public void SetDown() => FightTransform?.TweenPosition(CameraDownPos, LowerSeconds);

    public void SetNomal() => FightTransform?.TweenPosition(CameraNomalPos, RaiseSeconds);

    public void ReCameraScale(float _BackTime)
    {
        EndShake();
        // Killing the earlier return leaves the camera where it is, and the new tween starts from
        // there; otherwise two tweens would pull at one position.
        Camera_Pos_Tween?.Kill();
        Camera_Pos_Tween = FightTransform?.TweenPosition(CameraNomalPos, _BackTime);
    }

    public void StartPvpR(float _pos_x, float _pos_y, float _duration)
    {
        (pos_x, pos_y) = (_pos_x, _pos_y);
        // The offset is remembered so that EndPvpR can undo it: (3, 2) slides the camera by (-3,
        // -2) here and by (3, 2) there.
        Slide(-pos_x, -pos_y, _duration);
    }

    public void EndPvpR(float _duration) => Slide(pos_x, pos_y, _duration);

    public void SwitchToFightCam() => ShowFight(true);

    public void SwitchToUICam() => ShowFight(false);

    /// <summary>Has the moves, shakes and flashes that have begun jump to their ends.</summary>
    internal void Settle()
    {
        EndShake();
        // A part that is gone comes through as null and is skipped.
        foreach (var part in (ReadOnlySpan<Component?>)[FightTransform, TargetCamera.IfAlive()?.Transform, IMG_BeHitRed]) part?.CompleteTweens();
    }

    private static Camera Keep(Camera camera, bool active)
    {
        camera.SceneObject.SetActive(active);
        camera.SceneObject.KeepAcrossScenes();
        return camera;
    }

    /// <summary>
    /// With a null parent the comparison with its child count is false, so the result is null, as
    /// for an index out of range.
    /// </summary>
    private static Transform? ChildOf(Transform? parent, int index) => index >= 0 && index < parent?.ChildCount ? parent.GetChild(index) : null;

    private void Slide(float x, float y, float seconds)
    {
        // The end point counts from where the camera stands at the call, so a slide begun during
        // another starts from a point midway.
        if (FightTransform is { } fight) fight.TweenLocalPosition(fight.LocalPosition + new Vector3(x, y, 0), seconds);
    }

    private void ShowFight(bool isShown)
    {
        FightCamera.Show(isShown);
        UIMainCamera.Show(!isShown);
    }

    /// <summary>Runs at once unless the delay is above 0.</summary>
    private void After(float delay, Action action)
    {
        if (delay > 0) this.Delay(delay, action);
        else action();
    }
}
