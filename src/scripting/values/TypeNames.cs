/*
 * Turns types into the names that scripts use, and plain names back into types. Both directions
 * share one table: Of falls back on it at the bottom of its recursion, while FindPlain searches
 * its values, so composite names such as "int[]" cannot be looked up.
 */
namespace Glimmerfall.Scripting;

/// <summary>Types as a script's author reads and writes them.</summary>
internal static class TypeNames
{
    private static readonly Dictionary<Type, string> Plain = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(char)] = "char",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
        [typeof(Type)] = "class",
        [typeof(LuaTable)] = "table",
        [typeof(LuaFunction)] = "function",
    };

    /// <summary>
    /// A name that is not in the table gives null, the key of a default entry.
    /// </summary>
    public static Type? FindPlain(string name) => Plain.FirstOrDefault(entry => entry.Value == name).Key;

    public static string Of(Type type)
    {
        if (Plain.TryGetValue(type, out var name)) return name;
        if (type.IsArray) return $"{Of(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]";
        // Must come before the generic case, which would turn int? into "Nullable<int>" instead of
        // "int or nil".
        if (Nullable.GetUnderlyingType(type) is { } inner) return $"{Of(inner)} or nil";
        return type.IsGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>" : type.Name;
    }
}
