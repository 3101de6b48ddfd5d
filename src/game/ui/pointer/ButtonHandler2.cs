/*
 * Reads the image's colour once on waking and writes it back with another alpha, so a release
 * gives full opacity even if the image began translucent.
 */
namespace Glimmerfall.Game;

/// <summary>Makes an element's image half transparent while it is held.</summary>
public sealed class ButtonHandler2 : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedAlpha = 0.5f;

    private Color temp;

    public void OnPointerDown(PointerEvent pointer) => GetComponent<Image>()?.Color = temp with { A = PressedAlpha };

    public void OnPointerUp(PointerEvent pointer) => GetComponent<Image>()?.Color = temp with { A = 1 };

    protected override void OnWake() => temp = GetComponent<Image>()?.Color ?? Color.White;
}
