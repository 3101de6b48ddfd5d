/*
 * Blends local position, angles and scale from a start pose to an end pose, each only if its flag
 * is set. OnFrame first spends the delay in t, then moves the progress in time, and the three Ontx
 * methods write the blend for that progress. Waking and enabling put the object on the start pose
 * and restart the run. UITX_TransformCurve_Reset replaces the poses from outside and then calls
 * TransformCurveReset.
 */
namespace Glimmerfall.Game;

/// <summary>Takes its object from one pose toward another along curves. It stops at the last frame before the end, not on the end pose.</summary>
public sealed class UITX_TransformCurve : Component
{
    public float delay;
    public float timemax;

    public bool ispos;
    public Vector3 startpos, endpos;
    public Curve? psoCurve;

    public bool isrota;
    public Vector3 startrota, endrota;
    public Curve? rotaXCurve, rotaYCurve, rotaZCurve;

    public bool isscale;
    public Vector3 startscale, endscale;
    public Curve? scaleXCurve, scaleYCurve, scaleZCurve;

    /// <summary>The progress, from 0 to 1.</summary>
    private float time;

    /// <summary>Seconds of the delay that have passed.</summary>
    private float t;

    private Vector3 vector3;
    private float xx, yy, zz;
    /// <summary>
    /// Whether the run is still going; cleared once the progress passes 1, after which OnFrame does
    /// nothing until a reset.
    /// </summary>
    private bool swith = true;

    /// <summary>
    /// Setting a pose changes only the fields; the object moves when a frame or TakeStartPose next
    /// applies them.
    /// </summary>
    internal Pose StartPose { get => new(startpos, startrota, startscale); set => (startpos, startrota, startscale) = value; }

    internal Pose EndPose { get => new(endpos, endrota, endscale); set => (endpos, endrota, endscale) = value; }

    private Pose CurrentPose => new(Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale);

    /// <summary>
    /// Leaves the object where it is, so a new leg can be set up before the next frame moves it.
    /// </summary>
    public void TransformCurveReset() => (time, t, swith) = (0, 0, true);

    public void OntxLocalpos() => Transform.LocalPosition = Between(startpos, endpos, psoCurve, psoCurve, psoCurve);

    public void Ontxrota()
    {
        var angles = Between(startrota, endrota, rotaXCurve, rotaYCurve, rotaZCurve);
        (xx, yy, zz) = (angles.X, angles.Y, angles.Z);
        Transform.LocalEulerAngles = angles;
    }

    public void OntxLocalscale() => Transform.LocalScale = vector3 = Between(startscale, endscale, scaleXCurve, scaleYCurve, scaleZCurve);

    protected override void OnWake() => TakeStartPose();

    protected override void OnEnable() => TakeStartPose();

    protected override void OnStart() => TransformCurveReset();

    protected override void OnDisable() => (time, t) = (0, 0);

    protected override void OnFrame()
    {
        if (!swith) return;
        // The frame that completes the delay still draws progress 0. With a delay of 0.1 and
        // frames of 0.04, t goes 0.04, 0.08, 0.12; the third frame draws the start and the fourth
        // first adds progress. A delay of 0 also spends one frame here.
        if (t <= delay) t += Clock.Delta;
        else time += WidgetParts.FrameShareOf(timemax);

        if (time > 1) swith = false;
        if (!swith || t < delay) return;
        if (ispos) OntxLocalpos();
        if (isrota) Ontxrota();
        if (isscale) OntxLocalscale();
    }

    private void TakeStartPose()
    {
        if (ispos) Transform.LocalPosition = startpos;
        if (isrota) Transform.LocalEulerAngles = startrota;
        if (isscale) Transform.LocalScale = startscale;
        TransformCurveReset();
    }

    /// <summary>
    /// Each axis has its own share: from 10 to 30 with a share of 0.5 gives 20.
    /// </summary>
    private Vector3 Between(Vector3 from, Vector3 to, Curve? x, Curve? y, Curve? z) =>
        from + (to - from) * new Vector3(ShareOn(x), ShareOn(y), ShareOn(z));

    /// <summary>
    /// A missing curve gives 0 and so holds its axis at the start value. A curve that ends before
    /// progress 1 holds its last value, and clamping cuts off any overshoot beyond either pose.
    /// </summary>
    private float ShareOn(Curve? curve) => Maths.Clamp01(curve?.At(MathF.Min(time, curve.End)) ?? 0);

    private void DuQuDangQianBianHuanXinXi() => StartPose = CurrentPose;

    private void DuQuDangQianBianHuanXinXi1() => EndPose = CurrentPose;

    internal readonly record struct Pose(Vector3 Position, Vector3 Angles, Vector3 Scale);
}
