namespace Glimmerfall.Game;

/// <summary>Gives a script the parts of one item of a picker.</summary>
public sealed class AutoCenterItem : Component
{
    public Button? _ItemBtn;
    public Image? _itemImage;
    public int _ItemIndex;

    public void InitAutoCenterItem() => (_itemImage, _ItemBtn) = (GetComponent<Image>(), GetComponent<Button>());
}

/// <summary>Holds a picker and its items for a script. Its two methods are there for the scripts that call them, and do nothing.</summary>
public sealed class AutoCenterController : Component
{
    public List<AutoCenterItem> _autoCenterItems = [];
    public AutoCenterView? _autoCenterView;

    public void InitController() { }

    public void OnItemClick(int index) { }
}
