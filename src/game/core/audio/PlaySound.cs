namespace Glimmerfall.Game;

/// <summary>Screens carry this with the name of a click sound. It takes the press, but the sound is the tap effect's to play.</summary>
public sealed class PlaySound : Component, IPointerDownHandler
{
    public string ClickSound = "";

    public void OnPointerDown(PointerEvent eventData) { }
}
