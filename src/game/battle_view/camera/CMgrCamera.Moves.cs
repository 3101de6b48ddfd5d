/*
 * Describes attack moves of the camera, works out viewpoints for them and levels the camera.
 * CreatCameraScale_Parameter packs a request into _Parameter and remembers the role's view, which
 * CameraScale looks at before it starts its wait. CamerNormal does act on the picture: it brings
 * the bystanders back and turns the camera straight. The CameraLookAt methods and CanLookEnd only
 * calculate, so calling them moves nothing.
 */
namespace Glimmerfall.Game;

// Attack moves of the camera. They are switched off, but roles and scripts still describe and ask for them.
public sealed partial class CMgrCamera
{
    private const float LeastYaw = 0.01f;
    private const float EndViewDistance = 300;

    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public Vector3 P3;
    public CameraScale_Parameter _Parameter;

    /// <summary>
    /// Both tables are read with the row minus 1: row 1 gives Y -2 and Z -350, row 3 gives 80 and
    /// 50. A row outside 1 to 3 throws.
    /// </summary>
    private readonly float[] Pos_Both_Y = [-2, 25, 80];
    private readonly float[] Pos_Both_Z = [-350, -150, 50];
#pragma warning disable CS0414 // Kept for scripts: attack moves are switched off, and nothing clears it.
    [ReachedByName] private readonly bool NotMove = true;
#pragma warning restore CS0414
    /// <summary>
    /// Holds one X for each of six columns. CameraLookAt negates it for the left side.
    /// </summary>
    private float[] RightPos_x = new float[6];
    /// <summary>
    /// CreatCameraScale_Parameter sets this and CameraScale tests it, so a request has to be
    /// created before it is passed on.
    /// </summary>
    private CAnimation? Sle_CAnimation;
    private bool Sle_Left;
    private Routine? _pendingMove;

    public enum CaeraMoveType
    {
        LookAt = 0,
        LookAtBoth = 1,
        LookAtEnd = 2,
        LookAtNow = 3,
        NULL = 4,
    }

    public CameraScale_Parameter CreatCameraScale_Parameter(
        float _delayTime, float _Time, CAnimation _CAnimation, CaeraMoveType _CaeraMoveType, float _Mb3d_x, float _End3d_X, int _endPosy,
        CBattleRoleData? _AtkRole, CBattleRoleData? _SleRole, List<CBattleRoleData>? _ListSleRoleS)
    {
        (Sle_CAnimation, Sle_Left) = (_CAnimation, _CAnimation.thisisleft);
        // Missing roles are dropped before the lists are joined: an attacker without a selected
        // role and two secondary targets give three entries. The joined list is new, while
        // _ListSleSenRoleS is the caller's own list and shows later changes to it.
        CBattleRoleData?[] principals = [_AtkRole, _AtkRole?.m_SleRole];
        return _Parameter = new CameraScale_Parameter
        {
            _delayTime = _delayTime,
            _time = _Time,
            _posx = _CAnimation.PosXY[0],
            _posy = _CAnimation.PosXY[1],
            _IsLeft = Sle_Left,
            _type = _CaeraMoveType,
            _endPosy = _endPosy,
            _Mb3d_x = _Mb3d_x,
            _End3d_X = _End3d_X,
            _ListSleRoleS = [.. principals.OfType<CBattleRoleData>(), .. _ListSleRoleS ?? []],
            _ListSleSenRoleS = _ListSleRoleS,
        };
    }

    public void CameraScale(CameraScale_Parameter _Parameter)
    {
        // The world boss test looks at the view remembered from the last created request, not at
        // the argument. A delay of 0 or less returns before the pending wait is stopped, so that
        // wait goes on.
        if (Sle_CAnimation is { IsWorldBoss: true } || _Parameter._delayTime <= 0) return;

        // Attack moves are switched off: a request only waits its time out, and no move follows.
        _pendingMove?.Stop();
        _pendingMove = this.Delay(_Parameter._delayTime, static () => { });
    }

    /// <summary>The camera's part in charging: the role gets its outline after the delay.</summary>
    public void Es(float _delay, CAnimation _CAnimation)
    {
        // With a delay of 0, CameraScale returns at once. What remains of this call is the new
        // _Parameter and the remembered view.
        CameraScale(CreatCameraScale_Parameter(
            0, CBattleData.LookAt_AtkTime, _CAnimation, CaeraMoveType.LookAt, 0, 0, 0, _CAnimation.roleData, null, null));
        // The view may be gone when the delay is over, so it is checked again at that point.
        this.Delay(_delay, () => _CAnimation.IfAlive()?.SetStroke());
    }

    /// <summary>Brings the bystanders back and levels the camera, which stays where it is.</summary>
    public void CamerNormal(float _dealyTime, float time) => After(_dealyTime, () =>
    {
        ShowBystanders();
        Camera_Pos_Tween?.Kill();
        // Without a fight camera there is nothing to level, but by now the bystanders are back and
        // the old tween is stopped.
        if (FightTransform is not { } fight) return;

        (P0, P1, P2) = (fight.Position, Vector3.Lerp(fight.Position, CameraNomalPos, 0.5f), CameraNomalPos);
        // Only the yaw decides whether a tween starts, but the tween then brings all three angles
        // to zero.
        if (MathF.Abs(Maths.DeltaAngle(0, fight.EulerAngles.Y)) >= LeastYaw) fight.TweenRotation(Vector3.Zero, time);
    });

    /// <summary>The point of a cell. Here and below, columns and rows count from 1.</summary>
    public Vector3 CameraLookAt(bool Isleft, int pos_x, int _end_y) =>
        new(RightPos_x[pos_x - 1] * (Isleft ? -1 : 1), Pos_Both_Y[_end_y - 1], Pos_Both_Z[_end_y - 1]);

    /// <summary>
    /// The value _end_y shifts X, not Y: with _Mbx 5, _end_y 20 and distance 2 the point is (170,
    /// 25, -500). An _Mbx of 0 counts as the negative side.
    /// </summary>
    public Vector3 CameraLookAtBoth(int distance, float _Mbx, float _End3d_X, int _end_y, List<CBattleRoleData>? _ListSleRoleS) =>
        new((_Mbx > 0 ? 150 : -150) + _end_y, Pos_Both_Y[distance - 1], -500);

    public Vector3 CameraLookAtEnd(int distance, float _hit_x, int _end_y, List<CBattleRoleData>? _ListSleRoleS, List<CBattleRoleData> _ListAllrOle)
    {
        // The list must hold at least two roles, since the second is read before anything else. If
        // it is a world boss, the point follows its body and the other arguments do not count.
        if (_ListAllrOle[1].View is { IsWorldBoss: true } boss)
        {
            var body = boss.MyAnimation.IfAlive()?.Transform ?? boss.Transform;
            return new Vector3(body.Position.X + boss.Mid_X, body.Position.Y + boss.Mid_Y, -800);
        }

        // Appending distance keeps Min from throwing on an empty list and keeps the result from
        // exceeding distance, so the camera can only move back. With distance 3 and a target in
        // row 1, Z is 50 - 200 * 2 = -350.
        var nearestRow = (_ListSleRoleS ?? []).Select(role => role.PosY).Append(distance).Min();
        return new Vector3((_hit_x > 0 ? 100 : -100) + _end_y, Pos_Both_Y[distance - 1], Pos_Both_Z[distance - 1] - 200 * (distance - nearestRow));
    }

    /// <summary>
    /// The order of the two positions does not matter, and a gap of exactly 300 is enough.
    /// </summary>
    public bool CanLookEnd(float pox, float pox2) => MathF.Abs(pox - pox2) >= EndViewDistance;

    public struct CameraScale_Parameter
    {
        public float _delayTime;
        public float _time;
        public int _posx;
        public int _posy;
        public bool _IsLeft;
        public CaeraMoveType _type;
        public int _endPosy;
        public float _Mb3d_x;
        public float _End3d_X;

        /// <summary>The attacker, its selected role and the secondary targets.</summary>
        public List<CBattleRoleData>? _ListSleRoleS;

        /// <summary>The secondary targets alone.</summary>
        public List<CBattleRoleData>? _ListSleSenRoleS;
    }
}
