/*
 * Checks the widgets that move or repeat by themselves: a picture carousel, a running notice and
 * an item that calls a script function each second. Each is built from a template, and the game is
 * then advanced to just before or just after a moment when something is due. Positions, parents
 * and script counters show what happened.
 */
namespace Glimmerfall.Game.Tests;

public sealed class BannerWidgetTests : WidgetBench
{
    /// <summary>
    /// Registers the pictures and both prefabs before the widget is made, so that they are there
    /// whenever it asks for them. ImgBaffle stands at -420, which is also where the strip of a
    /// finished slide comes to rest.
    /// </summary>
    private AdvertiseAutoMove Carousel(string sprites, float pause = 1)
    {
        foreach (var name in "ab") Game.AddPicture($"{name}.png", Color.White);
        Game.BuiltIns["Prefab/ImgBaffle.prefab"] = "children: [{ name: Image, components: { Image: } }]";
        Game.BuiltIns["Prefab/AdvPanel.prefab"] = "name: AdvPanel";
        return Make<AdvertiseAutoMove>($$"""
            components: { AdvertiseAutoMove: { AdvSprList: [{{sprites}}], SwitchFrequence: {{pause}} } }
            children: [{ name: ImgBaffle, position: [-420, 0, 0], children: [{ name: Image, components: { Image: } }] }]
            """);
    }

    [Fact]
    public void A_carousel_slides_after_its_pause_and_shows_its_two_pictures_in_turn()
    {
        var carousel = Carousel("a.png, b.png", pause: 4);
        string Shown() => carousel.CurAdv!.Transform.Find("Image")!.GetComponent<Image>()!.Sprite!.Name;

        // At exactly 4 seconds the slide has not begun and the picture still hangs on the
        // carousel. A tenth later it hangs on a strip, itself a child of the carousel.
        Game.Advance(4);
        Assert.Equal(carousel.Transform, carousel.CurAdv!.Transform.Parent);
        Game.Advance(0.1);
        var strip = carousel.CurAdv.Transform.Parent!;
        Assert.Equal((carousel.Transform, "b"), (strip.Parent, Shown()));

        Game.Advance(3.4);
        Near.Equal(-420, strip.LocalPosition.X);
        Assert.Same(strip, carousel.CurAdv!.Transform.Parent);
        Assert.Equal(0, carousel.CurAdv.Transform.LocalPosition.X);

        // The next slide makes the next strip and ends the first.
        Game.Advance(4);
        Assert.False(strip.IsAlive());
        Assert.Equal("a", Shown());
        Assert.Single(carousel.Transform.GetChildren());
    }

    [Fact]
    public void A_slide_that_is_due_during_another_is_dropped()
    {
        var carousel = Carousel("a.png, b.png");
        Game.Advance(1.1);
        var first = carousel.CurAdv!.Transform.Parent!;
        // With a pause of one second, further slides fall due while the one begun at 1 second is
        // under way. At 3.9 seconds the strip is therefore still the first, and by 5.1 a later
        // slide has made another.
        Game.Advance(2.8);
        Assert.Same(first, carousel.CurAdv!.Transform.Parent);
        Game.Advance(1.2);
        Assert.NotSame(first, carousel.CurAdv!.Transform.Parent);
    }

    [Theory]
    [InlineData("a.png")]
    [InlineData("")]
    public void A_carousel_without_two_pictures_stays(string sprites)
    {
        var carousel = Carousel(sprites);
        Game.Advance(5);
        Assert.Equal(carousel.Transform, carousel.CurAdv!.Transform.Parent);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void A_notice_runs_through_its_mask_on_real_time_and_is_emptied_when_it_has_passed()
    {
        var notice = Make<NoticeMove>("""
            components: { NoticeMove: { Speed: -200, SysMsg: ./Mask/Line } }
            children:
              - name: Mask
                components: { RectTransform: { SizeDelta: [300, 40] } }
                children: [{ name: Line, components: { RectTransform: { AnchorMin: [0, 0.5], AnchorMax: [0, 0.5], Pivot: [0, 0.5], SizeDelta: [100, 40] }, MeshText: } }]
            """);
        Game.Lua("local notice = ... passed = 0 notice:BindFinish(function() passed = passed + 1 end)", notice);
        var line = notice.SysMsg!;
        Game.Step();
        Assert.Equal(300, line.Transform.LocalPosition.X);

        // An empty line waits at 300, the width of the mask, however much time passes.
        Game.Advance(1);
        Assert.Equal(300, line.Transform.LocalPosition.X);

        line.Text = "Maintenance tonight";
        // With game time stopped the line still moves, by 200 a second: from 300 to 100 after one
        // second. Two more would bring it to -300, past its own width of 100, so it is emptied,
        // put back at 300 and the script is called once.
        Clock.Scale = 0;
        Game.Advance(1);
        Near.Equal(100, line.Transform.LocalPosition.X, 4);
        Game.Advance(2);
        Assert.Equal(("", 1L), (line.Text, Game.Lua("return passed")));
        Assert.Equal(300, line.Transform.LocalPosition.X);
    }

    [Fact]
    public void An_item_calls_its_function_at_once_and_then_each_second()
    {
        var item = Make<LoopExpeditionItem>("components: { LoopExpeditionItem: }");
        Game.Lua("local item = ... calls = 0 item:Register(function() calls = calls + 1 end)", item);
        Assert.Equal(1L, Game.Lua("return calls"));
        // One call came at registration and three follow at 1, 2 and 3 seconds; the extra 0.05
        // leaves room for the frame in which the third falls due.
        Game.Advance(3.05);
        Assert.Equal(4L, Game.Lua("return calls"));
    }
}
