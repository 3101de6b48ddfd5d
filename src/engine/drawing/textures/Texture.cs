using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

public enum PixelFormat
{
    /// <summary>Four bytes a pixel, with straight alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel: the alpha of white.</summary>
    Alpha,
}

public enum TextureFilter
{
    Bilinear,
    Point,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>A picture. Its pixels count from the bottom left, and reach the device when it is next drawn with.</summary>
public class Texture : Asset
{
    public const int LargestSide = 8192;

    private byte[]? _bytes;
    private (int First, int Limit) _changedRows;

    /// <summary>The picture file that the pixels were decoded from, while none has been written since.</summary>
    private byte[]? _file;

    /// <summary>Starts out transparent.</summary>
    public Texture(int width, int height, PixelFormat format = PixelFormat.Rgba)
    {
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
            throw new ArgumentException($"A texture's sides are 1 to {LargestSide} pixels long, not {width} and {height}.");

        (Width, Height, Format) = (width, height, format);
    }

    /// <summary>One white pixel, which is what a missing texture draws as.</summary>
    public static Texture White => World.Get<Stock>().White;

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 TexelSize => Vector2.One / Size;

    public PixelFormat Format { get; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Keeps the picture smooth when it is drawn small. Dear for one that changes often.</summary>
    public bool HasMipmaps
    {
        get;
        init => field = value && this is RenderTexture ? throw new ArgumentException("A render texture has no mipmaps.") : value;
    }

    public int BytesPerRow => Width * BytesPerPixel;

    /// <summary>The rows from the bottom up.</summary>
    public virtual ReadOnlySpan<byte> Bytes => Storage;

    private int BytesPerPixel => Format == PixelFormat.Alpha ? 1 : 4;

    private byte[] Storage
    {
        get
        {
            ThrowIfDestroyed();
            return _bytes ??= _file is null ? new byte[BytesPerRow * Height] : PictureCodec.DecodeAgain(_file, this);
        }
    }

    /// <summary>Reads a PNG, JPG or WebP file; null for one that is damaged or too large.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) => PictureCodec.Decode(file.ToArray(), new PictureSettings(), out _);

    /// <summary>Replaces a block of pixels, given row by row without gaps, in this texture's format.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels, bool topRowFirst = false)
    {
        if (this is RenderTexture) throw new InvalidOperationException("A render texture is drawn into, not written.");
        CheckBlock(x, y, width, height);
        var length = width * BytesPerPixel;
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, length * height);
        for (var row = 0; row < height; row++)
        {
            var to = y + (topRowFirst ? height - 1 - row : row);
            pixels.Slice(row * length, length).CopyTo(Storage.AsSpan(to * BytesPerRow + x * BytesPerPixel));
        }

        _changedRows = _changedRows.Limit == 0 ? (y, y + height) : (Math.Min(_changedRows.First, y), Math.Max(_changedRows.Limit, y + height));
        _file = null;
    }

    /// <summary>Replaces every pixel of an RGBA texture, from the bottom row up.</summary>
    public void SetPixels(params ReadOnlySpan<ByteColor> pixels) => Write(0, 0, Width, Height, MemoryMarshal.AsBytes(pixels));

    public Color GetPixel(int x, int y)
    {
        CheckBlock(x, y, 1, 1);
        var at = y * Width + x;
        return Format == PixelFormat.Alpha ? ByteColor.White with { A = Bytes[at] } : MemoryMarshal.Cast<byte, ByteColor>(Bytes)[at];
    }

    /// <summary>A new texture with a block of this one's pixels.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var part = new Texture(width, height, Format);
        var bytes = Bytes;
        for (var row = 0; row < height; row++) part.Write(0, row, width, 1, bytes[((y + row) * BytesPerRow + x * BytesPerPixel)..]);
        return part;
    }

    public byte[] EncodePng() => PictureCodec.EncodePng(this);

    /// <param name="quality">From 1 to 100.</param>
    public byte[] EncodeJpg(int quality = 75) => PictureCodec.EncodeJpg(this, quality);

    /// <summary>For the device: the rows written since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, limit) = _changedRows;
        _changedRows = default;
        return (first, limit - first);
    }

    /// <summary>
    /// For the device, once it holds every pixel: a picture that its file can give again lets go of its own copy, which is
    /// decoded anew when it is next read.
    /// </summary>
    public void Uploaded()
    {
        if (_file is not null && _changedRows.Limit == 0) _bytes = null;
    }

    /// <summary>Takes the pixels, already from the bottom row up, that were decoded from a picture file.</summary>
    internal void Adopt(byte[] pixels, byte[] file)
    {
        (_bytes, _file) = (pixels, file);
        _changedRows = (0, Height);
    }

    protected override void OnDestroy() => (_bytes, _file) = (null, null);

    private void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
            throw new ArgumentException($"{width} by {height} pixels at ({x}, {y}) do not lie inside {Width} by {Height}.");
    }
}
