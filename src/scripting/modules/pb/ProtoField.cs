using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Google.Protobuf.Reflection;

namespace Glimmerfall.Scripting;

internal sealed class ProtoField
{
    private readonly string? _declaredDefault;

    public ProtoField(string owner, DescriptorProto message, FieldDescriptorProto field, bool isProto3)
    {
        (Name, FullName, Number, Type, TypeName) = (field.Name, $"{owner}.{field.Name}", field.Number, field.Type, field.TypeName.TrimStart('.'));
        _declaredDefault = field.HasDefaultValue ? field.DefaultValue : null;
        Wire = Type switch
        {
            ProtoType.Double or ProtoType.Fixed64 or ProtoType.Sfixed64 => WireType.Fixed64,
            ProtoType.Float or ProtoType.Fixed32 or ProtoType.Sfixed32 => WireType.Fixed32,
            ProtoType.String or ProtoType.Bytes or ProtoType.Message => WireType.LengthDelimited,
            ProtoType.Group => WireType.StartGroup,
            _ => WireType.Varint,
        };
        IsRepeated = field.Label == FieldDescriptorProto.Types.Label.Repeated;
        IsPacked = CanBePacked && (field.Options is { HasPacked: true } options ? options.Packed : isProto3);
        Oneof = field.HasOneofIndex && !field.Proto3Optional ? message.OneofDecl.ElementAtOrDefault(field.OneofIndex)?.Name : null;

        var isSingleValue = !IsRepeated && !field.HasOneofIndex && Type is not (ProtoType.Message or ProtoType.Group);
        OmitsDefault = isSingleValue && isProto3;
        InheritsDefault = isSingleValue && !isProto3;
    }

    public string Name { get; }

    public string FullName { get; }

    public int Number { get; }

    public ProtoType Type { get; }

    public string TypeName { get; }

    public WireType Wire { get; }

    public bool IsRepeated { get; }

    public bool IsPacked { get; }

    public bool CanBePacked => IsRepeated && Wire is WireType.Varint or WireType.Fixed32 or WireType.Fixed64;

    public string? Oneof { get; }

    /// <summary>The default is not sent, and a decoded message holds it.</summary>
    public bool OmitsDefault { get; }

    /// <summary>Being absent differs from having the default, so a decoded message only shows it through its metatable.</summary>
    public bool InheritsDefault { get; }

    public object? Default(ProtoSchema schema) => Type switch
    {
        ProtoType.Bool => _declaredDefault == "true",
        ProtoType.String => _declaredDefault ?? "",
        ProtoType.Bytes => Unescape(_declaredDefault ?? ""),
        ProtoType.Enum => _declaredDefault ?? schema.Enum(TypeName).First,
        ProtoType.Float or ProtoType.Double =>
            double.Parse((_declaredDefault ?? "0").Replace("inf", "Infinity", StringComparison.Ordinal), CultureInfo.InvariantCulture),
        _ => (long)Int128.Parse(_declaredDefault ?? "0", CultureInfo.InvariantCulture),
    };

    /// <summary>A descriptor holds the default of a bytes field with C's escapes.</summary>
    private static byte[] Unescape(string text) => Encoding.Latin1.GetBytes(Regex.Unescape(text));
}
