namespace Glimmerfall.Game;

/// <summary>The base of a component that has one instance, which outlives scene loads from its first use on.</summary>
public class SingleTonMono<T> : Component where T : Component, new()
{
    private static T? _Instance;

    /// <summary>A manager's object is named after its class; any other one's after its full name, so that it is told apart.</summary>
    private static readonly string RootName = typeof(T).IsSubclassOf(typeof(MgrBase<T>)) ? typeof(T).Name : typeof(T).FullName!;

    /// <summary>The one that a scene holds, or else a new one on an object named after the class.</summary>
    public static T Instance
    {
        get
        {
            if (_Instance.IsAlive()) return _Instance;
            return Keep(SceneObject.FindComponent<T>() ?? Tools.GetOrCreateCompment<T>(Tools.CreateDefaultGameObject(RootName)));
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
