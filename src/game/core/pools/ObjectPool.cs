/*
 * Recycles plain objects on a stack, making a new one only when the stack is empty. ObjectPool
 * runs the optional callbacks around each hand-over, and the static list, set and dictionary pools
 * wrap one shared ObjectPool for each type argument. Callers must return what they take and stop
 * using it then.
 */
namespace Glimmerfall.Game;

/// <summary>Plain objects for reuse; the one released last is given out first.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> _Stack = [];
    private readonly Action<T>? _ActionOnGet = actionOnGet;
    private readonly Action<T>? _ActionOnRelease = actionOnRelease;

    public int countAll { get; private set; }

    public int countInactive => _Stack.Count;

    /// <summary>
    /// After three creations and two releases this is 3 - 2 = 1.
    /// </summary>
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }

        _ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Compares only with the element released last, at constant cost. A repeat is logged and
        // changes nothing.
        if (_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            DebugEx.LogError("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        // Runs before the push, so an element is already reset when it becomes available.
        _ActionOnRelease?.Invoke(element);
        _Stack.Push(element);
    }
}

public static class ListPool<T>
{
    /// <summary>
    /// Clearing on release lets Get hand out an empty list, and parked lists hold on to no entries.
    /// </summary>
    private static readonly ObjectPool<List<T>> _ListPool = new(null, list => list.Clear());

    public static List<T> Get() => _ListPool.Get();

    public static void Release(List<T> collection) => _ListPool.Release(collection);
}

public static class HashSetPool<T>
{
    private static readonly ObjectPool<HashSet<T>> _ListPool = new(null, set => set.Clear());

    public static HashSet<T> Get() => _ListPool.Get();

    public static void Release(HashSet<T> collection) => _ListPool.Release(collection);
}

public static class DictionaryPool<K, V> where K : notnull
{
    private static readonly ObjectPool<Dictionary<K, V>> _ListPool = new(null, map => map.Clear());

    public static Dictionary<K, V> Get() => _ListPool.Get();

    public static void Release(Dictionary<K, V> collection) => _ListPool.Release(collection);
}
