/*
 * Checks widgets that open, type, scramble, scroll or hide text, or that act on what is typed.
 * Tests step the clock and read the text or position in between, since the states on the way
 * matter as much as the last one. Where a widget reports its end to a script, a Lua global counts
 * the reports and is read back as a long. Some templates start inactive, so that a callback can be
 * attached or an old text kept until activation starts the run.
 */
namespace Glimmerfall.Game.Tests;

public sealed class TextWidgetTests : WidgetBench
{
    /// <summary>
    /// Web and mail addresses are opened with their id unchanged. Paths, file addresses and bare
    /// program names open nothing and leave one error each.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news?id=1", true)]
    [InlineData("mailto:keeper@example.org", true)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("../../start.sh", false)]
    [InlineData("calc.exe", false)]
    public void A_clicked_link_is_opened_only_when_it_is_a_remote_address(string id, bool opens)
    {
        // The centred run of wide letters gives the link enough width for a click on the widget to
        // land on it.
        var link = Make<TextLink>($$"""
            components:
              RectTransform: { SizeDelta: [400, 60] }
              MeshText: { Text: '<link="{{id}}">WWWWWWWWWWWWWWWWWWWWWWWWWWWW</link>', FontSize: 40, Alignment: Center }
              TextLink:
            """);
        Game.Step();
        Game.Click(link);

        Assert.Equal(opens ? [id] : [], Game.OpenedAddresses);
        Assert.Equal(opens ? 0 : 1, Game.Log.Errors.Count);
    }

    [Fact]
    public void A_typewriter_types_at_no_less_than_a_fiftieth_of_a_second_shows_all_when_hidden_and_tells_when_it_is_done()
    {
        // The widget reports through the script globals EID and Event, so both must exist before
        // typing ends. Go counts just the id stored under Load_WriteText.
        Game.Lua("EID, typed = { Load_WriteText = 'typed' }, 0; Event = { Go = function(id) if id == 'typed' then typed = typed + 1 end end }");
        var writer = Make<TextEffect>("components: { Text: , TextEffect: { charsPerSecond: 0.01 } }");
        var text = writer.GetComponent<TextGraphic>()!;
        Call(writer, "TxtInit('abcdefghij')");
        Assert.Equal("", text.Text);
        // Six steps make 0.06 seconds. At the floor of 0.02 a letter that gives three letters; the
        // 0.01 asked for would give six.
        Game.Step(6, length: 0.01);
        Assert.Equal("abc", text.Text);

        // Hiding completes the text but does not count as done, so typed stays 0 until the second
        // text has run to its end.
        writer.SceneObject.SetActive(false);
        Assert.Equal("abcdefghij", text.Text);
        Assert.Equal(0L, Game.Lua("return typed"));
        writer.SceneObject.SetActive(true);
        Call(writer, "TxtInit('xyz')");
        Game.Advance(1);
        Assert.Equal("xyz", text.Text);
        Assert.Equal(1L, Game.Lua("return typed"));
    }

    [Fact]
    public void Characters_settle_one_after_another_through_random_ones()
    {
        // Equal minimum and maximum take the chance out of the interval between characters. The
        // object stays inactive until OnFinish is set, because activation starts the reveal.
        var jump = Make<TextRandJump>("""
            active: false
            components: { Text: , TextRandJump: { RandCount: 2, RandInterval: 0.1, CharIntervalMin: 0.05, CharIntervalMax: 0.05, Word: 'Gold' } }
            """);
        Game.Lua("local jump = ... settled = 0 jump.OnFinish = function() settled = settled + 1 end", jump);
        jump.SceneObject.SetActive(true);
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            // The text is sampled after every step, as the random characters exist only on the
            // way; the last check holds each sample to four characters from '!' to '}'.
            Game.Step(1, length: 0.01);
            seen.Add(jump.Text!.Text);
        }

        Assert.Equal("Gold", seen[^1]);
        Assert.Contains(seen, line => line.Length == 4 && line != "Gold");
        Assert.Equal(1L, Game.Lua("return settled"));
        Assert.All(seen, line => Assert.True(line.Length <= 4 && line.All(c => c is >= (char)33 and <= (char)125)));
    }

    [Fact]
    public void Without_a_word_the_reveal_ends_at_once_and_tells_nobody()
    {
        var jump = Make<TextRandJump>("active: false\ncomponents: { Text: { Text: old }, TextRandJump: }");
        Game.Lua("local jump = ... settled = 0 jump.OnFinish = function() settled = settled + 1 end", jump);
        jump.SceneObject.SetActive(true);
        Game.Advance(1);
        Assert.Equal(("", 0L), (jump.Text!.Text, Game.Lua("return settled")));
    }

    /// <summary>
    /// The mask is 400 wide, so a text of 430 has 30 to travel and is at -15 after 15 seconds. With
    /// an overhang of 2 the text has gone only 1 after 1.5 seconds, slower than its speed of 1
    /// suggests. A narrower text or a speed of zero stays put.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 0, 0)]
    [InlineData(430, 1, 15, -15)]
    [InlineData(402, 1, 1.5, -1)]
    [InlineData(430, 0, 15, 0)]
    public void A_marquee_moves_only_a_text_wider_than_its_mask(float width, float speed, double after, float x)
    {
        var flow = Make<TextFlow>($$"""
            components: { RectTransform: { SizeDelta: [400, 40] }, RectMask: , TextFlow: { Speed: {{speed}}, Loop: false } }
            children: [{ name: Line, components: { RectTransform: { SizeDelta: [{{width}}, 40] }, Text: { Text: a long notice } } }]
            """);
        var line = Part<RectTransform>(flow, "Line");
        Game.Advance(0.1 + after);
        Near.Equal(x, line.AnchoredPosition.X, 0.2f);
        // Without looping the text stops where its right end meets the mask, at 400 - 430 = -30.
        Game.Advance(100);
        Near.Equal(width > 400 && speed > 0 ? 400 - width : 0, line.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Stars_are_added_for_each_number_typed_and_a_huge_one_is_ignored()
    {
        Game.AddPicture("UI/Star_JueXing.png", Color.White);
        var stars = Make<UITextOnValueChanged>("""
            children:
              - { name: Input, components: { InputField: { Text: '2' }, UITextOnValueChanged: } }
              - { name: StarImgPanel }
              - { name: Star, components: { Image: } }
            """);
        Game.Step();
        var panel = stars.Root!;
        Assert.Equal(2, panel.ChildCount);
        Assert.False(stars.StarPrefab!.IsActiveSelf);

        // Setting the text stands for typing. -1 adds one star to the two already there, this one
        // with a sprite, and StarSum keeps the -1; the huge number and the word change neither.
        foreach (var typed in new[] { "-1", "99999999", "many" }) stars.CurText!.Text = typed;
        Assert.Equal((3, -1), (panel.ChildCount, stars.StarSum));
        Assert.NotNull(panel.GetChild(2).GetComponent<Image>()!.Sprite);
        Assert.Null(panel.GetChild(0).GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_placeholder_shows_only_for_an_empty_field_that_is_not_being_typed_in()
    {
        var hide = Make<HidePlaceholder>("""
            components: { HidePlaceholder: { input: ./Field, Placeholder: ./Field/Hint, text: ./Field/Typed } }
            children:
              - name: Field
                components: { RectTransform: { SizeDelta: [300, 50] }, Image: , InputField: { TextView: ./Typed } }
                children: [{ name: Hint, components: { Text: { Text: Name } } }, { name: Typed, components: { Text: } }]
            """);
        var hint = hide.Placeholder!;
        Game.Step();
        Assert.True(hint.Enabled);

        Game.Click(hide.input!);
        Game.Step();
        Assert.False(hint.Enabled);
        Game.Type("Sera");
        // The click in the corner takes the focus away, so from here the hint stays hidden because
        // of the typed text.
        Game.Click(Screen.Size - new Vector2(5, 5));
        Game.Step();
        Assert.False(hint.Enabled);
    }

    [Fact]
    public void A_typed_text_starts_over_each_time_it_is_shown_and_stops_when_hidden()
    {
        var typed = Make<UITextDoText>("""
            active: false
            components: { Text: { Text: old }, UITextDoText: { _DelayTime: 0.5, _Duration: 1, _EaseType: 1, _ContentText: '<b>abcd</b>' } }
            """);
        var text = typed.GetComponent<TextGraphic>()!;
        typed.SceneObject.SetActive(true);
        Assert.Equal("", text.Text);
        // One second is the delay of 0.5 and half of the duration, so two of four letters show.
        // Tags are not counted as letters and stay closed around the typed part.
        Game.Advance(1);
        Assert.Equal("<b>ab</b>", text.Text);

        typed.SceneObject.SetActive(false);
        Game.Advance(1);
        Assert.Equal("", text.Text);
        typed.SceneObject.SetActive(true);
        Game.Advance(1.6);
        Assert.Equal("<b>abcd</b>", text.Text);

        // With no text component beside it, one showing and one hiding log two errors and do not
        // throw.
        var bare = Make<UITextDoText>("active: false\ncomponents: { UITextDoText: }");
        bare.SceneObject.SetActive(true);
        bare.SceneObject.SetActive(false);
        Assert.Equal(2, Game.Log.Errors.Count(line => line == "没有获取到_TargetText"));
    }

    [Fact]
    public void A_rising_text_goes_up_and_is_gone_after_two_seconds()
    {
        var rising = Make<TextController>("components: { Text: , TextController: { speed: 50 } }");
        Game.Advance(1);
        Near.Equal(50, rising.Transform.LocalPosition.Y, 2);
        Game.Advance(1.05);
        Assert.False(rising.IsAlive());
    }
}
