namespace Glimmerfall.Game;

/// <summary>Tidies imported scenery at its start: no spaces in names, and no mesh colliders.</summary>
public sealed class Addkognge : Component
{
    protected override void OnStart()
    {
        foreach (var part in SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.SceneObject.Name = part.SceneObject.Name.Replace(" ", "", StringComparison.Ordinal);
            part.GetComponent<MeshCollider>()?.DestroyNow();
        }
    }
}
