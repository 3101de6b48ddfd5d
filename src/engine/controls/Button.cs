/*
 * Raises Clicked when a usable button is clicked, or through Activate when the base handles Enter.
 */
namespace Glimmerfall.Engine;

public class Button : Control, IPointerClickHandler
{
    public EngineEvent Clicked { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Activate();
    }

    private protected override void Activate() => Clicked.Raise();
}
