using System.Buffers.Binary;

namespace Glimmerfall.Game;

/// <summary>Reads the one [MS-NRBF] stream that content uses, a single byte array. It never makes an object that the data names.</summary>
internal static class SerializedBytes
{
    private const byte StreamHeader = 0;
    private const byte PrimitiveArray = 15;
    private const byte PrimitiveByte = 2;
    private const byte MessageEnd = 11;
    private const int HeaderSize = 17;
    private const int ArrayHeaderSize = 10;

    /// <summary>Null for any other content.</summary>
    public static byte[]? Read(ReadOnlySpan<byte> stream)
    {
        if (stream.Length <= HeaderSize + ArrayHeaderSize) return null;

        var array = stream[HeaderSize..];
        var isVersionOne = stream[0] == StreamHeader && Number(stream[9..]) == 1 && Number(stream[13..]) == 0;
        var isRootByteArray = array[0] == PrimitiveArray && Number(array[1..]) == Number(stream[1..]) && array[9] == PrimitiveByte;
        var length = Number(array[5..]);
        var rest = array[ArrayHeaderSize..];
        return isVersionOne && isRootByteArray && length >= 0 && length < rest.Length && rest[length] == MessageEnd ? rest[..length].ToArray() : null;
    }

    private static int Number(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);
}
