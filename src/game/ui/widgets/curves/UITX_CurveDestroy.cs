namespace Glimmerfall.Game;

/// <summary>Opens and closes a group of effects, and goes when the last of them has destroyed itself.</summary>
public sealed class UITX_CurveDestroy : Component
{
    public List<UITX_TransformCurve_Reset?> sons = [];

    private int size;

    public void UITX_sonsReset_true() => sons.ForEach(static son => son.IfAlive()?.SceneObject.SetActive(true));

    public void UITX_sonsReset_false() => sons.ForEach(static son =>
    {
        son.IfAlive()?.SceneObject.SetActive(true);
        son.IfAlive()?.TXTransformCurveReset();
    });

    public void ZijiDestroy()
    {
        if (--size <= 0) SceneObject.Destroy();
    }

    protected override void OnStart() => size = sons.Count;
}
