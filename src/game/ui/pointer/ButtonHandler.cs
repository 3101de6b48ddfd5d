/*
 * Reads the scale once at the start and derives both states from it, so repeated presses do not
 * add up and a release restores that scale.
 */
namespace Glimmerfall.Game;

/// <summary>Shrinks an element a little while it is held.</summary>
public sealed class ButtonHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.97f;

    private Vector3 vec3 = Vector3.One;

    public void OnPointerDown(PointerEvent pointer) => Transform.LocalScale = vec3 * PressedScale;

    public void OnPointerUp(PointerEvent pointer) => Transform.LocalScale = vec3;

    protected override void OnStart() => vec3 = Transform.LocalScale;
}
