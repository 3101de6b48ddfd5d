namespace Glimmerfall.Game;

/// <summary>Leads from its scene straight on to the main one.</summary>
public sealed class StartScene : Component
{
    protected override void OnStart() => Scenes.Load("main");
}
