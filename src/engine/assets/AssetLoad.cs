namespace Glimmerfall.Engine;

/// <summary>A load that ends in the next frame. It succeeds also when it finds nothing.</summary>
public sealed class AssetLoad : Operation
{
    internal AssetLoad(Func<List<EngineObject>> load) => World.Current.MainThread.Post(() =>
    {
        Log.Guard(() => All = load());
        Succeed();
    });

    public EngineObject? Asset => All is [var first, ..] ? first : null;

    public IReadOnlyList<EngineObject> All { get; private set; } = [];
}
