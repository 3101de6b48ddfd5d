using System.Text;

namespace Nimbra.Cryption;

/// <summary>Bytes that are added at the end and taken from the front.</summary>
public sealed class NimbraByteList : Queue<byte>
{
    public void AddRange(IEnumerable<byte> bytes)
    {
        foreach (var value in bytes) Enqueue(value);
    }

    public void AddRange(string text) => AddRange(DataUtilities.Encoder.GetBytes(text));
}

public static class DataUtilities
{
    public static readonly Encoding Encoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The buckets whose first bytes make the header's key. A constant of the record's format: records depend on it.</summary>
    public static readonly int[] KEY_NUM =
    [
        3, 8, 13, 17, 19, 23, 26, 31, 34, 38, 41, 47, 50, 53, 58, 61, 66, 70, 73, 79, 82, 87, 91, 94, 99, 103, 106, 112, 115, 119, 124,
        128, 131, 137, 140, 145, 149, 152, 158, 161, 166, 170, 173, 179, 182, 187, 191, 194, 200, 203, 208, 212, 215, 221, 224, 229, 233,
        236, 242, 245, 250, 254,
    ];

    internal const int BlockSize = 8;
    internal const byte Pad = 0x08;

    /// <summary>Twice in a row, it ends a bucket.</summary>
    internal const byte Separator = 0x07;

    public static List<byte> Padding(IEnumerable<byte> bytes)
    {
        List<byte> padded = [.. bytes];
        while (padded.Count % BlockSize != 0) padded.Add(Pad);
        return padded;
    }

    /// <summary>Cuts the bucket area at its separators. What follows the last is dropped.</summary>
    public static List<byte[]> Split(IEnumerable<byte> bytes)
    {
        List<byte[]> segments = [];
        List<byte> segment = [];
        var isHalfEnded = false;
        foreach (var value in bytes)
        {
            if (value != Separator)
            {
                segment.Add(value);
                isHalfEnded &= value == 0;
                continue;
            }

            if (isHalfEnded)
            {
                segments.Add([.. segment]);
                segment.Clear();
            }

            isHalfEnded = !isHalfEnded;
        }

        return segments;
    }

    /// <summary>Takes bytes off the front.</summary>
    public static byte[] Slice(NimbraByteList bytes, int length)
    {
        if (length < 0 || length > bytes.Count) throw new InvalidDataException("The record is cut off.");
        var slice = new byte[length];
        for (var i = 0; i < length; i++) slice[i] = bytes.Dequeue();
        return slice;
    }

    /// <summary>The largest entry that is not above the value, or else the first.</summary>
    public static int GetClosestKeyNumber(int value) => KEY_NUM.LastOrDefault(number => number <= value, KEY_NUM[0]);
}
