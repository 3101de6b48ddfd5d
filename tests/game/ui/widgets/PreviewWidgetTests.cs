/*
 * Checks UIGearCore's random numbers through C# and Lua, and the panel on which it shows what a
 * camera sees.
 */
namespace Glimmerfall.Game.Tests;

public sealed class PreviewWidgetTests : WidgetBench
{
    [Fact]
    public void The_gear_screens_dice_include_both_ends_and_give_zero_for_a_zero_bound()
    {
        var gear = Make<UIGearCore>("components: { UIGearCore: }");
        Game.Step();
        Assert.Equal(7L, Game.Lua("return Host.UIGearCore.Instance:GetRandNum(7, 3)"));
        // With 99 rolls, missing one of three equally likely values is next to impossible.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 99).Select(_ => gear.GetRandNum(1, 3)).Distinct().Order());
        Assert.Equal((0, 0, 2.5f), (gear.GetRandCoreData("0", "9"), gear.GetRandCoreData("1.5", "much"), gear.GetRandNumFloat(2.5f, 1)));
        // The pair "0" and "9" has logged the first two entries, which are skipped. "much" does
        // not parse, counts as 0 and makes the result 0; reversed bounds give back the first one.
        Assert.Equal(["试图获得最小值FloatTrue   1.5", "试图获得最大值FloatFalse   0", "当前随机数范围是2.5 ~ 1"], Game.Log.Errors[2..]);
        Assert.InRange(gear.GetRandCoreData("1.5", "1.6"), 1.5f, 1.6f);
    }

    [Fact]
    public void The_preview_shows_a_camera_and_a_second_one_takes_over_its_texture()
    {
        var gear = Make<UIGearCore>("components: { RectTransform: , UIGearCore: }");
        var template = Game.Template("{ active: false, components: { RawImage: } }");
        var cameras = Array.ConvertAll(["red", "blue"], (string hue) => MakeInWorld<Camera>($"components: {{ Camera: {{ ClearColor: {hue} }} }}"));
        foreach (var camera in cameras) Call(gear, "InitRawCamPanel(a, b, c)", camera.SceneObject, template, gear.SceneObject);
        var shot = Game.Screenshot();
        shot.Expect(shot.Whole, new Color(0, 0, 1));
        // The first picture is not left with its own texture: it shows the second camera as well,
        // and the first camera is switched off.
        Assert.All(gear.SceneObject.GetComponentsInChildren<RawImage>(), picture => Assert.Same(cameras[1].TargetTexture, picture.Texture));
        Assert.False(cameras[0].Enabled);
    }
}
