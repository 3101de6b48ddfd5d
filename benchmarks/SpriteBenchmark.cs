/*
 * Draws the same 5,000 quads through the engine and through BareLoop, a minimal OpenGL renderer
 * with a context of its own, and compares their times. Run sets up the scene and steps it once,
 * checks draw calls and allocations, and builds BareLoop from the sprites' positions and texture
 * coordinates. Both pictures must match byte for byte before any timing counts. BareLoop binds its
 * objects once in the constructor, and Frame relies on those bindings staying in place.
 */
using Glimmerfall.Desktop;
using Silk.NET.OpenGL;
using PixelFormat = Silk.NET.OpenGL.PixelFormat;
using Texture = Glimmerfall.Engine.Texture;

namespace Glimmerfall.Benchmarks;

/// <summary>Whole frames of 5,000 sprites, until the device has finished, against bare OpenGL drawing the same quads.</summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const int Sprites = 5_000;
    private const int AtlasSide = 256;
    private const int CellSide = 16;
    private const int Rounds = 3;

    public string Group => "draw";

    public void Run(Report report)
    {
        using var game = TestGame.Start();
        var atlas = new Texture(AtlasSide, AtlasSide);
        // Each texel's first two components are its column and row: i = 513 gives 1 and 2. A
        // sprite that shows the wrong cell therefore changes the picture and fails the comparison
        // below.
        atlas.SetPixels([.. Enumerable.Range(0, AtlasSide * AtlasSide).Select(i => new ByteColor((byte)i, (byte)(i >> 8), 200))]);
        // Half the screen's height as orthographic size, with the camera over the screen's middle,
        // makes one world unit one pixel and puts the origin in a corner. BareLoop's conversion to
        // clip space assumes just that.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Transform.Position) = (true, Screen.Height / 2f, (Screen.Size / 2).WithZ(-10));
        var root = new SceneObject("Sprites").Transform;
        var sprites = Enumerable.Range(0, Sprites).Select(_ => Scatter(atlas, root)).ToArray();
        Graphics.DrawsEveryFrame = true;
        // The draw calls read next are those of this frame, so it has to run first.
        game.Step();

        report.Line("draw calls for 5,000 sprites of one atlas", $"{Graphics.DrawCalls}", "-", "at most 3", Graphics.DrawCalls <= 3);
        report.AllocatesNothing("a frame of them", Measure.Bytes(() => game.Step(), calls: 20));

        using var context = GlContext.Offscreen();
        var bare = new BareLoop(context, atlas, sprites);
        // A time ratio says something only if both sides do the same work, so any differing byte
        // ends the run.
        if (!bare.Picture().SequenceEqual(Graphics.CaptureScreen().Bytes)) throw new InvalidOperationException("The two draw different pictures.");

        Compare("a frame of them, standing still", () => game.Step(), () => bare.Frame(moves: false));
        Compare("a frame of them, all moving", Move, () => bare.Frame(moves: true));

        void Move()
        {
            // Moving the parent by one pixel, to and fro with the frame number, changes the world
            // position of every sprite.
            root.LocalPosition = new Vector3(Clock.Frame % 2, 0, 0);
            game.Step();
        }

        // In turns, so that a busy spell of the machine does not fall on one of them alone.
        void Compare(string what, Action engine, Action reference)
        {
            var times = Enumerable.Range(0, Rounds).Select(_ => (Engine: Measure.Seconds(engine), Bare: Measure.Seconds(reference))).ToList();
            // The fastest of the three rounds stands for each side, as the one least disturbed by
            // other work.
            report.CostsAtMost(1.5, what, times.Min(time => time.Engine), "a hand-written GL loop", times.Min(time => time.Bare));
        }
    }

    private static SpriteRenderer Scatter(Texture atlas, Transform root)
    {
        // The atlas has 256 / 16 = 16 cells to a side. Drawing 3 and 5 gives the cell that starts
        // at (48, 80).
        var cell = new Vector2(Dice.Range(0, AtlasSide / CellSide), Dice.Range(0, AtlasSide / CellSide)) * CellSide;
        var renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        // With a pivot of zero and one pixel per unit, the quad reaches from the position to 16
        // pixels right and up, the same square that BareLoop builds.
        renderer.Sprite = new Sprite(atlas, new Rect(cell, new Vector2(CellSide)), Vector2.Zero, pixelsPerUnit: 1);
        renderer.Transform.SetParent(root);
        renderer.Transform.Position = new Vector3(Dice.Range(0, Screen.Width), Dice.Range(0, Screen.Height), 0);
        return renderer;
    }

    /// <summary>One buffer of positions and texture coordinates, one shader that only samples, one draw call.</summary>
    private sealed unsafe class BareLoop
    {
        private readonly GlContext _context;
        private readonly Vector4[] _corners;
        /// <summary>
        /// Clip space is 2 wide across the whole screen, so this is one pixel.
        /// </summary>
        private float _step = 2f / Screen.Width;

        public BareLoop(GlContext context, Texture atlas, SpriteRenderer[] sprites)
        {
            _context = context;
            Vector2[] square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            // Each sprite gives four corners in a row, with the clip position in X and Y and the
            // texture coordinate in Z and W. A pixel position of 0 becomes -1, and one at the
            // screen's full size becomes 1.
            _corners =
            [
                .. from sprite in sprites
                   from corner in square
                   let clip = (sprite.Transform.Position.XY() + corner * CellSide) / Screen.Size * 2 - Vector2.One
                   let uv = sprite.Sprite!.Uv.Min + corner * sprite.Sprite.Uv.Size
                   select new Vector4(clip, uv.X, uv.Y),
            ];
            // Two triangles for each quad, sharing a diagonal: quad 2 gets 8, 9, 10, 10, 11, 8.
            int[] indices = [.. Enumerable.Range(0, Sprites).SelectMany(quad => new[] { 0, 1, 2, 2, 3, 0 }.Select(corner => 4 * quad + corner))];

            var gl = context.Gl;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, gl.GenFramebuffer());
            // Only the size of this texture matters, since it becomes the target that is drawn
            // into and read back.
            var target = MakeTexture(gl, new Texture(Screen.Width, Screen.Height));
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, target, 0);
            // Made after the target, so that the atlas is the texture left bound, and the one the
            // shader samples.
            MakeTexture(gl, atlas);
            gl.BindVertexArray(gl.GenVertexArray());
            // Stays bound, because Frame uploads moved corners to whichever array buffer is bound.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, _corners, BufferUsageARB.DynamicDraw);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, 0, null);

            var program = gl.CreateProgram();
            Attach(ShaderType.VertexShader, "in vec4 v; out vec2 uv; void main() { uv = v.zw; gl_Position = vec4(v.xy, 0.0, 1.0); }");
            Attach(ShaderType.FragmentShader, "in vec2 uv; out vec4 pixel; uniform sampler2D atlas; void main() { pixel = texture(atlas, uv); }");
            gl.LinkProgram(program);
            gl.UseProgram(program);
            gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
            gl.ClearColor(0, 0, 0, 1);
            gl.Enable(EnableCap.Blend);
            // The source color is added unscaled, which is blending for colors already multiplied
            // by their alpha.
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

            void Attach(ShaderType stage, string source)
            {
                var shader = gl.CreateShader(stage);
                // The version directive must have a line to itself, hence the line break before
                // the source.
                gl.ShaderSource(shader, "#version 330 core\n" + source);
                gl.CompileShader(shader);
                gl.AttachShader(program, shader);
            }
        }

        public void Frame(bool moves)
        {
            // The engine's steps run in between on another context, and GL calls go to the current
            // one.
            _context.MakeCurrent();
            var gl = _context.Gl;
            if (moves)
            {
                foreach (ref var corner in _corners.AsSpan()) corner.X += _step;
                // Turning the sign around sends the quads one pixel right and then back, so they
                // never drift away.
                _step = -_step;
                gl.BufferSubData<Vector4>(BufferTargetARB.ArrayBuffer, 0, _corners);
            }

            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.DrawElements(PrimitiveType.Triangles, 6 * Sprites, DrawElementsType.UnsignedInt, null);
            // Waits until the device has drawn everything; without it only the issuing of the
            // commands would be timed.
            gl.Finish();
        }

        public byte[] Picture()
        {
            // Shows the quads where the sprites stood at construction, as long as no odd number of
            // moving frames came before.
            Frame(moves: false);
            var pixels = new byte[4 * Screen.Width * Screen.Height];
            _context.Gl.ReadPixels(0, 0, (uint)Screen.Width, (uint)Screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
            return pixels;
        }

        private static uint MakeTexture(GL gl, Texture pixels)
        {
            var name = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, name);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)pixels.Width, (uint)pixels.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels.Bytes);
            // The default filter expects mipmaps, and a texture that has only level 0 would then
            // be incomplete and not sample its pixels.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            return name;
        }
    }
}
