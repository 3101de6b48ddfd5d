using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Glimmerfall.Scripting;

/// <summary>The stack of one coroutine. All access to tables is raw, since a metamethod could raise an error.</summary>
[SkipLocalsInit]
internal readonly unsafe partial struct LuaStack(nint coroutine, LuaState state)
{
    private const int ShortText = 256;

    public nint L { get; } = coroutine;

    public LuaState State { get; } = state;

    public int Top => lua_gettop(L);

    public void SetTop(int top) => lua_settop(L, top);

    public void Pop(int count = 1) => lua_settop(L, -count - 1);

    /// <summary>Drops the value below the top one.</summary>
    public void KeepTopOfTwo()
    {
        lua_rotate(L, -2, 1);
        Pop();
    }

    public void Reserve(int slots)
    {
        if (lua_checkstack(L, slots) == 0) Fail("stack overflow");
    }

    public LuaType TypeAt(int index) => lua_type(L, index);

    /// <summary>Also for an argument that was left out.</summary>
    public bool IsNil(int index) => lua_type(L, index) <= LuaType.Nil;

    public bool IsTrue(int index) => lua_toboolean(L, index) != 0;

    public bool IsInteger(int index) => lua_isinteger(L, index) != 0;

    public double Number(int index) => lua_tonumberx(L, index, null);

    /// <summary>Takes a float without a fraction too, but no string.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryInteger(int index, out long value)
    {
        int isInteger;
        value = lua_tointegerx(L, index, &isInteger);
        return isInteger != 0 && TypeAt(index) == LuaType.Number;
    }

    /// <summary>The bytes of a string, valid while it is on the stack; none for another kind of value.</summary>
    public ReadOnlySpan<byte> Bytes(int index)
    {
        nuint length = 0;
        var start = TypeAt(index) == LuaType.String ? lua_tolstring(L, index, &length) : null;
        return new ReadOnlySpan<byte>(start, checked((int)length));
    }

    public string Text(int index)
    {
        var bytes = Bytes(index);
        fixed (byte* start = bytes) return State.Texts.Decode(start, bytes.Length);
    }

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes) lua_pushlstring(L, start, (nuint)bytes.Length);
    }

    public void PushText(string text)
    {
        var longest = Encoding.UTF8.GetMaxByteCount(text.Length);
        var rented = longest > ShortText ? ArrayPool<byte>.Shared.Rent(longest) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[ShortText] : rented;
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>Returns the new table's index.</summary>
    public int NewTable(int items = 0, int fields = 0)
    {
        lua_createtable(L, items, fields);
        return Top;
    }

    public LuaType PushField(int table, string name)
    {
        PushText(name);
        return lua_rawget(L, Shifted(table, 1));
    }

    public void SetField<T>(int table, string name, T value)
    {
        PushText(name);
        Push(value);
        lua_rawset(L, Shifted(table, 2));
    }

    /// <summary>Pops a value into a field.</summary>
    public void StoreField(int table, string name)
    {
        PushText(name);
        lua_rotate(L, -2, 1);
        lua_rawset(L, Shifted(table, 1));
    }

    /// <summary>A place in the registry that lasts as long as the state.</summary>
    public int ReferenceToField(int table, string name)
    {
        PushField(table, name);
        return luaL_ref(L, Registry);
    }

    /// <summary>Pushes the compiled chunk. Precompiled ones are refused: Lua does not check them, so a bad one would crash it.</summary>
    public void Load(ReadOnlySpan<byte> chunk, string name)
    {
        fixed (byte* text = chunk, chunkName = Encoding.UTF8.GetBytes(name + '\0'), textOnly = "t\0"u8)
        {
            if (luaL_loadbufferx(L, text, (nuint)chunk.Length, chunkName, textOnly) != 0) throw State.TakeError(this);
        }
    }

    /// <summary>Runs one of this assembly's Lua files and pushes its result.</summary>
    public void RunResource(string name, params ReadOnlySpan<object> arguments)
    {
        using var resource = typeof(LuaStack).Assembly.GetManifestResourceStream(name + ".lua")!;
        var text = new byte[resource.Length];
        resource.ReadExactly(text);
        Reserve(arguments.Length + 1);
        Load(text, "=[host]");
        foreach (var argument in arguments) Push(argument);
        if (lua_pcallk(L, arguments.Length, 1, 0, 0, 0) != 0) throw State.TakeError(this);
    }

    public void PushErrorHandler() => lua_rawgeti(L, Registry, State.ErrorHandler);

    /// <summary>Calls the function just above the error handler with all that lies above it.</summary>
    public void Call(int handler, int results) => Call(handler, Top - handler - 1, results);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Call(int handler, int arguments, int results)
    {
        if (lua_pcallk(L, arguments, results, handler, 0, 0) != 0) throw State.TakeError(this);
    }

    private static int Shifted(int index, int pushed) => index < 0 ? index - pushed : index;

    private static void Fail(string problem) => throw new LuaException(problem);
}
