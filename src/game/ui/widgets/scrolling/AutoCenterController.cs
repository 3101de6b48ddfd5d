namespace Glimmerfall.Game;

/// <summary>Holds a picker and its items for a script. Its two methods are there for the scripts that call them, and do nothing.</summary>
public sealed class AutoCenterController : Component
{
    public List<AutoCenterItem> _autoCenterItems = [];
    public AutoCenterView? _autoCenterView;

    public void InitController() { }

    public void OnItemClick(int index) { }
}
