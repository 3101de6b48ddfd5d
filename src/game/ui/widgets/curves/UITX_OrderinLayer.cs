namespace Glimmerfall.Game;

/// <summary>Lifts the particles of an effect by some sorting orders, and lets them down again.</summary>
public sealed class UITX_OrderinLayer : Component
{
    /// <summary>The effect; by default its own object.</summary>
    public SceneObject? sonGo;

    public int effestLayer = 1;
    public ParticleEmitter[] sons = [];

    private List<int> initialLayer = [];

    public void EffectLayer_true() => Lift(effestLayer);

    public void EffectLayer_false() => Lift(0);

    protected override void OnWake()
    {
        sonGo = sonGo.IfAlive() ?? SceneObject;
        sons = [.. sonGo.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
        initialLayer = [.. sons.Select(son => son.SortingOrder)];
    }

    private void Lift(int by)
    {
        foreach (var (son, initial) in sons.Zip(initialLayer)) son.IfAlive()?.SortingOrder = initial + by;
    }
}
