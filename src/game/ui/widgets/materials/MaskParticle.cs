namespace Glimmerfall.Game;

/// <summary>
/// A scroll view's mask that confines particles too. Each emitter is found at the first scrolling after it was made, and its
/// bounds then follow the mask: the scroll view first reports a change when it is laid out, which may be before its screen or
/// its layout has put it in place, and bounds taken once there would hide the particles wherever the view goes after.
/// </summary>
public sealed class MaskParticle : Mask
{
    private readonly HashSet<ParticleEmitter> DicPs = [];
    private readonly List<ParticleEmitter> _found = [];
    private RectTransform? _CacheRT;
    private ScrollRect? _view;

    /// <summary>The world corners last written, bottom left and top right, so that a material is written again only on a move.</summary>
    private (Vector3 Min, Vector3 Max) _written;

    protected override void OnWake()
    {
        _CacheRT = RectTransform;
        _view = SceneObject.GetComponentInParents<ScrollRect>();
        if (_view is null) DebugEx.LogError($"{this} needs a scroll view above it.", this);
        _view?.ValueChanged.Add(ClipNewParticles);
    }

    protected override void OnAfterFrame() => FollowTheMask();

    protected override void OnDestroy() => _view.IfAlive()?.ValueChanged.Remove(ClipNewParticles);

    private void ClipNewParticles(Vector2 position)
    {
        if (!FollowTheMask()) return;

        _found.Clear();
        SceneObject.CollectComponents(_found);
        foreach (var emitter in _found)
        {
            if (DicPs.Add(emitter)) Clip(emitter);
        }
    }

    /// <summary>Writes the bounds again to the emitters found so far if the mask has moved. False when the mask is gone.</summary>
    private bool FollowTheMask()
    {
        if (!_CacheRT.IsAlive()) return false;

        var corners = (_CacheRT.WorldCorner(0), _CacheRT.WorldCorner(2));
        if (corners == _written) return true;

        _written = corners;
        DicPs.RemoveWhere(static emitter => emitter.IsDestroyed);
        foreach (var emitter in DicPs) Clip(emitter);
        return true;
    }

    private void Clip(ParticleEmitter emitter)
    {
        var (min, max) = _written;
        emitter.Material.SetFloat("_MinX", min.X);
        emitter.Material.SetFloat("_MinY", min.Y);
        emitter.Material.SetFloat("_MaxX", max.X);
        emitter.Material.SetFloat("_MaxY", max.Y);
    }
}
