namespace Glimmerfall.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls only the callbacks that a class overrides, and a failure in
/// one of them is logged and ends that call alone. Made with <c>new</c>, a component is a bare record that is never called.
/// </summary>
public abstract partial class Component : EngineObject
{
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return Owner ?? throw new MissingObjectException($"{this} is not on a scene object.");
        }
    }

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            ThrowIfDestroyed();
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public override string ToString() => Owner is null ? GetType().Name : $"{GetType().Name} of '{Owner.LastName}'";

    /// <summary>
    /// Inside the call that adds the component, even to an inactive object or a template, and before content or a copy
    /// has set any field. Only for linking up with the object's other components.
    /// </summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, as soon as the object is active, whether or not the component is enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step of any kind, and never inside the call that added the component.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, routine, tween and animation of the frame.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>When the component is disabled, its object deactivated, or either destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken. It and its object can still be used here.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Another collider has begun to overlap one on this object, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerLeave(Collider other) { }
}
