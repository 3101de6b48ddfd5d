namespace Glimmerfall.Game;

public sealed partial class Tools
{
    /// <summary>The layers that <see cref="SetLayer"/> has replaced. The scripts restore them, and must then clear this.</summary>
    public static Dictionary<Transform, int> PreLayers { get; set; } = [];

    /// <summary>The child's path below the parent; false and no path when a UI template lies between the two.</summary>
    public static bool GetPathNoneTemplate(SceneObject pParent, SceneObject pChild, out string pPath)
    {
        pPath = pParent == pChild ? "/" : pChild.Name;
        if (pParent == pChild) return true;

        for (var above = pChild.Transform.Parent; above is not null && above.SceneObject != pParent; above = above.Parent)
        {
            if (above.GetComponent<UITemplate>() is not null)
            {
                pPath = "";
                return false;
            }

            pPath = above.SceneObject.Name + "/" + pPath;
        }

        return true;
    }

    /// <summary>The nearest ancestor's component, and the path of the objects between the two.</summary>
    public static T? GetParent<T>(SceneObject pChild, out string pPath) where T : Component
    {
        pPath = "";
        for (var above = pChild.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<T>() is { } found)
            {
                pPath = pPath.Length == 0 ? "" : pPath[..^1];
                return found;
            }

            pPath = above.SceneObject.Name + "/" + pPath;
        }

        return null;
    }

    public static void ClearAllChild(SceneObject pParent) => ClearChildAt(pParent, 1);

    /// <summary>Hands the children from that place on, counted from 1, to the destruction queue.</summary>
    public static void ClearChildAt(SceneObject pParent, int position)
    {
        if (position < 1) return;
        foreach (var child in pParent.Transform.GetChildren().Skip(position - 1)) CMgrPool.Instance.PushToDestory(child.IfAlive()?.SceneObject);
    }

    /// <summary>Toggles, going by whether the object shows and not by its own flag.</summary>
    public static void ObjSetActive(SceneObject obj) => obj.SetActive(!obj.IsActiveInHierarchy);

    public static void ObjSetLastSibling(SceneObject obj) => obj.Transform.MoveToLast();

    public static void SetObjRectScale(SceneObject? obj, float scale) => obj.IfAlive()?.Transform.LocalScale = new Vector3(scale);

    public static void InstantiateVFXObjByResourcesLoad(string path, SceneObject root) => BuiltIns.Load<SceneObject>(path)?.Copy(root.Transform);

    /// <summary>Fails at an object whose earlier layer is still in <see cref="PreLayers"/>.</summary>
    public static void SetLayer(SceneObject pGo, int pLayer, bool pSelf)
    {
        foreach (var part in pGo.GetComponentsInChildren<Transform>(includeInactive: true).Skip(pSelf ? 0 : 1))
        {
            PreLayers.Add(part, part.SceneObject.Layer);
            part.SceneObject.Layer = pLayer;
        }
    }

    public static void SetChildrenLayer(SceneObject obj, int layer)
    {
        foreach (var part in obj.GetComponentsInChildren<Transform>()) part.SceneObject.Layer = layer;
    }
}
