using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Scripting;

/// <summary>The pieces of compiled host functions, the whole of those for fields, and the checks that the compiled code calls.</summary>
internal static class Emit
{
    private static readonly ConcurrentDictionary<FieldInfo, HostFunction> Getters = new();
    private static readonly ConcurrentDictionary<FieldInfo, HostFunction> Setters = new();

    public static Expression Read(ParameterExpression stack, Type type, int index, string role) =>
        Expression.Call(stack, nameof(LuaStack.Read), [Prepared(type)], Expression.Constant(index), Expression.Constant(role));

    public static Expression Push(ParameterExpression stack, Expression value)
    {
        var crossing = Spans.ToScript(value);
        return Expression.Call(stack, nameof(LuaStack.Push), [Prepared(crossing.Type)], crossing);
    }

    public static Expression Self(ParameterExpression stack, Type type) =>
        Expression.Call(typeof(Emit), type.IsValueType ? nameof(SelfValue) : nameof(SelfObject), [Prepared(type)], stack);

    /// <summary>A structure was copied out of its Lua value, so what a member did to it has to be copied back.</summary>
    public static Expression WriteBack(ParameterExpression stack, ParameterExpression self) =>
        self.Type.IsValueType ? Expression.Call(typeof(Emit), nameof(StoreSelf), [self.Type], stack, self) : Expression.Empty();

    /// <summary>Takes the object or the class.</summary>
    public static HostFunction Getter(FieldInfo field) => Getters.GetOrAdd(field, static field =>
    {
        var stack = Expression.Parameter(typeof(LuaStack));
        var value = Expression.Field(field.IsStatic ? null : Self(stack, field.DeclaringType!), field);
        return Expression.Lambda<HostFunction>(Expression.Block(Push(stack, value), Expression.Constant(1)), stack).Compile();
    });

    /// <summary>Takes the object or the class, and the value.</summary>
    public static HostFunction Setter(FieldInfo field) => Setters.GetOrAdd(field, static field =>
    {
        var stack = Expression.Parameter(typeof(LuaStack));
        var self = field.IsStatic ? null : Expression.Variable(field.DeclaringType!);
        var assign = Expression.Assign(Expression.Field(self, field), Read(stack, field.FieldType, 2, "the value"));
        var body = self is null
            ? Expression.Block(assign, Expression.Constant(0))
            : Expression.Block([self], Expression.Assign(self, Self(stack, self.Type)), assign, WriteBack(stack, self), Expression.Constant(0));
        return Expression.Lambda<HostFunction>(body, stack).Compile();
    });

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T SelfObject<T>(LuaStack stack) where T : class => stack.HostObject(1) as T ?? throw WrongSelf(stack, typeof(T));

    private static T SelfValue<T>(LuaStack stack) => Converter<T>.Instance.TryRead(stack, 1, out var self) ? self : throw WrongSelf(stack, typeof(T));

    private static void StoreSelf<T>(LuaStack stack, T self) => Converter<T>.Instance.WriteBack(stack, 1, self);

    private static LuaException WrongSelf(LuaStack stack, Type type) =>
        new($"self: expected {TypeNames.Of(type)}, got {stack.Describe(1)} (call it with a colon)");

    /// <summary>Compiled code is optimised only once, and can call a converter directly only if that exists by then.</summary>
    private static Type Prepared(Type type)
    {
        typeof(Converter<>).MakeGenericType(type).GetField(nameof(Converter<>.Instance))!.GetValue(null);
        return type;
    }
}
