namespace Glimmerfall.Game;

/// <summary>Shows an input field's placeholder only while the field is empty and not being typed in.</summary>
public sealed class HidePlaceholder : Component
{
    public InputField? input;
    public TextGraphic? Placeholder;
    public TextGraphic? text;

    protected override void OnFrame()
    {
        if (input.IsAlive() && Placeholder.IsAlive() && text.IsAlive()) Placeholder.Enabled = !input.IsFocused && text.Text.Length == 0;
    }
}
