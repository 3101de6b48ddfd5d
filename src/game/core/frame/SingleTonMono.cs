namespace Glimmerfall.Game;

/// <summary>The base of a component that has one instance, which outlives scene loads from its first use on.</summary>
public class SingleTonMono<T> : Component where T : Component, new()
{
    private static T? _Instance;

    /// <summary>The one that a scene holds, or else a new one on an object named after the class.</summary>
    public static T Instance
    {
        get
        {
            if (_Instance.IsAlive()) return _Instance;
            return Keep(SceneObject.FindComponent<T>() ?? Tools.GetOrCreateCompment<T>(Tools.CreateDefaultGameObject(typeof(T).Name)));
        }
    }

    /// <summary>The instance if one is in use, for tear-down code that must not bring one into being.</summary>
    internal static T? Existing => _Instance.IfAlive();

    protected static T Keep(T instance)
    {
        _Instance = instance;
        instance.SceneObject.KeepAcrossScenes();
        return instance;
    }
}
