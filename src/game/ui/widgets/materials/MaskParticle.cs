namespace Glimmerfall.Game;

/// <summary>A scroll view's mask that confines particles too. Each emitter gets the bounds once, at the first scrolling that finds it.</summary>
public sealed class MaskParticle : Mask
{
    private readonly HashSet<ParticleEmitter> DicPs = [];
    private readonly List<ParticleEmitter> _found = [];
    private RectTransform? _CacheRT;
    private ScrollRect? _view;

    protected override void OnWake()
    {
        _CacheRT = RectTransform;
        _view = SceneObject.GetComponentInParents<ScrollRect>();
        if (_view is null) DebugEx.LogError($"{this} needs a scroll view above it.", this);
        _view?.ValueChanged.Add(ClipNewParticles);
    }

    protected override void OnDestroy() => _view.IfAlive()?.ValueChanged.Remove(ClipNewParticles);

    private void ClipNewParticles(Vector2 position)
    {
        if (!_CacheRT.IsAlive()) return;

        var (min, max) = (_CacheRT.WorldCorner(0), _CacheRT.WorldCorner(2));
        DicPs.RemoveWhere(static emitter => emitter.IsDestroyed);
        _found.Clear();
        SceneObject.CollectComponents(_found);
        foreach (var emitter in _found)
        {
            if (!DicPs.Add(emitter)) continue;
            emitter.Material.SetFloat("_MinX", min.X);
            emitter.Material.SetFloat("_MinY", min.Y);
            emitter.Material.SetFloat("_MaxX", max.X);
            emitter.Material.SetFloat("_MaxY", max.Y);
        }
    }
}
