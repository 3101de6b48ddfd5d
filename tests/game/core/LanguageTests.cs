/*
 * Checks which text a LanguageChange label shows once a frame has run, given the rows that
 * Creat_Id_Data adds for its key.
 */
namespace Glimmerfall.Game.Tests;

public sealed class LanguageTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("Text", "greeting", "你好")]
    [InlineData("MeshText", "unknown", "unknown")]
    [InlineData("Text", "''", "as written")]
    public void A_label_shows_the_first_row_of_its_key_or_else_the_key(string kind, string key, string shown)
    {
        Game.Lua("""
            Host.CMgrLanguage.Creat_Id_Data(1, "greeting", "你好", "妳好", "こんにちは")
            Host.CMgrLanguage.Creat_Id_Data(2, "greeting", "second", "", "")
            """);
        // The quotes in the third case are YAML for an empty key, which leaves the label's text as
        // written. An unknown key is shown itself.
        var label = Game.Template($"components: {{ {kind}: {{ Text: as written }}, LanguageChange: {{ mLanguageKey: {key} }} }}").Copy();
        Game.Step();

        Assert.Equal(shown, label.GetComponent<TextGraphic>()!.Text);
    }

    [Fact]
    public void A_label_with_both_kinds_of_text_has_only_its_mesh_text_set_and_an_unknown_key_has_no_text()
    {
        // Asked directly, an unknown key gives an empty string; falling back to the key is what
        // the label does.
        Assert.Equal("", CMgrLanguage.Instance.GetLanguageByKey("greeting"));
        CMgrLanguage.Creat_Id_Data(1, "greeting", "你好", "", "");
        var label = Game.Template("components: { MeshText: { Text: a }, Text: { Text: b }, LanguageChange: { mLanguageKey: greeting } }").Copy();
        Game.Step();

        Assert.Equal(("你好", "b"), (label.GetComponent<MeshText>()!.Text, label.GetComponent<Text>()!.Text));
    }
}
