using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>The host objects that Lua holds. Each has one userdata, so it equals itself and works as a key, until Lua collects that.</summary>
internal sealed unsafe class HostObjects
{
    private const int LeastSlots = 256;
    private const int NoSlot = 0;

    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = [];

    /// <summary>In the registry: a table with weak values, from slot to userdata.</summary>
    private readonly int _userdata;
    private object?[] _slots = new object?[LeastSlots];
    private int _end = NoSlot + 1;

    public HostObjects(LuaStack stack)
    {
        PushWeakTable(stack);
        _userdata = luaL_ref(stack.L, Registry);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? At(LuaStack stack, int index) =>
        Userdata.At(stack, index, Userdata.ObjectMark) is var data && data is not null ? _slots[data->Index] : null;

    public void Push(LuaStack stack, object value)
    {
        stack.Reserve(4);
        if (_slotOf.TryGetValue(value, out var slot))
        {
            lua_rawgeti(stack.L, Registry, _userdata);
            var isHeld = lua_rawgeti(stack.L, -1, slot) == LuaType.Userdata;
            stack.KeepTopOfTwo();
            if (isHeld) return;

            // Lua has given up the old userdata but not yet finalized it. That one keeps its slot until then.
            stack.Pop();
        }

        // The userdata comes first: making it may run finalizers, which free slots.
        var data = Userdata.Push(stack, Userdata.ObjectMark, NoSlot, stack.State.Binding.MetatableOf(stack, value));
        if (!_free.TryPop(out slot)) slot = _end++;
        if (slot == _slots.Length) Array.Resize(ref _slots, slot * 2);
        (_slots[slot], _slotOf[value], data->Index) = (value, slot, slot);
        lua_rawgeti(stack.L, Registry, _userdata);
        lua_pushvalue(stack.L, -2);
        lua_rawseti(stack.L, -2, slot);
        stack.Pop();
    }

    /// <summary>The <c>__gc</c> of every object.</summary>
    public int Release(LuaStack stack)
    {
        if (At(stack, 1) is not { } value) return 0;

        var data = Userdata.At(stack, 1, Userdata.ObjectMark);
        if (_slotOf.Remove(value, out var newest) && newest != data->Index) _slotOf[value] = newest;
        _slots[data->Index] = null;
        _free.Push(data->Index);
        data->Index = NoSlot;
        return 0;
    }

    /// <summary>Gives back the room that a flood of objects has left behind, by moving those that remain to the lowest slots.</summary>
    public void Trim(LuaStack stack)
    {
        if (_free.Count < LeastSlots) return;

        PushWeakTable(stack);
        lua_rawgeti(stack.L, Registry, _userdata);
        var lowest = NoSlot + 1;
        for (var slot = lowest; slot < _end; slot++)
        {
            if (_slots[slot] is not { } value) continue;
            if (lua_rawgeti(stack.L, -1, slot) != LuaType.Userdata)
            {
                stack.Pop();
                continue;
            }

            _slots[slot] = null;
            while (_slots[lowest] is not null) lowest++;
            _slots[lowest] = value;
            _slotOf[value] = Userdata.At(stack, -1, Userdata.ObjectMark)->Index = lowest;
            lua_rawseti(stack.L, -3, lowest);
        }

        stack.Pop();
        lua_rawseti(stack.L, Registry, _userdata);
        _end = Math.Max(Array.FindLastIndex(_slots, value => value is not null), NoSlot) + 1;
        Array.Resize(ref _slots, Math.Max(_end, LeastSlots));
        _slotOf.TrimExcess();
        _free.Clear();
        _free.TrimExcess();
        for (var slot = _end - 1; slot > NoSlot; slot--)
        {
            if (_slots[slot] is null) _free.Push(slot);
        }
    }

    public void Clear()
    {
        _slotOf.Clear();
        Array.Clear(_slots);
    }

    private static void PushWeakTable(LuaStack stack)
    {
        var table = stack.NewTable();
        stack.SetField(stack.NewTable(), "__mode", "v");
        lua_setmetatable(stack.L, table);
    }
}
