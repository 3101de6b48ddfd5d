namespace Glimmerfall.Scripting;

/// <summary>
/// Keeps a Lua value alive for as long as the host holds this handle; disposing is optional. Handles of one value are equal.
/// Functions and tables have classes of their own, so a plain one is a coroutine or another library's userdata.
/// </summary>
public class LuaReference : IDisposable
{
    private const int Released = 0;

    private readonly nint _address;
    private int _reference;

    internal LuaReference(LuaStack stack, int index)
    {
        State = stack.State;
        State.ReleaseDropped();
        _address = lua_topointer(stack.L, index);
        stack.Reserve(2);
        lua_pushvalue(stack.L, index);
        _reference = luaL_ref(stack.L, Registry);
    }

    ~LuaReference() => Drop();

    public LuaState State { get; }

    /// <summary>Lets go of the value now. Other handles of it are not affected.</summary>
    public void Dispose()
    {
        Drop();
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaReference other && other.State == State && other._address == _address;

    public override int GetHashCode() => _address.GetHashCode();

    public override string ToString() => $"{GetType().Name} 0x{(long)_address:x}";

    internal void PushOnto(LuaStack stack) => lua_rawgeti(stack.L, Registry, ReferenceIn(stack.State));

    internal int ReferenceIn(LuaState state)
    {
        if (_reference == Released || state != State) ThrowUnusable();
        return _reference;
    }

    private void ThrowUnusable() =>
        throw new LuaException(_reference == Released ? $"{this} has been disposed." : $"{this} belongs to another Lua state.");

    private void Drop()
    {
        if (Interlocked.Exchange(ref _reference, Released) is var reference and not Released) State.Drop(reference, _address);
    }
}
