/*
 * Copies a table's keys into managed values, which can be sorted and then pushed again to fetch
 * what they stand for. An encoder calls AllOf, sorts the list, and calls PushValue for each key.
 */
namespace Glimmerfall.Scripting;

/// <summary>A string, integer or flag that is a key of a table, kept off the stack so that an encoder can sort the keys.</summary>
internal readonly record struct TableKey(LuaType Type, long Number, byte[]? Bytes) : IComparable<TableKey>
{
    public static List<TableKey> AllOf(LuaStack stack, int table)
    {
        List<TableKey> keys = [];
        // The key must stay on the stack for lua_next, so only the value is popped. The table's
        // index must be absolute, since the pushes would shift a negative one.
        for (lua_pushnil(stack.L); lua_next(stack.L, table) != 0; stack.Pop())
        {
            keys.Add(stack.TypeAt(-2) switch
            {
                LuaType.String => new TableKey(LuaType.String, 0, stack.Bytes(-2).ToArray()),
                LuaType.Boolean => new TableKey(LuaType.Boolean, stack.IsTrue(-2) ? 1 : 0, null),
                _ when stack.TryInteger(-2, out var number) => new TableKey(LuaType.Number, number, null),
                _ => throw new LuaException($"{stack.Describe(-2)} cannot be a key"),
            });
        }

        return keys;
    }

    /// <summary>
    /// Groups keys by type; strings compare byte by byte, regardless of culture, and false precedes
    /// true.
    /// </summary>
    public int CompareTo(TableKey other) =>
        Type != other.Type ? Type - other.Type
        : Type == LuaType.String ? Bytes.AsSpan().SequenceCompareTo(other.Bytes)
        : Number.CompareTo(other.Number);

    public void Push(LuaStack stack)
    {
        if (Type == LuaType.String) stack.PushBytes(Bytes);
        else if (Type == LuaType.Boolean) stack.Push(Number != 0);
        else stack.Push(Number);
    }

    public void PushValue(LuaStack stack, int table)
    {
        Push(stack);
        // Replaces the pushed key with its value, without metamethods.
        lua_rawget(stack.L, table);
    }
}
