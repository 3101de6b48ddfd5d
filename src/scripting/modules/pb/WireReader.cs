/*
 * Decodes the basic parts of the protobuf wire format by cutting them off the front of a span.
 * Every read ends in Take, which checks the length and moves _rest on; a caller reads a Tag and
 * then lets its wire type choose between Bits, Delimited and Skip. The position lives in the
 * struct, so a copy advances on its own.
 */
using System.Buffers.Binary;

namespace Glimmerfall.Scripting;

/// <summary>Takes the values of the wire format from the front of some bytes, and fails where they end too soon.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> _rest = bytes;

    public readonly bool IsAtEnd => _rest.IsEmpty;

    /// <summary>
    /// The low three bits are the wire type, the rest the field number: 10 gives field 1 with wire
    /// type 2. Below 8 the number would be 0, and the upper limit keeps it within 29 bits.
    /// </summary>
    public (int Number, WireType Wire) Tag() => Varint() is var tag and >= 8 and <= uint.MaxValue
        ? ((int)(tag >> 3), (WireType)(tag & 7))
        : throw new LuaException("the data holds an impossible field number");

    public ulong Varint()
    {
        var value = 0UL;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var unit = Take(1)[0];
            // Seven bits a byte, lowest first: the bytes AC 02 give 44 + (2 << 7) = 300.
            value |= (ulong)(unit & 0x7f) << shift;
            if (unit < 0x80) return value;
        }

        throw new LuaException("the data holds a number of more than ten bytes");
    }

    public ReadOnlySpan<byte> Delimited() => Take(Varint());

    /// <summary>The bits of a number in any of its three forms.</summary>
    public ulong Bits(WireType wire) => wire switch
    {
        WireType.Varint => Varint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
        _ => throw new LuaException($"the data holds a misplaced wire type {(int)wire}"),
    };

    public void Skip(WireType wire, int depth)
    {
        // Nested groups recurse, and a stack overflow cannot be caught in .NET, so the depth is
        // bounded here.
        if (depth > ProtoSchema.DeepestNesting) throw new LuaException("the data is nested too deeply");

        if (wire == WireType.LengthDelimited) Delimited();
        else if (wire != WireType.StartGroup) Bits(wire);
        else while (Tag().Wire is var inner and not WireType.EndGroup) Skip(inner, depth + 1);
    }

    private ReadOnlySpan<byte> Take(ulong count)
    {
        // Compared before the cast to int, which would turn a length of 2^32 into 0.
        if (count > (ulong)_rest.Length) throw new LuaException("the data is cut off");
        var taken = _rest[..(int)count];
        _rest = _rest[(int)count..];
        return taken;
    }
}
