/*
 * Converts booleans, numbers, enumerations and their nullable forms, pushing them without a box.
 * EnumConverter and NullableConverter delegate to the converter of the type inside and adjust its
 * answer. The scores from FitOf decide between overloads, so a change to one shifts its rank
 * against the others.
 */
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

internal sealed class FlagConverter : Converter<bool>
{
    public override int FitOf(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Boolean ? Fit.Exact : Fit.None;

    public override bool TryRead(LuaStack stack, int index, out bool value)
    {
        // IsTrue may follow Lua's truthiness for other types; the result counts only when the type
        // is Boolean.
        value = stack.IsTrue(index);
        return stack.TypeAt(index) == LuaType.Boolean;
    }

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.L, value ? 1 : 0);
}

/// <summary>A number that does not fit is refused. Unsigned 64-bit integers cross as their bits, as in Lua's own library.</summary>
internal sealed class IntegerConverter<T> : Converter<T> where T : IBinaryInteger<T>
{
    /// <summary>
    /// The integer 3 scores 0 for int, 1 for long and 2 for other integer types. The float 3.0
    /// scores 64, and 3.5 does not fit.
    /// </summary>
    public override int FitOf(LuaStack stack, int index) =>
        !TryRead(stack, index, out _) ? Fit.None
        : !stack.IsInteger(index) ? Fit.Narrowed
        : typeof(T) == typeof(int) ? Fit.Exact
        : typeof(T) == typeof(long) ? Fit.Close
        : Fit.Close + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var isInteger = stack.TryInteger(index, out var integer);
        value = T.CreateTruncating(integer);
        // Converting back reveals lost bits: 300 as a byte becomes 44, which is not 300, so it is
        // refused. For ulong, -1 becomes the largest value and returns as -1, so it passes.
        return isInteger && long.CreateTruncating(value) == integer;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override void Push(LuaStack stack, T value) => lua_pushinteger(stack.L, long.CreateTruncating(value));
}

internal sealed class NumberConverter<T> : Converter<T> where T : INumber<T>
{
    /// <summary>
    /// The float 1.5 scores 0 for float and 1 for double or decimal. An integer scores 8 or 9, so
    /// integer parameters that can hold it come first.
    /// </summary>
    public override int FitOf(LuaStack stack, int index) => stack.TypeAt(index) != LuaType.Number ? Fit.None
        : (stack.IsInteger(index) ? Fit.Converted : Fit.Exact) + (typeof(T) == typeof(float) ? 0 : Fit.Close);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        // Saturating avoids an exception where decimal has a smaller range: 1e30 becomes decimal's
        // largest value.
        value = T.CreateSaturating(stack.Number(index));
        return stack.TypeAt(index) == LuaType.Number;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.L, double.CreateSaturating(value));
}

/// <summary>In Lua a member of an enumeration is its number.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T> where T : struct, Enum where TNumber : struct
{
    /// <summary>
    /// Three more than the underlying number, so an int enumeration scores 3, behind the plain
    /// integer types. Min keeps a misfit at exactly Fit.None, which callers compare against.
    /// </summary>
    public override int FitOf(LuaStack stack, int index) => Math.Min(Converter<TNumber>.Instance.FitOf(stack, index) + 3 * Fit.Close, Fit.None);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var isRead = Converter<TNumber>.Instance.TryRead(stack, index, out var number);
        // BitCast needs equal sizes, which holds because Converter.Create passes the underlying
        // type as TNumber. The number need not belong to a named member.
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}

internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    public override int FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Nil ? Fit.Close : Converter<T>.Instance.FitOf(stack, index);

    public override bool TryRead(LuaStack stack, int index, out T? value)
    {
        value = Converter<T>.Instance.TryRead(stack, index, out var given) ? given : null;
        // Null can mean nil or a failed read, and only nil counts as success.
        return value.HasValue || stack.TypeAt(index) == LuaType.Nil;
    }

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } given) stack.Push(given);
        else lua_pushnil(stack.L);
    }
}
