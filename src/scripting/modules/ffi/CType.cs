using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glimmerfall.Scripting;

/// <summary>A C type whose values can cross between Lua and memory.</summary>
internal abstract unsafe class CType(Type carrier, int size)
{
    public static readonly CType Void = new Nothing();

    /// <summary>Any structure: it can be pointed to, and nothing else.</summary>
    public static readonly CType Opaque = new Nothing();

    /// <summary>The type that holds a value in a call's signature.</summary>
    public Type Carrier => carrier;

    public int Size => size;

    public virtual void Store(LuaStack stack, int index, string role, void* place) => throw new LuaException($"{role}: void has no values");

    /// <summary>Returns the number of values pushed.</summary>
    public virtual int Push(LuaStack stack, void* place) => 0;

    public virtual ICBuffer NewBuffer(int length) => throw new LuaException("only buffers of numbers are supported");

    private sealed class Nothing() : CType(typeof(void), 0);
}

internal sealed unsafe class CScalar<T>() : CType(typeof(T) == typeof(bool) ? typeof(byte) : typeof(T), sizeof(T)) where T : unmanaged
{
    public override void Store(LuaStack stack, int index, string role, void* place) => *(T*)place = stack.Read<T>(index, role);

    public override int Push(LuaStack stack, void* place) => stack.Return(*(T*)place);

    public override ICBuffer NewBuffer(int length) => new CBuffer<T>(this, GC.AllocateArray<T>(length, pinned: true));
}

/// <summary>Takes nil, a pointer that C gave, a buffer of the right kind, and a string where C promises not to write.</summary>
internal sealed unsafe class CPointerType(CType target, bool isConstant) : CType(typeof(nint), sizeof(nint))
{
    private bool TakesAnyBytes => target.Size <= 1;

    public override void Store(LuaStack stack, int index, string role, void* place) => *(void**)place = stack.TypeAt(index) switch
    {
        LuaType.Nil => null,
        LuaType.String when TakesAnyBytes && isConstant => lua_tolstring(stack.L, index, null),
        _ => stack.HostValue(index) switch
        {
            CPointer pointer => (void*)pointer.Address,
            ICBuffer buffer when TakesAnyBytes || buffer.Item.Carrier == target.Carrier => buffer.Start,
            _ => throw new LuaException($"{role}: expected a pointer, a buffer of its type or, for const, a string; got {stack.Describe(index)}"),
        },
    };

    public override int Push(LuaStack stack, void* place) => stack.Return(*(nint*)place == 0 ? (CPointer?)null : new CPointer(*(nint*)place));
}

internal readonly record struct CPointer(nint Address);

internal unsafe interface ICBuffer
{
    CType Item { get; }

    int ByteCount { get; }

    byte* Start { get; }
}

/// <summary>Pinned memory. Being a list of fixed length is what gives it checked indexing in a script.</summary>
internal sealed unsafe class CBuffer<T>(CType item, T[] items) : ReadOnlyCollection<T>(items), IList<T>, ICBuffer where T : unmanaged
{
    public CType Item => item;

    public int ByteCount => Count * sizeof(T);

    public byte* Start => (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference((T[])Items));

    T IList<T>.this[int index]
    {
        get => Items[index];
        set => Items[index] = value;
    }
}
