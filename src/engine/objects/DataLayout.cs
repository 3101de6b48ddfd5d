/*
 * Works out by reflection, once per type, which instance fields a copy carries over and whether a
 * value can simply be assigned. Copier takes Settings from a component that has woken, and Fields
 * from one that has not or from a nested record. Fields of types that IsData refuses are left out
 * of both.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>Which fields of a type a copy takes; the rules are those of <see cref="SettingAttribute"/>.</summary>
internal sealed class DataLayout
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataLayout> Known = new();

    private DataLayout(Type type)
    {
        List<FieldInfo> fields = [];
        // Reflection does not give a base class's private fields through a derived type, so each
        // level is asked for its own. Stopping at Component keeps owner and lifecycle state out of
        // copies.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared).Where(field => IsData(field.FieldType)));
        }

        Fields = [.. fields];
        Settings = [.. fields.Where(IsSetting)];
        // Primitives must be tested before fields, since an int's own field is an int and the
        // recursion would never end.
        IsPlain = type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(IShared))
            || (type.IsValueType && fields.All(field => Of(field.FieldType).IsPlain));
    }

    /// <summary>Every field that holds data.</summary>
    public FieldInfo[] Fields { get; }

    /// <summary>The fields that are taken from a running component.</summary>
    public FieldInfo[] Settings { get; }

    /// <summary>True when assigning a value of the type copies all of it.</summary>
    public bool IsPlain { get; }

    public static DataLayout Of(Type type) => Known.GetOrAdd(type, static type => new DataLayout(type));

    public static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    public static bool IsRecord(Type type) => type.IsDefined(typeof(SettingAttribute), inherit: true);

    /// <summary>
    /// By element type, so int[] and List&lt;int[]&gt; pass, but int[,] and dictionaries do not.
    /// </summary>
    private static bool IsData(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type)
        || type.IsAssignableTo(typeof(IShared)) || (type.IsSZArray && IsData(type.GetElementType()!))
        || (IsGeneric(type, typeof(List<>)) && IsData(type.GenericTypeArguments[0]));

    /// <summary>
    /// An auto-property's backing field is named like &lt;Loop&gt;k__BackingField; the slice yields
    /// Loop, which counts only with a public setter.
    /// </summary>
    private static bool IsSetting(FieldInfo field) =>
        field.IsPublic || field.IsDefined(typeof(SettingAttribute))
        || (field.Name.StartsWith('<')
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.SetMethod is { IsPublic: true });
}
