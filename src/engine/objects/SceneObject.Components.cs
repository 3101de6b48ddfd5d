namespace Glimmerfall.Engine;

public sealed partial class SceneObject
{
    /// <summary>Replaced, never changed, so that a walk is safe against callbacks that add or remove components.</summary>
    private Component[] _components;

    /// <summary>In the order of adding; the first is the transform.</summary>
    public ReadOnlySpan<Component> Components => Alive._components;

    /// <summary>On an active object the component wakes inside this call, and can already be found when it does.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));

        foreach (var required in ComponentClass.Of(type).Required)
        {
            if (GetComponent(required) is null) AddComponent(required);
        }

        var component = Alive.Append(type);
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    public Component? GetComponent(Type type) => Array.Find(Alive._components, type.IsInstanceOfType);

    public List<T> GetComponents<T>() where T : class => [.. Alive._components.OfType<T>()];

    public List<Component> GetComponents(Type type) => [.. Alive._components.Where(type.IsInstanceOfType)];

    /// <summary>Looks at this object, whether active or not, and then below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var child = _transform.FirstChild; found is null && child is not null; child = child.NextSibling)
        {
            if (includeInactive || child.Owner!.IsActiveSelf) found = child.Owner!.GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        GetComponentsInChildren(type, includeInactive).FirstOrDefault();

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Alive.CollectComponents(found, includeInactive);
        return found;
    }

    public List<Component> GetComponentsInChildren(Type type, bool includeInactive = false) =>
        GetComponentsInChildren<Component>(includeInactive).FindAll(type.IsInstanceOfType);

    /// <summary>Looks at this object and then at each one above it.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? _transform.Parent?.Owner!.GetComponentInParents<T>();

    public Component? GetComponentInParents(Type type) => GetComponent(type) ?? _transform.Parent?.Owner!.GetComponentInParents(type);

    /// <summary><see cref="GetComponentsInChildren{T}"/> into a list of the caller's, for code that runs every frame.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) found.Add(match);
        }

        for (var child = _transform.FirstChild; child is not null; child = child.NextSibling)
        {
            if (includeInactive || child.Owner!.IsActiveSelf) child.Owner!.CollectComponents(found, includeInactive);
        }
    }

    internal Component Append(Type type) => Append(ComponentClass.Of(type));

    internal Component Append(ComponentClass kind)
    {
        var component = (Component)Activator.CreateInstance(kind.Type, nonPublic: true)!;
        _components = [.. _components, component];
        component.Attach(this, kind);
        return component;
    }

    internal void Remove(Component component) => _components = Array.FindAll(_components, other => other != component);
}
