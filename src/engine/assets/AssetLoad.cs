namespace Glimmerfall.Engine;

/// <summary>A load that ends in the next frame. It succeeds also when it finds nothing.</summary>
public sealed class AssetLoad : Operation
{
    private readonly Action<EngineObject> _release;

    internal AssetLoad(Func<List<EngineObject>> load, Action<EngineObject>? release = null)
    {
        _release = release ?? (asset => asset.DestroyNow());
        World.Current.MainThread.Post(() =>
        {
            Log.Guard(() => All = load());
            Succeed();
        });
    }

    public EngineObject? Asset => All is [var first, ..] ? first : null;

    public IReadOnlyList<EngineObject> All { get; private set; } = [];

    /// <summary>For a result that nobody wants any more: a bundle's assets are destroyed, a built-in resource is let go of.</summary>
    public void Release()
    {
        foreach (var asset in All) _release(asset);
    }
}
