/*
 * Packs files into one byte array and reads them back singly from a stream. Build writes the
 * layout that ReadIndex parses, so the two must change together. Both Open overloads end in
 * ReadIndex, which fills the entry table, and Read then seeks to a position from it. Reads share
 * the stream and its position, so two must not overlap. Dispose empties the table first, so a
 * later Read gives null instead of touching a closed stream.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Glimmerfall.Engine;

/// <summary>
/// The container format (docs/content.md): a header, an index and the files back to back. Opening reads the index alone, and
/// the index and each file carry a checksum, so damage is found before it is used.
/// </summary>
public sealed class BundleFile : IDisposable
{
    /// <summary>
    /// Four bytes each for the magic, the index's size and the index's checksum.
    /// </summary>
    private const int HeaderSize = 12;
    private const int LargestIndex = 16 << 20;

    private readonly Stream _stream;
    /// <summary>
    /// Start counts from the beginning of the stream, with the opening offset already included.
    /// </summary>
    private readonly SortedDictionary<string, (long Start, int Length, uint Checksum)> _entries = new(StringComparer.Ordinal);

    private BundleFile(Stream stream) => _stream = stream;

    /// <summary>In ordinal order.</summary>
    public IEnumerable<string> Paths => _entries.Keys;

    private static ReadOnlySpan<byte> Magic => "GFB1"u8;

    /// <summary>The same files give the same bytes, in whatever order they come.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var ordered = files.OrderBy(file => file.Key, StringComparer.Ordinal).ToList();
        using var index = new MemoryStream();
        using var entries = new BinaryWriter(index);
        foreach (var (path, bytes) in ordered)
        {
            var name = Encoding.UTF8.GetBytes(path);
            // The length has two bytes, so a path above 65535 bytes in UTF-8 throws instead of
            // being cut.
            entries.Write(checked((ushort)name.Length));
            entries.Write(name);
            entries.Write(bytes.Length);
            entries.Write(Checksum(bytes));
        }

        var bundle = new byte[HeaderSize + index.Length + ordered.Sum(file => file.Value.LongLength)];
        using var writer = new BinaryWriter(new MemoryStream(bundle));
        writer.Write(Magic);
        writer.Write((int)index.Length);
        writer.Write(Checksum(index.ToArray()));
        writer.Write(index.ToArray());
        // The index stores no positions; ReadIndex adds up lengths, so files must follow in the
        // order of their entries.
        foreach (var file in ordered) writer.Write(file.Value);
        return bundle;
    }

    /// <summary>Null for a file that is missing, unreadable or no whole bundle. From any thread.</summary>
    internal static BundleFile? Open(string path, long offset)
    {
        try
        {
            return Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0), offset);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Owns the stream from here on.</summary>
    internal static BundleFile? Open(Stream stream, long offset)
    {
        var bundle = new BundleFile(stream);
        try
        {
            if (bundle.ReadIndex(offset)) return bundle;
        }
        catch (IOException)
        {
        }

        // Reached by a refused index and by a failed read alike, so the stream is closed either
        // way.
        bundle.Dispose();
        return null;
    }

    public bool Contains(string path) => _entries.ContainsKey(path);

    /// <exception cref="ContentException">The file's bytes are damaged.</exception>
    public byte[]? Read(string path)
    {
        if (!_entries.TryGetValue(path, out var entry)) return null;

        var bytes = new byte[entry.Length];
        _stream.Position = entry.Start;
        // A stream that ends early gives a smaller count, and so the same exception as a wrong
        // checksum.
        var isWhole = _stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;
        return isWhole && Checksum(bytes) == entry.Checksum ? bytes : throw new ContentException(path, "its bundle is damaged");
    }

    public void Dispose()
    {
        _entries.Clear();
        _stream.Dispose();
    }

    /// <summary>CRC-32C, which processors compute themselves.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes)) sum = BitOperations.Crc32C(sum, word);
        // The cast leaves out an incomplete last word: of 13 bytes, one word covers 8 and this
        // loop the other 5.
        foreach (var rest in bytes[(bytes.Length & ~7)..]) sum = BitOperations.Crc32C(sum, rest);
        return ~sum;
    }

    private bool ReadIndex(long offset)
    {
        // Subtracting keeps a huge offset from overflowing, and a stream shorter than a header
        // fails for every offset.
        if (offset < 0 || offset > _stream.Length - HeaderSize) return false;

        Span<byte> header = stackalloc byte[HeaderSize];
        _stream.Position = offset;
        _stream.ReadExactly(header);
        var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
        var position = offset + HeaderSize + size;
        // Checked before the index is allocated, so a damaged size cannot claim much memory.
        if (!header.StartsWith(Magic) || size > LargestIndex || position > _stream.Length) return false;

        var index = new byte[size];
        _stream.ReadExactly(index);
        if (Checksum(index) != BinaryPrimitives.ReadUInt32LittleEndian(header[8..])) return false;

        using var reader = new BinaryReader(new MemoryStream(index));
        // An entry cut short throws EndOfStreamException, an IOException that Open turns into
        // null.
        while (reader.BaseStream.Position < size)
        {
            var path = Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadUInt16()));
            var length = reader.ReadInt32();
            // A repeated path is refused too. With offset 0 and an index of 30 bytes, the first
            // file starts at 42; if it has 10 bytes, the next starts at 52.
            if (length < 0 || length > Array.MaxLength || !_entries.TryAdd(path, (position, length, reader.ReadUInt32()))) return false;
            position += length;
        }

        // The last file must end exactly where the stream does, so missing or surplus bytes are
        // refused.
        return position == _stream.Length;
    }
}
