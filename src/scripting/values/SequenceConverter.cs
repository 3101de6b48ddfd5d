/*
 * Copies a Lua table into an array or a List, entry by entry, through the converter of TItem.
 * FitOfOwn scores the entries, ReadOwn builds the result, and Explain searches for the entry to
 * blame after a failure. Each loop calls Length first, which limits the size and reserves the
 * stack slot that the loop needs.
 */
namespace Glimmerfall.Scripting;

/// <summary>An array or list: the host's own passes as it is, and a table is copied from its entries 1 to #table.</summary>
internal sealed class SequenceConverter<T, TItem> : ObjectConverter<T> where T : class
{
    /// <summary>A table with gaps can claim any length, up to the largest integer, without holding the entries.</summary>
    private const int MostItems = 1 << 24;

    private static Converter<TItem> Item => Converter<TItem>.Instance;

    public override string Explain(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table) return base.Explain(stack, index);

        for (var i = 1; i <= Length(stack, index); i++)
        {
            // Raw access runs no metamethods, so no script code can run in the middle of the loop.
            lua_rawgeti(stack.L, index, i);
            var problem = Item.FitOf(stack, stack.Top) == Fit.None ? Item.Explain(stack, stack.Top) : null;
            stack.Pop();
            if (problem is not null) return $"entry {i}: {problem}";
        }

        return base.Explain(stack, index);
    }

    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind)
    {
        if (kind != LuaType.Table) return Fit.None;

        // The worst entry decides: scores 0 and 1 give 1, plus Close makes 2. An empty table
        // scores 1, and the first misfit ends the loop.
        var worst = Fit.Exact;
        for (var i = Length(stack, index); i > 0 && worst < Fit.None; i--)
        {
            lua_rawgeti(stack.L, index, i);
            worst = Math.Max(worst, Item.FitOf(stack, stack.Top));
            stack.Pop();
        }

        return Math.Min(worst + Fit.Close, Fit.None);
    }

    protected override T? ReadOwn(LuaStack stack, int index, LuaType kind)
    {
        if (kind != LuaType.Table) return null;

        var items = new TItem[Length(stack, index)];
        for (var i = 0; i < items.Length; i++)
        {
            lua_rawgeti(stack.L, index, i + 1);
            var isRead = Item.TryRead(stack, stack.Top, out items[i]);
            stack.Pop();
            // One unreadable entry refuses the whole table. A nil entry fails for int but becomes
            // null for string.
            if (!isRead) return null;
        }

        return typeof(T).IsArray ? items as T : new List<TItem>(items) as T;
    }

    private static int Length(LuaStack stack, int index)
    {
        // Makes room for the one value that lua_rawgeti pushes at a time; nested sequences reserve
        // their own.
        stack.Reserve(1);
        var length = lua_rawlen(stack.L, index);
        // Compared before the cast, which could otherwise cut a huge length down to a plausible
        // int.
        return length <= MostItems ? (int)length : throw new LuaException($"a table of {length} entries is too long for {TypeNames.Of(typeof(T))}");
    }
}
