using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.BlendingFactor;
using Shader = Glimmerfall.Engine.Shader;
using Texture = Glimmerfall.Engine.Texture;

namespace Glimmerfall.Desktop;

/// <summary>
/// Plays draw lists on a current context. In software every buffer that is touched costs, so depth and stencil are neither
/// cleared nor tested until something in the list uses them.
/// </summary>
internal sealed unsafe class GlDrawing
{
    /// <summary>
    /// In bytes: pixels go to the device in blocks of rows of this size at most, so that no picture needs a whole copy of
    /// itself on the way. It holds the longest row.
    /// </summary>
    private const int UploadBlock = 256 * 1024;

    private readonly GL _gl;
    private readonly GlCache<Texture, GlTexture> _textures;
    private readonly GlCache<Shader, GlShader> _shaders;
    private readonly GlCache<DrawList, GlGeometry> _geometry;
    private bool _isDepthStencilClear;
    private bool _isDepthWritten;

    /// <summary>How many times new scenes have replaced the loaded ones.</summary>
    private int _sceneChanges;

    /// <summary>Whether the frame's end hands the C heap's free pages back, as it does once after the scenes were replaced.</summary>
    private bool _givesBack;

    public GlDrawing(GL gl)
    {
        _gl = gl;
        var uploads = new byte[UploadBlock];
        _textures = new(_ => new GlTexture(gl, uploads));
        _shaders = new(shader => new GlShader(gl, shader.Passes.Count));
        _geometry = new(_ => new GlGeometry(gl));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
    }

    public int TextureCount => _textures.Count;

    /// <summary>Whether the device holds mipmaps of the texture.</summary>
    public bool HoldsMipmaps(Texture texture) => _textures.Find(texture)?.HasMipmaps ?? false;

    /// <summary>The finest mipmap level of the texture that the device holds: 0 for all of it.</summary>
    public int HeldLevel(Texture texture) => _textures.Find(texture)?.Level ?? 0;

    public IEnumerable<Texture> Textures => _textures.Assets;

    public bool Rejects(Shader shader) => _shaders[shader].IsRejected(shader);

    public void Draw(DrawList list, RenderTexture target)
    {
        var view = list.View;
        _textures[target].BindAsTarget(target);
        _gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        _isDepthStencilClear = _isDepthWritten = false;
        if (view.Background is { } fill) ClearColor(fill);
        if (view.KeepsDepth) ClearDepthAndStencil();
        if (list.Batches.IsEmpty) return;

        _geometry[list].Bind(list);
        foreach (var (style, firstIndex, indexCount) in list.Batches)
        {
            var material = style.Material.IfAlive() ?? Material.Default;
            var shader = material.Shader.IfAlive() ?? Shader.Plain;
            for (var number = 0; number < shader.Passes.Count; number++)
            {
                if (style.Pass is { } only && only != number) continue;
                var program = _shaders[shader].Program(shader, number, isMasking: style.Stencil.Change != StencilChange.None);
                program.Use(view, material, style.Properties);
                BindTextures(program, style, material, view.DepthSource, (list, firstIndex, indexCount));
                SetState(shader.Passes[number], style, style.Blend ?? material.Blend, view.Size);
                _gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
            }
        }
    }

    public void Read(RenderTexture source, Span<byte> pixels)
    {
        _textures[source].BindAsTarget(source);
        _gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public void CopyToWindow(RenderTexture picture)
    {
        _textures[picture].BindAsTarget(picture);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.BlitFramebuffer(
            0, 0, picture.Width, picture.Height, 0, 0, Screen.Width, Screen.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Lets go of the pictures that nothing drew since the scenes before these came in, and that their files can give again:
    /// those of screens that have gone, which would otherwise be held for as long as some template that names them. One that is
    /// drawn again is decoded anew.
    /// </summary>
    public void ScenesReplaced()
    {
        _textures.Sweep((texture, twin) => texture.HasFile && twin.DrawnAfter < _sceneChanges);
        _sceneChanges++;
        _givesBack = true;
    }

    /// <summary>Ends a frame: frees what belonged to assets that are gone, and mipmap levels that pictures no longer need.</summary>
    public void Sweep()
    {
        _textures.ForEach(static (texture, twin) => twin.EndFrame(texture));
        _textures.Sweep();
        _shaders.Sweep();
        _geometry.Sweep();
        if (_givesBack) NativeHeap.GiveBack();
        _givesBack = false;
    }

    private void ClearColor(Color fill)
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void ClearDepthAndStencil()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.StencilMask(byte.MaxValue);
        _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        _isDepthStencilClear = true;
    }

    /// <param name="batch">What the main texture is drawn on, which tells whether it needs mipmaps.</param>
    private void BindTextures(GlProgram program, in DrawStyle style, Material material, RenderTexture? depthSource, (DrawList, int, int) batch)
    {
        for (var unit = 0; unit < program.Textures.Length; unit++)
        {
            var name = program.Textures[unit];
            var texture = (unit == 0 ? style.Texture.IfAlive() : null) ?? style.Properties?.FindTexture(name) ?? material.GetTexture(name) ?? Texture.White;
            var twin = _textures[texture];
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);

            // How a shader samples any other texture is its own affair, so those get mipmaps as soon as they may, and keep every level.
            var (list, firstIndex, indexCount) = batch;
            var isMain = name == Material.MainTextureName;
            var size = texture.Size * Vector2.Abs(material.MainTextureScale);
            var isDrawnSmall = !twin.WantsMipmaps(texture) || !isMain || Shrinking.Exceeds(GlTexture.MipmapShrink, list, firstIndex, indexCount, size);
            var level = isMain && isDrawnSmall && GlTexture.MayShed(texture)
                ? GlTexture.FinestLevel(Shrinking.Least(list, firstIndex, indexCount, size))
                : 0;
            twin.Bind(texture, isDrawnSmall, level);
            twin.DrawnAfter = _sceneChanges;
        }

        if (!program.ReadsDepth) return;
        _gl.ActiveTexture(TextureUnit.Texture0 + program.Textures.Length);
        if (depthSource is null) Bind(Texture.White);
        else _textures[depthSource].BindDepth();
    }

    private void Bind(Texture texture) => _textures[texture].Bind(texture);

    private void SetState(ShaderPass pass, in DrawStyle style, Blend? blend, Vector2 size)
    {
        var paints = style.Stencil.Change == StencilChange.None;
        var writesDepth = paints && pass.Depth == DepthUse.Write;
        if (!_isDepthStencilClear && (writesDepth || style.Stencil.Bits != 0)) ClearDepthAndStencil();
        _isDepthWritten |= writesDepth;

        _gl.ColorMask(paints, paints, paints, paints);
        if (Switch(EnableCap.DepthTest, paints && _isDepthWritten && pass.Depth != DepthUse.Ignore)) _gl.DepthMask(writesDepth);
        if (Switch(EnableCap.CullFace, pass.Cull != Cull.None)) _gl.CullFace(pass.Cull == Cull.Back ? TriangleFace.Back : TriangleFace.Front);
        if (Switch(EnableCap.Blend, (blend ?? pass.Blend) != Blend.Opaque)) SetBlend(blend ?? pass.Blend);
        if (Switch(EnableCap.StencilTest, style.Stencil.Bits != 0)) SetStencil(style.Stencil);
        if (Switch(EnableCap.ScissorTest, style.Clip is not null)) SetClip(style.Clip.GetValueOrDefault(), size);
    }

    private bool Switch(EnableCap feature, bool isOn)
    {
        if (isOn) _gl.Enable(feature);
        else _gl.Disable(feature);
        return isOn;
    }

    /// <summary>Only alpha blending covers what is behind it, so the others leave the target's alpha alone.</summary>
    private void SetBlend(Blend blend)
    {
        var (source, target) = blend switch
        {
            Blend.Additive => (One, One),
            Blend.Multiply => (DstColor, OneMinusSrcAlpha),
            Blend.Screen => (One, OneMinusSrcColor),
            _ => (One, OneMinusSrcAlpha),
        };
        _gl.BlendFuncSeparate(source, target, blend == Blend.Alpha ? source : Zero, blend == Blend.Alpha ? target : One);
    }

    private void SetStencil(Stencil stencil)
    {
        _gl.StencilMask(stencil.Bits);
        _gl.StencilFunc(stencil.Change == StencilChange.Set ? StencilFunction.Always : StencilFunction.Equal, stencil.Value, stencil.Bits);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, stencil.Change switch
        {
            StencilChange.Raise => StencilOp.Incr,
            StencilChange.Lower => StencilOp.Decr,
            StencilChange.Set => StencilOp.Replace,
            _ => StencilOp.Keep,
        });
    }

    private void SetClip(Rect clip, Vector2 size)
    {
        var min = Vector2.Round(Vector2.Clamp(clip.Min, Vector2.Zero, size));
        var extent = Vector2.Round(Vector2.Clamp(clip.Max, Vector2.Zero, size)) - min;
        _gl.Scissor((int)min.X, (int)min.Y, (uint)Math.Max((int)extent.X, 0), (uint)Math.Max((int)extent.Y, 0));
    }
}
