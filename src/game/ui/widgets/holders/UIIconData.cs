namespace Glimmerfall.Game;

/// <summary>The names of icons and portraits, kept on a template for its script.</summary>
public sealed class UIIconData : Component
{
    public List<string> Icon_NameList = [];
    public List<string> Lihui_NameList = [];
    public Image? Icon;
    public int Icon_Id;
}
