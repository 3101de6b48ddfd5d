/*
 * Converts between JSON text and objects by reflection. Reading parses the text, then ReadRecord,
 * ReadValue and ReadList call one another, steered by the target type; writing goes by the runtime
 * type of each value through WriteValue and WriteMember. Both directions take a record's members
 * from FieldsOf, whose results stay in a shared concurrent cache, so later uses of a type skip the
 * reflection.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glimmerfall.Engine;

/// <summary>
/// Records as JSON objects. The members are the record's public fields, by their exact names and in their order; a field that
/// is a map is left out. Enumerations are numbers.
/// </summary>
public static class Json
{
    /// <summary>
    /// Limits both directions; in writing it also ends records that refer back to themselves, with
    /// an exception instead of endless recursion.
    /// </summary>
    private const int DeepestNesting = 64;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Layouts = new();

    /// <summary>
    /// Unknown members are ignored and missing ones keep their initial values. Nothing stays absent: a text is then empty,
    /// a list has no items and a record is a new one.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed, or a value does not fit its field.</exception>
    public static T Read<T>(string text) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), new JsonDocumentOptions { MaxDepth = DeepestNesting });
            return (T)ReadRecord(document.RootElement, typeof(T));
        }
        catch (Exception misfit) when (misfit is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            // A non-array given for a list arrives here as InvalidOperationException, "abc" for an
            // int as FormatException and 300 for a byte as OverflowException. A parse error
            // already is a JsonException and passes by.
            throw new JsonException($"The text is not a {typeof(T).Name}: {misfit.Message}", misfit);
        }
    }

    /// <summary>Writes a record, a list or a text-keyed map without any white space. An absent text is written as "".</summary>
    public static string Write(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = DeepestNesting };
        // The writer must be disposed before the buffer is read, since disposal flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer, options)) WriteValue(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Inherited fields come first, as the parent's layout is fetched before the type's own.
    /// Reflection promises no order, so the metadata tokens supply one.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => Layouts.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? FieldsOf(parent) : [],
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(field => !field.FieldType.IsAssignableTo(typeof(IDictionary))).OrderBy(field => field.MetadataToken),
    ]);

    private static bool IsList(Type type) => type.IsSZArray || DataLayout.IsGeneric(type, typeof(List<>));

    private static object ReadRecord(JsonElement members, Type type)
    {
        if (members.ValueKind is not (JsonValueKind.Object or JsonValueKind.Undefined)) throw new FormatException("an object is expected.");

        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in FieldsOf(type))
        {
            JsonElement given = default;
            // TryGetProperty throws on anything but an object, so an undefined parent is ruled out
            // first. A JSON null counts as missing.
            var isGiven = members.ValueKind == JsonValueKind.Object && members.TryGetProperty(field.Name, out given)
                && given.ValueKind != JsonValueKind.Null;
            // A missing member is filled in only where the initial value is null. A field of the
            // record's own type then stays null, or creating it would recurse without end.
            if (isGiven || (field.GetValue(record) is null && field.FieldType != type)) field.SetValue(record, ReadValue(given, field.FieldType));
        }

        return record;
    }

    private static object ReadValue(JsonElement value, Type type)
    {
        var isAbsent = value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;
        if (IsList(type)) return ReadList(isAbsent ? [] : [.. value.EnumerateArray()], type);
        // Goes through the underlying number, so 2 and "2" give the same result; a number that no
        // member has is accepted too.
        if (type.IsEnum) return Enum.ToObject(type, ReadValue(value, Enum.GetUnderlyingType(type)));
        if (type != typeof(string) && !type.IsPrimitive) return ReadRecord(isAbsent ? default : value, type);
        // A null list item can end here: [1, null] read as int[] gives 1 and 0.
        if (isAbsent) return type == typeof(string) ? "" : Activator.CreateInstance(type)!;

        // Services are loose about quoting, so a number and its text stand for each other.
        var text = value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Object or JsonValueKind.Array => throw new FormatException("a single value is expected."),
            _ => value.GetRawText(),
        };
        return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }

    private static object ReadList(JsonElement[] items, Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GenericTypeArguments[0];
        var array = Array.CreateInstance(element, items.Length);
        for (var i = 0; i < items.Length; i++) array.SetValue(ReadValue(items[i], element), i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // The order matters: a string is also IConvertible and IEnumerable, a bool and an enum are
        // IConvertible, and a map is IEnumerable, so the narrower cases stand first. A bool taken
        // for a number would come out as True, which is not JSON.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case Enum member:
                writer.WriteRawValue(member.ToString("D"));
                break;
            case IConvertible number:
                writer.WriteRawValue(number.ToString(CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map) WriteMember(writer, (string)entry.Key, entry.Value);
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var field in FieldsOf(value.GetType())) WriteMember(writer, field.Name, field.GetValue(value) ?? Absent(field.FieldType));
                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteMember(Utf8JsonWriter writer, string name, object? value)
    {
        writer.WritePropertyName(name);
        WriteValue(writer, value);
    }

    /// <summary>
    /// Turns a null text field into "" and a null list field into [], while a null record stays
    /// null. Null items of a list bypass this and are written as null.
    /// </summary>
    private static object? Absent(Type type) => type == typeof(string) || IsList(type) ? ReadValue(default, type) : null;
}
