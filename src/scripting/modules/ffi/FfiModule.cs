using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Glimmerfall.Scripting;

/// <summary>"ffi": calls of C functions, and buffers for them. Buffers are checked; what a C function does with one cannot be.</summary>
internal sealed unsafe partial class FfiModule
{
    private const int LargestBuffer = 1 << 30;

    private readonly CDeclarations _declared = new();

    [GeneratedRegex(@"^(?<item>[^\[]+)\[\s*(?<length>\?|[0-9]{1,9})\s*\]\s*$")]
    private static partial Regex ArrayType { get; }

    public static int Open(LuaStack stack)
    {
        var module = new FfiModule();
        stack.RunResource(
            "ffi",
            new HostCallback("ffi.cdef", module.Declare),
            new HostCallback("ffi.load", Load),
            new HostCallback("ffi", module.Bind),
            new HostCallback("ffi.new", module.New),
            new HostCallback("ffi.string", ToText),
            new HostCallback("ffi.sizeof", module.SizeOf),
            new CLibrary(NativeLibrary.GetMainProgramHandle()));
        return 1;
    }

    private static int Load(LuaStack stack)
    {
        var name = stack.Require<string>(1, "argument #1 'name'");
        return NativeLibrary.TryLoad(name, out var library) || NativeLibrary.TryLoad($"lib{name}.so", out library)
            ? stack.Return(new CLibrary(library))
            : throw new LuaException($"the library '{name}' cannot be loaded");
    }

    /// <summary>Without a length, up to the first zero byte.</summary>
    private static int ToText(LuaStack stack)
    {
        var length = stack.IsNil(2) ? (int?)null : stack.Read<int>(2, "argument #2 'length'");
        if (stack.HostValue(1) is CPointer { Address: var address } && length is not < 0)
        {
            stack.PushBytes(length is null ? MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)address) : new((byte*)address, length.Value));
            return 1;
        }

        if (length < 0) throw new LuaException("the length is negative");
        var buffer = stack.HostObject(1) as ICBuffer ?? throw new LuaException($"expected a pointer or a buffer, got {stack.Describe(1)}");
        var bytes = new ReadOnlySpan<byte>(buffer.Start, buffer.ByteCount);
        if (length > bytes.Length) throw new LuaException($"the buffer has only {bytes.Length} bytes");
        stack.PushBytes(bytes[..(length ?? (bytes.IndexOf((byte)0) is >= 0 and var end ? end : bytes.Length))]);
        return 1;
    }

    private static void Fill(LuaStack stack, ICBuffer buffer, int first)
    {
        const string Role = "the initial values";
        var size = buffer.Item.Size;
        var isText = stack.TypeAt(first) == LuaType.String && size == 1;
        var isTable = stack.TypeAt(first) == LuaType.Table;
        var count = isText || isTable ? lua_rawlen(stack.L, first) : stack.Top - first + 1;
        if (count > buffer.ByteCount / size) throw new LuaException($"{Role} do not fit");

        if (isText) stack.Bytes(first).CopyTo(new Span<byte>(buffer.Start, buffer.ByteCount));
        for (var i = 0; i < count && !isText; i++)
        {
            if (isTable) lua_rawgeti(stack.L, first, i + 1);
            else lua_pushvalue(stack.L, first + i);
            buffer.Item.Store(stack, stack.Top, Role, buffer.Start + i * size);
            stack.Pop();
        }
    }

    private int Declare(LuaStack stack)
    {
        _declared.Add(stack.Require<string>(1, "argument #1 'declarations'"));
        return 0;
    }

    private int Bind(LuaStack stack)
    {
        var name = stack.Require<string>(2, "the function's name");
        var signature = _declared.FunctionNamed(name);
        return NativeLibrary.TryGetExport(stack.Read<CLibrary>(1, "the library").Handle, name, out var address)
            ? stack.Return(new HostCallback(name, new CFunction(address, signature).Call))
            : throw new LuaException($"the library has no function '{name}'");
    }

    private int New(LuaStack stack)
    {
        var (item, length, next) = ReadType(stack);
        if (length is null) throw new LuaException("only arrays are supported, such as 'int[1]' or 'uint8_t[?]'");

        var buffer = item.NewBuffer(length.Value);
        Fill(stack, buffer, next);
        return stack.Return(buffer);
    }

    private int SizeOf(LuaStack stack)
    {
        if (stack.HostObject(1) is ICBuffer buffer) return stack.Return(buffer.ByteCount);
        var (item, length, _) = ReadType(stack);
        return item.Size > 0 ? stack.Return(item.Size * (length ?? 1)) : throw new LuaException("the type has no known size");
    }

    /// <summary>A type, and its length where it asks for one; also the index of the next argument.</summary>
    private (CType Item, int? Length, int Next) ReadType(LuaStack stack)
    {
        var text = stack.Require<string>(1, "argument #1 'type'");
        if (ArrayType.Match(text) is not { Success: true } array) return (_declared.Parse(text), null, 2);

        var item = _declared.Parse(array.Groups["item"].Value);
        var isOpen = array.Groups["length"].Value == "?";
        var length = isOpen ? stack.Read<int>(2, "argument #2 'length'") : int.Parse(array.Groups["length"].Value, CultureInfo.InvariantCulture);
        if (length < 0 || (long)length * item.Size > LargestBuffer) throw new LuaException($"a buffer cannot have {length} entries");
        return (item, length, isOpen ? 3 : 2);
    }

    private readonly record struct CLibrary(nint Handle);
}
