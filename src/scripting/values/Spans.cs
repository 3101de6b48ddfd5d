using System.Linq.Expressions;

namespace Glimmerfall.Scripting;

/// <summary>A span cannot be held by Lua, so it crosses as a copy: a string for characters, otherwise an array.</summary>
internal static class Spans
{
    /// <summary>The type that crosses in place of this one, which for all but spans is the type itself.</summary>
    public static Type StandIn(Type type) =>
        type == typeof(ReadOnlySpan<char>) ? typeof(string)
        : type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(ReadOnlySpan<>) ? type.GenericTypeArguments[0].MakeArrayType()
        : type;

    public static bool CanCross(Type type) => StandIn(type) is { IsByRefLike: false, IsPointer: false, IsFunctionPointer: false, IsByRef: false };

    public static Expression ToScript(Expression value) => StandIn(value.Type) == value.Type ? value
        : Expression.Call(value, value.Type == typeof(ReadOnlySpan<char>) ? nameof(ToString) : nameof(ReadOnlySpan<>.ToArray), null);

    public static Expression FromScript(Expression value, Type wanted) => value.Type == wanted ? value : Expression.Convert(value, wanted);
}
