/*
 * Moves structures to and from Lua in two ways. InlineConverter writes the bytes of a structure
 * without references into userdata, behind a header whose Index names the kind; InlineValues uses
 * that number to find the converter when the type is not known. BoxedConverter keeps structures
 * with references as host objects, since the garbage collector cannot see references inside Lua's
 * memory.
 */
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

internal interface IInlineKind
{
    object Box(LuaStack stack, int index);

    bool AreEqual(LuaStack stack, int first, int second);
}

/// <summary>The kinds of structure that live inside their userdata and so cost the host's heap nothing: vectors, colours and the like.</summary>
internal static class InlineValues
{
    private static readonly Lock Guard = new();
    /// <summary>
    /// Replaced as a whole and not changed in place, so KindAt can read it without the lock. A
    /// kind's position is its number and must stay the same, because userdata store it.
    /// </summary>
    private static IInlineKind[] s_kinds = [];

    public static int Register(IInlineKind kind)
    {
        // The lock keeps two registrations from copying the same array and losing one kind. With
        // two kinds present, the next gets number 2.
        lock (Guard)
        {
            s_kinds = [.. s_kinds, kind];
            return s_kinds.Length - 1;
        }
    }

    public static unsafe IInlineKind? KindAt(LuaStack stack, int index) =>
        Userdata.At(stack, index, Userdata.ValueMark) is var data && data is not null ? s_kinds[data->Index] : null;
}

internal sealed unsafe class InlineConverter<T> : Converter<T>, IInlineKind where T : struct
{
    private readonly int _kind;

    public InlineConverter() => _kind = InlineValues.Register(this);

    public override int FitOf(LuaStack stack, int index) => Find(stack, index) is null ? Fit.None : Fit.Exact;

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var place = Find(stack, index);
        value = place is null ? default : Unsafe.ReadUnaligned<T>(place);
        return place is not null;
    }

    public override void Push(LuaStack stack, T value)
    {
        var metatable = stack.State.Binding.MetatableOfInline(stack, _kind, typeof(T));
        // Adding 1 to the header pointer skips the header, so the value starts right behind it.
        // Unaligned access is used because that place need not suit T's alignment.
        Unsafe.WriteUnaligned(Userdata.Push(stack, Userdata.ValueMark, _kind, metatable, Unsafe.SizeOf<T>()) + 1, value);
    }

    /// <summary>
    /// Call this, like Box, only for an index that holds this kind: Find returns null otherwise,
    /// and the pointer is not checked.
    /// </summary>
    public override void WriteBack(LuaStack stack, int index, T value) => Unsafe.WriteUnaligned(Find(stack, index), value);

    public object Box(LuaStack stack, int index) => Unsafe.ReadUnaligned<T>(Find(stack, index));

    /// <summary>
    /// Values of different kinds are unequal, as one of the reads fails.
    /// </summary>
    public bool AreEqual(LuaStack stack, int first, int second) =>
        TryRead(stack, first, out var a) && TryRead(stack, second, out var b) && EqualityComparer<T>.Default.Equals(a, b);

    /// <summary>
    /// The mark shows that the userdata holds an inline value, and Index that it is a T; without
    /// the second check, another structure's bytes would be read as T.
    /// </summary>
    private void* Find(LuaStack stack, int index) =>
        Userdata.At(stack, index, Userdata.ValueMark) is var data && data is not null && data->Index == _kind ? data + 1 : null;
}

/// <summary>A structure that holds references. Lua gets a box of its own each time, so it is copied like any other.</summary>
internal sealed class BoxedConverter<T> : Converter<T> where T : struct
{
    public override int FitOf(LuaStack stack, int index) => stack.HostObject(index) is T ? Fit.Exact : Fit.None;

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var given = stack.HostObject(index) as T?;
        value = given.GetValueOrDefault();
        return given.HasValue;
    }

    public override void Push(LuaStack stack, T value) => stack.State.Binding.Objects.Push(stack, value);

    /// <summary>
    /// Unbox gives a reference into the box that Lua holds, so the change reaches that object; a
    /// cast would change a copy.
    /// </summary>
    public override void WriteBack(LuaStack stack, int index, T value) => Unsafe.Unbox<T>(stack.HostObject(index)!) = value;
}
