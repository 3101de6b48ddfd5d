namespace Glimmerfall.Desktop;

/// <summary>The OpenGL back end. Its context is opened by the first request for one, so a run that draws nothing pays nothing.</summary>
internal sealed class GlDevice(Func<GlContext> open) : IGraphicsDevice, IDisposable
{
    private readonly Lazy<GlContext> _context = new(open);

    public GraphicsFacts Facts
    {
        get
        {
            try
            {
                return Context.Facts;
            }
            catch (UsageException)
            {
                return GraphicsFacts.None;
            }
        }
    }

    public bool IsOpen => _context.IsValueCreated;

    public GlContext Context
    {
        get
        {
            _context.Value.MakeCurrent();
            return _context.Value;
        }
    }

    public GlDrawing Drawing => Context.Gl is var gl && field is null ? field = new GlDrawing(gl) : field;

    /// <summary>Gives the world its device: the window's, on which every frame is then drawn, or else one without a display.</summary>
    public static GlDevice Install(World world, GlContext? window = null)
    {
        var device = new GlDevice(() => window ?? GlContext.Offscreen());
        world.Provide<IGraphicsDevice>(device);
        Graphics.DrawsEveryFrame = window is not null;
        if (window is not null) device.Context.MakeCurrent();
        return device;
    }

    public bool Rejects(Shader shader) => IsOpen && Drawing.Rejects(shader);

    public void Draw(DrawList list, RenderTexture target) => Drawing.Draw(list, target);

    public void Read(RenderTexture source, Span<byte> pixels)
    {
        Drawing.Read(source, pixels);
        Drawing.Sweep();
    }

    public void Present(RenderTexture screen)
    {
        if (Context.HasScreen)
        {
            Drawing.CopyToWindow(screen);
            Context.Swap();
        }
        else
        {
            // No swap holds the game back, so unfinished frames would pile up.
            Context.Gl.Finish();
        }

        Drawing.Sweep();
    }

    public void ScenesReplaced()
    {
        if (IsOpen) Drawing.ScenesReplaced();
    }

    public void Dispose()
    {
        if (IsOpen) Context.Dispose();
    }
}
