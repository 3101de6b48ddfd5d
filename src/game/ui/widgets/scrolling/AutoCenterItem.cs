namespace Glimmerfall.Game;

/// <summary>Gives a script the parts of one item of a picker.</summary>
public sealed class AutoCenterItem : Component
{
    public Button? _ItemBtn;
    public Image? _itemImage;
    public int _ItemIndex;

    public void InitAutoCenterItem() => (_itemImage, _ItemBtn) = (GetComponent<Image>(), GetComponent<Button>());
}
