using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>One call of a script function in the making. It is run once and must be disposed, also after a failure.</summary>
public readonly struct LuaCall : IDisposable
{
    private readonly LuaScope _scope;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LuaCall(LuaFunction function)
    {
        var reference = function.ReferenceIn(function.State);
        _scope = function.State.Enter();
        if (!_scope.IsOutermost) _scope.Stack.PushErrorHandler();
        lua_rawgeti(_scope.Stack.L, Registry, reference);
        GC.KeepAlive(function);
    }

    private int Handler => _scope.IsOutermost ? LuaState.RestingHandler : _scope.Top + 1;

    public LuaCall With<T>(T argument)
    {
        _scope.Stack.Reserve(1);
        _scope.Stack.Push(argument);
        return this;
    }

    public void Run() => _scope.Stack.Call(Handler, results: 0);

    /// <summary>Runs the call for its first result. A flag is read as Lua would test it, so nil and no result are false.</summary>
    public T Result<T>()
    {
        var stack = _scope.Stack;
        stack.Call(Handler, results: 1);
        return typeof(T) == typeof(bool) ? (T)(object)stack.IsTrue(Handler + 1) : stack.Read<T>(Handler + 1, "the script's result");
    }

    public object?[] Results()
    {
        var stack = _scope.Stack;
        stack.Call(Handler, AllResults);
        return stack.ReadRest<object?>(Handler + 1, "the script's results");
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Dispose() => _scope.Dispose();

    /// <summary>For the first few arguments, which fit into a scope's spare slots.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Add<T>(T argument) => _scope.Stack.Push(argument);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Run(int arguments) => _scope.Stack.Call(Handler, arguments, results: 0);
}
