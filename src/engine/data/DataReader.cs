/*
 * Converts DataNode trees into typed objects by reflection. Read chooses a conversion by the
 * wanted type and calls itself for list elements, dictionary values and, through Fill, the members
 * of records. Fill can also be given an existing object; it finds the member for a key with
 * FindMember and sets it directly or through its setter. Values that do not fit are reported
 * through the node they came from, so the message carries its file and line.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

/// <summary>A type with a spelling of its own in content files.</summary>
public interface IReadable<TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(DataNode node, DataReader reader);
}

/// <summary>Turns the values of a content file into typed ones, as docs/scenes.md describes, or says exactly what is wrong.</summary>
/// <param name="assets">Where the assets that the file names are loaded from.</param>
/// <param name="findObject">Resolves a reference to an object of the same file.</param>
public sealed class DataReader(AssetStore? assets = null, Func<DataNode, Type, EngineObject>? findObject = null)
{
    /// <summary>
    /// A name that was not found is kept as null, so the search through the type's levels is not
    /// repeated for it either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Name), MemberInfo?> Members = new();
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> ExtensionSetters = new();

    /// <summary>
    /// Stricter than the overload with a type: an empty node, which gives null there for a string
    /// or a nullable number, is a mistake here.
    /// </summary>
    public T Read<T>(DataNode node) => (T)(Read(node, typeof(T)) ?? throw node.Mistake("a value is expected"));

    public object? Read(DataNode node, Type type)
    {
        // The order of these tests matters. Nullable is unwrapped first so that an empty node can
        // mean null. Lists and dictionaries come before the null test, so an empty node gives an
        // empty collection. Other reference types become null, and an empty node for a number goes
        // on to node.Text, which refuses it.
        if (Nullable.GetUnderlyingType(type) is { } inner) return node.IsNull ? null : Read(node, inner);
        if (type.IsSZArray || DataLayout.IsGeneric(type, typeof(List<>))) return ReadList(node, type);
        if (DataLayout.IsGeneric(type, typeof(Dictionary<,>))) return ReadDictionary(node, type);
        if (node.IsNull && !type.IsValueType) return null;

        if (type == typeof(string) || type.IsPrimitive || type.IsEnum) return ReadSingle(node.Text, type, node);
        if (type == typeof(Vector2)) return Vector2.Create(ReadNumbers(node, 2));
        if (type == typeof(Vector3)) return Vector3.Create(ReadNumbers(node, 3));
        if (type == typeof(Vector4)) return Vector4.Create(ReadNumbers(node, 4));
        // Four items are the quaternion's own components; a list of any other length is read as
        // Euler angles and must have three. Unlike a vector, a rotation cannot be a single number,
        // because Items refuses text.
        if (type == typeof(Quaternion)) return node.Items.Count == 4 ? Read<Vector4>(node).AsQuaternion() : Rotations.Euler(Read<Vector3>(node));
        if (type == typeof(Rect)) return Read<Vector4>(node) is var v ? new Rect(v.X, v.Y, v.Z, v.W) : default;
        if (type == typeof(Color)) return ReadColor(node);
        // Tested before references and records, so a type's own spelling wins over both.
        if (type.GetInterfaces().Any(face => DataLayout.IsGeneric(face, typeof(IReadable<>)))) return ReadOwnSpelling(node, type);
        if (type.IsAssignableTo(typeof(EngineObject))) return ReadReference(node, type);
        if (!type.IsValueType && (!DataLayout.IsRecord(type) || type.IsAbstract)) throw node.Mistake($"content cannot give a {type.Name}");

        // A struct is boxed once here, and Fill sets the members of that same box, so the values
        // are still there when it is returned. Members that the file leaves out keep what the
        // constructor gave them.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        Fill(record, node);
        return record;
    }

    /// <summary>
    /// Sets fields and properties, private ones too, and the public extension properties that the assemblies of the type, its bases and
    /// its interfaces give it, in the order of the file. A name in the exact case is preferred, and then the type's own member.
    /// </summary>
    public void Fill(object target, DataNode fields)
    {
        // Members are set one by one, so when a later field is refused, the target keeps the
        // earlier ones.
        foreach (var (name, node) in fields.Entries)
        {
            switch (Members.GetOrAdd((target.GetType(), name), FindMember))
            {
                case FieldInfo field:
                    field.SetValue(target, Read(node, field.FieldType));
                    break;
                case (PropertyInfo or MethodInfo) and var property:
                    SetProperty(target, property, node);
                    break;
                default:
                    throw node.Mistake($"{target.GetType().Name} has no such field");
            }
        }
    }

    internal static MemberInfo? FindMember((Type Owner, string Name) key)
    {
        // DeclaredOnly goes with the walk up the bases: reflection on the derived type alone would
        // not show the private members of its bases. The nearest level is added first, and
        // properties before fields, so Find prefers them in that order.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<MemberInfo> settable = [];
        for (var level = key.Owner; level is not null; level = level.BaseType)
        {
            // The engine's own bookkeeping is not content's to set.
            var isBookkeeping = level == typeof(Component) || level == typeof(EngineObject) || level == typeof(Transform);
            settable.AddRange(level.GetProperties(Declared).Where(property => property.SetMethod is { } set && (set.IsPublic || !isBookkeeping)));
            if (!isBookkeeping) settable.AddRange(level.GetFields(Declared));
        }

        var setters = key.Owner.GetInterfaces().Select(face => face.Assembly).Concat(WithBases(key.Owner).Select(level => level.Assembly))
            .Distinct().SelectMany(assembly => ExtensionSetters.GetOrAdd(assembly, FindExtensionSetters))
            .Where(setter => setter.GetParameters()[0].ParameterType.IsAssignableFrom(key.Owner)).ToList();
        // For a Toggle, "_isOn" matches the private field in the first pass and skips the
        // property's setter, while "isOn" has no exact match and reaches the IsOn property in the
        // third. Cutting four characters removes "set_".
        return settable.Find(member => member.Name == key.Name)
            ?? setters.Find(setter => setter.Name[4..] == key.Name)
            ?? settable.Find(member => member.Name.Equals(key.Name, StringComparison.OrdinalIgnoreCase))
            ?? setters.Find(setter => setter.Name[4..].Equals(key.Name, StringComparison.OrdinalIgnoreCase));

        static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } next ? WithBases(next).Prepend(type) : [type];
    }

    /// <summary>An extension property's setter is a static method with the receiver and the value.</summary>
    private static MethodInfo[] FindExtensionSetters(Assembly assembly) =>
    [
        .. assembly.GetTypes().Where(type => type.IsDefined(typeof(ExtensionAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .Where(method => method is { IsGenericMethodDefinition: false, Name: ['s', 'e', 't', '_', ..] } && method.GetParameters().Length == 2),
    ];

    private static object ReadSingle(string text, Type type, DataNode node)
    {
        if (type.IsEnum)
        {
            // TryParse also takes numbers, so for ScrollMovement "clamped" and "2" both give
            // Clamped, but "7" parses too and only IsDefined refuses it. Flags are exempt, since a
            // combination such as "A, B" need not be a defined member.
            return Enum.TryParse(type, text, ignoreCase: true, out var member)
                && (Enum.IsDefined(type, member) || type.IsDefined(typeof(FlagsAttribute)))
                ? member
                : throw node.Mistake($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}");
        }

        try
        {
            var value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            // Parsing accepts "NaN", and "1e99" becomes an infinite float without an exception, so
            // real numbers are checked afterwards. A value that fails falls through to the same
            // message as text that does not parse.
            var isReal = value is float or double;

            // The conversion would take "1,5" for 15.
            if (!isReal || (double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)) && !text.Contains(','))) return value;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
        }

        var expected = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "true or false",
            TypeCode.Char => "one character",
            TypeCode.Single or TypeCode.Double => "a number",
            _ => "a whole number within range",
        };
        throw node.Mistake($"'{text}' is not {expected}");
    }

    private static T ReadAs<T>(DataNode node, DataReader reader) where T : IReadable<T> => T.Read(node, reader);

    /// <summary>
    /// A static interface method can be called only through a type parameter, so ReadAs is closed
    /// over the type at run time. Exceptions are left unwrapped so that a ContentException from the
    /// type's Read arrives as itself.
    /// </summary>
    private object? ReadOwnSpelling(DataNode node, Type type) =>
        typeof(DataReader).GetMethod(nameof(ReadAs), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null);

    /// <summary>Through a property, or an extension property's setter.</summary>
    private void SetProperty(object target, MemberInfo property, DataNode node)
    {
        var extension = property as MethodInfo;
        var value = Read(node, extension?.GetParameters()[1].ParameterType ?? ((PropertyInfo)property).PropertyType);
        // A setter may refuse a value with one of these two exceptions, which then becomes a
        // mistake at this node; other exceptions pass through. The filter works only because
        // DoNotWrapExceptions keeps reflection from hiding them in a TargetInvocationException.
        try
        {
            if (extension is null) ((PropertyInfo)property).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
            else extension.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [target, value], null);
        }
        catch (Exception refusal) when (refusal is ArgumentException or InvalidOperationException)
        {
            throw node.Mistake(refusal.Message);
        }
    }

    /// <summary>One number stands for all of them.</summary>
    private float[] ReadNumbers(DataNode node, int count)
    {
        if (node.IsText) return [.. Enumerable.Repeat(Read<float>(node), count)];
        return node.Items.Count == count ? Read<float[]>(node) : throw node.Mistake($"{count} numbers are expected");
    }

    private Color ReadColor(DataNode node)
    {
        // YAML takes an unquoted '#' after a space as the start of a comment, so such a colour
        // arrives here as an empty node.
        if (node.IsNull) throw node.Mistake("a colour is expected (one that begins with '#' needs quotes)");
        if (node.IsText) return Color.TryParse(node.Text, out var color) ? color : throw node.Mistake($"'{node.Text}' is not a colour");
        // Three channels leave alpha at 1. Any other count is held to four, so two items are
        // refused with "4 numbers are expected".
        var channels = ReadNumbers(node, node.Items.Count == 3 ? 3 : 4);
        return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
    }

    private IList ReadList(DataNode node, Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GenericTypeArguments[0];
        var array = Array.CreateInstance(element, node.Items.Count);
        for (var i = 0; i < array.Length; i++) array.SetValue(Read(node.Items[i], element), i);
        // The list is built from the filled array, which keeps the file's order.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(DataNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            // A key has no node of its own, so a bad one is reported at its value. Different
            // spellings of one key, such as "1" and "01" for an int, do not clash: the later value
            // replaces the earlier.
            map[ReadSingle(key, type.GenericTypeArguments[0], value)] = Read(value, type.GenericTypeArguments[1]);
        }

        return map;
    }

    internal EngineObject ReadReference(DataNode node, Type type)
    {
        // A leading '.' or '/' marks an object of the same file; other text names an asset. Either
        // source may be absent from this reader, and the reference is then a mistake.
        if (node.Text is ['.' or '/', ..])
            return findObject?.Invoke(node, type) ?? throw node.Mistake("only scenes and templates can refer to objects");

        return assets?.Require(node, type) ?? throw node.Mistake("this file cannot refer to assets");
    }
}
