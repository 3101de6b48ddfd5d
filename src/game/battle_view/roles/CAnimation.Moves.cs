namespace Glimmerfall.Game;

// Moving to the strike point and back: straight, or, over a long way and where the role's row asks for it, in a leap.
public sealed partial class CAnimation
{
    private const int ArcMoveType = 1;
    private const float ShortestArc = 300;
    private const float ArcHeight = 50;

    // On the way out the leap rises slowly and falls fast.
    private const float RisePace = 0.75f;
    private const float FallPace = 1.25f;

    // In world units per second.
    public float Fly_Speed = 28;
    public float Back_Speed = 36;

    public int MoveBefType = ArcMoveType;

    /// <summary>0 keeps both ways straight. Otherwise a long way is leapt where its type is 1, and left out where it is not.</summary>
    public int MoveAftType;

    /// <summary>Added to the height of the leap.</summary>
    public float Lengt_ω;

    private float Move_Lengt;
    private float MoveNeedTime;
    private Tween? Tw_BefAtk;
    private Tween? _returnTween;

    // The leap: its height is A sin(ω x), and x, real_x and y count from the start point, whose x is φ.
    private bool IsMove;
    private bool isback;
    private float MoveTime;
    private Vector3 V3StartPos;
    private Vector3 _arcEnd;
    private float speed_x, speed_y;
    private float A, ω, φ;
    private float x, real_x, y;

    /// <summary>Moves the role to a point of the world, after a delay.</summary>
    public void LuaSetMove(float _DealyTime, float _NeedTime, float _Pos_x, float _Pos_y, float _Pos_z) =>
        this.Delay(_DealyTime, () => Transform.TweenPosition(new Vector3(_Pos_x, _Pos_y, _Pos_z), _NeedTime));

    private static float TravelTime(float distance, float speed) => speed == 0 ? 0 : Math.Abs(distance / speed);

    private void MeasureMove(Vector3 goal, float speed)
    {
        Move_Lengt = Vector3.Distance(Transform.Position, goal);
        MoveNeedTime = TravelTime(Move_Lengt, speed);
    }

    /// <summary>Returns the tween of a straight move.</summary>
    private Tween? Move(Vector3 goal, bool isReturn)
    {
        if (MoveAftType == 0 || Math.Abs(goal.X - Transform.Position.X) < ShortestArc) return Transform.TweenPosition(goal, MoveNeedTime);
        if ((isReturn ? MoveAftType : MoveBefType) == ArcMoveType) StartArc(goal, isReturn);
        return null;
    }

    private void StartArc(Vector3 goal, bool isReturn)
    {
        Transform.Position = V3StartPos = Transform.Position with { Z = goal.Z };
        var way = goal - V3StartPos;
        (speed_x, speed_y) = (way.X / MoveNeedTime, way.Y / MoveNeedTime);
        (A, ω, φ) = (-ArcHeight - Lengt_ω, -MathF.PI / way.X, V3StartPos.X);
        x = real_x = y = 0;
        (IsMove, isback, MoveTime, _arcEnd) = (true, isReturn, MoveNeedTime, goal);
    }

    private void StepArc()
    {
        if (!IsMove) return;
        var delta = Clock.Delta;
        MoveTime -= delta;
        if (MoveTime <= 0)
        {
            EndArc();
            return;
        }

        var pace = isback ? 1 : MoveTime / MoveNeedTime > 0.5f ? RisePace : FallPace;
        x += delta * speed_x * pace;
        real_x += delta * speed_x;
        y += delta * speed_y;
        Transform.Position = new Vector3(real_x + φ, A * MathF.Sin(ω * x) + V3StartPos.Y + y, Transform.Position.Z);
    }

    /// <summary>The last frame of a leap falls short of its end, and would leave the role in the air.</summary>
    private void EndArc()
    {
        if (IsMove) Transform.Position = _arcEnd;
        IsMove = false;
    }

    /// <summary>Puts the role on its cell at once, and ends the moves that would carry it off again.</summary>
    private void StopAtHome()
    {
        Tw_BefAtk?.Kill();
        _returnTween?.Kill();
        IsMove = false;
        Transform.LocalPosition = RecoveryPos;
    }
}
