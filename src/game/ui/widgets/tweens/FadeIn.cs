namespace Glimmerfall.Game;

/// <summary>Hides its graphic for the one frame after each enabling, in which its layout may not have settled.</summary>
public sealed class FadeIn : Component
{
    private Graphic? graphic;
    private Color oldColor;

    protected override void OnWake()
    {
        graphic = GetComponent<Graphic>();
        oldColor = graphic?.Color ?? default;
    }

    protected override void OnEnable()
    {
        if (!graphic.IsAlive()) return;
        graphic.Alpha = 0;
        CMgrTimer.Instance.AddNextFrame(() => graphic.IfAlive()?.Color = oldColor, SceneObject);
    }
}
