namespace Glimmerfall.Engine;

/// <summary>
/// A named node of a scene that carries components; its <see cref="Transform"/> holds its place in the tree.
/// A template is a tree of these that belongs to no scene: it is never active, and is there to be copied.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private static readonly ComponentClass TransformClass = ComponentClass.Of(typeof(Transform));

    private readonly Transform _transform = new();
    private int _layer;
    private bool _dying;

    /// <summary>Makes an empty, active object at the root of the active scene.</summary>
    public SceneObject(string name)
        : this(name, World.Current.Scenes.Active.Roots, active: true)
    {
        IsActiveNow = true;
    }

    /// <summary>Makes an object that stays dormant until <see cref="RefreshActivity"/>.</summary>
    internal SceneObject(string name, Siblings? among, bool active)
    {
        LastName = name;
        IsActiveSelf = active;
        _components = [_transform];
        _transform.Attach(this, TransformClass);
        among?.Add(_transform);
    }

    public string Name
    {
        get => Alive.LastName;
        set => Alive.LastName = value;
    }

    /// <summary>Empty for an object without a tag.</summary>
    public string Tag { get; set; } = "";

    /// <summary>A number from 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => Alive._layer;
        set => Alive._layer = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
    }

    public Transform Transform => Alive._transform;

    /// <summary>The object's own flag; see <see cref="IsActiveInHierarchy"/> for its effect.</summary>
    public bool IsActiveSelf { get; private set; }

    public bool IsActiveInHierarchy => Alive.IsActiveNow;

    /// <summary>Null for a template.</summary>
    public Scene? Scene => Transform.Root.Among?.Scene;

    /// <summary>The name, which messages can still read after destruction.</summary>
    internal string LastName { get; private set; }

    internal bool IsActiveNow { get; private set; }

    private SceneObject Alive
    {
        get
        {
            ThrowIfDestroyed();
            return this;
        }
    }

    public void SetActive(bool active)
    {
        if (Alive.IsActiveSelf == active) return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Lets this object and whatever is below it outlive scene loads. It becomes a root, unless it already lies below such an object.
    /// </summary>
    public void KeepAcrossScenes()
    {
        var kept = World.Current.Scenes.Kept;
        if (Scene != kept) Transform.MoveTo(kept.Roots, keepWorld: true);
    }

    /// <summary>
    /// A deep copy named with the suffix "(Clone)", which has the same local placement under <paramref name="parent"/>, or at the
    /// root of the active scene. References inside the copied tree point into the copy; see <see cref="SettingAttribute"/>.
    /// </summary>
    public SceneObject Copy(Transform? parent = null)
    {
        var copy = DormantCopy(parent);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>A copy that wakes at the given place in the world.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = DormantCopy(parent);
        copy._transform.Position = position;
        copy._transform.Rotation = rotation;
        copy.RefreshActivity();
        return copy;
    }

    public override void DestroyNow()
    {
        if (_dying) return;
        _dying = true;
        RefreshActivity();

        // Every component of the tree has had its last callback before any of them turns absent.
        using (var tree = Borrowed<Component>.Take())
        {
            CollectComponents(tree.List, includeInactive: true);
            foreach (var component in tree.List) component.Retire();
        }

        var among = _transform.Among;
        among?.Remove(_transform);
        MarkDestroyed();
        among?.Parent?.NotifyChildrenChanged();
    }

    public override string ToString() => $"Scene object '{LastName}'";

    /// <summary>Brings several dormant trees up as one: all are in place before any component wakes.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> roots)
    {
        using var affected = Borrowed<Component>.Take();
        foreach (var root in roots)
        {
            var among = root._transform.Among;
            root.SpreadActivity(among?.Parent?.Owner!.IsActiveNow ?? among is not null, affected.List);
        }

        // The engine's components come up first and go down last, so the game's callbacks find cameras and colliders in service.
        foreach (var component in affected.List)
        {
            if (component.Class.IsEngineClass == component.Owner!.IsActiveNow) component.Refresh();
        }

        foreach (var component in affected.List) component.Refresh();
    }

    internal void RefreshActivity() => RefreshActivity(this);

    private void SpreadActivity(bool parentActive, List<Component> affected)
    {
        var active = parentActive && IsActiveSelf && !_dying;
        if (active == IsActiveNow) return;

        IsActiveNow = active;
        affected.AddRange(_components);
        for (var child = _transform.FirstChild; child is not null; child = child.NextSibling)
        {
            child.Owner!.SpreadActivity(active, affected);
        }
    }

    private void MarkDestroyed()
    {
        _dying = true;
        while (_transform.FirstChild is { } child)
        {
            child.Among!.Remove(child);
            child.Owner!.MarkDestroyed();
        }

        foreach (var component in _components)
        {
            // Does something only for a component that a last callback has added.
            component.Retire();
            component.MarkDestroyed();
        }

        IsDestroyed = true;
    }

    private SceneObject DormantCopy(Transform? parent)
    {
        var copy = Copier.Copy([Alive], parent?.Children ?? World.Current.Scenes.Active.Roots)[0];
        copy.LastName += "(Clone)";
        parent?.NotifyChildrenChanged();
        return copy;
    }
}
