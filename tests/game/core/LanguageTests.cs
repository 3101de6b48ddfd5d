namespace Glimmerfall.Game.Tests;

public class LanguageTests
{
    [Theory]
    [InlineData("Text", "greeting", "你好")]
    [InlineData("MeshText", "unknown", "unknown")]
    [InlineData("Text", "''", "as written")]
    public void A_label_shows_the_first_row_of_its_key_or_else_the_key(string kind, string key, string shown)
    {
        using var game = TestGame.Start();
        game.Lua("""
            Host.CMgrLanguage.Creat_Id_Data(1, "greeting", "你好", "妳好", "こんにちは")
            Host.CMgrLanguage.Creat_Id_Data(2, "greeting", "second", "", "")
            """);
        var label = game.Template($"components: {{ {kind}: {{ Text: as written }}, LanguageChange: {{ mLanguageKey: {key} }} }}").Copy();
        game.Step();

        Assert.Equal(shown, label.GetComponent<TextGraphic>()!.Text);
    }
}
