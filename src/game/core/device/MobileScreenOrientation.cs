namespace Glimmerfall.Game;

/// <summary>A parallax: turns or shifts its target with the way the device is held.</summary>
public sealed class MobileScreenOrientation : Component
{
    public MotionAxial motionAxial1 = MotionAxial.y;
    public MotionAxial motionAxial2 = MotionAxial.None;
    public MotionMode motionMode = MotionMode.Rotation;
    public OrientationData Data = new();
    public SceneObject? Target;

    /// <summary>-1 reverses an axis.</summary>
    public Vector3 ReversePosition = Vector3.One;

    /// <summary>The share of the way that an angle goes in each frame, however long that is.</summary>
    private const float Easing = 0.2f;

    private bool _Inited;
    private bool _Stop;
    private Vector3 _OldTargetRotation;
    private Vector3 m_MobileOrientation;
    private Vector3 m_tagerTransform;
    private Vector3 m_tagerPos;

    /// <summary>In degrees.</summary>
    private float m_Adjust;

    public enum MotionAxial
    {
        All = 1,
        None,
        x,
        y,
        z,
    }

    public enum MotionMode
    {
        Postion = 1,
        Rotation,
        All,
    }

    /// <summary>1 for each angle that follows the tilt. Only All with All, one axis with None, or two different axes choose any.</summary>
    private Vector3 Following => (motionAxial1, motionAxial2) switch
    {
        (MotionAxial.All, MotionAxial.All) => Vector3.One,
        _ when Unit(motionAxial1) == default || motionAxial1 == motionAxial2 => default,
        _ when motionAxial2 == MotionAxial.None || Unit(motionAxial2) != default => Unit(motionAxial1) + Unit(motionAxial2),
        _ => default,
    };

    public void Init()
    {
        if (!Target.IsAlive()) return;
        _OldTargetRotation = Target.Transform.LocalEulerAngles;
        _Inited = true;
    }

    public void SetTarget(SceneObject? pGo)
    {
        Target = pGo;
        Init();
    }

    public void ResetAngles() => Target.IfAlive()?.Transform.LocalEulerAngles = _OldTargetRotation;

    public void Stop(bool pStop) => _Stop = pStop;

    public void StopAndReset()
    {
        Stop(true);
        ResetAngles();
    }

    protected override void OnWake()
    {
        Screen.AutoRotation |= Orientations.Landscape;
        (m_tagerTransform, m_tagerPos, m_Adjust) = (Vector3.Zero, Vector3.Zero, 0);
    }

    protected override void OnStart() => Init();

    protected override void OnAfterFrame()
    {
        if (!Target.IsAlive() || !_Inited || _Stop) return;
        var tilt = m_MobileOrientation = Input.Acceleration;
        if ((motionAxial1, motionAxial2) == (MotionAxial.None, MotionAxial.None)) return;

        var rollSign = motionAxial1 == MotionAxial.All ? 1 : -1;
        var goal = new Vector3(tilt.Y * Data.maxTilt, -tilt.X * Data.maxturnSpeed, rollSign * tilt.Z * Data.maxTilt) * ReversePosition;
        m_tagerTransform += (goal - m_tagerTransform) * Following * Easing;
        m_tagerPos = new Vector3(m_tagerTransform.Y, -m_tagerTransform.X, m_tagerTransform.Z);

        var target = Target.Transform;
        var share = Maths.Clamp01(Clock.Delta * Data.sensitivity);
        if (motionMode != MotionMode.Rotation) target.LocalPosition = Vector3.Lerp(target.LocalPosition, m_tagerPos * Data.posRate, share);
        if (motionMode != MotionMode.Postion)
            target.LocalRotation = Quaternion.Lerp(target.LocalRotation.Normalized(), Rotations.Euler(m_tagerTransform), share);
    }

    private static Vector3 Unit(MotionAxial axis) => axis switch
    {
        MotionAxial.x => Vector3.UnitX,
        MotionAxial.y => Vector3.UnitY,
        MotionAxial.z => Vector3.UnitZ,
        _ => default,
    };
}
