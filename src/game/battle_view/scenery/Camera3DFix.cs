/*
 * Finds how far the screen's height over width lies between two framings and blends field of view
 * and local position by that share, each if its flag is set. This happens in OnEnable and not per
 * frame, so a later change of the screen's shape takes effect when the component is next enabled.
 * Subclasses can hand FitBetween other framings.
 */
namespace Glimmerfall.Game;

/// <summary>When enabled, sets a camera's lens and place between their values for 16:9 and for 4:3, by the screen's shape.</summary>
public class Camera3DFix : Component
{
    public bool LerpFov;
    public float FOV_4_3 = 1;
    public float FOV_16_9 = 1;
    public bool LerpPostion;
    public Vector3 Postion_4_3;
    public Vector3 Postion_16_9;

    // Height over width.
    public float Per4_3 = 3f / 4;
    public float Per16_9 = 9f / 16;

    private protected static float ScreenRatio => (float)Screen.Height / Screen.Width;

    private protected Framing Wide => new(Per16_9, FOV_16_9, Postion_16_9);

    protected override void OnEnable() => FitBetween(Wide, new Framing(Per4_3, FOV_4_3, Postion_4_3));

    private protected void FitBetween(Framing wider, Framing narrower)
    {
        // At 16:10 the ratio is 0.625, so between 0.5625 and 0.75 the share is a third. Beyond
        // either end the nearer framing is used unchanged.
        var share = Maths.Clamp01(Maths.InverseLerp(wider.Ratio, narrower.Ratio, ScreenRatio));
        if (LerpFov) GetComponent<Camera>()?.FieldOfView = float.Lerp(wider.FieldOfView, narrower.FieldOfView, share);
        if (LerpPostion) Transform.LocalPosition = Vector3.Lerp(wider.Position, narrower.Position, share);
    }

    private protected readonly record struct Framing(float Ratio, float FieldOfView, Vector3 Position);
}
