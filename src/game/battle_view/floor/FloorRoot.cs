namespace Glimmerfall.Game;

/// <summary>Lets a scene carry the cells' positions, for scripts to read.</summary>
public sealed class FloorRoot : Component
{
    public List<Vector3> vector3s_left = [];
    public List<Vector3> vector3s_Right = [];
}
