/*
 * Tests tweens that type a text over an old one, scramble the part not yet revealed, or fade a
 * colour. They run on the game clock, so a test starts a tween, advances part of its one second
 * and reads the label.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class TextTweenTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();
    /// <summary>
    /// Initializers run in order of declaration, so the game is running before this object is
    /// created.
    /// </summary>
    private readonly MeshText _label = new SceneObject("Label").AddComponent<MeshText>();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Halfway, half of the new characters stand in front and the length lies midway between old
    /// and new: from 8 to 2 gives 5, "a" plus "tuvw". Rich tags do not count and are closed when
    /// cut, an unclosed one counts as text, and an emoji is never split.
    /// </summary>
    [Theory]
    [InlineData("", "abcd", true, "ab")]
    [InlineData("wxyz", "abcd", true, "abyz")]
    [InlineData("stuvwxyz", "ab", true, "atuvw")]
    [InlineData("", "a<color=red><b>bc</b></color><i>d</i>", true, "a<color=red><b>b</b></color>")]
    [InlineData("<b>wxy</b>z", "abcd", true, "ab<b>y</b>z")]
    [InlineData("", "<b>a</b>", false, "<b>a")]
    [InlineData("", "1<2 <b>?", true, "1<2 ")]
    [InlineData("", "😀好😀好😀好", true, "😀好😀")]
    [InlineData("gone", "", true, "go")]
    public void A_text_is_typed_over_the_old_one(string from, string to, bool isRich, string halfWay)
    {
        _label.Text = from;
        _label.TweenText(to, 1, new Typing(isRich)).Eased(Ease.Linear);
        Game.Advance(0.5);
        Assert.Equal(halfWay, _label.Text);
        Game.Advance(0.5);
        Assert.Equal(to, _label.Text);
    }

    [Theory]
    [InlineData(1, "[A-Za-z0-9]")]
    [InlineData(2, "[A-Z]")]
    [InlineData(3, "[a-z]")]
    [InlineData(4, "[0-9]")]
    [InlineData(5, "[#%]")]
    public void Scrambling_stands_in_for_what_is_not_yet_revealed(int mode, string character)
    {
        // Three tenths of ten characters leaves seven scrambled. The Chinese text matches none of
        // the patterns, so revealed and scrambled characters cannot be confused.
        _label.TweenText("一二三四五六七八九十", 1, new Typing(true, (Scramble)mode, "#%")).Eased(Ease.Linear);
        Game.Advance(0.3);
        Assert.Matches($"^一二三{character}{{7}}$", _label.Text);
        Game.Advance(0.7);
        Assert.Equal("一二三四五六七八九十", _label.Text);
    }

    [Fact]
    public void A_fade_leaves_the_rest_of_the_colour_to_others()
    {
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        _label.TweenAlpha(0, 1);
        sprite.TweenAlpha(0, 1);
        Game.Step();
        // Black replaces the whole colour midway; the tween must overwrite its alpha but leave the
        // rest. At half time the default ease has covered three quarters, hence 0.25.
        _label.Color = sprite.Color = Color.Black;
        Game.Advance(0.48);
        Near.Equal(new Color(0, 0, 0, 0.25f), _label.Color);
        Near.Equal(new Color(0, 0, 0, 0.25f), sprite.Color);
    }
}
