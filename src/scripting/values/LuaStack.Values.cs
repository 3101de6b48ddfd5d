/*
 * Carries values between the host and a Lua stack, choosing the converter by static type where one
 * is given and by run-time class otherwise. Read asks the converter of T and turns a refusal into
 * a LuaException that names the role, while the Require methods first check the Lua type. Push
 * sends value types to their converter and leaves reference types to PushAny, which sorts them by
 * what the object really is. ReadAny goes the other way and picks the host type from the Lua type.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Unicode;

namespace Glimmerfall.Scripting;

internal readonly partial struct LuaStack
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push<T>(T value)
    {
        // The typed path spares value types a box. A reference type must go by its run-time class
        // instead, as a variable of a base type may hold a string, a handle or null.
        if (typeof(T).IsValueType) Converter<T>.Instance.Push(this, value);
        else PushAny(value);
    }

    /// <summary>The last line of a host function with one result.</summary>
    public int Return<T>(T value)
    {
        Push(value);
        return 1;
    }

    /// <param name="role">What an error calls the value, such as "argument #1 'name'".</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Read<T>(int index, string role)
    {
        if (!Converter<T>.Instance.TryRead(this, index, out var value)) ThrowMismatch(Converter<T>.Instance, index, role);
        return value;
    }

    /// <summary>Like <see cref="Read"/>, but refuses nil.</summary>
    public T Require<T>(int index, string role)
    {
        // Converters of reference types and nullables accept nil and give null, so Read alone
        // would let it through.
        if (IsNil(index)) ThrowMismatch(Converter<T>.Instance, index, role);
        return Read<T>(index, role);
    }

    /// <summary>A string's bytes without a copy.</summary>
    public ReadOnlySpan<byte> RequireBytes(int index, string role)
    {
        // The type is checked first, so a number is refused and not treated as text. The span
        // points at memory that Lua owns: use it only while the string stays on the stack.
        if (TypeAt(index) != LuaType.String) ThrowMismatch(Converter<string>.Instance, index, role);
        return Bytes(index);
    }

    /// <summary>Returns the index.</summary>
    public int RequireTable(int index, string role)
    {
        if (TypeAt(index) != LuaType.Table) ThrowMismatch(Converter<LuaTable>.Instance, index, role);
        return index;
    }

    /// <summary>The values from an index to the top.</summary>
    public T[] ReadRest<T>(int first, string role)
    {
        // With first = 2 and Top = 4 this gives 3 values; with first = 5 it gives 0, hence the
        // empty array. The index must count from the bottom, since a negative one would yield a
        // wrong count.
        var count = Top - first + 1;
        if (count <= 0) return [];

        var values = new T[count];
        for (var i = 0; i < count; i++) values[i] = Read<T>(first + i, role);
        return values;
    }

    public void PushAny(object? value)
    {
        // The first matching case wins, so the order matters: a destroyed engine object becomes
        // nil before the default case could push it as a live one.
        switch (value)
        {
            case null or EngineObject { IsDestroyed: true }:
                lua_pushnil(L);
                break;
            case string text:
                PushText(text);
                break;
            case LuaReference reference:
                reference.PushOnto(this);
                break;
            case ValueType:
                // A converter of a value type must override Push. The inherited one calls PushAny,
                // which would come straight back here without end.
                Converter.Of(value.GetType()).PushBoxed(this, value);
                break;
            // At run time an sbyte[] also matches the byte[] pattern, so the exact type is
            // compared; other arrays go on to the default case.
            case byte[] bytes when bytes.GetType() == typeof(byte[]):
                PushBytes(bytes);
                break;
            case HostCallback callback:
                State.PushCallback(this, callback);
                break;
            // A function belongs to one Lua state. In another state the delegate falls through and
            // is pushed as a host object.
            case Delegate callback when ScriptCallbacks.FunctionOf(callback) is { } function && function.State == State:
                function.PushOnto(this);
                break;
            default:
                State.Binding.Objects.Push(this, value);
                break;
        }
    }

    /// <summary>
    /// Numbers keep their Lua subtype: 2 gives a long and 2.0 a double, and the cast to object
    /// stops the conditional from widening the long to a double. A string that is not valid UTF-8
    /// comes back as a byte array, because decoding would lose bytes.
    /// </summary>
    public object? ReadAny(int index) => TypeAt(index) switch
    {
        LuaType.None or LuaType.Nil => null,
        LuaType.Boolean => IsTrue(index),
        LuaType.Number => IsInteger(index) && TryInteger(index, out var integer) ? integer : (object)Number(index),
        LuaType.String => Utf8.IsValid(Bytes(index)) ? Text(index) : Bytes(index).ToArray(),
        LuaType.Table => new LuaTable(this, index),
        LuaType.Function => new LuaFunction(this, index),
        _ => HostValue(index) ?? new LuaReference(this, index),
    };

    /// <summary>The host object at an index, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? HostObject(int index) => State.Binding.Objects.At(this, index);

    /// <summary>The host object, or a boxed copy of the host structure, at an index; or null.</summary>
    public object? HostValue(int index) => HostObject(index) ?? InlineValues.KindAt(this, index)?.Box(this, index);

    /// <summary>What an error message says that a script gave.</summary>
    public string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "no value",
        LuaType.Number when IsInteger(index) && TryInteger(index, out var integer) => $"number {integer.ToString(CultureInfo.InvariantCulture)}",
        LuaType.Number => $"number {Number(index).ToString(CultureInfo.InvariantCulture)}",
        LuaType.Userdata when HostValue(index) is { } value => value is Type type ? $"class {TypeNames.Of(type)}" : TypeNames.Of(value.GetType()),
        LuaType.LightUserdata => "userdata",
        var type => type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// DoesNotReturn lets callers use the value after a failed check without a warning. The
    /// explanation is built here, so a successful read pays nothing for it.
    /// </summary>
    [DoesNotReturn]
    private void ThrowMismatch(Converter converter, int index, string role) => throw new LuaException($"{role}: {converter.Explain(this, index)}");
}
