using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>How well a Lua value suits a parameter. Of several overloads, the one with the least sum is called.</summary>
internal static class Fit
{
    public const int Exact = 0;
    public const int Close = 1;
    public const int Converted = 8;
    public const int AnyValue = 32;

    /// <summary>A float where an integer is wanted.</summary>
    public const int Narrowed = 64;

    public const int None = 1 << 20;
}

/// <summary>Moves the values of one host type to and from a Lua stack. Converters hold no state, so all Lua states share them.</summary>
internal abstract class Converter(Type type)
{
    private static readonly ConcurrentDictionary<Type, Converter> Known = new();

    public virtual string Expected => TypeNames.Of(type);

    public static Converter Of(Type type) => Known.GetOrAdd(type, Create);

    /// <summary>One of <see cref="Fit"/>, or a little more. It is <see cref="Fit.None"/> exactly when reading would fail.</summary>
    public abstract int FitOf(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    /// <summary>Why the value cannot be read.</summary>
    public virtual string Explain(LuaStack stack, int index) => $"expected {Expected}, got {stack.Describe(index)}";

    private static Converter Create(Type type) => type switch
    {
        _ when type == typeof(bool) => new FlagConverter(),
        _ when type == typeof(string) => new TextConverter(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(object) => new AnyConverter(),
        _ when type == typeof(Type) => new ClassConverter(),
        _ when type == typeof(LuaTable) => new HandleConverter<LuaTable>(LuaType.Table),
        _ when type == typeof(LuaFunction) => new HandleConverter<LuaFunction>(LuaType.Function),
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => Make(typeof(NumberConverter<>), type),
        { IsPrimitive: true } => Make(typeof(IntegerConverter<>), type),
        { IsEnum: true } => Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        _ when Nullable.GetUnderlyingType(type) is { } inner => Make(typeof(NullableConverter<>), inner),
        { IsValueType: true } when IsPlainData(type) => Make(typeof(InlineConverter<>), type),
        { IsValueType: true } => Make(typeof(BoxedConverter<>), type),
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Make(typeof(CallbackConverter<>), type),
        { IsSZArray: true } => Make(typeof(SequenceConverter<,>), type, type.GetElementType()!),
        { GenericTypeArguments: [{ IsByRefLike: false } item] } when typeof(List<>).MakeGenericType(item).IsAssignableTo(type) =>
            Make(typeof(SequenceConverter<,>), type, item),
        _ => Make(typeof(ObjectConverter<>), type),
    };

    private static bool IsPlainData(Type type) =>
        !(bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(type).Invoke(null, null)!;

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

internal abstract class Converter<T>() : Converter(typeof(T))
{
    /// <summary>Read-only and static, so that the compiler knows its class and calls it directly.</summary>
    public static readonly Converter<T> Instance = (Converter<T>)Of(typeof(T));

    public abstract bool TryRead(LuaStack stack, int index, out T value);

    public virtual void Push(LuaStack stack, T value) => stack.PushAny(value);

    /// <summary>Stores a changed structure in the Lua value that it was read from.</summary>
    public virtual void WriteBack(LuaStack stack, int index, T value) { }

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
