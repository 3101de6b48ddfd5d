namespace Glimmerfall.Game;

/// <summary>For components that the content must supply: a missing one is an error that names it and its object.</summary>
internal static class RequiredComponents
{
    public static T Require<T>(this SceneObject owner) where T : class => owner.GetComponent<T>() ?? throw Missing<T>(owner);

    public static T RequireInChildren<T>(this SceneObject owner) where T : class => owner.GetComponentInChildren<T>() ?? throw Missing<T>(owner);

    /// <summary>For a widget that goes on without the child: a missing one is logged and not thrown.</summary>
    public static Transform? ExpectChild(this Component widget, Transform? parent, string path)
    {
        var child = parent?.Find(path);
        if (child is null) DebugEx.LogError($"{widget} needs the child '{path}'.", widget);
        return child;
    }

    private static MissingObjectException Missing<T>(SceneObject owner) => new($"'{owner.Transform.Path}' has no {typeof(T).Name}.");
}
