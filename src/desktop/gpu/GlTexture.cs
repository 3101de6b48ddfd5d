using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;
using PixelFormat = Silk.NET.OpenGL.PixelFormat;
using Texture = Glimmerfall.Engine.Texture;

namespace Glimmerfall.Desktop;

/// <summary>A texture on the device, and for a render texture what it takes to draw into it.</summary>
/// <param name="scratch">Where pixels on their way to the device are prepared, a block of rows at a time. It is shared by the
/// textures of one context, and at least as long as the longest row.</param>
internal sealed unsafe class GlTexture(GL gl, byte[] scratch) : IDisposable, IRowReceiver
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    /// <summary>
    /// A texture drawn smaller than this, in texels to a pixel, reads its first mipmap. With <see cref="MipmapBias"/> and the
    /// nearest mipmap, a texture drawn larger reads none, so until it is drawn so small it needs none.
    /// </summary>
    public const float MipmapShrink = 2;

    /// <summary>With this, one mipmap is read in place of two, and it is the sharper of them.</summary>
    private const float MipmapBias = -0.5f;

    private uint _name;
    private (int Width, bool IsAlpha) _layout;
    private uint _depth;
    private uint _framebuffer;
    private (TextureFilter, TextureWrap)? _sampling;

    public bool HasMipmaps { get; private set; }

    /// <summary>The count of scene changes when it was last drawn.</summary>
    public int DrawnAfter { get; set; }

    /// <summary>Whether mipmaps would be made if the texture were drawn small now.</summary>
    public static bool MayHaveMipmaps(Texture texture) => texture.HasMipmaps && texture.Filter != TextureFilter.Point;

    public bool WantsMipmaps(Texture texture) => !HasMipmaps && MayHaveMipmaps(texture);

    /// <summary>Puts it, brought up to date, on the active texture unit.</summary>
    /// <param name="isDrawnSmall">Whether it is drawn smaller than <see cref="MipmapShrink"/>: its mipmaps are made only then.</param>
    public void Bind(Texture texture, bool isDrawnSmall = false)
    {
        var isNew = _name == 0;
        if (isNew) Allocate(texture);
        gl.BindTexture(Flat, _name);
        var isChanged = texture is not RenderTexture && texture.TakeChangedRows(scratch, this, all: isNew);
        if (HasMipmaps ? isChanged : isDrawnSmall && MayHaveMipmaps(texture))
        {
            gl.GenerateMipmap(Flat);
            if (!HasMipmaps) (HasMipmaps, _sampling) = (true, null);
        }

        if (_sampling == (texture.Filter, texture.Wrap)) return;
        SetSampling(texture.Filter, texture.Wrap, HasMipmaps);
        _sampling = (texture.Filter, texture.Wrap);
    }

    /// <summary>Takes a block of rows for the texture that is bound.</summary>
    public void Receive(int firstRow, int rows, Span<byte> pixels)
    {
        var (width, isAlpha) = _layout;
        if (!isAlpha) Premultiply(pixels, pixels);
        gl.TexSubImage2D(Flat, 0, 0, firstRow, (uint)width, (uint)rows, isAlpha ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte,
            (ReadOnlySpan<byte>)pixels);
    }

    public void BindDepth() => gl.BindTexture(Flat, _depth);

    public void BindAsTarget(RenderTexture texture)
    {
        if (_framebuffer == 0) MakeFramebuffer(texture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteTextures([_name, _depth]);
    }

    /// <summary>In place too.</summary>
    private static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
        var alphaLanes = Vector128.Create(0xff000000).AsByte();
        var at = 0;
        for (; at + Vector128<byte>.Count <= straight.Length; at += Vector128<byte>.Count)
        {
            var pixels = Vector128.Create(straight[at..]);
            var (low, high) = Vector128.Widen(pixels);
            var (lowFactors, highFactors) = Vector128.Widen(Vector128.Shuffle(pixels, alphaOfEach) | alphaLanes);
            Vector128.Narrow(Over255(low * lowFactors), Over255(high * highFactors)).CopyTo(result[at..]);
        }

        for (; at < straight.Length; at++) result[at] = at % 4 == 3 ? straight[at] : (byte)((straight[at] * straight[at | 3] + 127) / 255);
    }

    /// <summary>Rounds to the nearest, without dividing.</summary>
    private static Vector128<ushort> Over255(Vector128<ushort> product)
    {
        var rounded = product + Vector128.Create((ushort)128);
        return (rounded + (rounded >> 8)) >> 8;
    }

    private void Allocate(Texture texture)
    {
        var isAlpha = texture.Format == Engine.PixelFormat.Alpha;
        var blank = texture is RenderTexture ? NativeMemory.AllocZeroed((nuint)(texture.BytesPerRow * texture.Height)) : null;
        _layout = (texture.Width, isAlpha);
        gl.BindTexture(Flat, _name = gl.GenTexture());
        gl.TexImage2D(Flat, 0, isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, blank);
        NativeMemory.Free(blank);

        const int Red = (int)GLEnum.Red;
        if (isAlpha) gl.TexParameter(Flat, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap, bool hasMipmaps)
    {
        var near = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var far = hasMipmaps && filter != TextureFilter.Point ? GLEnum.LinearMipmapNearest : near;
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)far);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)edge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)edge);
        if (hasMipmaps) gl.TexParameter(Flat, TextureParameterName.TextureLodBias, MipmapBias);
    }

    private void MakeFramebuffer(RenderTexture texture)
    {
        Bind(texture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, _name, 0);
        if (!texture.HasDepth) return;

        gl.BindTexture(Flat, _depth = gl.GenTexture());
        gl.TexImage2D(Flat, 0, InternalFormat.Depth24Stencil8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
        SetSampling(TextureFilter.Point, TextureWrap.Clamp, hasMipmaps: false);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, Flat, _depth, 0);
    }
}
