namespace Glimmerfall.Engine;

/// <summary>Something loaded from content, or made at run time, that many objects can share.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>For a loaded asset, its file's name without the ending.</summary>
    public string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroy();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Gives back what the garbage collector cannot.</summary>
    protected virtual void OnDestroy() { }
}
