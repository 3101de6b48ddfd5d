/*
 * Checks how text is parsed for tags, broken into lines, measured and mapped between characters
 * and points. Labels come from a Board created for each test, and most results are read from
 * TextLayout, the preferred sizes or the mesh, without drawing a picture. Many numbers rely on the
 * default size, at which a Chinese character is 20 units wide, and on y growing upwards. Shown
 * turns a layout into a string with a bar between lines.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Board _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// At width 60 three Chinese characters fit. A closing mark may not begin a line and an opening
    /// bracket may not end one, so a character moves down early. Spaces stay on the line they end,
    /// even past its width. A run of digits moves down whole, but is split if it is wider than a
    /// line, and a line takes at least one character however narrow it is. A newline belongs to the
    /// line it ends, and one at the end of the text opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 60, "一二三|四五六|七")]
    [InlineData("一二三，四", 60, "一二|三，四")]
    [InlineData("一二（三）", 60, "一二|（三）")]
    [InlineData("one two   three", 85, "one two   |three")]
    [InlineData("攻击力1234", 80, "攻击力|1234")]
    [InlineData("0000000", 35, "000|000|0")]
    [InlineData("一二", 5, "一|二")]
    [InlineData("一\n\n二\n", 60, "一\n|\n|二\n|")]
    [InlineData("<b>一二</b><size=40>三</size>", 60, "一二|三")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected) =>
        Assert.Equal(expected, Shown(_board.Label(text, new Rect(0, 0, width, 100))));

    /// <summary>
    /// A tag counts only with a known name, a usable value and a partner; names ignore case. In the
    /// crossed case &lt;/b&gt; meets the still open &lt;i&gt; and is shown, &lt;/i&gt; then closes
    /// &lt;i&gt;, and &lt;b&gt; is left without a partner, which gives "&lt;b&gt;a&lt;/b&gt;".
    /// </summary>
    [Theory]
    [InlineData("<b>a<I>b</i></b><color=#f00>c</color><link=\"x=1\">d</link>", "abcd")]
    [InlineData("1 < 2 > 0 <<b>a</b>", "1 < 2 > 0 <a")]
    [InlineData("<b>a", "<b>a")]
    [InlineData("a</b><>", "a</b><>")]
    [InlineData("<color=nope>a</color>", "<color=nope>a</color>")]
    [InlineData("<size=1e9>a</size><size=>b</size>", "<size=1e9>a</size><size=>b</size>")]
    [InlineData("<b><i>a</b></i>", "<b>a</b>")]
    [InlineData("<wave>a</wave><color=red", "<wave>a</wave><color=red")]
    public void Sound_tags_vanish_and_malformed_ones_show_as_written(string text, string expected)
    {
        var label = _board.Label(text, new Rect(0, 0, 1000, 100));
        Assert.Equal(expected, Shown(label));
        label.RichText = false;
        Assert.Equal(text, Shown(label));
    }

    [Fact]
    public void A_colour_tag_holds_until_it_is_closed_and_fades_with_the_text()
    {
        var label = _board.Label("a <color=red>b<color=#00ff0080>c</color>d</color>e", new Rect(0, 0, 200, 50));
        label.Color = Board.Blue with { A = 0.5f };

        // A tag replaces the label's colour but is multiplied by its alpha: hex 80 is about 0.5,
        // times 0.5 gives 0.25. Closing the inner tag brings red back for d.
        Color[] expected = [new(0, 0, 1, 0.5f), new(1, 0, 0, 0.5f), new(0, 1, 0, 0.25f), new(1, 0, 0, 0.5f), new(0, 0, 1, 0.5f)];
        // Each visible letter is a quad of 4 vertices and 6 indices. The space after a adds none,
        // so letter i starts at vertex 4 * i.
        Assert.Equal(6 * expected.Length, label.Mesh.Indices.Length);
        for (var i = 0; i < expected.Length; i++) Near.Equal(expected[i], label.Mesh.Vertices[4 * i].Color);
    }

    [Fact]
    public void Preferred_sizes_are_real_and_drive_a_fitter()
    {
        var label = _board.Label("一二三四\n五", new Rect(0, 0, 200, 10));
        var twoLines = label.PreferredHeight;
        Near.Equal(80, label.PreferredWidth);
        Assert.InRange(twoLines, 40, 60);

        label.RectTransform.SetSize(Axis.Horizontal, 40);
        Near.Equal(80, label.PreferredWidth);
        // At width 40 the four characters wrap into two lines and 五 makes a third, so two lines
        // become three. The preferred width stays 80 because it ignores wrapping.
        Near.Equal(twoLines * 1.5, label.PreferredHeight);

        var fitter = label.SceneObject.AddComponent<SizeFitter>();
        (fitter.Horizontal, fitter.Vertical) = (FitMode.Preferred, FitMode.Preferred);
        _board.Game.Step();
        // The text changes after the fitter has settled once, so the last check shows that new
        // text alone makes it fit again.
        label.Text = "Will it fit, 好吗?";
        _board.Game.Step();
        Near.Equal(new Vector2(label.PreferredWidth, twoLines / 2), label.RectTransform.Rect.Size);
    }

    /// <summary>
    /// The codes run along rows from the top left: code % 3 is the column and code / 3 the row.
    /// Code 5 is thus right and middle. Two characters leave 140 - 40 = 100 units of spare width.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(4, 0.5f, 0.5f)]
    [InlineData(5, 1f, 0.5f)]
    [InlineData(7, 0.5f, 0f)]
    public void An_alignment_code_shares_out_the_spare_room(int code, float left, float below)
    {
        var label = _board.Label("一二", new Rect(0, 0, 140, 100));
        label.Alignment = (Alignment)code;
        Near.Equal(new Vector2(100 * left, (100 - label.PreferredHeight) * below), label.TextLayout.CaretAt(0).Min);
    }

    [Fact]
    public void Carets_follow_the_lines()
    {
        var layout = _board.Label("一二三𠮷五\n", new Rect(0, 0, 60, 100)).TextLayout;
        // Indices count UTF-16 units. 𠮷 takes two, 3 and 4, so 4 lies inside a character and is
        // left out. The nudge of 9 is under half a character, so the nearest caret stays the same.
        foreach (var index in (int[])[0, 1, 2, 3, 5, 6, 7]) Assert.Equal(index, layout.IndexAt(layout.CaretAt(index).Center + new Vector2(9, 0)));
        Assert.Equal((0, 7), (layout.IndexAt(new Vector2(-50, 500)), layout.IndexAt(new Vector2(500, -500))));
        // Index 3 sits at the start of the second line, not the end of the first. Far to its right
        // the answer is 6, before the newline, since 7 is already on the third line.
        Assert.Equal(6, layout.IndexAt(layout.CaretAt(3).Center + new Vector2(500, 0)));
    }

    [Fact]
    public void A_link_is_found_under_a_screen_point_on_each_of_its_lines()
    {
        var camera = _board.UseCamera();
        var label = _board.Add<MeshText>(new Rect(100, 0, 60, 200));
        (label.Text, label.FontSize) = ("一二<link=\"https://a.example/?b=1\">三<b>四</b></link>五", 20);

        // 三 ends the first line and 四 begins the second, so the link is in two pieces. The points
        // hit 二, 三, 四, 五 and empty space below the text.
        Vector2[] points = [new(130, 185), new(150, 185), new(110, 155), new(130, 155), new(110, 50)];
        Assert.Equal([null, "https://a.example/?b=1", "https://a.example/?b=1", null, null], points.Select(point => label.LinkAt(point, camera)));
    }

    [Fact]
    public void Any_jumble_of_tags_and_broken_characters_can_be_laid_out()
    {
        var label = _board.Label("", new Rect(0, 0, 50, 100));
        string[] pieces = ["<", ">", "/", "=", "\"", "<u>", "</u>", "<link", "</link>", "<size=9>", "</size>", "\n", " ", "\ud83d", "\0", "好", "。"];
        for (var round = 0; round < 2000; round++)
        {
            label.Text = string.Concat(Enumerable.Range(0, round % 15).Select(_ => pieces[Dice.Range(0, pieces.Length)]));
            // Many rounds give texts shorter than 3, so this also asks for a caret beyond the end.
            Assert.InRange(label.TextLayout.IndexAt(label.TextLayout.CaretAt(3).Center), 0, label.Text.Length);
            Assert.All(label.Mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length()), label.Text));
        }
    }

    [Fact]
    public void A_font_asset_brings_its_own_measures_and_borrows_what_it_lacks()
    {
        var store = _board.Game.BuiltIns;
        store["Mono.font"] = "Family: Noto Sans Mono CJK SC";
        store["Absent.font"] = "Family: No Such Family";
        store["Broken.ttf"] = "not a font";
        var label = _board.Label("ii好", new Rect(0, 0, 200, 50));
        var usual = label.PreferredWidth;

        label.Font = BuiltIns.Load<Font>("Mono");
        // In the monospaced family i is half as wide as 好: 10 + 10 + 20 = 40. The later check that
        // the usual width is under 35 keeps this from passing with the usual font.
        Near.Equal(40, label.PreferredWidth);
        label.Font = BuiltIns.Load<Font>("Absent");
        Near.Equal(usual, label.PreferredWidth);
        Assert.True(usual < 35);
        Assert.Throws<ContentException>(() => store.LoadOrThrow("Broken.ttf", typeof(Font)));
    }

    /// <summary>
    /// Line bounds index into Letters, not into the text, so removed tags don't shift them.
    /// ConvertFromUtf32 throws on a lone surrogate, so this suits only well-formed text.
    /// </summary>
    private static string Shown(TextGraphic label)
    {
        var letters = label.TextLayout.Letters.ToArray();
        return string.Join('|', label.TextLayout.Lines.ToArray()
            .Select(line => string.Concat(letters[line.First..line.End].Select(letter => char.ConvertFromUtf32(letter.Character)))));
    }
}
