using SkiaSharp;

namespace Glimmerfall.Engine;

/// <summary>Picture files to textures and back.</summary>
internal static class PictureCodec
{
    public static readonly string[] Endings = [".png", ".jpg", ".jpeg"];

    public static Texture ReadTexture(AssetFile file) =>
        Decode(file.Bytes, PictureSettings.Of(file), out var problem) ?? throw file.Mistake(problem);

    public static unsafe Texture? Decode(ReadOnlySpan<byte> file, PictureSettings settings, out string problem)
    {
        problem = "this picture is damaged";
        if (file.IsEmpty) return null;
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
        var pixels = GC.AllocateUninitializedArray<byte>(texture.BytesPerRow * height);
        fixed (byte* start = pixels)
        {
            if (codec.GetPixels(Layout(texture), (nint)start) != SKCodecResult.Success) return null;
        }

        texture.Write(0, 0, width, height, pixels, topRowFirst: true);
        return texture;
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
