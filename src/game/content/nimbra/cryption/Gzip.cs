/*
 * Packs and unpacks byte arrays held wholly in memory, with a ceiling on what unpacking may yield.
 */
using System.IO.Compression;

namespace Nimbra.Cryption;

public static class Gzip
{
    /// <summary>Far beyond any bundle list, and all that a small hostile file can make the game allocate.</summary>
    private const int MostBytes = 64 << 20;

    public static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last bytes, so this must come before ToArray, which
        // still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress)) gzip.Write(data);
        return packed.ToArray();
    }

    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        var step = new byte[1024];
        while (gzip.Read(step) is > 0 and var count)
        {
            // Tested before the write, so the output stops at 67,108,864 bytes.
            if (plain.Length + count > MostBytes) throw new InvalidDataException("The record is too large.");
            plain.Write(step, 0, count);
        }

        return plain.ToArray();
    }
}
