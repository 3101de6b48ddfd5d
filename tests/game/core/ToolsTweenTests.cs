/*
 * Checks the Tools members that work over time: filling bars, typed text, moves, scales, shakes,
 * lip movement and portrait textures. Each test starts an effect, moves the clock to a moment
 * where right and wrong behaviour differ, and compares the object. Census.Take counts the tweens
 * still alive, which shows that replaced, finished or killed ones are not left running.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ToolsTweenTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The bar starts at 0.8. Going up to 0.3 it fills to 1, continues from 0 and reaches 0.3 in a
    /// second leg; going down it moves there directly. Going down to 0.9 it empties first and comes
    /// back from 1. Without tracking there is no second leg, and 1.7 is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, true, 0, 0.3f)]
    [InlineData(0.3f, true, false, 0.3f, 0.3f)]
    [InlineData(0.9f, true, false, 1, 0.9f)]
    [InlineData(1.7f, false, false, 1, 1)]
    public void A_bar_wraps_round_only_to_keep_its_direction(float rate, bool tracked, bool upward, float afterOneLeg, float atLast)
    {
        var bar = Game.Template("components: { Image: { FillAmount: 0.8 } }").Copy();
        Tools.SetImgFillRate(bar, rate, 1, null, tracked, upward, null, 0);

        Game.Advance(1);
        Near.Equal(afterOneLeg, bar.Require<Image>().FillAmount);
        // A second leg takes another full second; the extra 0.1 s keeps the check away from its
        // last frame.
        Game.Advance(1.1);
        Near.Equal(atLast, bar.Require<Image>().FillAmount);
    }

    [Fact]
    public void A_later_call_replaces_the_bar_and_an_empty_text_counts_from_nothing()
    {
        var bar = Game.Template("components: { Image: { FillAmount: 0.45 } }").Copy();
        Text percent = Label<Text>("45%"), hp = Label<Text>("1,200");
        Tools.SetImgFillRate(bar, 0, 0.2f, percent.SceneObject, true, false, hp.SceneObject, 0);
        Game.Advance(0.3);
        Assert.Equal(("0%", ""), (percent.Text, hp.Text));

        // This 5 s fill is replaced by the next call before a frame passes. If both ran on, the
        // bar would be pulled away from 0.5.
        Tools.SetImgFillRate(bar, 1, 5, null, true, true, null, 0);
        // The first call has left the hp label without a number, so this count up to 600 must cope
        // with text that cannot be read as one.
        Tools.SetImgFillRate(bar, 0.5f, 0.2f, percent.SceneObject, true, true, hp.SceneObject, 600);
        Game.Advance(1);
        Assert.Equal((0.5f, "50%", "600"), (bar.Require<Image>().FillAmount, percent.Text, hp.Text));
    }

    [Theory]
    [InlineData(false, "HelloWorld")]
    [InlineData(true, "Hello")]
    public void The_typewriter_stops_exactly_at_a_marker_until_it_is_pressed_or_killed(bool kill, string atLast)
    {
        var (text, button, next) = (Label<MeshText>("old"), new SceneObject("Go on").AddComponent<Button>(), new SceneObject("Next"));
        Tools.DoPTwoText(text, "Hello[wait]World", speed: 100, ease: 1, delay: 0, button, next);
        Game.Advance(1);
        // The marker is not shown. While the text waits the button can be pressed, and the next
        // object stays hidden until the text is over.
        Assert.Equal(("Hello", true, false), (text.Text, button.Interactable, next.IsActiveSelf));

        // Killing leaves the text at the marker but ends the scene state like a completed run: the
        // button is hidden and the next object is shown.
        if (kill) Tools.KillDoPTwoText();
        else button.Clicked.Raise();
        Game.Advance(1);
        Assert.Equal((atLast, false, true), (text.Text, button.SceneObject.IsActiveSelf, next.IsActiveSelf));
    }

    [Fact]
    public void Scripts_move_loop_and_replace_with_their_own_numbers()
    {
        Transform thrown = new SceneObject("Thrown").Transform, camera = new SceneObject("Camera").Transform;
        Game.Lua("""
            local thrown, camera = ...
            local T, V = Host.Tools, Host.Vector3.new
            T.DoMove(thrown.SceneObject, V(1, 0, 0), V(5, 0, 0), 1, true, function() landed = thrown.LocalPosition.x end, false)
            T.DoCameraUIMove(camera, V(99, 0, 0), 9, 0, 1, false, 0, 0)
            T.DoCameraUIMove(camera, V(0, 10, 0), 1, 0.5, 1, true, -1, 1)
            """, thrown, camera);
        Game.Advance(1.8);

        Assert.Equal(1, Game.Lua<float>("return landed"));
        // After the delay of 0.5 s, 1.3 s have run: one second out to 10, then 0.3 s on the way
        // back, which gives 7. A loop that restarts would be at 3.
        Near.Equal(new Vector3(0, 7, 0), camera.LocalPosition);
        // Only the endless camera loop is left; the replaced and the finished move are gone.
        Assert.Equal(1, Census.Take().Tweens);
    }

    [Fact]
    public void A_uniform_scale_takes_the_x_value_and_an_endless_shake_goes_on_until_its_tweens_are_killed()
    {
        SceneObject box = new("Box"), shaken = new("Shaken");
        Game.Lua("""
            local box, shaken = ...
            Host.Tools.UIDoLocalScale(box, 4, 3, 9, 9, 7, 1, 1)
            Host.Tools.UIDoLocalScale(box, 0, 5, 5, 5, 5, 1, 1)
            Host.Tools.DoPShakePos(shaken.Transform, -1, 10, 20, 0)
            """, box, shaken);
        Game.Advance(1);
        Near.Equal(new Vector3(3), box.Transform.LocalScale);

        // A single huge frame brings the clock to 3599 s. The 25 frames below and the step of 100
        // s then carry it past a full hour, to show that an endless shake has no hidden end there.
        Game.Step(1, length: 3598);
        var strongest = 0f;
        // A shaking object may pass close to its rest position on one frame, so the largest
        // distance over half a second is measured.
        for (var frame = 0; frame < 25; frame++, Game.Step()) strongest = Math.Max(strongest, shaken.Transform.LocalPosition.Length());
        Assert.InRange(strongest, 2, 15);

        Game.Step(1, length: 100);
        Assert.Equal(1, Census.Take().Tweens);

        shaken.Transform.KillTweens();
        Game.Step();
        Assert.Equal(0, Census.Take().Tweens);
    }

    [Fact]
    public void Lips_follow_the_voice_and_the_scripts_hear_of_each_animation()
    {
        Game.BuiltIns["Face.skeleton"] = "{ bones: { root: }, animations: { talk: { length: 9, events: { 0.1: blink } }, dj: { length: 0.1 } } }";
        var face = Game.Template("components: { WorldSkeleton: { Data: Face.skeleton } }").Copy();
        var voice = new SceneObject("Voice").AddComponent<SoundSource>();
        List<string> heard = [];
        CMgrBattle.Instance.RegisterSpineUI((name, word) => heard.Add($"{name} {word}"));
        Tools.SetObjSpineEvent(face);
        Tools.SetPAnalysis(voice, face, "talk", "dj");
        // The voice is silent, so no animation starts and nothing is reported.
        Game.Advance(0.5);
        Assert.Empty(heard);

        voice.Sound = TestGame.Tone(300, 0.5f);
        voice.Play();
        // The tone lasts half of this second. Talk would run for 9 s, so its Interrupt comes from
        // the voice falling silent, and dj takes over.
        Game.Advance(1);
        face.DestroyNow();
        Game.Step();
        Assert.Equal(["talk Start", "talk blink", "talk Interrupt", "dj Start"], heard);
        // The voice still exists, but with the face destroyed nothing may go on following it.
        Assert.Equal(0, Census.Take().Tweens);
    }

    [Fact]
    public void A_portraits_texture_goes_when_its_camera_gets_another_or_goes_itself()
    {
        var stage = Game.Template("children: [{ name: Eye, components: { Camera: } }]").Copy();
        var picture = new SceneObject("Portrait").AddComponent<RawImage>();
        Tools.SetPlotRT(stage, picture, layer: 9);
        var first = picture.Texture;
        Tools.SetPlotRT(stage, picture, layer: 9);
        var second = picture.Texture;
        // The replaced texture is released by the time this frame is over, while the one now shown
        // stays.
        Game.Step();
        Assert.Equal((false, true, 2048), (first.IsAlive(), second.IsAlive(), picture.RectTransform.Rect.Width));

        // The camera sits on a child, so destroying the stage takes it along, and its texture goes
        // with it.
        stage.DestroyNow();
        Game.Step();
        Assert.False(second.IsAlive());
    }

    private static T Label<T>(string text) where T : TextGraphic, new()
    {
        var label = new SceneObject("Label").AddComponent<T>();
        label.Text = text;
        return label;
    }
}
