/*
 * Parks objects switched off under the group's root and hands back the first match by name,
 * switched on after it has its new parent.
 */
namespace Glimmerfall.Game;

/// <summary>Inactive objects by item name. When it is full, the oldest makes room.</summary>
public sealed class PoolCacheGroup(CMgrPool manager, SceneObject root, int max) : PoolGroup(manager, root, max)
{
    public void Push(SceneObject? obj, string? itemName)
    {
        if (!obj.IsAlive()) return;
        obj.SetActive(false);
        Tools.SetParentForKeepSelf(_GroupRoot, obj);
        _PoolList.Add(new PoolItem(obj, itemName));
        // A negative Max never evicts. With Max 2, a third push discards the entry at index 0.
        if (Max < 0 || _PoolList.Count <= Max) return;

        Discard(_PoolList[0].Go);
        _PoolList.RemoveAt(0);
    }

    public SceneObject? Take(string itemName, SceneObject? parent)
    {
        var obj = _PoolList.FindIndex(item => item.Name == itemName) is >= 0 and var index ? TakeAt(index, parent) : null;
        obj?.SetActive(true);
        return obj;
    }
}
