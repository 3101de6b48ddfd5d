using System.Runtime.InteropServices;

namespace Glimmerfall.Scripting;

/// <summary>"lpeg" is the system's build of that library, linked to the running Lua when a script first asks for it.</summary>
internal static unsafe class LpegModule
{
    private const string SystemLibrary = "liblua5.4-lpeg.so.2";
    private const string OwnLibrary = "lpeg.so";
    private const int BindNow = 0x2, OnlyIfLoaded = 0x4, ShareSymbols = 0x100;

    public static int Open(LuaStack stack)
    {
        // The library expects Lua's functions among the global symbols, and the runtime has loaded them privately.
        var isLuaShared = OperatingSystem.IsLinux() && dlopen($"lib{Library}.so", BindNow | OnlyIfLoaded | ShareSymbols) != 0;
        var beside = Path.Combine(AppContext.BaseDirectory, OwnLibrary);
        if (!isLuaShared || !(NativeLibrary.TryLoad(beside, out var library) || NativeLibrary.TryLoad(SystemLibrary, out library)))
            throw new LuaException($"the library is missing: install the package lua-lpeg, or put a Linux build for Lua 5.4 at {beside}");

        stack.PushErrorHandler();
        lua_pushcclosure(stack.L, (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "luaopen_lpeg"), 0);
        stack.Call(stack.Top - 1, results: 1);
        return 1;
    }

    [DllImport("libdl.so.2")]
    private static extern nint dlopen(string name, int flags);
}
