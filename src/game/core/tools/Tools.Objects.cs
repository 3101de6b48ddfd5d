/*
 * Creates scene objects, puts them under parents, destroys children at once and finds components.
 * CreateUIGameObject builds on CreateGameObject, and SetParentForNormalize on
 * SetParentForKeepWorld.
 */
namespace Glimmerfall.Game;

/// <summary>Static utilities for the scripts and the game, in a file for each topic. This one makes and parents objects.</summary>
public sealed partial class Tools
{
    public static SceneObject CreateGameObject(string pName, string pLayer)
    {
        var made = new SceneObject(pName);
        // A negative index means that no such layer exists. That is only logged, and the caller
        // still gets its object.
        if (Layers.Find(pLayer) is >= 0 and var layer) made.Layer = layer;
        else DebugEx.LogError($"There is no layer '{pLayer}', so '{pName}' stays on the default layer.");
        return made;
    }

    public static SceneObject CreateDefaultGameObject(string pName) => new(pName);

    public static SceneObject CreateUIGameObject(string pName) => CreateGameObject(pName, "UI");

    public static void SetParentForNormalize(SceneObject pParent, SceneObject pChild)
    {
        // The local values that this step works out are all replaced below, so the child ends at
        // the parent's origin, unrotated and at scale 1 relative to it.
        SetParentForKeepWorld(pParent, pChild);
        var child = pChild.Transform;
        child.LocalScale = Vector3.One;
        child.LocalRotation = Quaternion.Identity;
        child.LocalPosition = Vector3.Zero;
    }

    public static void SetParentForKeepSelf(SceneObject pParent, SceneObject pChild) =>
        pChild.Transform.SetParent(pParent.Transform, keepWorld: false);

    public static void SetParentForKeepWorld(SceneObject pParent, SceneObject pChild) =>
        pChild.Transform.SetParent(pParent.Transform, keepWorld: true);

    public static void ClearAllChildImmediate(SceneObject pParent)
    {
        // Destroys at once, where ClearAllChild only queues. A child already gone when its turn
        // comes is skipped.
        foreach (var child in pParent.Transform.GetChildren()) child.IfAlive()?.SceneObject.DestroyNow();
    }

    public static T GetOrCreateCompment<T>(SceneObject pObj) where T : Component, new() => pObj.GetOrAddComponent<T>();

    public static T? GetObjParentAndReturnT<T>(SceneObject obj) where T : Component => obj.GetComponentInParents<T>();
}
