using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>Picture files to textures and back.</summary>
internal static class PictureCodec
{
    public static readonly string[] Endings = [".png", ".jpg", ".jpeg"];

    private const string Damaged = "this picture is damaged";

    /// <summary>Reads only as far as the size: the pixels are decoded when they are first wanted, most often by the device.</summary>
    public static Texture ReadTexture(AssetFile file)
    {
        if (file.Bytes.Length == 0) throw file.Mistake(Damaged);
        var settings = PictureSettings.Of(file);
        using var data = SKData.CreateCopy(file.Bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || !IsWhole(file.Bytes, codec.EncodedFormat)) throw file.Mistake(Damaged);
        var texture = New(codec, settings, out var problem) ?? throw file.Mistake(problem);
        texture.Adopt(file.Bytes);
        return texture;
    }

    public static Texture? Decode(byte[] file, PictureSettings settings, out string problem)
    {
        problem = Damaged;
        if (file.Length == 0) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || New(codec, settings, out problem) is not { } texture) return null;

        problem = Damaged;
        if (Pixels(codec, texture) is not { } pixels) return null;
        texture.Adopt(pixels, file);
        return texture;
    }

    /// <summary>
    /// Decodes the picture outside the collected heap, and hands it over turned, so that it counts from the bottom, as many rows
    /// as fit into <paramref name="scratch"/> at a time. A picture that does not decode is handed over transparent, and logged.
    /// </summary>
    public static unsafe void DecodeRows(byte[] file, Texture texture, Span<byte> scratch, IRowReceiver receiver)
    {
        var rowLength = texture.BytesPerRow;
        var length = (nuint)(rowLength * texture.Height);
        var decoded = (byte*)NativeMemory.Alloc(length);
        try
        {
            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data);
            if (codec?.GetPixels(Layout(texture), (nint)decoded) != SKCodecResult.Success)
            {
                NativeMemory.Clear(decoded, length);
                Log.Error($"{texture}: {Damaged}");
            }

            var rowsPerBlock = scratch.Length / rowLength;
            for (var top = texture.Height; top > 0;)
            {
                var rows = Math.Min(rowsPerBlock, top);
                for (var row = 0; row < rows; row++)
                {
                    new ReadOnlySpan<byte>(decoded + (texture.Height - top + row) * (nint)rowLength, rowLength).CopyTo(scratch[((rows - 1 - row) * rowLength)..]);
                }

                top -= rows;
                receiver.Receive(top, rows, scratch[..(rows * rowLength)]);
            }
        }
        finally
        {
            NativeMemory.Free(decoded);
        }
    }

    /// <summary>The pixels of a texture that was decoded from this file once already.</summary>
    public static byte[] DecodeAgain(byte[] file, Texture texture)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return (codec is null ? null : Pixels(codec, texture)) ?? throw new InvalidOperationException($"The file of {texture} no longer decodes.");
    }

    private static Texture? New(SKCodec codec, PictureSettings settings, out string problem)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        problem = $"this picture has {width} by {height} pixels, and a side may have {Texture.LargestSide}";
        return width > Texture.LargestSide || height > Texture.LargestSide
            ? null
            : new Texture(width, height) { HasMipmaps = settings.Mipmaps, Filter = settings.Filter, Wrap = settings.Wrap };
    }

    /// <summary>
    /// Whether the file goes on to its end: a PNG's chunks to the closing one, a JPEG to its end marker. A file that is whole
    /// and still does not decode is reported when it is decoded.
    /// </summary>
    private static bool IsWhole(ReadOnlySpan<byte> file, SKEncodedImageFormat format)
    {
        const int SignatureLength = 8;
        const int ChunkFrame = 12;
        if (format == SKEncodedImageFormat.Jpeg) return file.EndsWith((ReadOnlySpan<byte>)[0xff, 0xd9]);
        if (format != SKEncodedImageFormat.Png) return true;

        for (var at = SignatureLength; at + ChunkFrame <= file.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (length > file.Length - at - ChunkFrame) return false;
            if (file.Slice(at + 4, 4).SequenceEqual("IEND"u8)) return true;
            at += ChunkFrame + (int)length;
        }

        return false;
    }

    /// <summary>Decodes in place and then turns the rows over, so that they count from the bottom.</summary>
    private static unsafe byte[]? Pixels(SKCodec codec, Texture texture)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(texture.BytesPerRow * texture.Height);
        fixed (byte* start = pixels)
        {
            if (codec.GetPixels(Layout(texture), (nint)start) != SKCodecResult.Success) return null;
        }

        var rowLength = texture.BytesPerRow;
        var spare = new byte[rowLength];
        for (int low = 0, high = texture.Height - 1; low < high; low++, high--)
        {
            var lower = pixels.AsSpan(low * rowLength, rowLength);
            var upper = pixels.AsSpan(high * rowLength, rowLength);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }

        return pixels;
    }

    /// <summary>Compresses lightly, because the game waits for it.</summary>
    public static byte[] EncodePng(Texture texture) =>
        Encode(texture, pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));

    public static byte[] EncodeJpg(Texture texture, int quality) =>
        Encode(texture, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100)));

    private static unsafe byte[] Encode(Texture texture, Func<SKPixmap, SKData?> encode)
    {
        var upright = new Texture(texture.Width, texture.Height, texture.Format);
        upright.Write(0, 0, texture.Width, texture.Height, texture.Bytes, topRowFirst: true);
        fixed (byte* start = upright.Bytes)
        {
            using var pixels = new SKPixmap(Layout(texture), (nint)start);
            using var file = encode(pixels) ?? throw new InvalidOperationException($"{texture} cannot be encoded.");
            return file.ToArray();
        }
    }

    private static SKImageInfo Layout(Texture texture) =>
        new(texture.Width, texture.Height, texture.Format == PixelFormat.Alpha ? SKColorType.Alpha8 : SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
