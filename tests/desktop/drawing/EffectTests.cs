/*
 * Renders small scenes and compares the pixels of screenshots, to test cameras, image effects,
 * materials and shaders on the graphics device. Each test puts objects before the main camera and
 * hangs effects on it with AddEffect. Game.Step runs frames without needing a picture, while
 * Game.Screenshot has one drawn, a difference that some tests rely on.
 */
using static Glimmerfall.Desktop.Tests.Studio;

namespace Glimmerfall.Desktop.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// Pass 0 reads a quarter of the width further right, which moves the picture left, and its
    /// swizzle turns red into green: (1, 0, 0) becomes (0, 1, 0). Pass 1 adds the other texture by
    /// its share. There is no pass 2, which a test makes use of.
    /// </summary>
    private const string TwoPasses = """
        uniform sampler2D _Other;
        uniform float _Share = 1.0;
        #pragma pass
        vec4 shade() { return texture(_Texture, uv + vec2(0.25, 0.0)).brga; }
        #pragma pass
        vec4 shade() { return texture(_Texture, uv) + texture(_Other, uv) * _Share; }
        """;

    private static GlDevice Device => (GlDevice)World.Current.Find<IGraphicsDevice>()!;

    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_camera_draws_into_a_texture_before_another_shows_it_whatever_their_depths()
    {
        // The main camera sees only Default and the second only Role, so the red square can reach
        // the screen only through the texture. The mask lets its upper half through, where half
        // transparent red over blue gives (0.5, 0, 0.5). The lower half of the texture stays clear
        // and shows the blue behind it.
        var picture = new RenderTexture(64, 64);
        Camera.Main!.ClearColor = Blue;
        Camera.Main.CullingMask = Layers.Mask("Default");
        Game.Put("{ position: [0, 0, -5], components: { Camera: { Depth: 1, Shows: [Role], ClearColor: [0, 0, 0, 0] } } }")
            .GetComponent<Camera>()!.TargetTexture = picture;
        Game.Square("Color: [1, 0, 0, 0.5], Masking: InsideMask", "layer: Role, scale: 20");
        Game.Put("{ layer: Role, position: [0, 5, 0], scale: 10, components: { SpriteMask: { Sprite: white.png } } }");
        Game.Square("").Sprite = new Sprite(picture, pixelsPerUnit: 32);

        var shot = Game.Screenshot();
        shot.Expect(new Rect(60, 55, 80, 40), new Color(0.5f, 0, 0.5f));
        shot.Expect(new Rect(60, 5, 80, 40), Blue);
        Near.Equal(Red with { A = 0.5f }, picture.GetPixel(32, 50));
    }

    [Fact]
    public void Effects_run_in_their_order_while_enabled_and_one_that_fails_is_passed_over()
    {
        Game.Square("Color: red");
        var material = new Material(new Shader(TwoPasses, "two.glsl"));
        // The square's green ghost lands a quarter of the width to the left, at half strength,
        // hence (0, 0.5, 0) there. The middle stays red, since the shifted copy is black at that
        // point.
        var ghost = AddEffect((source, destination) =>
        {
            var shifted = RenderTexture.Temporary(source.Width, source.Height);
            Graphics.Copy(source, shifted, material, pass: 0);
            material.SetTexture("_Other", shifted);
            material.SetFloat("_Share", 0.5f);
            Graphics.Copy(source, destination, material, pass: 1);
            // The second copy still reads this texture as _Other, so it may be given back only
            // after that.
            shifted.Release();
        });
        Game.Step();
        AddEffect((source, destination) => Graphics.Copy(source, destination, material, pass: 2));

        var shot = Game.Screenshot();
        shot.Expect(Middle, Red);
        shot.Expect(Left, new Color(0, 0.5f, 0));
        ghost.Enabled = false;
        Game.Screenshot().Expect(Left, Color.Black);
        // One failure for each of the two screenshots: a failing effect is tried again in the next
        // picture, and the picture before it is kept.
        Assert.Equal(2, Game.Log.TakeFailures().Count(failure => failure.Message.Contains("no pass 2")));
    }

    /// <summary>
    /// At a distance of 10 the fraction is (10 - 5) / (25 - 5) = 0.25. The perspective case expects
    /// the same, though a raw depth buffer would hold 0.625 there, so the value must be made
    /// linear. Without a depth texture every point reads as 1, the far end.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.25f)]
    [InlineData(false, true, 0.25f)]
    [InlineData(false, false, 1)]
    public void An_effect_reads_depth_as_a_fraction_of_the_clip_range(bool orthographic, bool makesDepth, float expected)
    {
        var camera = Camera.Main!;
        (camera.Orthographic, camera.NearClip, camera.FarClip, camera.MakesDepthTexture) = (orthographic, 5, 25, makesDepth);
        Game.Put("{ scale: [1, 9, 1], components: { MeshRenderer: { Mesh: Quad, Material: { shader: Solid } } } }");
        var material = new Material(new Shader("vec4 shade() { return vec4(sceneDepth(uv), 0.0, 0.0, 1.0); }", "depth.glsl"));
        AddEffect((source, destination) => Graphics.Copy(source, destination, material));

        var shot = Game.Screenshot();
        shot.Expect(100, 50, new Color(expected, 0, 0));
        // Nothing is drawn here, so the depth is 1 and the effect paints full red.
        shot.Expect(Left, Red);
    }

    [Fact]
    public void A_camera_that_keeps_the_picture_draws_over_it_also_with_an_effect()
    {
        Game.Square("Color: red", "position: [-1, 0, 0]");
        // This square lies 20 units away, outside the main camera's view, so blue can come only
        // from the second camera. That one clears depth alone, and the red must survive its
        // effect's copy as well.
        Game.Square("Color: blue", "layer: UI, position: [20, 0, 0]");
        var top = Game.Put("{ position: [20, 0, -2], components: { Camera: { Depth: 1, Clear: DepthOnly, Shows: [UI] } } }");
        top.AddComponent<Effect>().Apply = (source, destination) => Graphics.Copy(source, destination);

        var shot = Game.Screenshot();
        shot.Expect(Left, Red);
        shot.Expect(Middle, Blue);
    }

    [Fact]
    public void A_property_block_and_the_texture_offset_change_one_renderer_alone()
    {
        var sheet = new Texture(2, 1) { Filter = TextureFilter.Point };
        sheet.SetPixels(Color.White, Blue);
        // A scale of 0.5 shows one of the two texels: the white one at offset 0, the blue one at
        // offset 0.5. Point filtering keeps them from blending at the edge.
        var material = new Material(Shader.Plain) { MainTexture = sheet, MainTextureScale = new Vector2(0.5f, 1) };
        var quad = Game.Template("components: { MeshRenderer: { Mesh: Quad } }");
        var quads = Enumerable.Range(-1, 3).Select(x => quad.Copy(x * Vector3.UnitX, Quaternion.Identity).GetComponent<Renderer>()!).ToList();
        quads.ForEach(renderer => renderer.SharedMaterial = material);
        (quads[0].Properties = new PropertyBlock()).SetColor(Material.TintName, Red);
        // Material, unlike SharedMaterial, gives this renderer a material of its own. Through the
        // shared one the offset would turn the middle quad blue too.
        quads[2].Material.MainTextureOffset = new Vector2(0.5f, 0);

        var shot = Game.Screenshot();
        shot.Expect(Left, Red);
        shot.Expect(Middle, Color.White);
        shot.Expect(Right, Blue);
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_logged_once_with_its_line_and_draws_magenta()
    {
        Game.BuiltIns["Shaders/broken.glsl"] = "#pragma pass\nvec4 shade() { return color; }\n#pragma pass\nvec4 shade()\n{ return nonsense; }";
        Game.Square("Material: { shader: Shaders/broken.glsl }");
        Game.Square("Color: red", "position: [1, 0, 0]");
        Game.Screenshot();

        // The second picture draws with the broken shader again, yet the log may hold only one
        // error.
        var shot = Game.Screenshot();
        shot.Expect(Middle, new Color(1, 0, 1));
        shot.Expect(Right, Red);
        Assert.Contains("Shaders/broken.glsl:5: ", Assert.Single(Game.Log.Errors));
        Assert.Equal((false, true), (Shader.Find("broken")!.IsSupported, Shader.Solid.IsSupported));
    }

    [Fact]
    public void Frames_that_nobody_sees_give_effects_their_turn_and_leave_the_device_closed()
    {
        Game.Square("Color: red");
        var effect = AddEffect((source, destination) => Graphics.Copy(source, destination));
        var movie = new RenderTexture(4, 4);
        Graphics.CopyWhenSeen(Texture.White, movie);
        Game.Step(3);

        // The device's state is compared before any pixel is read. Three steps have given the
        // effect three turns without opening it, and the postponed copy must still be there when
        // GetPixel asks for it.
        Assert.Equal((3, false), (effect.Turns, Device.IsOpen));
        Assert.Equal(Color.White, movie.GetPixel(1, 1));
        Camera.Main!.TargetTexture = new RenderTexture(200, 100);
        Camera.Main.Render();
        new Screenshot(Camera.Main.TargetTexture).Expect(Middle, Red);
    }

    [Fact]
    public void Resizing_down_to_nothing_and_back_leaves_no_textures_behind_and_steady_frames_allocate_nothing()
    {
        Game.Square("Color: red");
        Game.Put("components: { LineRenderer: { Points: [[1, 0, 0], [2, 0, 0]] } }");
        AddEffect((source, destination) => Graphics.Copy(source, destination));
        // Without this, plain steps would draw nothing and the counts below would prove nothing.
        Graphics.DrawsEveryFrame = true;
        Game.Step();
        var textures = Device.Drawing.TextureCount;
        // The last size is the first one again, 200 by 100, so the texture count can be compared
        // with the one taken before.
        foreach (var side in new[] { 0, 17, 300, 100 })
        {
            Screen.Report(2 * side, side);
            Game.Step();
        }

        // These frames let caches and buffers settle before the measurement. The ten after them
        // may not allocate a single byte on this thread.
        Game.Step(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(10);

        Assert.Equal((before, textures), (GC.GetAllocatedBytesForCurrentThread(), Device.Drawing.TextureCount));
        Game.Screenshot().Expect(Middle, Red);
    }

    [Fact]
    public void The_facts_are_the_drivers_also_without_a_window()
    {
        Assert.Matches(@"^\d\.\d", Graphics.Facts.Version);
        Assert.NotEmpty(Graphics.Facts.DeviceName);
    }

    /// <summary>
    /// Apply is set right after the component is added and before any frame, since OnPicture calls
    /// it without a check for null.
    /// </summary>
    private static Effect AddEffect(Action<RenderTexture, RenderTexture> apply)
    {
        var effect = Camera.Main!.SceneObject.AddComponent<Effect>();
        effect.Apply = apply;
        return effect;
    }

    /// <summary>
    /// OnBeforeDraw counts frames even when nothing is drawn, while OnPicture runs only for a
    /// picture that is really made.
    /// </summary>
    private sealed class Effect : Component, IImageEffect, IBeforeDraw
    {
        public Action<RenderTexture, RenderTexture>? Apply { get; set; }

        public int Turns { get; private set; }

        public void OnBeforeDraw() => Turns++;

        public void OnPicture(RenderTexture source, RenderTexture destination) => Apply!(source, destination);
    }
}
