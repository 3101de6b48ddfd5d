namespace Glimmerfall.Engine;

public enum CanvasMode
{
    /// <summary>It stands where its transform puts it, for every camera that sees its layer. Also right for a canvas inside another.</summary>
    World,

    /// <summary>It covers the screen, over all cameras. Its world is the screen's pixels.</summary>
    Overlay,

    /// <summary>It covers the picture of its camera, and is an overlay while it has none.</summary>
    Camera,
}

// How a root canvas reaches the screen. On a canvas inside another these settings wait until it becomes a root.
public sealed partial class Canvas
{
    private Placement? _ownPlacement;

    public CanvasMode Mode { get; set => Refit(ref field, value); }

    /// <summary>The one that draws it in <see cref="CanvasMode.Camera"/>, and through which it is pointed at in the world.</summary>
    public Camera? Camera { get; set => Refit(ref field, value); }

    /// <summary>How far in front of its camera it stands.</summary>
    public float PlaneDistance { get; set => Refit(ref field, value); } = 100;

    /// <summary>A sprite with this many pixels per unit has a pixel for each unit of the canvas.</summary>
    public float ReferencePixelsPerUnit
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var image in SceneObject.GetComponentsInChildren<Image>()) image.MarkDirty();
        }
    } = Sprite.DefaultPixelsPerUnit;

    /// <summary>Pixels of the screen for each unit of the root canvas; 1 in the world.</summary>
    public float ScaleFactor => Root is { Mode: not CanvasMode.World } root && root.GetComponent<CanvasScaler>() is { Enabled: true } scaler
        ? scaler.FactorFor(root.PixelSize)
        : 1;

    /// <summary>The camera that turns screen points into points of this canvas; null for an overlay.</summary>
    public Camera? EventCamera => Root switch
    {
        { Mode: CanvasMode.Overlay } => null,
        { Mode: CanvasMode.Camera } root => root.Camera.IfAlive(),
        var root => root.Camera.IfAlive() ?? Camera.Main,
    };

    private Vector2 PixelSize => EventCamera?.PixelSize ?? Screen.Size;

    /// <summary>Stretches a root over the screen, or gives a canvas that no longer does so the place that it had before.</summary>
    internal void Fit()
    {
        if (!IsActiveAndEnabled || RectTransform.Of(this) is not { } rect) return;
        if (Mode == CanvasMode.World || Outer is not null)
        {
            _ownPlacement?.Restore(rect);
            _ownPlacement = null;
            return;
        }

        _ownPlacement ??= new Placement(rect.AnchoredPosition3D, rect.SizeDelta, Transform.LocalRotation, Transform.LocalScale);
        var (camera, size) = (EventCamera, PixelSize / ScaleFactor);
        rect.SetSize(Axis.Horizontal, size.X);
        rect.SetSize(Axis.Vertical, size.Y);

        var scale = (camera?.ViewSizeAt(PlaneDistance) ?? Screen.Size).Y / size.Y;
        Transform.LocalScale = Vectors.Divide(new Vector3(scale), Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Transform.Position = camera?.ViewportToWorld(rect.Pivot.WithZ(PlaneDistance)) ?? (rect.Pivot * Screen.Size).WithZ();
    }

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        Fit();
    }

    private sealed record Placement(Vector3 Position, Vector2 SizeDelta, Quaternion Rotation, Vector3 Scale)
    {
        public void Restore(RectTransform rect) =>
            (rect.AnchoredPosition3D, rect.SizeDelta, rect.Transform.LocalRotation, rect.Transform.LocalScale) = this;
    }
}
