/*
 * Adapts .NET collections to Lua's indexing, length and loops. Collection.Of picks an adapter for
 * a type, and Binding puts its functions into that type's metatable. The adapters hold no state
 * and are handed the collection with each call; a loop's position lives in the Walk that StartWalk
 * returns. Each call of a Walk pushes one key and value, until it returns false.
 */
using System.Collections;

namespace Glimmerfall.Scripting;

/// <summary>Pushes the next key and value of a <c>pairs</c> loop; false at the end.</summary>
internal delegate bool Walk(LuaStack stack);

/// <summary>What <c>[]</c>, <c>#</c> and <c>pairs</c> do to a live collection, which each function finds first on the stack.</summary>
internal abstract class Collection
{
    /// <summary>Null where the collection has no keys.</summary>
    public virtual HostFunction? Get => null;

    /// <summary>
    /// Null where entries cannot be assigned; Binding then looks for the class's own set_Item.
    /// </summary>
    public virtual HostFunction? Set => null;

    public static Collection? Of(Type type)
    {
        // The order matters, from special to general. Hashtable has none of the generic
        // interfaces, while dictionaries and lists are also IEnumerable<> and would otherwise end
        // up as plain sequences. So Dictionary<string, int> gets MapCollection<string, int>,
        // List<int> gets ListCollection<int> and Queue<int> gets Sequence<int>.
        if (type.IsAssignableTo(typeof(Hashtable))) return new TableCollection();
        return Make(typeof(IReadOnlyDictionary<,>), typeof(MapCollection<,>)) ?? Make(typeof(IReadOnlyList<>), typeof(ListCollection<>))
            ?? Make(typeof(IEnumerable<>), typeof(Sequence<>));

        Collection? Make(Type contract, Type adapter) =>
            Array.Find(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == contract) is { } found
                ? (Collection?)Activator.CreateInstance(adapter.MakeGenericType(found.GenericTypeArguments))
                : null;
    }

    public abstract int Count(object collection);

    public abstract Walk StartWalk(object collection);

    /// <summary>A key that has been destroyed would reach the script as nil and end its loop, so its entry is passed over.</summary>
    protected static Walk WalkEntries<TKey, TValue>(IEnumerator<KeyValuePair<TKey, TValue>> entries) => stack =>
    {
        // Loops only to get past destroyed keys. The enumerator keeps its place between calls.
        while (entries.MoveNext())
        {
            // Values need no such test, since a nil value does not end a Lua loop.
            if (entries.Current.Key is EngineObject { IsDestroyed: true }) continue;
            stack.Push(entries.Current.Key);
            stack.Push(entries.Current.Value);
            return true;
        }

        return false;
    };
}

/// <summary>Queues, stacks, sets and whatever else can only be walked. The keys count from 0.</summary>
internal class Sequence<T> : Collection
{
    public override int Count(object collection) => ((IEnumerable<T>)collection).Count();

    public override Walk StartWalk(object collection) =>
        WalkEntries(((IEnumerable<T>)collection).Select((item, index) => KeyValuePair.Create(index, item)).GetEnumerator());
}

internal sealed class ListCollection<T> : Sequence<T>
{
    public override HostFunction Get => static stack =>
    {
        var list = Emit.SelfObject<IReadOnlyList<T>>(stack);
        return stack.Return(list[Index(stack, list.Count)]);
    };

    public override HostFunction Set => static stack =>
    {
        // Reading needs only IReadOnlyList, writing needs IList. The index is checked before the
        // value is read, and an index equal to the count is refused, so a script cannot append
        // this way.
        var list = stack.HostObject(1) as IList<T> ?? throw new LuaException("cannot be written");
        list[Index(stack, list.Count)] = stack.Read<T>(3, "the value");
        return 0;
    };

    /// <summary>By index, so that the loop may change the list.</summary>
    public override Walk StartWalk(object collection)
    {
        var (list, next) = ((IReadOnlyList<T>)collection, 0);
        return stack =>
        {
            // The count is read anew at each step, so appended entries are visited too. Removing
            // an entry moves the later ones down: if a script removes the first of a, b, c during
            // its turn, c comes next.
            if (next >= list.Count) return false;
            stack.Push(next);
            stack.Push(list[next++]);
            return true;
        };
    }

    private static int Index(LuaStack stack, int count)
    {
        var index = stack.Read<int>(2, "the index");
        // The cast checks both bounds at once: -1 turns into 4294967295, which is never below the
        // count.
        return (uint)index < count ? index : throw new LuaException($"index {index} is out of range: there are {count} entries, counted from 0");
    }
}

internal sealed class MapCollection<TKey, TValue> : Sequence<KeyValuePair<TKey, TValue>>
{
    /// <summary>
    /// A missing key gives nil, where a list throws for a bad index.
    /// </summary>
    public override HostFunction Get => static stack =>
        Emit.SelfObject<IReadOnlyDictionary<TKey, TValue>>(stack).TryGetValue(stack.Require<TKey>(2, "the key"), out var value)
            ? stack.Return(value)
            : stack.Return<object?>(null);

    /// <summary>
    /// Adds the key or replaces its value. Nil is read as a value here and does not remove the
    /// entry, as it would in a Lua table.
    /// </summary>
    public override HostFunction Set => static stack =>
    {
        var map = stack.HostObject(1) as IDictionary<TKey, TValue> ?? throw new LuaException("cannot be written");
        map[stack.Require<TKey>(2, "the key")] = stack.Read<TValue>(3, "the value");
        return 0;
    };

    /// <summary>
    /// The inherited walk would number the pairs; this one hands out the map's own keys. Adding to
    /// a Dictionary during the loop makes its enumerator throw at the next step.
    /// </summary>
    public override Walk StartWalk(object collection) => WalkEntries(((IEnumerable<KeyValuePair<TKey, TValue>>)collection).GetEnumerator());
}

internal sealed class TableCollection : Collection
{
    /// <summary>
    /// Keys are compared as boxed objects, type included, so an int 1 does not find an entry stored
    /// under a double 1.0. A missing key gives nil.
    /// </summary>
    public override HostFunction Get => static stack => stack.Return(Emit.SelfObject<Hashtable>(stack)[stack.Require<object>(2, "the key")]);

    public override HostFunction Set => static stack =>
    {
        Emit.SelfObject<Hashtable>(stack)[stack.Require<object>(2, "the key")] = stack.ReadAny(3);
        return 0;
    };

    public override int Count(object collection) => ((Hashtable)collection).Count;

    /// <summary>
    /// Hashtable enumerates untyped entries, which are turned into pairs so that WalkEntries can
    /// skip destroyed keys here too.
    /// </summary>
    public override Walk StartWalk(object collection) =>
        WalkEntries(((Hashtable)collection).Cast<DictionaryEntry>().Select(entry => KeyValuePair.Create(entry.Key, entry.Value)).GetEnumerator());
}
