namespace Nimbra.Core;

/// <summary>The base of the library's one-of-a-kind components, which are found or made on first use.</summary>
public abstract class NimbraSingletonBase<T> : Component, IDisposable where T : Component, new()
{
    private static readonly Lock @lock = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            lock (@lock) return instance = instance.IfAlive() ?? SceneObject.FindComponent<T>() ?? Create();
        }
    }

    public static T I => Instance;

    public static T CreateInstance() => Instance;

    public T GetInstance() => Instance;

    public virtual void Dispose()
    {
        instance = null;

        // Hidden at once, or a search later in this frame would find the one that is about to go.
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    private static T Create()
    {
        var owner = new SceneObject("[Nimbra Singleton]" + typeof(T).FullName);
        owner.KeepAcrossScenes();
        return owner.AddComponent<T>();
    }
}
