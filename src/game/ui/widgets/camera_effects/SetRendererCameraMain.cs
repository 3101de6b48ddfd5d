namespace Glimmerfall.Game;

/// <summary>Gives its canvas the main camera, which a template cannot refer to.</summary>
public sealed class SetRendererCameraMain : Component
{
    protected override void OnStart() => this.FindPart<Canvas>()?.Camera = Camera.Main;
}
