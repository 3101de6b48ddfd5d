using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>A texture that cameras and effects draw into. Its pixels are on the device alone, so each reading fetches all of them.</summary>
/// <param name="depthBits">Above 0, it has a depth and a stencil buffer. A camera that draws into one without them borrows them.</param>
public sealed class RenderTexture(int width, int height, int depthBits = 0) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    public bool HasDepth { get; } = depthBits > 0;

    public override ReadOnlySpan<byte> Bytes => Read().Bytes;

    /// <summary>A texture from the pool, with whatever its last user left in it. <see cref="Release"/> gives it back.</summary>
    public static RenderTexture Temporary(int width, int height, int depthBits = 0) =>
        World.Get<RenderTexturePool>().Take(Math.Max(width, 1), Math.Max(height, 1), depthBits > 0);

    /// <summary>Gives a temporary texture back to the pool. Doing so twice is harmless.</summary>
    public void Release() => World.Get<RenderTexturePool>().Return(this);

    /// <summary>The pixels as an ordinary texture.</summary>
    /// <param name="opaque">The picture as it looks over black, without transparency.</param>
    public Texture Read(bool opaque = false)
    {
        ThrowIfDestroyed();
        var pixels = new ByteColor[Width * Height];
        World.Get<Painter>().Read(this, MemoryMarshal.AsBytes(pixels.AsSpan()));
        foreach (ref var pixel in pixels.AsSpan())
        {
            if (opaque) pixel.A = 255;
            else if (pixel.A is > 0 and < 255 and var a) pixel = new(Straight(pixel.R, a), Straight(pixel.G, a), Straight(pixel.B, a), a);
        }

        var picture = new Texture(Width, Height);
        picture.SetPixels(pixels);
        return picture;
    }

    private static byte Straight(byte premultiplied, byte alpha) => (byte)Math.Min(255, (premultiplied * 255 + alpha / 2) / alpha);
}
