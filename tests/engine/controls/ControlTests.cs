namespace Glimmerfall.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private TestGame Game { get; } = Gallery.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_button_answers_clicks_and_Enter_only_while_it_is_usable()
    {
        var (button, clicks) = (Gallery.Get<Button>("Form/Button"), 0);
        button.Clicked.Add(() => clicks++);

        Game.Press(button.SceneObject);
        Game.Advance(0.3);
        Assert.Equal(button.PressedTint, button.TargetGraphic!.Tint);
        Game.Release();
        Game.PressKey(Key.Enter);
        Assert.Equal(2, clicks);

        Game.PressKey(Key.Down);
        Assert.Equal("First", EventSystem.Selected!.Name);

        button.Interactable = false;
        Game.Click(button);
        button.Interactable = true;
        button.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Game.Click(button);
        Game.Advance(0.3);
        Assert.Equal((2, button.DisabledTint), (clicks, button.TargetGraphic.Tint));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var (first, second) = (Gallery.Get<Toggle>("Form/Tabs/First"), Gallery.Get<Toggle>("Form/Tabs/Second"));
        List<string> heard = [];
        first.ValueChanged.Add(isOn => heard.Add($"first {isOn}"));
        second.ValueChanged.Add(isOn => heard.Add($"second {isOn}"));

        Game.Click(second);
        Game.Click(second);
        Assert.Equal(["first False", "second True"], heard);
        Assert.Equal((0, 1), (first.Checkmark!.Tint.A, second.Checkmark!.Tint.A));

        second.Group!.AllowsNone = true;
        Game.Click(second);
        Assert.False(second.IsOn);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_slider_follows_the_pointer_from_where_it_was_grabbed_and_stays_in_range(int width, int height)
    {
        Screen.Report(width, height);
        Game.Step();
        var (slider, scale) = (Gallery.Get<Slider>("Form/Slider"), width / 1280f);
        Assert.Equal(4, slider.Value);

        Game.Drag(slider.Handle!.ScreenCenter + new Vector2(6, 0), new Vector2(60 * scale, 0));
        Near.Equal(6, slider.Value);
        Near.Equal(180, slider.Fill!.Rect.Width, 0.1);

        List<float> heard = [];
        slider.ValueChanged.Add(heard.Add);
        slider.Value = 99;
        slider.Value = 100;
        slider.Max = 5;
        slider.WholeNumbers = true;
        Game.PressKey(Key.Left);
        slider.Value = float.NaN;
        Assert.Equal([10, 5, 4, 0], heard);
    }

    [Fact]
    public void A_dropdown_lists_its_options_and_closes_on_a_choice_or_a_click_beside()
    {
        var dropdown = Gallery.Get<Dropdown>("Form/Dropdown");
        List<int> heard = [];
        dropdown.ValueChanged.Add(heard.Add);
        Gallery.Get<Button>("Form/Button").Clicked.Add(() => heard.Add(-1));
        var beside = Gallery.Get<RectTransform>("Form/Button").ScreenCenter;
        Assert.Equal("中 Medium", dropdown.Caption!.Text);

        Game.Click(dropdown);
        Game.Click(SceneObject.Find("高 High")!);
        Assert.Equal(("高 High", false), (dropdown.Caption.Text, dropdown.IsOpen));

        Game.Click(dropdown);
        Game.Click(beside);
        Assert.False(dropdown.IsOpen);

        // Near the bottom of the screen, and with more options than fit.
        Gallery.Get<RectTransform>("Form").AnchoredPosition = new Vector2(40, -380);
        dropdown.ClearOptions();
        dropdown.AddOptions([.. "abcdefghij".Select(letter => letter.ToString())]);
        Game.Click(dropdown);
        Game.TurnWheel(TestGame.PointOn(SceneObject.Find("e")!), -10);
        Game.Click(SceneObject.Find("j")!);
        Assert.Equal([2, 9], heard);
    }

    /// <summary>'+' holds Shift, '^' the command key, and '~' composes.</summary>
    [Theory]
    [InlineData("Left Backspace", "a👍好")]
    [InlineData("Left Left Backspace x", "ax你好")]
    [InlineData("Home Right +Right +Right ^X End ^V ^V", "a好👍你👍你")]
    [InlineData("^A ^C Right ^V ^V", "a👍你好a👍你好a")]
    [InlineData("Home Backspace Delete End Delete", "👍你好")]
    [InlineData("^A ~ni Left Backspace ~nih 你", "你")]
    [InlineData("~ni ~ x\ny", "a👍你好xy")]
    public void A_field_edits_whole_characters(string strokes, string expected)
    {
        var field = Gallery.Get<InputField>("Form/Field");
        field.CharacterLimit = 12;
        Game.Click(field);
        Game.Type("a👍你好");

        foreach (var stroke in strokes.Split(' '))
        {
            if (stroke[0] == '~') Game.Compose(stroke[1..]);
            else if (stroke[0] == '+') Game.PressKey(Enum.Parse<Key>(stroke[1..]), KeyModifiers.Shift);
            else if (stroke[0] == '^') Game.PressKey(Enum.Parse<Key>(stroke[1..]), KeyModifiers.Command);
            else if (Enum.TryParse<Key>(stroke, out var key)) Game.PressKey(key);
            else Game.Type(stroke);
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextView!.Text);
    }

    [Fact]
    public void A_field_keeps_its_caret_in_view_selects_by_dragging_and_reports_the_end_of_editing_once()
    {
        var field = Gallery.Get<InputField>("Form/Field");
        var area = Gallery.Get<RectTransform>("Form/Field/Area");
        List<string> ends = [];
        field.EditEnded.Add(ends.Add);

        Game.Click(field);
        Game.Type(new string('字', 30));
        Game.Compose("zi");
        Assert.EndsWith("字zi", field.TextView!.Text);
        Assert.True(area.ContainsScreenPoint(Input.TypingArea!.Value.Center, null));
        Assert.False(field.Placeholder!.Enabled);

        Game.Compose("");
        Game.PressKey(Key.Home);
        Game.Drag(area.LocalToScreen(area.Rect.Center with { X = area.Rect.X + 24 }), new Vector2(48, 0));
        Game.Type("<b>");
        Game.PressKey(Key.Enter);
        Game.Type("lost");
        Game.Click(new Vector2(5));

        Assert.Equal(["字<b>" + new string('字', 27)], ends);
        Assert.Null(Input.TypingArea);
    }

    [Fact]
    public void A_screen_of_resting_controls_allocates_nothing()
    {
        Gallery.Get<LoopScrollRect>("Loop").Count = 50;
        Game.Click(Gallery.Get<InputField>("Form/Field"));
        Game.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
