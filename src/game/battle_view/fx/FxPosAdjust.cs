namespace Glimmerfall.Game;

/// <summary>Keeps a part of an effect nearer to the main camera than the effect itself, so that what it belongs to cannot cover it.</summary>
public sealed class FxPosAdjust : Component
{
    /// <summary>How much nearer, in world units.</summary>
    public float posAdjust;

    public Camera? cameraTarget;
    public Vector3 positonOffset;

    private FxComponent? fxComp;

    public FxComponent? FxComp
    {
        get => fxComp;
        set
        {
            (fxComp, Enabled) = (value, true);
            if (value.IsAlive()) positonOffset = Transform.Position - value.Transform.Position;
        }
    }

    protected override void OnFrame()
    {
        cameraTarget = Camera.Main;
        if (cameraTarget is null || !fxComp.IsAlive() || posAdjust == 0) return;

        var place = fxComp.Transform.Position + positonOffset;
        Transform.Position = place + (cameraTarget.Transform.Position - place).Normalized() * posAdjust;
    }
}
