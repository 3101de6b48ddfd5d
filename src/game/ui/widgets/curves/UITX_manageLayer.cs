namespace Glimmerfall.Game;

/// <summary>Keeps effects lifted for as long as it is enabled.</summary>
public sealed class UITX_manageLayer : Component
{
    public List<UITX_OrderinLayer?> txs = [];

    protected override void OnEnable() => txs.ForEach(static effect => effect.IfAlive()?.EffectLayer_true());

    protected override void OnDisable() => txs.ForEach(static effect => effect.IfAlive()?.EffectLayer_false());
}
