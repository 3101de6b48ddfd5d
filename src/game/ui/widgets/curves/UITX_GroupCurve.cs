namespace Glimmerfall.Game;

/// <summary>Drives the alpha of its canvas group along a curve.</summary>
public sealed class UITX_GroupCurve : Component
{
    public Curve? curve;

    /// <summary>In units of progress, not seconds.</summary>
    public float delay = 0.2f;

    /// <summary>Seconds for one unit of progress.</summary>
    public float timemax = 0.54f;

    /// <summary>The alpha at rest.</summary>
    public float alpha;

    private CanvasGroup? group;
    private float time;

    protected override void OnWake() => group = this.FindPart<CanvasGroup>();

    protected override void OnStart() => group.IfAlive()?.Alpha = alpha;

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    protected override void OnFrame()
    {
        time += WidgetParts.FrameShareOf(timemax);
        if (time >= delay && curve is not null) group.IfAlive()?.Alpha = curve.At(MathF.Min(time - delay, curve.End));
    }

    private void Rest()
    {
        group.IfAlive()?.Alpha = alpha;
        time = 0;
    }
}
