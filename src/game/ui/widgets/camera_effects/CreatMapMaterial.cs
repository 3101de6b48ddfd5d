namespace Glimmerfall.Game;

/// <summary>Only marks its object.</summary>
public sealed class CreatMapMaterial : Component;
