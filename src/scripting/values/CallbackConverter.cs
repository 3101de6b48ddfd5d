/*
 * Turns a Lua function into a delegate of type T that calls it, through a wrapper compiled from an
 * expression tree, and maps such delegates back to their functions. ReadOwn takes the shared
 * handle of the function and passes AsCallback a factory that wraps it and records the pair with
 * ScriptCallbacks.Note. LuaStack.PushAny later asks FunctionOf, so the delegate can go back to Lua
 * as the function it came from.
 */
using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>A script function as a typed delegate. One function always gives the same delegate.</summary>
internal sealed class CallbackConverter<T> : ObjectConverter<T> where T : Delegate
{
    /// <summary>
    /// Compiling an expression tree is slow, so it happens once per delegate type, on first use.
    /// </summary>
    private static readonly Lazy<Func<LuaFunction, T>> Wrap = new(Compile);

    public override string Expected => "function";

    protected override int FitOfOwn(LuaStack stack, int index, LuaType kind) => kind == LuaType.Function ? Fit.Close : Fit.None;

    protected override T? ReadOwn(LuaStack stack, int index, LuaType kind) => kind != LuaType.Function ? null
        : stack.State.SharedFunction(stack, index).AsCallback(static function => ScriptCallbacks.Note(Wrap.Value(function), function));

    private static Func<LuaFunction, T> Compile()
    {
        var signature = typeof(T).GetMethod(nameof(Action.Invoke))!;
        var function = Expression.Parameter(typeof(LuaFunction));
        var call = Expression.Variable(typeof(LuaCall));
        var parameters = Array.ConvertAll(signature.GetParameters(), parameter => Expression.Parameter(parameter.ParameterType));
        // Spans become a string or an array before With sees them, since a ref struct cannot be a
        // type argument here. This query is lazy and is spread into the block below.
        var arguments = parameters.Select(Spans.ToScript).Select(value => Expression.Call(call, nameof(LuaCall.With), [value.Type], value));
        var run = signature.ReturnType == typeof(void)
            ? Expression.Call(call, nameof(LuaCall.Run), null)
            : Expression.Call(call, nameof(LuaCall.Result), [signature.ReturnType]);
        // For a delegate that takes an int and returns a bool, the body is: call =
        // function.Begin(); then, inside try, call.With(x) and call.Result(); then call.Dispose()
        // in finally, so a failing script still ends the call. The last expression, run, gives the
        // delegate its result.
        var body = Expression.Block(
            [call],
            Expression.Assign(call, Expression.Call(function, nameof(LuaFunction.Begin), null)),
            Expression.TryFinally(Expression.Block([.. arguments, run]), Expression.Call(call, nameof(LuaCall.Dispose), null)));
        return Expression.Lambda<Func<LuaFunction, T>>(Expression.Lambda<T>(body, parameters), function).Compile();
    }
}

/// <summary>Remembers which delegates stand for script functions, so that a script reads back the function that it stored.</summary>
internal static class ScriptCallbacks
{
    /// <summary>
    /// Keys are held weakly and compared by reference: an entry does not keep its delegate alive,
    /// but keeps the function alive as long as the delegate is.
    /// </summary>
    private static readonly ConditionalWeakTable<Delegate, LuaFunction> Functions = [];

    public static T Note<T>(T callback, LuaFunction function) where T : Delegate
    {
        // Add throws for a key that is already present, so a delegate may be noted once.
        Functions.Add(callback, function);
        return callback;
    }

    public static LuaFunction? FunctionOf(Delegate callback) => Functions.TryGetValue(callback, out var function) ? function : null;

    /// <summary>Whether a value keeps something of a script alive: a handle, or a delegate of which a part calls a script function.</summary>
    public static bool HoldsScript(object value) =>
        value is LuaReference
        || (value is Delegate callback && (FunctionOf(callback) is not null || (!callback.HasSingleTarget && CallsScript(callback))));

    private static bool CallsScript(Delegate callback)
    {
        // A combined delegate is a new object without an entry of its own, so its parts are looked
        // up.
        foreach (var part in Delegate.EnumerateInvocationList(callback))
        {
            if (FunctionOf(part) is not null) return true;
        }

        return false;
    }
}
