namespace Glimmerfall.Game;

/// <summary>Keeps its object facing another.</summary>
public sealed class UILoolat : Component
{
    public Transform? LookV3;

    protected override void OnFrame()
    {
        if (LookV3.IsAlive()) Transform.LookAt(LookV3.Position);
    }
}
