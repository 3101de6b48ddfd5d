/*
 * Checks widgets that place themselves by something else: a label and a gaze that follow a target,
 * and particles scaled by the width of the screen.
 */
namespace Glimmerfall.Game.Tests;

public sealed class PlacementWidgetTests : WidgetBench
{
    [Fact]
    public void A_label_and_a_gaze_follow_their_target_for_as_long_as_it_lives()
    {
        var camera = MakeInWorld<Camera>("""
            components: { Camera: { Orthographic: true, OrthographicSize: 36 } }
            children: [{ name: Target, position: [5, 2, 10] }, { name: Eye, components: { UILoolat: { LookV3: ../Target } } }]
            """);
        var (label, target) = (Make<UIFollow>("components: { RectTransform: , UIFollow: }"), camera.Transform.Find("Target")!);
        Call(label, "Set(nil, a, nil)", camera);
        Assert.Equal(20000, label.Transform.LocalPosition.X);
        Call(label, "Set(a, b, nil)", target.SceneObject, camera);
        // The camera sees 72 units over 720 pixels, ten pixels a unit, so (5, 2) becomes (50, 20).
        // Without a target the label is parked far off at 20000.
        Near.Equal(new Vector3(50, 20, 0), label.Transform.LocalPosition);
        target.Position = new Vector3(-10, 0, 10);
        Game.Step();
        target.SceneObject.DestroyNow();
        Game.Step();
        // The label keeps the last place it computed once the target is destroyed.
        Near.Equal(new Vector3(-100, 0, 0), label.Transform.LocalPosition);
        Near.Equal(new Vector3(-1, 0, 1).Normalized(), camera.Transform.Find("Eye")!.Forward);
    }

    [Theory]
    [InlineData(960, 1.5)]
    [InlineData(1600, 2)]
    public void Particles_shrink_only_on_narrow_screens(int width, float scale)
    {
        Screen.Report(width, 720);
        var emitter = Make<ParticleEmitter>("""
            components: { UIParticleScale: }
            children: [{ name: Sparks, scale: 2, active: false, components: { ParticleEmitter: } }]
            """);
        Game.Step();
        // At a height of 720, 960 is 0.75 of 1280, so 2 becomes 1.5; the wider screen leaves 2
        // alone. The inactive emitter is scaled too.
        Near.Equal(new Vector3(scale), emitter.Transform.LocalScale);
    }
}
