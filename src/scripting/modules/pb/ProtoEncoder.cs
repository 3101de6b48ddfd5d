using System.Buffers.Binary;

namespace Glimmerfall.Scripting;

/// <summary>Writes tables in the wire format, fields in the order of their numbers and maps in the order of their keys.</summary>
internal sealed class ProtoEncoder(LuaStack stack, ProtoSchema schema)
{
    private const int LongestVarint = 10;

    public ByteWriter Output { get; } = new();

    public void WriteMessage(ProtoMessage type, int table, int depth = 0)
    {
        if (depth > ProtoSchema.DeepestNesting)
            throw new LuaException($"a table contains itself or is nested more than {ProtoSchema.DeepestNesting} deep");

        stack.Reserve(8);
        HashSet<string>? chosen = null;
        foreach (var field in type.Fields)
        {
            if (stack.PushField(table, field.Name) != LuaType.Nil)
            {
                if (field.Oneof is { } oneof && !(chosen ??= []).Add(oneof))
                    throw new LuaException($"{type.Name}.{oneof}: more than one of its fields is set");

                if (field.IsRepeated) WriteRepeated(field, stack.Top, depth);
                else if (!field.OmitsDefault || !IsZero(field, stack.Top)) WriteField(field, stack.Top, depth);
            }

            stack.Pop();
        }
    }

    private static Span<byte> Varint(ulong value, Span<byte> room)
    {
        var length = 0;
        for (; value >= 0x80; value >>= 7) room[length++] = (byte)(value | 0x80);
        room[length++] = (byte)value;
        return room[..length];
    }

    private static ulong ZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    private bool IsZero(ProtoField field, int index) =>
        field.Wire == WireType.LengthDelimited ? stack.RequireBytes(index, field.FullName).IsEmpty : Bits(field, index) == 0;

    private void WriteRepeated(ProtoField field, int list, int depth)
    {
        stack.RequireTable(list, field.FullName);
        if (field.Type == ProtoType.Message && schema.Message(field.TypeName) is { IsMapEntry: true, Fields: [var key, var value] })
        {
            WriteMap(field, key, value, list, depth);
            return;
        }

        var count = lua_rawlen(stack.L, list);
        var start = field.IsPacked && count > 0 ? BeginDelimited(field) : -1;
        for (var i = 1L; i <= count; i++)
        {
            lua_rawgeti(stack.L, list, i);
            if (field.IsPacked) WriteNumber(field, stack.Top);
            else WriteField(field, stack.Top, depth);
            stack.Pop();
        }

        if (start >= 0) EndDelimited(start);
    }

    private void WriteMap(ProtoField field, ProtoField keyField, ProtoField valueField, int map, int depth)
    {
        foreach (var key in TableKey.AllOf(stack, map).Order())
        {
            var start = BeginDelimited(field);
            key.Push(stack);
            WriteField(keyField, stack.Top, depth);
            key.PushValue(stack, map);
            WriteField(valueField, stack.Top, depth + 1);
            stack.Pop(2);
            EndDelimited(start);
        }
    }

    private void WriteField(ProtoField field, int index, int depth)
    {
        if (field.Wire != WireType.LengthDelimited)
        {
            WriteTag(field, field.Wire);
            WriteNumber(field, index);
            return;
        }

        var start = BeginDelimited(field);
        if (field.Type == ProtoType.Message) WriteMessage(schema.Message(field.TypeName), stack.RequireTable(index, field.FullName), depth + 1);
        else Output.Write(stack.RequireBytes(index, field.FullName));
        EndDelimited(start);
    }

    private void WriteNumber(ProtoField field, int index)
    {
        var bits = Bits(field, index);
        if (field.Wire == WireType.Fixed32) BinaryPrimitives.WriteUInt32LittleEndian(Output.Append(4), (uint)bits);
        else if (field.Wire == WireType.Fixed64) BinaryPrimitives.WriteUInt64LittleEndian(Output.Append(8), bits);
        else Output.Write(Varint(bits, stackalloc byte[LongestVarint]));
    }

    private ulong Bits(ProtoField field, int index) => field.Type switch
    {
        ProtoType.Bool => stack.Read<bool>(index, field.FullName) ? 1UL : 0,
        ProtoType.Float => BitConverter.SingleToUInt32Bits(stack.Read<float>(index, field.FullName)),
        ProtoType.Double => BitConverter.DoubleToUInt64Bits(stack.Read<double>(index, field.FullName)),
        ProtoType.Enum when stack.TypeAt(index) == LuaType.String =>
            schema.Enum(field.TypeName).Numbers.TryGetValue(stack.Text(index), out var number)
                ? (ulong)number
                : throw new LuaException($"{field.FullName}: {field.TypeName} has no '{stack.Text(index)}'"),
        ProtoType.Int32 or ProtoType.Sfixed32 or ProtoType.Enum => (ulong)stack.Read<int>(index, field.FullName),
        ProtoType.Uint32 or ProtoType.Fixed32 => stack.Read<uint>(index, field.FullName),
        ProtoType.Sint32 => ZigZag(stack.Read<int>(index, field.FullName)),
        ProtoType.Sint64 => ZigZag(stack.Read<long>(index, field.FullName)),
        ProtoType.Group => throw new LuaException($"{field.FullName}: groups are not supported"),
        _ => stack.Read<ulong>(index, field.FullName),
    };

    private void WriteTag(ProtoField field, WireType wire) =>
        Output.Write(Varint((ulong)field.Number << 3 | (uint)wire, stackalloc byte[LongestVarint]));

    private int BeginDelimited(ProtoField field)
    {
        WriteTag(field, WireType.LengthDelimited);
        return Output.Length;
    }

    private void EndDelimited(int start) => Output.Insert(start, Varint((ulong)(Output.Length - start), stackalloc byte[LongestVarint]));
}
