using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>The start of each userdata that the host makes. Other libraries' begin with a pointer, whose high half is never a mark.</summary>
internal struct Userdata
{
    /// <summary><see cref="Index"/> is a slot of <see cref="HostObjects"/>.</summary>
    public const uint ObjectMark = 0xF17E_0B1E;

    /// <summary><see cref="Index"/> is a kind of <see cref="InlineValues"/>, and the value follows.</summary>
    public const uint ValueMark = 0xF17E_DA7A;

    public int Index;
    public uint Mark;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe Userdata* At(LuaStack stack, int index, uint mark)
    {
        if (stack.TypeAt(index) != LuaType.Userdata) return null;
        var data = (Userdata*)lua_touserdata(stack.L, index);
        return data->Mark == mark ? data : null;
    }

    /// <param name="metatable">Its place in the registry.</param>
    public static unsafe Userdata* Push(LuaStack stack, uint mark, int index, int metatable, int extraBytes = 0)
    {
        var data = (Userdata*)lua_newuserdatauv(stack.L, (nuint)(sizeof(Userdata) + extraBytes), 0);
        *data = new Userdata { Index = index, Mark = mark };
        lua_rawgeti(stack.L, Registry, metatable);
        lua_setmetatable(stack.L, -2);
        return data;
    }
}
