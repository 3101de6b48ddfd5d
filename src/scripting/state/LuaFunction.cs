namespace Glimmerfall.Scripting;

/// <summary>A stored script function. A script's error comes out of every kind of call as a <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaReference
{
    private Delegate[] _callbacks = [];

    internal LuaFunction(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>
    /// Returns all results. Mind that C# spreads a lone array of objects over the arguments; <see cref="Invoke{T1}"/> passes it whole.
    /// </summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var call = Begin();
        foreach (var argument in arguments) call.With(argument);
        return call.Results();
    }

    /// <summary>The forms of <c>Invoke</c> drop the results and allocate nothing.</summary>
    public void Invoke()
    {
        using var call = Begin();
        call.Run(arguments: 0);
    }

    public void Invoke<T1>(T1 first)
    {
        using var call = Begin();
        call.Add(first);
        call.Run(arguments: 1);
    }

    public void Invoke<T1, T2>(T1 first, T2 second)
    {
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Run(arguments: 2);
    }

    public void Invoke<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Run(arguments: 3);
    }

    public void Invoke<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth)
    {
        using var call = Begin();
        call.Add(first);
        call.Add(second);
        call.Add(third);
        call.Add(fourth);
        call.Run(arguments: 4);
    }

    /// <summary>Any arguments and a typed result without garbage: <c>using var call = f.Begin(); call.With(1).Result&lt;int&gt;();</c></summary>
    public LuaCall Begin() => new(this);

    internal TCallback AsCallback<TCallback>(Func<LuaFunction, TCallback> make) where TCallback : Delegate
    {
        foreach (var callback in _callbacks)
        {
            if (callback.GetType() == typeof(TCallback)) return (TCallback)callback;
        }

        var made = make(this);
        _callbacks = [.. _callbacks, made];
        return made;
    }
}
