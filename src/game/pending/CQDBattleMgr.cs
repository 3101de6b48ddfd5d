/*
 * The battle's central component, which other code reaches through the static Instance. CQDUIMgr
 * hangs its delayed actions on it and uses its layer, look-at and clean-up methods for the globe's
 * markers. The speed, the effect scale and the root transforms are static, so they do not belong
 * to one component. Instance and the methods declared here throw NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CQDBattleMgr : Component
{
    /// <summary>
    /// Starts at 1, the neutral factor for a speed. Being static, it keeps its last value when the
    /// component is replaced.
    /// </summary>
    public static float gameSpeed = 1;

    /// <summary>
    /// The type allows null, and users such as CQDUIMgr.SetDelayShow test for it and then do
    /// nothing.
    /// </summary>
    public static CQDBattleMgr? Instance => throw new NotImplementedException();

    public void ClearBef() => throw new NotImplementedException();

    public void SetFloorStata(bool isleft, int posx, int posy, int floorName, float time) => throw new NotImplementedException();

    public static float AllS3dEffectScal = 6;
    /// <summary>
    /// Static references are not reset with the component; they hold their last value until
    /// assigned again.
    /// </summary>
    public static Transform? LeftRoot, RightRoot, EffectRoot;
    public bool IsPause;
    public SceneObject? deadBallVFX, preUI, PreRole_foot, M_UIRoot;

    public static void SetGameSpeed(float speed) => throw new NotImplementedException();

    /// <summary>
    /// CQDUIMgr.CreatChapterGo calls this with "BG" for each marker it copies.
    /// </summary>
    public void SetLayer(SceneObject _Go, string _Layer) => throw new NotImplementedException();

    public Vector3 getPos(bool IsLeft, int posX, int PosY) => throw new NotImplementedException();

    /// <summary>
    /// The parent may be null: CQDUIMgr.ClearChapterGo passes the globe's pivot only if it is still
    /// alive.
    /// </summary>
    public void ClearAllSun(SceneObject? parent) => throw new NotImplementedException();

    public void SetPos2(int posx, int posy, int roleid, int occtype) => throw new NotImplementedException();

    public void SetPos_Right(int posx, int posy, int roleid, int occtype) => throw new NotImplementedException();

    public void SetID(bool isleft, int id, int _x, int _y) => throw new NotImplementedException();

    public void SetBgColor(float _delayTime, float _BlackTime, float _ContinuedTime, float _RecoveryTime) => throw new NotImplementedException();

    public void Grab(float _delay, CAnimation? _go, float _pos_x, float _pos_y) => throw new NotImplementedException();

    public void RealGrab() => throw new NotImplementedException();

    public void DelayShow(float _delay, CAnimation? _go) => throw new NotImplementedException();

    public void RealDelayShow() => throw new NotImplementedException();

    public void IeRecovery(float _dalaytime, CBattleRoleData tempMianTar, List<CBattleRoleData> tempScendTar) => throw new NotImplementedException();

    public void RealRecovery() => throw new NotImplementedException();

    public void HidAll(string EffectName) => throw new NotImplementedException();

    public void New_SetBGHid(string EffectName) => throw new NotImplementedException();

    public void New_SetRoleUI(CAnimation _go, string EffectName) => throw new NotImplementedException();

    public void ShowAll() => throw new NotImplementedException();

    /// <summary>
    /// CQDUIMgr.CreatChapterGo calls this after placing the marker, since the direction to the
    /// target depends on the position.
    /// </summary>
    public void MyLookAt(SceneObject go, Transform mubiao) => throw new NotImplementedException();

    public SceneObject? GetResourecesGo(string ObjName) => throw new NotImplementedException();
}
