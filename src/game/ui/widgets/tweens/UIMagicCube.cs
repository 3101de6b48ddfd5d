namespace Glimmerfall.Game;

/// <summary>Two panels that take turns as the front of a turning cube.</summary>
public sealed class UIMagicCube : Component
{
    private const int Faces = 4;
    private const float QuarterTurn = 90;

    public Transform? RotPoint;

    /// <summary>The panel in front.</summary>
    public SceneObject? SleGo;

    /// <summary>The other panel.</summary>
    public SceneObject? go;

    public Vector3 LeftV3, SleV3, RightV3, BackV3;
    public bool tempRight;
    public int LookFace;
    public float duration = 1.5f;
    public bool IsAout;
    public float AoutTime = 5;

    // Templates carry these four; nothing reads them.
    public List<SceneObject?> RoGameObjs = [];
    public Transform? FatPoint;
    public float HalfWith;
    public float SleRotY = -4.12f;

    private Tween? tempT;
    private float AoutTimer;

    /// <summary>One quarter turn that brings a panel to the front. The direction is <see cref="tempRight"/>, whatever the flag says.</summary>
    public void MagicCube(SceneObject? _go, bool _RotRight)
    {
        if (tempT is { IsPlaying: true } || !_go.IsAlive() || !SleGo.IsAlive() || !RotPoint.IsAlive()) return;

        ReadOnlySpan<Vector3> sides = tempRight ? [RightV3, BackV3, LeftV3, SleV3] : [LeftV3, SleV3, RightV3, BackV3];
        if (LookFace is >= 0 and < Faces) _go.Transform.LocalPosition = sides[LookFace];

        SleGo.GetComponent<UIHidToShow>()?.PlayTween();
        _go.GetComponent<UIHidToShow>()?.PlayTweenBack();
        _go.Transform.LocalEulerAngles = SleGo.Transform.LocalEulerAngles + Vector3.UnitY * QuarterTurn;
        (SleGo, go) = (_go, SleGo);

        var target = RotPoint.LocalEulerAngles + Vector3.UnitY * (tempRight ? QuarterTurn : -QuarterTurn);
        tempT = RotPoint.TweenLocalRotation(target, duration);
        DebugEx.LogError(FormattableString.Invariant($"({target.X:F1}, {target.Y:F1}, {target.Z:F1})"), this);

        LookFace = (LookFace + (tempRight ? 1 : Faces - 1)) % Faces;
        if (tempRight) DebugEx.Log(LookFace, this);
    }

    protected override void OnFrame()
    {
        if (!IsAout || (AoutTimer += Clock.Delta) <= AoutTime) return;
        AoutTimer = 0;
        MagicCube(go, false);
    }
}
