namespace Glimmerfall.Game;

internal static class NamedLayers
{
    /// <summary>Puts the object and all below it on a layer. An unknown name is logged and changes nothing.</summary>
    public static void SetLayerThroughout(this SceneObject root, string layerName)
    {
        var layer = Layers.Find(layerName);
        if (layer < 0) DebugEx.LogError($"There is no layer '{layerName}', so '{root.Name}' stays where it is.", root);
        else root.GetComponentsInChildren<Transform>(includeInactive: true).ForEach(part => part.SceneObject.Layer = layer);
    }
}
