/*
 * Turns a serialized descriptor set into lookup tables of message and enumeration types. Load
 * parses the bytes and hands each file to Add, which walks nested declarations and registers a
 * ProtoMessage or ProtoEnum under its dotted name. Message and Enum look these up afterwards, so a
 * type has to be loaded before it is asked for, and an unknown name ends in a LuaException.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Glimmerfall.Scripting;

/// <summary>The message and enumeration types that have been loaded, by full name. A later load replaces types of the same name.</summary>
internal sealed class ProtoSchema
{
    /// <summary>Of messages in messages, in either direction.</summary>
    public const int DeepestNesting = 100;

    private readonly Dictionary<string, ProtoMessage> _messages = [];
    private readonly Dictionary<string, ProtoEnum> _enums = [];

    public void Load(ReadOnlySpan<byte> descriptorSet)
    {
        FileDescriptorSet set;
        try
        {
            set = FileDescriptorSet.Parser.ParseFrom(descriptorSet);
        }
        catch (InvalidProtocolBufferException failure)
        {
            throw new LuaException($"this is not a descriptor set: {failure.Message}");
        }

        // The whole set is checked before the first file is added, so a refused one leaves the
        // loaded types as they were. An empty syntax counts as proto2, since protoc leaves the
        // field out for it.
        if (set.File.FirstOrDefault(file => file.Syntax is not ("" or "proto2" or "proto3")) is { } other)
            throw new LuaException($"{other.Name} is neither proto2 nor proto3");
        foreach (var file in set.File) Add(file.Package, file.MessageType, file.EnumType, file.Syntax == "proto3");
    }

    /// <summary>
    /// References inside descriptors begin with a dot, so '.a.B' and 'a.B' find the same entry.
    /// </summary>
    public ProtoMessage Message(string name) =>
        _messages.GetValueOrDefault(name.TrimStart('.')) ?? throw new LuaException($"there is no message type '{name}'");

    public ProtoEnum Enum(string name) =>
        _enums.GetValueOrDefault(name.TrimStart('.')) ?? throw new LuaException($"there is no enumeration '{name}'");

    private void Add(string scope, IEnumerable<DescriptorProto> messages, IEnumerable<EnumDescriptorProto> enums, bool isProto3)
    {
        foreach (var declared in enums) _enums[FullName(declared.Name)] = new ProtoEnum(declared);
        foreach (var declared in messages)
        {
            _messages[FullName(declared.Name)] = new ProtoMessage(FullName(declared.Name), declared, isProto3);
            // The message's own name becomes the scope of what it declares: message B in package
            // a, holding C, gives 'a.B' and 'a.B.C'.
            Add(FullName(declared.Name), declared.NestedType, declared.EnumType, isProto3);
        }

        string FullName(string name) => scope.Length == 0 ? name : $"{scope}.{name}";
    }
}

internal sealed class ProtoEnum(EnumDescriptorProto declared)
{
    public Dictionary<string, int> Numbers { get; } = declared.Value.DistinctBy(value => value.Name).ToDictionary(v => v.Name, v => v.Number);

    /// <summary>
    /// Aliases share a number and the first declared gives the name: with A = 1 and B = 1, 1 leads
    /// to A here, while Numbers keeps both.
    /// </summary>
    public Dictionary<int, string> Names { get; } = declared.Value.DistinctBy(value => value.Number).ToDictionary(v => v.Number, v => v.Name);

    public string? First { get; } = declared.Value.FirstOrDefault()?.Name;
}

internal sealed class ProtoMessage
{
    public ProtoMessage(string name, DescriptorProto declared, bool isProto3)
    {
        Name = name;
        IsMapEntry = declared.Options is { MapEntry: true };
        Fields = [.. declared.Field.OrderBy(field => field.Number).Select(field => new ProtoField(name, declared, field, isProto3))];
        // The sort is stable, so of fields with the same number the first declared wins; without
        // DistinctBy, ToDictionary would throw on the second.
        ByNumber = Fields.DistinctBy(field => field.Number).ToDictionary(field => field.Number);
    }

    public string Name { get; }

    public bool IsMapEntry { get; }

    /// <summary>In the order of their numbers, which is the order on the wire.</summary>
    public ProtoField[] Fields { get; }

    public Dictionary<int, ProtoField> ByNumber { get; }
}
