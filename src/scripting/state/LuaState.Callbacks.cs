using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glimmerfall.Scripting;

public sealed unsafe partial class LuaState
{
    private readonly int _raiser;
    private HostCallback[] _callbacks = new HostCallback[64];
    private int _callbackCount;
    private (string Message, Exception Cause)? _lastHostFailure;

    internal void PushCallback(LuaStack stack, HostCallback callback)
    {
        if (_callbackCount == _callbacks.Length) Array.Resize(ref _callbacks, _callbackCount * 2);
        _callbacks[_callbackCount] = callback;
        lua_pushinteger(stack.L, _callbackCount++);
        lua_pushcclosure(stack.L, &Dispatch, 1);
    }

    /// <summary>Turns the error on top of the stack into an exception, with the host's own inside if that is where it began.</summary>
    internal LuaException TakeError(LuaStack stack)
    {
        var message = stack.TypeAt(-1) == LuaType.String ? stack.Text(-1) : "error in error handling";
        var cause = _lastHostFailure is { } last && message.Contains(last.Message, StringComparison.Ordinal) ? last.Cause : null;
        _lastHostFailure = null;
        return new LuaException(message, cause);
    }

    /// <summary>The one door from Lua into the host. No exception may leave it.</summary>
    [UnmanagedCallersOnly]
    private static int Dispatch(nint coroutine)
    {
        var state = GCHandle<LuaState>.FromIntPtr(ExtraSpace(coroutine)).Target;
        var stack = new LuaStack(coroutine, state);
        var id = lua_tointegerx(coroutine, FirstUpvalue, null);
        var outer = state._running;
        state._running = coroutine;
        int results;
        try
        {
            results = state._callbacks[id].Body(stack);
        }
        catch (Exception failure)
        {
            state.RaiseAfterReturn(stack, state._callbacks.ElementAtOrDefault((int)id)?.Name, failure);
            results = 0;
        }

        state._running = outer;
        return results;
    }

    /// <summary>Leaves a to-be-closed value whose <c>__close</c> raises the error, so Lua jumps only when no managed frame is left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RaiseAfterReturn(LuaStack stack, string? name, Exception failure)
    {
        var isFromScript = failure is LuaException { HasTraceback: true };
        var message = isFromScript ? failure.Message
            : failure is IExplainsItself ? $"{name}: {failure.Message}"
            : $"{name}: {failure.GetType().Name}: {failure.Message}";
        _lastHostFailure = (failure is LuaException ? failure.InnerException : failure) is { } cause ? (message, cause) : null;

        stack.SetTop(0);
        var raiser = stack.NewTable();
        stack.SetField(raiser, "message", message);
        stack.SetField(raiser, "isLocated", isFromScript);
        lua_rawgeti(stack.L, Registry, _raiser);
        lua_setmetatable(stack.L, raiser);
        lua_toclose(stack.L, raiser);
    }
}
