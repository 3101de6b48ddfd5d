namespace Glimmerfall.Game;

internal static class Placing
{
    /// <summary>Moves an object to the origin of a new parent. It keeps its rotation and size in the world.</summary>
    public static void PlaceUnder(this Transform child, Transform? parent)
    {
        child.SetParent(parent, keepWorld: true);
        child.LocalPosition = Vector3.Zero;
    }
}
