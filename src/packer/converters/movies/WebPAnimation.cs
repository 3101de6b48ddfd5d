using System.Buffers.Binary;

namespace Glimmerfall.Packer;

/// <summary>
/// Strings still WebP pictures together. Skia's own animation encoder wants all frames in memory, takes twice as long, and leaves
/// blocks of earlier frames standing in slow gradients.
/// </summary>
internal sealed class WebPAnimation(int width, int height)
{
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const byte AnimatedWithAlpha = 0x12;
    private const byte ReplacesWhatWas = 0x02;

    private readonly List<byte> _frames = [];

    private byte[] Size => [.. Number(width - 1, 3), .. Number(height - 1, 3)];

    public void Add(ReadOnlySpan<byte> still, int milliseconds)
    {
        List<byte> frame = [.. Number(0, 3), .. Number(0, 3), .. Size, .. Number(milliseconds, 3), ReplacesWhatWas];
        for (var rest = still[FileHeader..]; !rest.IsEmpty;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            var chunk = rest[..(ChunkHeader + size + size % 2)];
            if (chunk.StartsWith("ALPH"u8) || chunk.StartsWith("VP8 "u8)) frame.AddRange(chunk);
            rest = rest[chunk.Length..];
        }

        _frames.AddRange(Chunk("ANMF"u8, [.. frame]));
    }

    public byte[] ToBytes() => Chunk("RIFF"u8,
        [.. "WEBP"u8, .. Chunk("VP8X"u8, [AnimatedWithAlpha, 0, 0, 0, .. Size]), .. Chunk("ANIM"u8, new byte[6]), .. _frames]);

    /// <param name="body">Of an even length, so that it needs no padding.</param>
    private static byte[] Chunk(ReadOnlySpan<byte> name, byte[] body) => [.. name, .. Number(body.Length, 4), .. body];

    private static IEnumerable<byte> Number(int value, int bytes) => Enumerable.Range(0, bytes).Select(place => (byte)(value >> (8 * place)));
}
