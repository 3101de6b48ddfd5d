/*
 * Holds the list and root that the cache and mass pools share, with the ways out of it: TakeAt
 * hands an object over, while Discard passes it to the manager's destruction queue.
 */
namespace Glimmerfall.Game;

public sealed class PoolItem(SceneObject go, string? name)
{
    /// <summary>
    /// Fixed at parking time, so renaming the object later does not change the lookup.
    /// </summary>
    public string Name = string.IsNullOrEmpty(name) ? go.Name : name;
    public SceneObject Go = go;
}

/// <summary>Objects parked under one root, oldest first.</summary>
public abstract class PoolGroup(CMgrPool manager, SceneObject root, int max)
{
    public string PoolName = root.Name;
    public int Max = max;

    private protected readonly List<PoolItem> _PoolList = [];
    private protected readonly SceneObject _GroupRoot = root;

    public void Clear()
    {
        foreach (var item in _PoolList) Discard(item.Go);
        _PoolList.Clear();
    }

    private protected void Discard(SceneObject obj) => manager.PushToDestory(obj);

    /// <summary>Null for an entry whose object has been destroyed meanwhile.</summary>
    private protected SceneObject? TakeAt(int index, SceneObject? parent)
    {
        var obj = _PoolList[index].Go.IfAlive();
        _PoolList.RemoveAt(index);
        // Keeps the world placement. A missing or destroyed parent is passed as null.
        obj?.Transform.SetParent(parent.IfAlive()?.Transform, keepWorld: true);
        return obj;
    }
}
