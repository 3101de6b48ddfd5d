using System.Globalization;
using static Nimbra.Cryption.DataUtilities;

namespace Nimbra.Cryption;

/// <summary>
/// The stored form of the bundle record. The text's blocks are sorted into buckets, their order is enciphered under a key taken from
/// those buckets, and the whole is compressed. The file so carries its own key: it keeps a casual eye out, and is no protection.
/// </summary>
public sealed class NimbraCryptor
{
    private const int BucketCount = 256;
    private const int LengthDigits = 32;
    private const int OrderDigits = 3;
    private const int KeyLength = 16;
    private const char StoredLineEnd = '\f';

    private readonly List<int> order = [];
    private NimbraByteList[] buckets = [];

    public NimbraCryptor() => Build();

    /// <summary>Completes the key when too few buckets hold bytes. Like the key numbers, a constant of the format.</summary>
    private static ReadOnlySpan<byte> Filler => "lantern-in-dusk!"u8;

    public static int GetInsertPosition(int length, int position) => position <= 0 ? 0 : (position - 1) % length + 1;

    /// <summary>A gzip stream with one more byte inside it, so that ordinary tools refuse the file.</summary>
    public static byte[] Compress(byte[] frame)
    {
        var packed = Gzip.Compress(frame);
        var position = GetInsertPosition(packed.Length, packed.Length % BucketCount);
        return [.. packed[..position], (byte)GetClosestKeyNumber(position), .. packed[position..]];
    }

    public static byte[] Decompress(byte[] stored)
    {
        if (stored.Length == 0) throw new InvalidDataException("The record is empty.");
        var position = (stored.Length - 1) % BucketCount;
        return Gzip.Decompress([.. stored[..position], .. stored[(position + 1)..]]);
    }

    /// <summary>CR LF comes back as LF. The text must not be empty, nor hold the bytes 0x07, 0x08 and 0x0C.</summary>
    public byte[] Encrypt(string text)
    {
        Build();
        var bytes = DataUtilities.Encoder.GetBytes(text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\n', StoredLineEnd));
        foreach (var block in Padding(bytes).Chunk(BlockSize))
        {
            order.Add(BucketOf(block));
            buckets[order[^1]].AddRange(block);
        }

        return ToBytes();
    }

    public string Decrypt(byte[] stored)
    {
        Build();
        FromBytes(stored);
        byte[] bytes = [.. order.SelectMany(number => Slice(GetBucket(number), BlockSize)).Where(value => value != Pad)];
        return DataUtilities.Encoder.GetString(bytes).Replace(StoredLineEnd, '\n');
    }

    public void Build()
    {
        buckets = [.. Enumerable.Range(0, BucketCount).Select(_ => new NimbraByteList())];
        order.Clear();
    }

    public NimbraByteList GetBucket(int number) =>
        number is >= 0 and < BucketCount ? buckets[number] : throw new IndexOutOfRangeException("Cryption exception when getting hash bucket.");

    public byte[] ToBytes()
    {
        var header = AES.Encrypt([.. order.SelectMany(number => Digits(number, OrderDigits))], GetHeaderEncryptKey());
        var area = buckets.SelectMany(bucket => bucket.Concat([Separator, Separator]));
        return Compress([.. Digits(header.Length, LengthDigits), .. header, .. area]);
    }

    public void FromBytes(byte[] stored)
    {
        var frame = new NimbraByteList();
        frame.AddRange(Decompress(stored));
        var header = Slice(frame, Number(Slice(frame, LengthDigits)));
        var segments = Split(frame);
        if (segments.Count < BucketCount) throw new InvalidDataException("The record is cut off.");
        foreach (var (bucket, segment) in buckets.Zip(segments)) bucket.AddRange(segment);

        var orderText = AES.Decrypt(header, GetHeaderEncryptKey());
        if (orderText.Length % OrderDigits != 0) throw new InvalidDataException("The record's header is cut off.");
        order.AddRange(orderText.Chunk(OrderDigits).Select(Number));
    }

    public byte[] GetHeaderEncryptKey()
    {
        byte[] found = [.. KEY_NUM.SelectMany(number => buckets[number].Take(1)).Take(KeyLength)];
        return [.. found, .. Filler[..(KeyLength - found.Length)]];
    }

    /// <summary>The two leading hexadecimal digits of an FNV-1a hash. Readers never compute it.</summary>
    private static int BucketOf(byte[] block)
    {
        var hash = block.Aggregate(2166136261, (sum, value) => (sum ^ value) * 16777619);
        while (hash >= BucketCount) hash >>= 4;
        return (int)hash;
    }

    private static byte[] Digits(int number, int count) =>
        DataUtilities.Encoder.GetBytes(number.ToString(CultureInfo.InvariantCulture).PadLeft(count, '0'));

    private static int Number(byte[] digits) => int.Parse(digits, CultureInfo.InvariantCulture);
}
