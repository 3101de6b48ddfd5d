using System.Buffers.Binary;
using System.Text;

namespace Glimmerfall.Engine;

/// <summary>How a picture is used. The settings travel inside its PNG file, as YAML in a text chunk, so that one file is all of a sprite.</summary>
[Setting]
public sealed record PictureSettings
{
    private const int SignatureLength = 8;

    /// <summary>A chunk's length, kind and checksum.</summary>
    private const int ChunkFrame = 12;

    /// <summary>The signature and the header chunk, which every PNG begins with.</summary>
    private const int HeadLength = SignatureLength + ChunkFrame + 13;

    /// <summary>As a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentException("A unit has more than 0 pixels.");
    } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The edges that slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public TextureFilter Filter { get; init; }

    public TextureWrap Wrap { get; init; }

    /// <summary>Whether it may have mipmaps, which are made only once it is drawn small.</summary>
    public bool Mipmaps { get; init; } = true;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    /// <summary>The chunk's kind and its keyword.</summary>
    private static ReadOnlySpan<byte> Label => "tEXtGlimmerfall\0"u8;

    /// <exception cref="ContentException">The text has a mistake.</exception>
    public static PictureSettings Parse(string yaml, string file) =>
        DataNode.Parse(yaml, file) is { IsNull: false } root ? new DataReader().Read<PictureSettings>(root) : new PictureSettings();

    /// <summary>The PNG file with these settings, given as YAML, inside it.</summary>
    public static byte[] Embed(ReadOnlySpan<byte> png, string yaml)
    {
        if (png.Length < HeadLength || !png.StartsWith(Signature)) throw new ArgumentException("Only a PNG file can carry settings.");
        byte[] chunk = [0, 0, 0, 0, .. Label, .. Encoding.UTF8.GetBytes(yaml), 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(chunk, chunk.Length - ChunkFrame);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Checksum(chunk.AsSpan(4..^4)));
        return [.. png[..HeadLength], .. chunk, .. png[HeadLength..]];
    }

    internal static PictureSettings Of(AssetFile file)
    {
        var rest = file.Bytes.AsSpan().StartsWith(Signature) ? file.Bytes.AsSpan(SignatureLength) : [];
        while (rest.Length >= ChunkFrame && BinaryPrimitives.ReadUInt32BigEndian(rest) is var length && length <= rest.Length - ChunkFrame)
        {
            var body = rest.Slice(4, 4 + (int)length);
            if (body.StartsWith(Label)) return Parse(Encoding.UTF8.GetString(body[Label.Length..]), file.Path);
            rest = rest[(ChunkFrame + (int)length)..];
        }

        return new PictureSettings();
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        const uint Crc32Polynomial = 0xedb88320;
        var sum = uint.MaxValue;
        foreach (var next in bytes)
        {
            sum ^= next;
            for (var bit = 0; bit < 8; bit++) sum = sum >> 1 ^ (sum & 1) * Crc32Polynomial;
        }

        return ~sum;
    }
}
