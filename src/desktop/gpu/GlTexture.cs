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

    /// <summary>
    /// In bytes: a picture at least this large gives up the mipmap levels finer than those it is drawn with. Smaller blocks lie
    /// in the C library's heap, which does not give freed memory back to the system.
    /// </summary>
    private const int SheddingSize = 1024 * 1024;

    /// <summary>
    /// Frames in which a picture is drawn no larger than a coarser level before it gives up the finer ones, so that one that
    /// grows or shrinks as it comes in is not cut down and decoded again each time.
    /// </summary>
    private const int SettlingFrames = 60;

    /// <summary>
    /// How much further than the reckoning the device may shrink a picture before the finer level it then reads would be
    /// missed: the reckoning takes each triangle as flat on the screen, where in perspective its nearer part is drawn larger.
    /// </summary>
    private const float Headroom = 1.5f;

    private const int Unseen = int.MaxValue;

    private uint _name;
    private (int Width, bool IsAlpha) _layout;
    private uint _depth;
    private uint _framebuffer;
    private (TextureFilter, TextureWrap)? _sampling;

    public bool HasMipmaps { get; private set; }

    /// <summary>The finest mipmap level that the device holds: 0 for the whole picture.</summary>
    public int Level { get; private set; }

    /// <summary>The finest level drawn in this frame, and in the frames since the count of <see cref="_settled"/> began.</summary>
    private (int Frame, int Watch) _finest = (Unseen, Unseen);

    private int _settled;

    /// <summary>
    /// The coarsest level that it may be cut down to: the finest that it had to be decoded again for. A picture whose size
    /// goes up and down is then decoded again only once for each level, not each time that it is drawn larger.
    /// </summary>
    private int _coarsest = Unseen;

    /// <summary>The count of scene changes when it was last drawn.</summary>
    public int DrawnAfter { get; set; }

    /// <summary>Whether mipmaps would be made if the texture were drawn small now.</summary>
    public static bool MayHaveMipmaps(Texture texture) => texture.HasMipmaps && texture.Filter != TextureFilter.Point;

    public bool WantsMipmaps(Texture texture) => !HasMipmaps && MayHaveMipmaps(texture);

    /// <summary>Whether it may hold only its coarser mipmap levels: its pixels can be decoded again when it is drawn larger.</summary>
    public static bool MayShed(Texture texture) =>
        texture is not RenderTexture && texture.HasFile && MayHaveMipmaps(texture) && texture.BytesPerRow * texture.Height >= SheddingSize;

    /// <summary>The finest mipmap level that the device reads when one pixel step crosses at least this many texels.</summary>
    /// <remarks>With the nearest mipmap and <see cref="MipmapBias"/>, level n is read above 2 to the n texels a pixel, up to twice that.</remarks>
    public static int FinestLevel(float texels) =>
        texels / Headroom is var crossed && crossed > MipmapShrink ? (int)Math.Min(MathF.Ceiling(MathF.Log2(crossed)) - 1, 30) : 0;

    /// <summary>Puts it, brought up to date, on the active texture unit.</summary>
    /// <param name="isDrawnSmall">Whether it is drawn smaller than <see cref="MipmapShrink"/>: its mipmaps are made only then.</param>
    /// <param name="level">The finest mipmap level that this drawing reads. One that the device no longer holds is decoded again.</param>
    public void Bind(Texture texture, bool isDrawnSmall = false, int level = 0)
    {
        if (Level > level || Level > 0 && texture.HasChangedRows) Restore(level);
        _finest.Frame = Math.Min(_finest.Frame, level);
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

    /// <summary>
    /// Ends a frame: a picture that has been drawn in enough frames, none of them reading its finer mipmap levels, lets the
    /// device go of those levels.
    /// </summary>
    public void EndFrame(Texture texture)
    {
        if (_finest.Frame == Unseen) return;
        _finest = (Unseen, Math.Min(_finest.Watch, _finest.Frame));
        if (++_settled < SettlingFrames) return;

        var level = Math.Min(_finest.Watch, _coarsest);
        (_finest.Watch, _settled) = (Unseen, 0);
        if (level > Level && HasMipmaps && MayShed(texture) && !texture.HasChangedRows) Shed(texture, level);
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

    /// <summary>Replaces the texture by its mipmaps from <paramref name="level"/> down, copied on the device.</summary>
    private void Shed(Texture texture, int level)
    {
        var (width, height) = ((uint)Math.Max(1, texture.Width >> level), (uint)Math.Max(1, texture.Height >> level));
        var isAlpha = _layout.IsAlpha;
        var whole = _name;
        gl.BindTexture(Flat, _name = gl.GenTexture());
        gl.TexImage2D(Flat, 0, isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8, width, height, 0,
            isAlpha ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, null);
        SwizzleAlpha(isAlpha);

        var (from, to) = (gl.GenFramebuffer(), gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, Flat, whole, level);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.FramebufferTexture2D(FramebufferTarget.DrawFramebuffer, FramebufferAttachment.ColorAttachment0, Flat, _name, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.BlitFramebuffer(0, 0, (int)width, (int)height, 0, 0, (int)width, (int)height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.DeleteFramebuffers([from, to]);
        gl.DeleteTexture(whole);

        // Made from the level that was copied, by the same filter, they are the levels that the whole picture had below it.
        gl.GenerateMipmap(Flat);
        (Level, _sampling) = (level, null);
    }

    /// <summary>Lets go of the texture, so that it is made whole again from the picture's pixels when it is next bound.</summary>
    private void Restore(int drawnLevel)
    {
        gl.DeleteTexture(_name);
        (_name, Level, _sampling, _settled, _finest) = (0, 0, null, 0, (Unseen, Unseen));
        _coarsest = Math.Min(_coarsest, drawnLevel);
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

        SwizzleAlpha(isAlpha);
    }

    private void SwizzleAlpha(bool isAlpha)
    {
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
