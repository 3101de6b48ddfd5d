namespace Glimmerfall.Engine;

/// <summary>The trees that wait for layout, and the passes that lay one out.</summary>
internal sealed class LayoutQueue
{
    /// <summary>One tree's result can mark another. Layouts that never agree go on in the next frame.</summary>
    private const int MostRounds = 8;

    private readonly Queue<RectTransform> _marked = [];
    private RectTransform? _rebuilding;
    private int _passes;

    public LayoutQueue() => World.Current.On(FramePhase.Layout, Flush);

    /// <summary>Numbers the running pass over one axis, within which a group's measurement holds; 0 between passes.</summary>
    public int Pass { get; private set; }

    public void Add(RectTransform root)
    {
        if (root.IsQueuedForLayout || root == _rebuilding) return;
        root.IsQueuedForLayout = true;
        _marked.Enqueue(root);
    }

    public void Flush()
    {
        for (var round = 0; round < MostRounds && _marked.Count > 0; round++)
        {
            for (var left = _marked.Count; left > 0 && _marked.TryDequeue(out var root); left--)
            {
                root.IsQueuedForLayout = false;
                if (root.IsActiveAndEnabled) Rebuild(root);
            }
        }
    }

    /// <summary>A plain object between two groups makes them separate trees, of which the outer one sizes the inner one.</summary>
    public void RebuildTree(RectTransform root)
    {
        if (!root.IsActiveAndEnabled) return;

        using var below = Borrowed<RectTransform>.Take();
        root.SceneObject.CollectComponents(below.List);
        foreach (var rect in below.List)
        {
            if (rect == root || rect.Parent is not { } parent || Layout.Enabled<LayoutGroup>(parent) is null) Rebuild(rect);
        }
    }

    private static void FitFromLeaves(RectTransform rect, Axis axis)
    {
        if (Layout.Enabled<LayoutGroup>(rect) is not null)
        {
            for (var child = rect.Transform.FirstChild; child is not null; child = child.NextSibling)
            {
                if (RectTransform.Of(child) is { IsActiveAndEnabled: true } inner) FitFromLeaves(inner, axis);
            }
        }

        Layout.Enabled<SizeFitter>(rect)?.Fit(axis);
    }

    private static void ArrangeFromRoot(RectTransform rect, Axis axis)
    {
        Layout.Enabled<SizeFitter>(rect)?.Fit(axis);
        if (Layout.Enabled<LayoutGroup>(rect) is not { } group) return;

        group.Arrange(axis);
        for (var child = rect.Transform.FirstChild; child is not null; child = child.NextSibling)
        {
            if (RectTransform.Of(child) is { IsActiveAndEnabled: true } inner) ArrangeFromRoot(inner, axis);
        }
    }

    /// <summary>Fitters run before the groups above them, so that a group which only places its children sees their final sizes.</summary>
    private void Rebuild(RectTransform root)
    {
        var outer = (_rebuilding, Pass);
        _rebuilding = root;
        try
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                Pass = ++_passes;
                FitFromLeaves(root, axis);
                ArrangeFromRoot(root, axis);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, root);
        }

        (_rebuilding, Pass) = outer;
    }
}
