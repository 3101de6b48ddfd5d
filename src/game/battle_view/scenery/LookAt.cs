namespace Glimmerfall.Game;

/// <summary>Keeps its object turned toward another.</summary>
public sealed class LookAt : Component
{
    public Transform? mub;

    protected override void OnFrame()
    {
        if (mub.IsAlive()) Transform.LookAt(mub.Position);
    }
}
