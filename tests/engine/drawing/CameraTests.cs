/*
 * Checks screen projection, camera lookup, billboards and mesh ray casts against numbers worked
 * out by hand. xUnit builds a new instance for each test case, so the game behind the Game
 * property starts fresh and Dispose ends it. Scenes are written as YAML, and the results are read
 * through the engine's public types.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("FieldOfView: 90", 820, 450)]
    [InlineData("Orthographic: true, OrthographicSize: 10", 712, 396)]
    public void Screen_points_world_points_and_rays_agree_whatever_the_scale(string lens, float x, float y)
    {
        var camera = Game.Template($"{{ position: [1, 2, 3], rotation: [0, 90, 0], scale: 7, components: {{ Camera: {{ {lens} }} }} }}")
            .Copy().GetComponent<Camera>()!;
        var point = new Vector3(5, 3, 1);

        // The point lies 4 ahead, 2 right and 1 up of a camera turned to +X. At 90 degrees half
        // the 720 pixels span 4 units, so 90 pixels a unit give 640 + 180 and 360 + 90.
        // Orthographic size 10 is half the height, hence 36 pixels a unit.
        Near.Equal(new Vector3(x, y, 4), camera.WorldToScreen(point));
        Near.Equal(point, camera.ScreenToWorld(new Vector3(x, y, 4)));
        var ray = camera.ScreenToRay(new Vector2(x, y));
        Near.Equal(camera.NearClip, camera.DepthOf(ray.Origin));
        Near.Equal(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));

        camera.TargetTexture = new RenderTexture(640, 360);
        Near.Equal(new Vector3(x / 2, y / 2, 4), camera.WorldToScreen(point));
    }

    [Fact]
    public void Enabled_cameras_are_listed_by_depth_and_the_main_one_is_found_by_its_tag()
    {
        Game.LoadScene("""
            - { name: Off, tag: MainCamera, components: { Camera: { Enabled: false } } }
            - { name: Late, tag: MainCamera, components: { Camera: { Depth: 5, FieldOfView: 400, Shows: [Role, UI] } } }
            - { name: Early, components: { Camera: { Depth: -1 } } }
            """);

        Assert.Equal(["Early", "Late"], Camera.All.Select(camera => camera.SceneObject.Name));
        // Off has the tag too but is disabled, so Late is the main camera; its field of view of
        // 400 is clamped to 179.
        Assert.Equal((179, Layers.Mask("Role", "UI")), (Camera.Main!.FieldOfView, Camera.Main.CullingMask));
    }

    [Theory]
    [InlineData(false, -0.6f, -0.8f)]
    [InlineData(true, 0, -1)]
    public void A_billboard_faces_the_camera(bool orthographic, float x, float z)
    {
        Game.LoadScene($$"""
            - { name: Eye, tag: MainCamera, position: [0, 0, -4], components: { Camera: { Orthographic: {{orthographic}} } } }
            - { name: Card, position: [3, 0, 0], components: { Billboard: } }
            """);

        // In perspective the card looks at the eye's position, (-3, 0, -4) / 5. An orthographic
        // camera has parallel sight lines, so there the card looks straight against the view
        // direction.
        Near.Equal(new Vector3(x, 0, z), SceneObject.Find("Card")!.Transform.Forward);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_ray_hits_the_triangles_of_a_mesh_and_not_the_box_around_it(float mirror)
    {
        var ball = Game.Template("components: { MeshRenderer: { Mesh: Sphere }, MeshCollider: }").Copy();
        // A negative scale reverses the winding of the triangles, so front and back must still be
        // told apart when mirrored.
        ball.Transform.LocalScale = 2 * new Vector3(mirror, 1, 1);

        // The ball has radius 1, so at x = 0.6 its surface is at z = -0.8, which is 4.2 from the
        // start. The tolerance allows for flat triangles.
        Assert.True(Physics.CastRay(new Ray(new Vector3(0.6f, 0, -5), Vector3.UnitZ), out var hit));
        Near.Equal(4.2, hit.Distance, 0.01);
        // This ray passes 1.13 from the axis: outside the ball, yet inside its box of half size 1.
        Assert.False(Physics.CastRay(new Ray(new Vector3(0.8f, 0.8f, -5), Vector3.UnitZ), out _));
        // From the centre the ray meets the triangles from behind, which is no hit.
        Assert.False(Physics.CastRay(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }
}
