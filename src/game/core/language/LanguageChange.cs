namespace Glimmerfall.Game;

/// <summary>Gives a label the text of a key, once, at its start. A key without a text shows itself.</summary>
public sealed class LanguageChange : Component
{
    public string? mLanguageKey;

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(mLanguageKey)) return;
        var text = CMgrLanguage.Instance.GetLanguageByKey(mLanguageKey) is { Length: > 0 } known ? known : mLanguageKey;
        if (GetComponent<MeshText>() is { } meshText) meshText.Text = text;
        else GetComponent<Text>()?.Text = text;
    }
}
