/*
 * Sets up the UI manager in a running test game, causes screens, keys or taps, and reads the
 * outcome from the scene tree, the log or the notes left by scripts. Tap effects and closed
 * screens go by game time, so in those tests the order and length of the advances between clicks
 * decide what is seen.
 */
namespace Glimmerfall.Game.Tests;

public sealed class UIManagerTests : UITest
{
    /// <summary>
    /// At 1440 wide a 16:9 picture is 810 high, which leaves 270 of the 1080 rows, so 135 on either
    /// side. A safe width 80 short of the screen gives an AreaX of 80, but one 160 short gives only
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 0, 0)]
    [InlineData(1440, 1080, 1440, 0, 135)]
    [InlineData(2400, 1080, 2320, 80, 0)]
    [InlineData(2400, 1080, 2240, 100, 0)]
    public void The_display_is_measured_by_its_safe_area(int width, int height, int safeWidth, float areaX, int yOffset)
    {
        Screen.Report(width, height, new Rect(0, 0, safeWidth, height));
        var ui = Game.SetUpUI();
        Assert.Equal((areaX, 0, yOffset), (ui.AreaX, ui.AreaY, ui.YOffSet));
    }

    [Fact]
    public void Setting_up_again_replaces_the_roots_and_all_on_them()
    {
        var ui = Game.SetUpUI();
        var screen = Game.Show("components: { Image: }");
        ui.Setup();

        Assert.False(screen.IsAlive());
        Assert.Equal(["UI_Scale", "UI_Full", "UI_Click"], ui.GetUIRoot()!.Transform.GetChildren().Select(root => root.SceneObject.Name));
        Assert.Equal(new Vector2(1280, 720), ui.GetMainRT()!.Rect.Size);
        Assert.Equal(32, ui.GetUICamera()!.CullingMask);
        // The point is taken from the middle of the 1280 by 720 root: 650 - 640 and 380 - 360 give
        // 10 and 20, and the depth is dropped.
        Near.Equal(new Vector3(10, 20, 0), ui.GetUIWorldPos(new Vector3(650, 380, 100)));

        ui.GetUIRoot()!.Name = "Renamed";
        Assert.Contains("UI_Root", Assert.Throws<MissingObjectException>(ui.Setup).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screen_id_reaches_the_scripts_as_a_value_and_never_as_code()
    {
        var ui = Game.SetUpUI();
        Game.Lua("UID = { Bag = 7, Shop = 8, Odd = 9 }");
        // IsShow answers true for 7, the number 1 for 9 and nil for 8, so "Odd" proves that only a
        // real true counts as shown. Pasted into a script, "Bag or 7" would come out true; looked
        // up as a name it is nil.
        Game.Lua("MgrUI = { Close = note 'close', IsShow = function(id) return ({ [7] = true, [9] = 1 })[id] end }");

        ui.Close("Bag");
        ui.Close("Bag) note 'ran' () --");
        Assert.Equal(["close 7", "close nil"], Heard());
        Assert.Equal([true, false, false, false], Array.ConvertAll(["Bag", "Shop", "Odd", "Bag or 7"], ui.IsFromShow));
    }

    [Fact]
    public void Escape_calls_the_latest_back_function_once()
    {
        var ui = Game.SetUpUI();
        Game.PressKey(Key.Escape);
        ui.registBackKeyCell(Note("old"));
        ui.registBackKeyCell(Note("back"));
        Game.PressKey(Key.Escape);
        Game.Step();
        Assert.Equal(["back"], Heard());
    }

    [Fact]
    public void The_first_active_screen_of_an_id_is_found()
    {
        var ui = Game.SetUpUI();
        const string Bag = "components: { UIForm: { FormName: Bag } }";
        var (first, second, third) = (Game.Show(Bag), Game.Show(Bag), Game.Show(Bag));
        first.SetActive(false);
        Assert.Same(second, ui.GetUIForm("Bag"));

        // Closing takes the screen out of the search at once, though its object is only expected
        // to be gone 1.1 seconds later.
        ui.Close(second);
        Assert.Same(third, ui.GetUIForm("Bag"));
        Assert.Null(ui.GetUIForm("Shop"));
        Game.Advance(1.1);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void An_unknown_layer_changes_nothing()
    {
        var ui = Game.SetUpUI();
        var screen = Game.Show("children: [{ name: Hidden, active: false }]");
        ui.SetLayer(screen, "BG");
        ui.SetLayer(screen, "Nowhere");
        Assert.Equal(Layers.Find("BG"), Child(screen, "Hidden").Layer);
        Assert.Single(Game.Log.Errors);
    }

    [Fact]
    public void Tap_effects_show_for_a_second_and_are_used_again_oldest_first()
    {
        var ui = Game.SetUpUI();
        ui.SetClickEffect(new SceneObject("Spark"));
        Game.Click(Middle + new Vector2(30, 40));
        Game.Advance(0.5);
        Game.Click(Middle);
        var shown = Shown(ui);
        Assert.Equal(2, shown.Count);
        Near.Equal(new Vector3(30, 40, 0), shown[0].LocalPosition);
        Near.Equal(Vector3.UnitY, shown[0].Forward);

        // The first effect is now 1.1 seconds old and hidden, the second 0.6. After the next
        // advance both are free, and the new click takes the one that was hidden first.
        Game.Advance(0.6);
        Assert.Equal([shown[1]], Shown(ui));
        Game.Advance(0.6);
        Game.Click(Middle);
        Assert.Equal([shown[0]], Shown(ui));
    }

    [Theory]
    [InlineData("ui:CleanClickAllChild()")]
    [InlineData("ui:ReSet() ui:Setup()")]
    [InlineData("ui:Setup()")]
    public void Clearing_the_click_root_forgets_its_effects_and_their_timers(string clearing)
    {
        var ui = Game.SetUpUI();
        ui.SetClickEffect(new SceneObject("Spark"));
        Game.Click(Middle);
        Game.Advance(0.5);
        Game.Lua("local ui = ... " + clearing, ui);
        Game.Click(Middle);
        Assert.Empty(Shown(ui));

        ui.SetClickEffect(new SceneObject("Star"));
        Game.Click(Middle);
        // A timer left from the first spark would have fired by now, 1.3 seconds after its click,
        // while the star still has 0.2 seconds to show.
        Game.Advance(0.8);
        Assert.Single(Shown(ui));
    }

    private static List<Transform> Shown(CMgrUI ui) => ui.GetClickRoot()!.Transform.GetChildren().FindAll(effect => effect.SceneObject.IsActiveSelf);
}
