/*
 * Groups the battle camera's operations with the types they exchange: CreatCameraScale_Parameter
 * returns the value that CameraScale takes. The methods, the MgrBase overrides included, throw
 * NotImplementedException, while the fields can be read and set.
 */
namespace Glimmerfall.Game;

public sealed partial class CMgrCamera : MgrBase<CMgrCamera>
{
    public bool IsTestModl;

    public override string GetName() => throw new NotImplementedException();

    public override void Init() => throw new NotImplementedException();

    public override void ReSet() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();

    public void CameraShake_C(
        float Shake_Dlay, float Shake_Dur, int Shake_Stg, int Shake_Random, float Shake_X, float Shake_Y, float Shake_Z,
        List<CAnimation>? _ListAni) => throw new NotImplementedException();

    /// <summary>
    /// Null until assigned, so a reader has to test it.
    /// </summary>
    public Camera? FightCamera;
    public Component? M_PartStroke;

    public void Es(float _delay, CAnimation _CAnimation) => throw new NotImplementedException();

    public void OpenExCamera(float closeTime, bool fov) => throw new NotImplementedException();

    public void ReCameraScale(float _BackTime) => throw new NotImplementedException();

    public void CameraScale(CameraScale_Parameter _Parameter) => throw new NotImplementedException();

    public CameraScale_Parameter CreatCameraScale_Parameter(
        float _delayTime, float _Time, CAnimation _CAnimation, CaeraMoveType _CaeraMoveType, float _Mb3d_x, float _End3d_X, int _endPosy,
        CBattleRoleData _AtkRole, CBattleRoleData? _SleRole, List<CBattleRoleData>? _ListSleRoleS) => throw new NotImplementedException();

    /// <summary>
    /// LookAt is 0, so a default CameraScale_Parameter carries LookAt and not NULL; a caller that
    /// wants NULL must set it.
    /// </summary>
    public enum CaeraMoveType
    {
        LookAt,
        LookAtBoth,
        LookAtEnd,
        LookAtNow,
        NULL,
    }

    /// <summary>
    /// A struct, so CameraScale receives a copy, and changing the caller's variable afterwards does
    /// not reach it.
    /// </summary>
    public struct CameraScale_Parameter
    {
        public float _time;
        public CaeraMoveType _type;
    }

    public int CurUIHeight;

    /// <summary>
    /// Both corners are (0, 0, 0) until they are set.
    /// </summary>
    public Vector3 UI_GameLeftDown, UI_GameRightUp;

    public void SetSmallGameMouseRange(SceneObject go) => throw new NotImplementedException();
}
