namespace Glimmerfall.Game;

/// <summary>Takes the pointer's hits over its rectangle, and draws nothing.</summary>
public sealed class RaycastEx : Graphic
{
    protected override void FillMesh(Mesh mesh)
    {
    }
}
