namespace Glimmerfall.Engine;

// What is drawn in which order. A root works that out for all of its canvases, and again only when its branch of the tree has changed.
public sealed partial class Canvas
{
    private readonly List<Graphic> _graphics = [];
    private readonly List<Step> _steps = [];

    /// <summary>The survey that last reached this canvas, and so the one for which its lists hold.</summary>
    private (Canvas? Root, int Version) _survey;

    /// <summary>How many canvases of its root come before it.</summary>
    private int _rank;

    /// <summary>The enabled graphics that have this as their nearest canvas, from back to front; none while it is hidden.</summary>
    public IReadOnlyList<Graphic> Graphics => IsShownBy(Root) ? _graphics : Array.Empty<Graphic>();

    /// <summary>Whether it and every canvas above it are enabled.</summary>
    public bool IsShown => IsShownBy(Root);

    private bool IsShownBy(Canvas root)
    {
        root.Survey();
        return _survey == (root, root.Transform.BranchVersion);
    }

    private void Survey()
    {
        var survey = (this, Transform.BranchVersion);
        if (_survey == survey || !IsActiveAndEnabled) return;
        var counts = (Graphics: 0, Canvases: 0);
        Visit(Transform, new Surroundings(this, this), ref counts);
    }

    private void Visit(Transform node, Surroundings around, ref (int Graphics, int Canvases) counts)
    {
        var owner = node.SceneObject;
        if (!owner.IsActiveNow) return;
        if (owner.GetComponent<Canvas>() is { } canvas)
        {
            if (!canvas.IsActiveAndEnabled) return;
            (canvas._survey, canvas._rank) = ((this, Transform.BranchVersion), counts.Canvases++);
            canvas._graphics.Clear();
            canvas._steps.Clear();
            around = canvas.OverrideSorting ? new Surroundings(canvas, canvas, around.Group) : around with { Nearest = canvas };
        }

        if (owner.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Outer = around.Group;
            around.Group = group;
        }

        var steps = around.Sorter._steps;
        var mask = owner.GetComponent<Mask>() is { IsActiveAndEnabled: true } enabled ? enabled : null;
        Step? unmask = null;
        foreach (var component in owner.Components)
        {
            if (component is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            graphic.DrawIndex = counts.Graphics++;
            around.Nearest._graphics.Add(graphic);

            var step = new Step(graphic, around.Group);
            if (graphic.Maskable) step = step with { Stencil = Stencil.Inside(around.Masks), Clip = around.Clip };
            if (mask?.ShowsGraphic != false) steps.Add(step);
            if (mask is null) continue;

            steps.Add(step with { Stencil = Stencil.Push(around.Masks) });
            unmask = step with { Stencil = Stencil.Pop(around.Masks++) };
            mask = null;
        }

        if (owner.GetComponent<RectMask>() is { IsActiveAndEnabled: true } clip)
        {
            clip.Outer = around.Clip;
            around.Clip = clip;
        }

        for (var child = node.FirstChild; child is not null; child = child.NextSibling) Visit(child, around, ref counts);
        if (unmask is { } last) steps.Add(last);
    }

    private readonly record struct Step(Graphic Graphic, CanvasGroup? Group, Stencil Stencil = default, RectMask? Clip = null);

    private record struct Surroundings(Canvas Nearest, Canvas Sorter, CanvasGroup? Group = null, RectMask? Clip = null, int Masks = 0);
}
