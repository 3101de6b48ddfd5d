namespace Glimmerfall.Engine;

/// <summary>
/// Draws the graphics on and below its object, in the order of the tree. The outermost canvas, the root, decides how all of them
/// reach the screen; one inside it is drawn in its turn unless it overrides sorting. Disabling a canvas hides all that is below it.
/// </summary>
[Requires(typeof(RectTransform))]
public sealed partial class Canvas : Component, IDrawable, ITreeListener
{
    /// <summary>Brings each later canvas of a root a hair nearer, so that among equal sorting orders the tree decides.</summary>
    private const float DepthStep = 1e-4f;

    /// <summary>Lets a canvas inside another take its own place in the sorting, outside the masks around it.</summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            field = value;
            Transform.TouchBranch();
        }
    }

    public int SortingLayerId { get; set; }

    public string SortingLayer
    {
        get => SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = SortingLayers.Find(value);
    }

    /// <summary>Shared with the renderers that the same camera sees. Has 16 bits: a value beyond them is taken as the nearest end.</summary>
    public int SortingOrder { get; set => field = short.CreateSaturating(value); }

    /// <summary>The outermost canvas on or above this object.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>This canvas or the one above it whose sorting layer and order hold for it.</summary>
    public Canvas SortingCanvas => !OverrideSorting && Outer is { } outer ? outer.SortingCanvas : this;

    private Canvas? Outer => Transform.Parent?.SceneObject.GetComponentInParents<Canvas>();

    /// <summary>Where its graphics stand among all that a camera, or with none the overlay, draws.</summary>
    public DrawOrder OrderIn(Camera? camera)
    {
        var (root, sorter) = (Root, SortingCanvas);
        root.Survey();
        var depth = camera is null ? 0 : root.Mode == CanvasMode.Camera ? root.PlaneDistance : camera.DepthOf(root.Transform.Position);
        return new DrawOrder(sorter.SortingLayerId, sorter.SortingOrder, depth - sorter._rank * DepthStep);
    }

    DrawOrder? IDrawable.PlaceIn(Camera? camera)
    {
        var root = Root;
        var isThroughIt = root.Mode == CanvasMode.World ? camera is not null : camera == root.EventCamera;
        return isThroughIt && camera?.Sees(SceneObject.Layer) != false && IsShownBy(root) && _steps.Count > 0 ? OrderIn(camera) : null;
    }

    void IDrawable.Draw(DrawList list)
    {
        (RectMask? Mask, Rect? Pixels) clip = default;

        // By index, since filling a mesh runs the game's code.
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (!step.Graphic.IsActiveAndEnabled) continue;
            if (step.Clip != clip.Mask) clip = (step.Clip, step.Clip?.PixelsIn(list));

            var tint = step.Stencil.Change != StencilChange.None ? Color.White : step.Graphic.Tint * new Color(1, 1, 1, step.Group?.TotalAlpha ?? 1);
            step.Graphic.DrawGuarded(list, new DrawStyle { Stencil = step.Stencil, Clip = clip.Pixels }, tint);
        }
    }

    void ITreeListener.OnAncestryChanged() => Fit();

    protected override void OnEnable()
    {
        Engine.Graphics.Add(this);
        World.Get<Canvases>().Enabled.Add(this);
        Transform.TouchBranch();
        Fit();
    }

    protected override void OnDisable()
    {
        Engine.Graphics.Remove(this);
        World.Get<Canvases>().Enabled.Remove(this);
        Transform.TouchBranch();
    }

    protected override void OnDestroy() => Transform.TouchBranch();
}
