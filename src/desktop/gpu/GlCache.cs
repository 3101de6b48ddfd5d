namespace Glimmerfall.Desktop;

/// <summary>What the device holds for the engine's assets. It is made on first use, and goes once its asset is destroyed or collected.</summary>
internal sealed class GlCache<TAsset, TTwin>(Func<TAsset, TTwin> make)
    where TAsset : Asset
    where TTwin : IDisposable
{
    private readonly Dictionary<int, (WeakReference<TAsset> Asset, TTwin Twin)> _twins = [];

    public int Count => _twins.Count;

    /// <summary>Those of the assets that are still alive.</summary>
    public IEnumerable<TAsset> Assets => _twins.Values.Select(known => known.Asset.TryGetTarget(out var asset) ? asset : null).OfType<TAsset>();

    /// <summary>Does something with each asset that is still alive and its twin, allocating nothing, as it runs every frame.</summary>
    public void ForEach(Action<TAsset, TTwin> act)
    {
        foreach (var (reference, twin) in _twins.Values)
        {
            if (reference.TryGetTarget(out var asset)) act(asset, twin);
        }
    }

    public TTwin this[TAsset asset] =>
        (_twins.TryGetValue(asset.InstanceId, out var known) ? known : _twins[asset.InstanceId] = (new(asset), make(asset))).Twin;

    public TTwin? Find(TAsset asset) => _twins.TryGetValue(asset.InstanceId, out var known) ? known.Twin : default;

    /// <summary>Lets go of the twins of assets that have gone, and of those that the test picks.</summary>
    public void Sweep(Func<TAsset, TTwin, bool>? goes = null)
    {
        foreach (var (id, (reference, twin)) in _twins)
        {
            if (reference.TryGetTarget(out var asset) && !asset.IsDestroyed && goes?.Invoke(asset, twin) != true) continue;
            twin.Dispose();
            _twins.Remove(id);
        }
    }
}
