/*
 * Declares the native Lua functions and constants on which LuaStack, LuaState and the reference
 * types are built. Values pass over Lua's own stack: a positive index counts from the bottom of
 * the current frame, a negative one from the top, and the caller has to reserve slots before it
 * pushes. A function that may run Lua code or finalizers can come back into LuaState.Dispatch, so
 * it must keep the normal GC transition; SuppressGCTransition does not allow a call back into
 * managed code.
 */
using System.Runtime.InteropServices;

namespace Glimmerfall.Scripting;

/// <summary>
/// The C interface of Lua 5.4, without the functions that can raise an error: an error is a long jump, and one across a managed
/// frame ends the process. Only functions that cannot start a collection step, and with it a finalizer, skip the GC transition.
/// </summary>
internal static unsafe class Lua
{
    public const string Library = "lua54";
    /// <summary>
    /// Has to match the native build: it is -1,000,000 - 1000, from Lua's default stack limit.
    /// Upvalue indices continue downwards from it, so the first is -1,001,001.
    /// </summary>
    public const int Registry = -1_001_000;
    public const int FirstUpvalue = Registry - 1;
    public const int GlobalsReference = 2;
    public const int AllResults = -1;

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint L);

    /// <summary>
    /// A negative index counts from the top, so -2 drops one value, which is how LuaStack.Pop
    /// arrives at -count - 1.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_checkstack(nint L, int count);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_type(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_isinteger(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint L, int index);

    /// <summary>
    /// Converts numeric strings too, which is why LuaStack.TryInteger also checks the type. The
    /// flag pointer may be null.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_tointegerx(nint L, int index, int* isInteger);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint L, int index, int* isNumber);

    /// <summary>
    /// Turns a number on the stack into a string in place, which allocates and can start a
    /// collection. Call it only on strings, as LuaStack.Bytes does.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern byte* lua_tolstring(nint L, int index, nuint* length);

    [DllImport(Library), SuppressGCTransition]
    public static extern void* lua_touserdata(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_rawlen(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint L);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint L, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushinteger(nint L, long value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint L, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushlightuserdata(nint L, nint value);

    /// <summary>
    /// Replaces the key on top with the value. A negative table index is counted with the key
    /// already pushed, hence LuaStack.Shifted.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawget(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawgeti(nint L, int index, long key);

    /// <summary>
    /// Pops a key and pushes the next pair, or pushes nothing and returns 0 at the end. Start with
    /// nil, and keep the key unchanged between steps.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_next(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_getmetatable(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_setmetatable(nint L, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rotate(nint L, int index, int by);

    [DllImport(Library)]
    public static extern nint luaL_newstate();

    [DllImport(Library)]
    public static extern void luaL_openlibs(nint L);

    /// <summary>
    /// Runs the remaining finalizers, which may call the host, so LuaState.Close releases its
    /// handle and callbacks only afterwards.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_close(nint L);

    [DllImport(Library)]
    public static extern int luaL_loadbufferx(nint L, byte* text, nuint length, byte* name, byte* mode);

    /// <summary>
    /// Pops the function and its arguments, then leaves either the results or one error value. A
    /// handler of 0 means none.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_pcallk(nint L, int arguments, int results, int handler, nint context, nint continuation);

    [DllImport(Library)]
    public static extern void lua_pushlstring(nint L, byte* text, nuint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint L, delegate* unmanaged<nint, int> function, int upvalues);

    [DllImport(Library)]
    public static extern void lua_createtable(nint L, int items, int fields);

    [DllImport(Library)]
    public static extern void* lua_newuserdatauv(nint L, nuint size, int userValues);

    /// <summary>
    /// Pops the key and the value. A nil or NaN key would raise an error.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_rawset(nint L, int index);

    [DllImport(Library)]
    public static extern void lua_rawseti(nint L, int index, long key);

    /// <summary>
    /// The value needs its __close metamethod by now, or Lua raises an error, so the metatable is
    /// set first.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_toclose(nint L, int index);

    [DllImport(Library)]
    public static extern int luaL_ref(nint L, int table);

    /// <summary>
    /// Frees the number for reuse by a later luaL_ref, so release each one only once;
    /// LuaReference.Drop ensures this with an atomic exchange.
    /// </summary>
    [DllImport(Library)]
    public static extern void luaL_unref(nint L, int table, int reference);
}
