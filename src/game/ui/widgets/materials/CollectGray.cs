namespace Glimmerfall.Game;

/// <summary>Greys some graphics and pales some texts, for as long as it is enabled.</summary>
public sealed class CollectGray : Component
{
    private const string PaleHex = "d0d0d0FF";

    public List<SceneObject?> grayObj = [];
    public List<TextGraphic?> grayText = [];

    /// <summary>What the texts had before the latest enabling.</summary>
    private List<Color> colors = [];

    private Color color;

    protected override void OnWake()
    {
        foreach (var target in grayObj) target.IfAlive()?.GetOrAddComponent<UIFX_Gray>().Enabled = Enabled;
    }

    protected override void OnEnable()
    {
        SwitchGray(true);
        colors = [.. grayText.Select(text => text.IfAlive()?.Color ?? default)];
        color = color.SetColorHexToRGBA(PaleHex);
        foreach (var text in grayText) text.IfAlive()?.Color = color;
    }

    protected override void OnDisable()
    {
        SwitchGray(false);
        foreach (var (text, own) in grayText.Zip(colors)) text.IfAlive()?.Color = own;
    }

    private void SwitchGray(bool isOn)
    {
        foreach (var target in grayObj) target.IfAlive()?.GetComponent<UIFX_Gray>()?.Enabled = isOn;
    }
}
