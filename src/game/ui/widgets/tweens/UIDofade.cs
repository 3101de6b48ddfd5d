namespace Glimmerfall.Game;

/// <summary>Fades its canvas group when enabled, and puts it back when disabled.</summary>
public sealed class UIDofade : Component
{
    public float DelayTime;
    public float Duration = 1;
    public float StartAlpha;
    public float EndAlpha;

    private CanvasGroup? Tempcanvas;

    private CanvasGroup Group => Tempcanvas = Tempcanvas.IfAlive() ?? SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnEnable() => Group.TweenAlpha(EndAlpha, Duration).Delayed(DelayTime);

    protected override void OnDisable()
    {
        Group.KillTweens();
        Group.Alpha = StartAlpha;
    }
}
