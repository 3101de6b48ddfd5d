/*
 * Drives widgets that play something over time (lights, lists, sprite sheets, bars, shader values
 * and clips) and compares what shows at chosen moments with values worked out by hand. A test
 * builds its widget from a template, moves the clock with Step or Advance, and then reads images,
 * renderers or script globals. Cut.glsl is registered in the constructor, before a test body can
 * ask CutImage for a material that uses it. Lit turns image alphas into a string, so a whole
 * pattern is compared at once.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SequenceWidgetTests : WidgetBench
{
    /// <summary>
    /// The shader paints _Cut as red, so a screenshot can read it. Its default of 0.5 differs from
    /// 0, which tells a value written by a widget from an untouched one.
    /// </summary>
    public SequenceWidgetTests() => Game.BuiltIns["Cut.glsl"] = "uniform float _Cut = 0.5;\nvec4 shade() { return vec4(_Cut, 0.0, 0.0, 1.0); }";

    [Fact]
    public void Dots_come_one_by_one_go_together_and_run_on_while_hidden()
    {
        var dots = Make<UILoadDot>($"components: {{ UILoadDot: {{ Dot1: ./1, Dot2: ./2, Dot3: ./3 }} }}\n{Numbered(3)}");
        dots.SceneObject.SetActive(false);
        // Samples fall at 0.25, 0.75, 1.25 and 1.75 seconds and the pattern then repeats, a cycle
        // of two seconds.
        Game.Advance(0.25);
        foreach (var lit in new[] { "#..", "##.", "###", "...", "#..", "##." })
        {
            Assert.Equal(lit, Lit(dots));
            Game.Advance(0.5);
        }

        // The lights ran on while hidden, so destruction has to end their tweens; hiding does not.
        dots.SceneObject.DestroyNow();
        Game.Advance(1);
        Assert.Equal(0, Census.Take().Tweens);
    }

    [Fact]
    public void A_light_runs_round_the_icons_and_needs_all_of_them()
    {
        var icons = Make<UILoadDot>($"components: {{ UILoadDot: {{ IsAutoIcon: true }} }}\n{Numbered(24)}");
        var broken = Make<UILoadDot>($"components: {{ UILoadDot: {{ IsAutoIcon: true }} }}\n{Numbered(23)}");
        // 72 steps are three for each of 24 icons, one full round, and nine more bring the light
        // to the third icon. The lit run therefore wraps: icons 17 to 24 and 1 to 3.
        Game.Step(72 + 9, length: 0.01);
        Assert.Equal("###.............########", Lit(icons));
        Assert.DoesNotContain('#', Lit(broken));
        Assert.Contains("'24'", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void Cells_appear_in_turn_and_the_layout_returns_after_the_last_animation()
    {
        var list = Make<ShowMeOneByOne>("""
            components: { HorizontalLayout: , SizeFitter: , ShowMeOneByOne: { Time: 0.5, needGroup: false, AniNodeName: Face } }
            children:
              - name: A
                children: &face [{ name: Face, components: { Animator: { Enabled: false, Controller: { states: { In: { length: 1 } } } } } }]
              - { name: B, children: *face }
            """);
        (bool, bool, bool) State() => (IsShown(list, "B"), Part<Animator>(list, "B/Face").Enabled, list.GetComponent<LayoutGroup>()!.Enabled);
        // Checks fall at 0.4, 1.4 and 1.7 seconds. With Time 0.5 and a clip of one second, B
        // appears at 0.5 and its animator is done at 1.5, when the layout group may come back.
        Game.Advance(0.4);
        Assert.Equal((false, false, false), State());
        Game.Advance(1);
        Assert.Equal((true, true, false), State());
        Game.Advance(0.3);
        Assert.Equal((true, false, true), State());
    }

    [Fact]
    public void A_flip_book_never_shows_its_last_sprite()
    {
        foreach (var name in "abc") Game.AddPicture($"{name}.png", Color.White);
        var book = MakeInWorld<FlashImg>("""
            components: { Canvas: }
            children: [{ name: Book, components: { Image: , FlashImg: { SprList: [a.png, b.png, c.png], Ani_Speed: 30 } } }]
            """);
        // The query is lazy: the game steps while Assert.Equal walks through it, so the canvas
        // check below runs after those eight steps.
        var shown = Enumerable.Range(0, 8).Select(_ =>
        {
            Game.Step();
            return Array.IndexOf(book.SprList, book.GetComponent<Image>()!.Sprite);
        });
        Assert.Equal([0, 1, 1, 0, 0, 1, 1, 0], shown);
        Assert.Equal(CanvasMode.Camera, book.GetComponent<Image>()!.Canvas!.Mode);
    }

    [Fact]
    public void A_sheet_follows_its_count_shows_after_the_delay_and_hides_at_the_last_frame()
    {
        var sheet = MakeInWorld<AnimPic>("components: { MeshRenderer: , AnimPic: { X: 4, Y: 2, DelayTime: 0.5, Count: 5.9 } }");
        var renderer = sheet.render!;
        Call(sheet, "reStart()");
        Game.Advance(0.4);
        Assert.False(renderer.Enabled);
        Game.Advance(1);
        Assert.Equal((true, new Vector2(0.25f, 0.5f)), (renderer.Enabled, renderer.Material.MainTextureScale));
        // Count 5.9 counts as frame 5. With four columns that is column 1, offset 0.25, in the
        // second of two rows, offset 0.
        Near.Equal(new Vector2(0.25f, 0), renderer.Material.MainTextureOffset);
        // Frame 7 is the last of 4 × 2, counted from 0.
        sheet.Count = 7;
        Game.Step(3);
        Assert.Equal((false, false), (renderer.Enabled, Call(sheet, "isAnimPlaying()")));

        (sheet.X, sheet.Y, sheet.Count) = (0, -1, 0);
        // Zero or negative columns and rows are taken as one, which leaves the scale whole.
        sheet.ApplyCount();
        Assert.Equal(Vector2.One, renderer.Material.MainTextureScale);
    }

    /// <summary>
    /// First row: the fill goes from (120 - 100) / 100 = 0.2 to 0.65 and passes 0.425 halfway,
    /// while the text shows what is left to 200, 57.5 cut to 57 and then 35. The others cover
    /// values outside the range, a duration of zero and an empty range, which counts as full.
    /// </summary>
    [Theory]
    [InlineData("120, 165, 100, 200, 1", 0.425, "57", 0.65, "35")]
    [InlineData("-5, 999, 0, 15, 1", 0.5, "7", 1, "0")]
    [InlineData("0, 3, 0, 4, 0", 0.75, "1", 0.75, "1")]
    [InlineData("5, 5, 5, 5, 1", 1, "0", 1, "0")]
    public void A_bar_fills_while_its_text_counts_down(string arguments, double halfFill, string halfText, double fill, string text)
    {
        var slide = Make<SlideTween>("""
            active: false
            components: { Image: , SlideTween: { ImgFill: ., TextGrow: ./Label } }
            children: [{ name: Label, components: { Text: } }]
            """);
        // Replay has no arguments, so it must reuse those of Play and begin again from the first
        // value.
        foreach (var call in new[] { $"Play({arguments})", "Replay()" })
        {
            Call(slide, call);
            Game.Advance(0.48);
            Near.Equal(halfFill, slide.ImgFill!.FillAmount);
            Assert.Equal(halfText, slide.TextGrow!.Text);
            Game.Advance(0.6);
            Near.Equal(fill, slide.ImgFill.FillAmount);
            Assert.Equal(text, slide.TextGrow.Text);
        }
    }

    [Fact]
    public void A_dissolve_creeps_toward_its_end_and_starts_over_when_enabled()
    {
        var image = CutImage("UIDissovle2: { img: ., RootName: _Cut, EndNum: 1, time: 25 }");
        Game.Step(2);
        Game.Screenshot().Expect(Around(0, 0), new Color(0.75f, 0, 0));
        Reopen(image);
        Assert.Equal(0, image.Material!.GetFloat("_Cut"));
    }

    /// <summary>
    /// The template's 9 is not reached in the first row, which ends at -0.1; a script has to assign
    /// the target on the finished widget, as the second row does.
    /// </summary>
    [Theory]
    [InlineData("", -0.1, -0.1)]
    [InlineData("widget._TargetValue, widget._TargetDuration = 1, 1", 0.73, 1)]
    public void A_timed_float_waits_a_second_and_reaches_its_target(string setUp, double halfWay, double end)
    {
        var image = CutImage("UIMaterialLerpFloat: { _TargetFloatName: _Cut, _TargetValue: 9 }");
        Game.Lua($"local widget = (...):GetComponent('UIMaterialLerpFloat') {setUp} widget:MaterialLerpBegin()", image.SceneObject);
        foreach (var (seconds, value) in new[] { (0.9, 0), (0.6, halfWay), (0.6, end) })
        {
            Game.Advance(seconds);
            Near.Equal(value, image.Material!.GetFloat("_Cut"));
        }
    }

    [Fact]
    public void From_the_end_of_a_clip_the_script_is_called_in_every_frame_until_it_says_stop()
    {
        var player = Make<AniComplete>("components: { ClipPlayer: { Clips: { Shut: { length: 9 }, Open: { length: 0.5 } } }, AniComplete: }");
        // The function closes over the widget local that Call declares, and stops itself at the
        // third call; without that the count would grow through the remaining time.
        Call(player, "PlayAni('Open', function() calls = (calls or 0) + 1 if calls == 3 then widget:CallBackCompleted() end end)");
        Game.Advance(0.4);
        Assert.Equal((0.5, null), (Call(player, "GetCurClipLength()"), Game.Lua("return calls")));
        Game.Advance(1);
        Assert.Equal((0.0, 3L), (Call(player, "GetCurClipLength()"), Game.Lua("return calls")));
    }

    private static string Numbered(int count) =>
        "children:\n" + string.Join('\n', Enumerable.Range(1, count).Select(i => $"  - {{ name: '{i}', components: {{ Image: {{ Alpha: 0 }} }} }}"));

    /// <summary>
    /// Inactive images are included because the dots are read while their object is hidden.
    /// </summary>
    private static string Lit(Component sign) =>
        string.Concat(sign.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Alpha > 0.5f ? '#' : '.'));

    private Image CutImage(string widget) => Make<Image>($$"""components: { Image: { Material: { shader: Cut.glsl } }, {{widget}} }""");
}
