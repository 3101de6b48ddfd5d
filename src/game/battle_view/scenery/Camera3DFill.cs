namespace Glimmerfall.Game;

/// <summary>Also follows screens wider than 16:9, up to 21:9.</summary>
public sealed class Camera3DFill : Camera3DFix
{
    public float FOV_21_9 = 1;
    public Vector3 Postion_21_9;
    public float Per21_9 = 9f / 21;

    protected override void OnEnable()
    {
        if (ScreenRatio > Per16_9) base.OnEnable();
        else FitBetween(new Framing(Per21_9, FOV_21_9, Postion_21_9), Wide);
    }
}
