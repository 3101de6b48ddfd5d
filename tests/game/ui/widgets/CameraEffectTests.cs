/*
 * Renders a small scene through each camera effect and judges the picture by its pixels. Film
 * builds a main camera that sees a white wall on the left half and black on the right, so a shift
 * or a blur shows along the vertical edge at x 640. Tests that move colliders or change settings
 * step the game before they read the depth or the picture, since the effects do their measuring in
 * the frame.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CameraEffectTests : WidgetBench
{
    /// <summary>Strips along the edge between the white half of the picture and the black one.</summary>
    private static readonly Rect UpperEdge = new(620, 500, 40, 100), LowerEdge = new(620, 100, 40, 100);

    /// <summary>
    /// The shaders are added here because the templates in the tests name them, and must find them
    /// when the camera is made.
    /// </summary>
    public CameraEffectTests() => AddShaders("Distortion", "FocusBlur", "Glitch");

    [Fact]
    public void The_haze_shifts_the_picture_only_under_the_mask_and_takes_its_camera_along()
    {
        Game.AddPicture("noise.png", Color.White);
        var haze = Film<DistortEffectNoise>("DistortEffectNoise: { shader: Distortion.glsl, NoiseTexture: noise.png, DistortStrength: 0.05 }");
        // The quad covers the upper half of the view and lies on the PostEffect layer. The film
        // camera shows only Default, so the quad can mark where the haze works without being drawn
        // itself.
        MakeInWorld<Transform>("{ layer: PostEffect, position: [0, 50, 5], scale: 100, components: { MeshRenderer: { Mesh: Quad } } }");
        var maskCamera = Part<Camera>(haze, "EffectCamera");
        // The mask is drawn at a sixteenth of the 1280 by 720 picture in each direction, and its
        // far clip is that of the film camera.
        Assert.Equal((new Vector2(80, 45), -999, 100.3f), (maskCamera.TargetTexture!.Size, maskCamera.Depth, maskCamera.FarClip));

        var shot = Game.Screenshot();
        // Both strips run from 620 to 660, across the edge. Under the mask the edge has moved left
        // by at least 20 pixels, so the upper strip is all black, while the lower one stays half
        // white.
        shot.Expect(UpperEdge, Color.Black);
        Near.Equal(0.5, shot.Share(LowerEdge, Color.White), 0.03);

        haze.Enabled = false;
        Assert.False(maskCamera.Enabled);
        haze.DestroyNow();
        Assert.True(maskCamera.IsDestroyed);
    }

    [Fact]
    public void The_blur_spares_what_is_in_focus_and_stops_measuring_on_the_ground()
    {
        var blur = Film<BlurCameraLengthShape>("BlurCameraLengthShape: { blurShapeShader: FocusBlur.glsl, blurIntensity: 50, downSample: 0 }");
        // Only grey pixels count as smear, because the sharp scene has nothing but white and
        // black.
        double Smear() => Game.Screenshot().Share(LowerEdge, pixel => pixel.R is > 0.1f and < 0.9f);
        var ground = MakeInWorld<BoxCollider>("{ position: [0, 0, 51.1], components: { BoxCollider: } }");
        Game.Step();
        // The depth is a share of the camera's range of 100: 0.5 for this collider, while the wall
        // lies at 0.1 and is therefore out of focus. With no iterations the blur vanishes.
        Near.Equal(0.5, blur.cameraDepth);
        Assert.True(Smear() > 0.1);
        blur.iterations = 0;
        Assert.Equal(0, Smear());

        blur.iterations = 3;
        ground.SceneObject.Name = "Ground";
        ground.Transform.Position = new Vector3(0, 0, 11.1f);
        Game.Step();
        Assert.True(Game.Screenshot().Share(new Rect(620, 100, 20, 100), Color.White) > 0.99);

        // Having met an object named Ground at 0.1, the blur keeps that depth although the object
        // has moved. SetBool starts the measuring again, which then gives 0.8.
        ground.Transform.Position = new Vector3(0, 0, 81.1f);
        Game.Step();
        Near.Equal(0.1, blur.cameraDepth);
        Call(blur, "SetBool()");
        Game.Step();
        Near.Equal(0.8, blur.cameraDepth);
    }

    [Fact]
    public void The_glitch_swaps_two_objects_at_its_peak_and_leaves_a_clean_picture()
    {
        var glitch = Film<GlitchImageEffect>("GlitchImageEffect: { mtrl: { shader: Glitch.glsl }, processTime: 0.49 }");
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        double Clean() => Game.Screenshot().Share(new Rect(500, 0, 130, 720), Color.White);
        Call(glitch, "Init(a, b)", first, second);
        // After 0.48 of the 0.49 seconds the picture is disturbed but nothing is swapped. The next
        // frame passes the peak and swaps the objects, so the switch happens under the heaviest
        // disturbance.
        Game.Advance(0.48);
        Assert.True(first.IsActiveSelf);
        Assert.True(Clean() < 0.5);
        Game.Step();
        Assert.False(first.IsActiveSelf);
        Near.Equal(130, glitch.mtrl!.GetFloat("_Interference"));
        Game.Advance(0.5);
        Assert.Equal(1, Clean());

        // A process time of zero and a frame without length must still swap the objects back.
        // Without its material the effect then turns itself off.
        glitch.processTime = 0;
        Call(glitch, "Reverse()");
        Game.Step(1, length: 0);
        Assert.Equal((true, false), (first.IsActiveSelf, second.IsActiveSelf));
        glitch.mtrl = null;
        Game.Step();
        Assert.False(glitch.Enabled);
    }

    [Fact]
    public void A_plain_pass_can_read_the_depth()
    {
        Game.BuiltIns["Depth.glsl"] = "vec4 shade() { return vec4(sceneDepth(uv), 0.0, 0.0, 1.0); }";
        Film<EnableDepthMapAndBlit>("EnableDepthMapAndBlit: { mat: { shader: Depth.glsl } }");
        Game.Step();
        // The wall at 10.3 lies 10 behind the near clip of 0.3, a tenth of the range of 100, which
        // the shader writes as red.
        Game.Screenshot().Expect(Around(-100, 0), new Color(0.1f, 0, 0));
    }

    [Theory]
    [InlineData("DistortEffectNoise:")]
    [InlineData("BlurCameraLengthShape:")]
    [InlineData("EnableDepthMapAndBlit:")]
    public void An_effect_that_cannot_run_leaves_the_picture_and_needs_no_camera(string effect)
    {
        Film<Camera>(effect);
        // The same effect on an object without a camera must not create a helper camera as its
        // child.
        Assert.Equal(0, MakeInWorld<Transform>($"components: {{ {effect} }}").ChildCount);
        Game.Step(2);
        Game.Screenshot().Expect(Around(-10, 0), Color.White);
    }

    [Fact]
    public void A_canvas_gets_the_main_camera_and_a_renderer_its_own_material()
    {
        var camera = Film<Camera>("CreatMapMaterial:");
        var canvas = MakeInWorld<Canvas>("components: { Canvas: , SetRendererCameraMain: }");
        var renderer = MakeInWorld<Renderer>("components: { MeshRenderer: { SharedMaterial: { _Tint: red } }, ChangerRenderTextureOffect: }");
        var shared = renderer.SharedMaterial;
        Game.Step();
        Assert.Same(camera, canvas.Camera);
        // The renderer now has a material of its own, so changes to it no longer reach others that
        // use the shared one.
        Assert.NotSame(shared, renderer.SharedMaterial);
    }

    /// <summary>A camera with the effect, whose left half sees a white wall at a tenth of its range.</summary>
    private T Film<T>(string effect) where T : class => MakeInWorld<T>($$"""
        tag: MainCamera
        components:
          Camera: { NearClip: 0.3, FarClip: 100.3, Shows: [Default] }
          {{effect}}
        children:
          - { name: Wall, position: [-50, 0, 10.3], scale: 100, components: { MeshRenderer: { Mesh: Quad, SharedMaterial: { shader: Solid } } } }
        """);
}
