namespace Glimmerfall.Scripting;

/// <summary>A stored script table. Reading and writing go through its metatable, as they do in a script.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>The number of entries from 1 on.</summary>
    public int Length
    {
        get
        {
            using var call = State.Helper("length").Begin();
            return call.With(this).Result<int>();
        }
    }

    public object? this[object key]
    {
        get => Get<object?>(key);
        set => State.Helper("set").Invoke(this, key, value);
    }

    /// <summary>The entry as a host type, such as <c>Get&lt;LuaFunction?&gt;("OnShow")</c>; null for nil where the type allows it.</summary>
    public T Get<T>(object key)
    {
        using var call = State.Helper("get").Begin();
        return call.With(this).With(key).Result<T>();
    }

    /// <summary><c>table:name(...)</c>. Returns null, and calls nothing, when the table has no function of that name.</summary>
    public object?[]? CallMethod(string name, params ReadOnlySpan<object?> arguments)
    {
        using var method = this[name] as LuaFunction;
        return method?.Call([this, .. arguments]);
    }
}
