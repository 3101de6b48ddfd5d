namespace Glimmerfall.Engine;

/// <summary>
/// Something that a canvas draws in a rectangle and that the pointer can hit. Its mesh is made when it is next drawn after a change.
/// A class that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> calls the base.
/// </summary>
[Requires(typeof(RectTransform))]
public abstract partial class Graphic : Component, IRectListener, ITreeListener
{
    /// <summary>The colour of its vertices.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Multiplies what is drawn, without a rebuild. This is how a button shows its state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null for the default one. It is shared with whatever else uses it.</summary>
    public Material? Material { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the masks above it confine it.</summary>
    public bool Maskable
    {
        get;
        set
        {
            field = value;
            Transform.TouchBranch();
        }
    } = true;

    public RectTransform RectTransform => RectTransform.Of(this)!;

    /// <summary>The nearest one on or above its object.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParents<Canvas>();

    /// <summary>Its place in the order of the tree among all graphics of its root canvas, as of the last <see cref="Canvas.Graphics"/>.</summary>
    public int DrawIndex { get; internal set; }

    /// <summary>Whether a point of the screen is in its rectangle, whatever it draws there, and no mask, group or filter objects.</summary>
    /// <param name="camera">Its canvas's <see cref="Canvas.EventCamera"/>.</param>
    public bool IsHit(Vector2 screenPoint, Camera? camera)
    {
        if (!IsActiveAndEnabled || !RaycastTarget || !RectTransform.ContainsScreenPoint(screenPoint, camera)) return false;
        if (Canvas is not { IsShown: true } canvas) return false;

        var (top, topOfMasks) = (canvas.Root.Transform, canvas.SortingCanvas.Transform);
        var heedsMasks = Maskable;
        for (var node = Transform; ; node = node.Parent!)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is not IRaycastFilter filter || !component.IsActiveAndEnabled || (component is MaskBase && !heedsMasks)) continue;
                if (!filter.AllowsHit(screenPoint, camera)) return false;
            }

            if (node == top) return true;
            heedsMasks &= node != topOfMasks;
        }
    }

    void IRectListener.OnRectChanged() => MarkDirty();

    void ITreeListener.OnAncestryChanged() => MarkDirty();

    protected override void OnEnable()
    {
        Transform.TouchBranch();
        MarkDirty();
        Layout.MarkDirty(this);
    }

    protected override void OnDisable()
    {
        Transform.TouchBranch();
        Layout.MarkDirty(this);
    }

    /// <summary>For the setter of something that the mesh depends on.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        ThrowIfDestroyed();
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;
        setting = value;
        MarkDirty();
        return true;
    }

    /// <summary>For the setter of something that the preferred size depends on too.</summary>
    protected void ChangeSize<T>(ref T setting, T value)
    {
        if (Change(ref setting, value)) Layout.MarkDirty(this);
    }
}
