using System.Collections.Concurrent;

namespace Glimmerfall.Scripting;

public sealed partial class LuaState
{
    private readonly ConcurrentQueue<(int Reference, nint Address)> _dropped = [];
    private readonly Dictionary<nint, WeakReference<LuaFunction>> _sharedFunctions = [];

    /// <summary>May be called from the finalizer thread, so the reference itself is released later.</summary>
    internal void Drop(int reference, nint address)
    {
        if (!IsDisposed) _dropped.Enqueue((reference, address));
    }

    /// <summary>Only inside a scope or a callback.</summary>
    internal void ReleaseDropped()
    {
        new LuaStack(_running, this).Reserve(2);
        while (_dropped.TryDequeue(out var dropped))
        {
            luaL_unref(_running, Registry, dropped.Reference);
            if (_sharedFunctions.TryGetValue(dropped.Address, out var shared) && !shared.TryGetTarget(out _))
                _sharedFunctions.Remove(dropped.Address);
        }
    }

    /// <summary>The one handle behind all delegates of a function, which is what lets a script remove a handler that it added.</summary>
    internal LuaFunction SharedFunction(LuaStack stack, int index)
    {
        var address = lua_topointer(stack.L, index);
        if (_sharedFunctions.TryGetValue(address, out var shared) && shared.TryGetTarget(out var function)) return function;

        function = new LuaFunction(stack, index);
        _sharedFunctions[address] = new WeakReference<LuaFunction>(function);
        return function;
    }
}
