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

    /// <summary>
    /// Keeps the picture smooth when it is drawn small: the device makes mipmaps once it draws it at less than half its size.
    /// Dear for one that changes often.
    /// </summary>
    public bool HasMipmaps
    {
        get;
        init => field = value && this is RenderTexture ? throw new ArgumentException("A render texture has no mipmaps.") : value;
    }

    public int BytesPerRow => Width * BytesPerPixel;

    /// <summary>Whether its pixels can be decoded again from its picture file, because none have been written since.</summary>
    public bool HasFile => _file is not null;

    /// <summary>Whether rows were written, or a file adopted, that the device has not taken yet.</summary>
    public bool HasChangedRows => _changedRows.Limit != 0;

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

    /// <summary>
    /// For the device: hands over the rows written since it last asked, or all of them, in blocks that fit into
    /// <paramref name="scratch"/>, and tells whether there were any. A picture that its file can give again is decoded for the
    /// purpose, if it holds no pixels yet, and afterwards holds none, so that they are decoded anew when they are next read.
    /// </summary>
    /// <param name="scratch">At least a row long.</param>
    public bool TakeChangedRows(Span<byte> scratch, IRowReceiver receiver, bool all = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scratch.Length, BytesPerRow);
        var (first, limit) = all ? (0, Height) : _changedRows;
        _changedRows = default;
        if (limit == 0) return false;
        if (_bytes is null && _file is not null)
        {
            PictureCodec.DecodeRows(_file, this, scratch, receiver);
            return true;
        }

        var bytes = Storage;
        var rowsPerBlock = scratch.Length / BytesPerRow;
        for (var low = first; low < limit; low += rowsPerBlock)
        {
            var block = scratch[..(Math.Min(rowsPerBlock, limit - low) * BytesPerRow)];
            bytes.AsSpan(low * BytesPerRow, block.Length).CopyTo(block);
            receiver.Receive(low, block.Length / BytesPerRow, block);
        }

        if (_file is not null) _bytes = null;
        return true;
    }

    /// <summary>Takes the pixels, already from the bottom row up, that were decoded from a picture file.</summary>
    internal void Adopt(byte[] pixels, byte[] file)
    {
        (_bytes, _file) = (pixels, file);
        _changedRows = (0, Height);
    }

    /// <summary>Takes a picture file whose pixels are decoded only when they are first wanted.</summary>
    internal void Adopt(byte[] file)
    {
        _file = file;
        _changedRows = (0, Height);
    }

    protected override void OnDestroy() => (_bytes, _file) = (null, null);

    private void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
            throw new ArgumentException($"{width} by {height} pixels at ({x}, {y}) do not lie inside {Width} by {Height}.");
    }
}
