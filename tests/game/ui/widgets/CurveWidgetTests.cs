/*
 * Builds curve, gradient and delay widgets from scene text, moves the game clock on and compares
 * positions, colours and visibility with values worked out by hand. Advance takes seconds and Step
 * takes frames; six steps make 0.12 s, so a frame lasts 0.02 s, and several expected numbers
 * depend on that grain. Two tests share the Group scene, whose members play a first leg and then a
 * closing leg started through the group.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CurveWidgetTests : WidgetBench
{
    /// <summary>
    /// B repeats A's components through the YAML anchor but starts inactive, so it stands for a
    /// member that has not run when the group is closed.
    /// </summary>
    private const string Group = """
        components: { UITX_CurveDestroy: { sons: [./A, ./B] } }
        children:
          - name: A
            components: &member
              Image:
              UITX_TransformCurve: { timemax: 1, ispos: true, startpos: 0, endpos: [10, 0, 0], psoCurve: [0, 1] }
              UITX_imageGradient: { gradient: [black, red], maxTime: 1 }
              UITX_TransformCurve_Reset: { endpos1: [30, 0, 0], gradient1: blue, endshichang: 0.5 }
          - { name: B, active: false, components: *member }
        """;

    [Fact]
    public void A_transform_curve_waits_clamps_its_curves_and_stops_short_of_the_end()
    {
        var curve = Make<UITX_TransformCurve>("""
            scale: 3
            components:
              UITX_TransformCurve:
                { delay: 0.49, timemax: 0.99, ispos: true, startpos: 0, endpos: [99, 0, 0], psoCurve: [0, 1],
                  isrota: true, startrota: [0, 0, 10], endrota: [0, 0, 50], rotaZCurve: [0, 4], endscale: 9, scaleXCurve: 1 }
            """);
        for (var run = 0; run < 2; run++)
        {
            Game.Advance(0.5);
            Near.Equal(Vector3.Zero, curve.Transform.LocalPosition);
            Near.Equal(10, curve.Transform.LocalEulerAngles.Z);
            Game.Advance(0.5);
            // The wait of 0.49 s ends on the frame at 0.50, so 0.5 s have run here: 99 * 0.5 /
            // 0.99 = 50. The rotation curve would already be at about 2 and is held at 1, which
            // gives the end angle.
            Near.Equal(50, curve.Transform.LocalPosition.X);
            Near.Equal(50, curve.Transform.LocalEulerAngles.Z);
            Game.Advance(2);
            // The last frame before 0.99 s is at 0.98 and nothing sets the end itself, hence 98
            // and not 99.
            Near.Equal(98, curve.Transform.LocalPosition.X);
            Reopen(curve);
        }

        // Without isscale, endscale and its curve must leave the scale alone.
        Assert.Equal(new Vector3(3), curve.Transform.LocalScale);
    }

    [Fact]
    public void Durations_of_zero_are_over_at_once_even_in_frames_without_length()
    {
        var image = Make<Image>("""
            components:
              Image:
              CanvasGroup:
              UITX_TransformCurve: { delay: -1, isscale: true, startscale: 2, endscale: 9, scaleXCurve: 1 }
              UITX_GroupCurve: { curve: [0, 0.7], timemax: 0 }
              UITX_imageGradient: { gradient: [black, red], maxTime: 0, isFillAmount: true }
            """);
        Game.Step(3, length: 0);
        Assert.Equal((new Vector3(2), new Color(1, 0, 0), 1), (image.Transform.LocalScale, image.Color, image.FillAmount));
        Near.Equal(0.7, image.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_group_curve_counts_its_delay_in_progress_and_a_gradient_in_seconds()
    {
        var group = Make<CanvasGroup>("""
            components:
              CanvasGroup:
              UITX_GroupCurve: { curve: [1, 0], alpha: 0.3 }
              MeshText:
              UITX_imageGradient: { gradient: [black, red], istext: true, delaytime: 0.11, maxTime: 0.04 }
            """);
        Game.Step(5);
        Assert.Equal((0.3f, Color.Black), (group.Alpha, group.GetComponent<MeshText>()!.Color));
        Game.Step();
        // The delay of 0.2 is taken from progress, not seconds: 0.12 / 0.54 is 0.222, so the curve
        // is read at 0.022. One frame earlier, 0.1 / 0.54 = 0.185 was still short of it.
        Near.Equal(1 - (0.12 / 0.54 - 0.2), group.Alpha);
        Near.Equal(new Color(0.5f, 0, 0), group.GetComponent<MeshText>()!.Color);
        group.SceneObject.SetActive(false);
        Assert.Equal(0.3f, group.Alpha);
    }

    [Fact]
    public void Companions_and_particle_orders_follow_their_owner()
    {
        var root = MakeInWorld<Transform>("""
            children:
              - { name: Sparks, components: { ParticleEmitter: { SortingOrder: 4 }, UITX_OrderinLayer: { effestLayer: 10 } } }
              - { name: Late }
              - { name: Twin, active: false }
              - name: Owner
                components:
                  UITX_manageLayer: { txs: [../Sparks] }
                  UITX_SonDelay: { sonTX: ../Late, sonDelay: 1, setoffFalse: true }
                  UITX_SetAct: { setact: ../Twin }
            """);
        var owner = root.Find("Owner")!.SceneObject;
        (int, bool, bool) State() => (Part<ParticleEmitter>(root, "Sparks").SortingOrder, IsShown(root, "Twin"), IsShown(root, "Late"));
        Game.Advance(0.9);
        Assert.Equal((14, true, false), State());
        owner.SetActive(false);
        // The wait for Late had 0.1 s left, so this second would show it if hiding the owner did
        // not drop the wait.
        Game.Advance(1);
        Assert.Equal((4, false, false), State());
        owner.SetActive(true);
        Game.Advance(1.1);
        Assert.Equal((14, true, true), State());
        owner.SetActive(false);
        Assert.Equal((4, false, false), State());
        Assert.False(Make<UITX_SetAct>("components: { UITX_SetAct: }").Enabled);
    }

    [Fact]
    public void Members_close_once_also_if_they_never_ran_and_then_play_their_first_leg_again()
    {
        var group = Make<UITX_CurveDestroy>(Group);
        Game.Advance(1.2);
        Call(group, "UITX_sonsReset_false()");
        Game.Advance(0.26);
        Call(group, "UITX_sonsReset_false()");
        // The closing leg starts from endpos 10, not from where A stopped (9.8) or B stood (0).
        // Twelve of the 13 frames count: 10 + 20 * 0.24 / 0.5 = 19.6.
        Assert.All(group.sons, son => Near.Equal(19.6, son!.Transform.LocalPosition.X));
        Assert.Equal(new Color(0, 0, 1), Part<Image>(group, "B").Color);
        Game.Advance(0.3);
        // This is 0.56 s after the first closing call but only 0.3 s after the second, so a
        // restart by the second would leave both showing.
        Assert.False(IsShown(group, "A") || IsShown(group, "B"));

        Call(group, "UITX_sonsReset_true()");
        Game.Advance(0.52);
        Assert.All(group.sons, son => Near.Equal(5, son!.Transform.LocalPosition.X));
        Near.Equal(new Color(0.52f, 0, 0), Part<Image>(group, "B").Color);
    }

    [Fact]
    public void The_group_goes_with_its_last_member_even_while_hidden()
    {
        var group = Make<UITX_CurveDestroy>(Group);
        group.sons.ForEach(son => son!.xiaohui = true);
        Game.Step();
        // Closing one member twice must not count as two members gone, or the group would be
        // destroyed while B is left.
        for (var i = 0; i < 2; i++) Call(group.sons[0]!, "TXTransformCurveReset()");
        Game.Advance(1);
        Assert.Equal((true, false), (group.sons[0]!.IsDestroyed, group.IsDestroyed));
        Call(group, "UITX_sonsReset_false()");
        group.SceneObject.SetActive(false);
        Game.Advance(0.6);
        Assert.True(group.IsDestroyed);
    }

    [Fact]
    public void A_delayed_call_ends_with_its_component_and_a_wrong_name_is_logged()
    {
        var before = Census.Take();
        var group = Make<UITX_CurveDestroy>("components: { UITX_CurveDestroy: }");
        group.CallLater("Nothing", 0.1f);
        // Still pending when the object is destroyed, so the equal census shows that it went too.
        group.CallLater("Nothing", 60);
        Game.Advance(0.2);
        group.SceneObject.DestroyNow();
        Assert.Contains("Nothing", Assert.Single(Game.Log.Errors));
        Assert.Equal(before, Census.Take());
    }
}
