/*
 * Checks a slider that swings by itself and can be set from a script, and an image that is
 * shortened by the length of a name.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SliderWidgetTests : WidgetBench
{
    [Fact]
    public void A_slider_swings_stops_and_is_set_with_its_maximum_first()
    {
        var swing = Make<SliderMove>("components: { Slider: { Max: 50 }, SliderMove: , UICompletePanelMgr: }");
        var slider = swing.GetComponent<Slider>()!;
        // At 50 a second, 0.8 seconds cover 40. The next 40 turn back at the maximum of 50 and end
        // at 20; after the stop, the last 40 turn at 0 and end at 20 again.
        foreach (var (call, value) in new[] { ("SetSpeed(50)", 40), ("SetStop(false)", 20), ("SetStop(true)", 20), ("SetStop(false)", 20) })
        {
            Call(swing, call);
            Game.Advance(0.8);
            Near.Equal(value, slider.Value, 1.1);
        }

        // The old maximum is 50, so 80 survives only if the new maximum is set before the value.
        Game.Lua("Host.UICompletePanelMgr.Instance:ChangeSliderValue(..., 80, 200)", swing.SceneObject);
        Assert.Equal((80, 200), (slider.Value, slider.Max));
    }

    [Fact]
    public void A_name_shortens_its_bar_once_and_a_missing_child_is_logged_once()
    {
        var bar = Make<Image>("""
            components: { SliderControl: }
            children: [{ name: AccessNameText, components: { MeshText: { Text: Sera } } }, { name: AccessSlider, components: { Image: } }]
            """);
        Make<SliderControl>("{ components: { SliderControl: }, children: [{ name: AccessSlider, components: { Image: } }] }");
        Game.Step(5);
        // Four letters take 0.058 each, once, although five steps have run.
        Near.Equal(1 - 4 * 0.058, bar.FillAmount);
        Assert.Contains("AccessNameText", Assert.Single(Game.Log.Errors));
    }
}
