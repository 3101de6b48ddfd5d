namespace Glimmerfall.Game;

/// <summary>What is under the pointer, for the components that put colliders among the screens.</summary>
internal static class UIPicking
{
    private const float Reach = 1000;

    public static bool IsOverButton => EventSystem.HitsAt(Input.PointerPosition).Exists(hit => hit.GetComponent<Button>() is not null);

    /// <summary>The object of the nearest collider on the layer "UI"; none without a camera.</summary>
    public static SceneObject? ColliderThrough(Camera? camera) =>
        camera.IsAlive() && Physics.CastRay(camera.ScreenToRay(Input.PointerPosition), out var hit, Reach, 1 << Layers.UI)
            ? hit.Collider.SceneObject
            : null;
}
