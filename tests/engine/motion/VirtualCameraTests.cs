/*
 * Checks that a CameraBrain moves its camera to the virtual camera in charge, by a cut or a blend,
 * and goes back when that one disappears. The constructor builds a rig of one eye and two shots
 * and takes one step, so each test starts with the camera already on the wide shot. AssertShot
 * then compares position, yaw and field of view together.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class VirtualCameraTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();
    private readonly CameraBrain _brain;
    private readonly VirtualCamera _wide;
    private readonly VirtualCamera _close;

    public VirtualCameraTests()
    {
        var rig = Game.Template("""
            children:
              - { name: Eye, components: { Camera: , CameraBrain: { BlendTime: 1 } } }
              - { name: Wide, position: [0, 0, -10], components: { VirtualCamera: { FieldOfView: 60 } } }
              - { name: Close, active: false, position: [10, 0, 0], rotation: [0, 90, 0], components: { VirtualCamera: { FieldOfView: 20 } } }
            """).Copy();
        _brain = rig.GetComponentInChildren<CameraBrain>()!;
        (_wide, _close) = (rig.Transform.GetChild(1).GetComponent<VirtualCamera>()!, rig.Transform.GetChild(2).GetComponent<VirtualCamera>()!);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_brain_cuts_to_the_first_shot_and_blends_to_the_one_activated_last()
    {
        AssertShot(new Vector3(0, 0, -10), yaw: 0, fieldOfView: 60);
        _close.SceneObject.SetActive(true);
        // The choice changes on activation, before a step has moved the camera.
        Assert.Same(_close, _brain.Active);
        Game.Advance(0.5);
        AssertShot(new Vector3(5, 0, -5), yaw: 45, fieldOfView: 40);

        // Losing the target in mid-blend starts a new blend from where the camera stands: halfway
        // from (5, 0, -5) to (0, 0, -10) is (2.5, 0, -7.5), and 40 and 60 degrees give 50.
        _close.SceneObject.DestroyNow();
        Game.Advance(0.5);
        AssertShot(new Vector3(2.5f, 0, -7.5f), yaw: 22.5f, fieldOfView: 50);
    }

    [Fact]
    public void A_blend_time_of_0_cuts_and_without_a_shot_the_camera_is_free()
    {
        _brain.BlendTime = 0;
        _close.SceneObject.SetActive(true);
        // Neither the frame nor the blend has any length here, and the cut must still happen.
        Game.Step(1, 0);
        AssertShot(new Vector3(10, 0, 0), yaw: 90, fieldOfView: 20);

        _close.Enabled = _wide.Enabled = false;
        _brain.Transform.Position = Vector3.One;
        Game.Step();
        AssertShot(Vector3.One, yaw: 90, fieldOfView: 20);
    }

    [Fact]
    public void A_shot_follows_its_target_and_still_shakes()
    {
        // Close is inactive and no shot of its own, but its place still serves as a target: from
        // (0, 0, -10) to (10, 0, 0) is a yaw of 45.
        _wide.LookAt = _close.Transform;
        Game.Step();
        AssertShot(new Vector3(0, 0, -10), yaw: 45, fieldOfView: 60);
        _wide.Transform.ShakeRotation(new Shaking(new Vector3(0, 5, 0), Randomness: 0), 1);
        // The first swing peaks at 0.1 s, and its 5 degrees come on top of the aim instead of
        // being overwritten by it.
        Game.Advance(0.1);
        AssertShot(new Vector3(0, 0, -10), yaw: 50, fieldOfView: 60);
    }

    private void AssertShot(Vector3 position, float yaw, float fieldOfView)
    {
        Near.Equal(position, _brain.Transform.Position);
        Near.Equal(Rotations.Euler(0, yaw, 0), _brain.Transform.Rotation);
        Near.Equal(fieldOfView, _brain.GetComponent<Camera>()!.FieldOfView);
    }
}
