using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>Picture files to textures and back.</summary>
internal static class PictureCodec
{
    public static readonly string[] Endings = [".png", ".jpg", ".jpeg"];

    public static Texture ReadTexture(AssetFile file) =>
        Decode(file.Bytes, PictureSettings.Of(file), out var problem) ?? throw file.Mistake(problem);

    public static Texture? Decode(byte[] file, PictureSettings settings, out string problem)
    {
        problem = "this picture is damaged";
        if (file.Length == 0) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > Texture.LargestSide || height > Texture.LargestSide)
        {
            problem = $"this picture has {width} by {height} pixels, and a side may have {Texture.LargestSide}";
            return null;
        }

        var texture = new Texture(width, height) { HasMipmaps = settings.Mipmaps, Filter = settings.Filter, Wrap = settings.Wrap };
        if (Pixels(codec, texture) is not { } pixels) return null;
        texture.Adopt(pixels, file);
        return texture;
    }

    /// <summary>The pixels of a texture that was decoded from this file once already.</summary>
    public static byte[] DecodeAgain(byte[] file, Texture texture)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return (codec is null ? null : Pixels(codec, texture)) ?? throw new InvalidOperationException($"The file of {texture} no longer decodes.");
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
