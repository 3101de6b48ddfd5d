namespace Glimmerfall.Engine;

public sealed partial class Transform
{
    private Siblings? _children;

    public Transform? Parent => Among?.Parent;

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>With <see cref="NextSibling"/>, a walk that allocates nothing.</summary>
    public Transform? FirstChild => _children?.First;

    public Transform? NextSibling { get; internal set; }

    /// <summary>Setting an index beyond either end moves the object to that end.</summary>
    public int SiblingIndex
    {
        get => Alive.Among?.IndexOf(this) ?? 0;
        set
        {
            if (Alive.Among is not { } among) return;
            among.Remove(this);
            among.Add(this, value < among.Count ? among[Math.Max(value, 0)] : null);
            among.Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is { } parent ? $"{parent.Path}/{SceneObject.Name}" : SceneObject.Name;

    /// <summary>Null for the root of a template.</summary>
    internal Siblings? Among { get; set; }

    internal Transform? PreviousSibling { get; set; }

    internal int KnownIndex { get; set; }

    /// <summary>Changes when a child comes, goes or moves anywhere at or below this object, and with <see cref="TouchBranch"/>.</summary>
    internal int BranchVersion { get; private set; }

    internal Siblings Children => Alive._children ??= new Siblings(this, null);

    public Transform GetChild(int index) => index >= 0 && index < Alive.ChildCount
        ? _children![index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"'{Path}' has {ChildCount} children and so no child {index}.");

    /// <summary>The children as they are now; the list stays as it is when they are moved or destroyed.</summary>
    public List<Transform> GetChildren()
    {
        var children = new List<Transform>(ChildCount);
        for (var child = Alive.FirstChild; child is not null; child = child.NextSibling) children.Add(child);
        return children;
    }

    /// <summary>The child of a name, or the descendant at a path such as "a/b", whether active or not.</summary>
    public Transform? Find(string path) => Alive.Find(path.AsSpan());

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or with none a root of its scene, keeping either its place in
    /// the world or its local values. What is taken out of an object that outlives scene loads joins the active scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent?.Alive == Alive.Parent) return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot be put under itself or under one of its descendants.");

        var scenes = World.Current.Scenes;
        MoveTo(parent?.Children ?? (SceneObject.Scene is { } own && own != scenes.Kept ? own : scenes.Active).Roots, keepWorld);
    }

    internal void MoveTo(Siblings among, bool keepWorld)
    {
        if (SceneObject.Scene is null || (among.Scene ?? among.Parent!.SceneObject.Scene) is null)
            throw new InvalidOperationException($"'{Path}' cannot be moved out of or into a template. Copy the template first.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        Among!.Remove(this);
        among.Add(this);
        Invalidate();

        if (keepWorld)
        {
            _localPosition = Parent?.InverseTransformPoint(position) ?? position;
            Rotation = rotation;
            LocalScale = Vectors.Divide(scale, Parent?.WorldScale ?? Vector3.One, fallback: _localScale);
        }

        Driver?.OnParentChanged(keepWorld);
        oldParent?.NotifyChildrenChanged();
        Parent?.NotifyChildrenChanged();
        SceneObject.RefreshActivity();
        if (!IsDestroyed) NotifyAncestryChanged();
    }

    internal void TouchBranch()
    {
        for (var level = this; level is not null; level = level.Parent) level.BranchVersion++;
    }

    internal void NotifyChildrenChanged()
    {
        if (IsDestroyed) return;
        TouchBranch();
        foreach (var component in Owner!.Components)
        {
            if (component is ITreeListener listener && component.IsActiveAndEnabled) listener.OnChildrenChanged();
        }
    }

    private void NotifyAncestryChanged()
    {
        using var listeners = Borrowed<ITreeListener>.Take();
        Owner!.CollectComponents(listeners.List);
        foreach (var listener in listeners.List)
        {
            if (((Component)listener).IsActiveAndEnabled) listener.OnAncestryChanged();
        }
    }

    private Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var child = FirstChild; child is not null; child = child.NextSibling)
        {
            if (!name.SequenceEqual(child.Owner!.LastName)) continue;
            if ((slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found) return found;
        }

        return null;
    }
}

/// <summary>For a component that caches something about the tree around it. It is told while active and enabled.</summary>
public interface ITreeListener
{
    /// <summary>The object, or one above it, has got another parent.</summary>
    void OnAncestryChanged() { }

    /// <summary>A child of the object has come, gone or changed places.</summary>
    void OnChildrenChanged() { }
}
