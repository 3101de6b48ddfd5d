namespace Glimmerfall.Game;

/// <summary>The base of the managers. The scripts call <see cref="Init"/>, so the managers start in the scripts' order.</summary>
public abstract class MgrBase<T> : SingleTonMono<T> where T : Component, new()
{
    /// <summary>A fixed text for the scripts; it is not the name of the manager's object.</summary>
    public abstract string GetName();

    public abstract void Init();

    public abstract void ReSet();

    public abstract void Dispose();

    public SceneObject GetRoot() => SceneObject;
}
