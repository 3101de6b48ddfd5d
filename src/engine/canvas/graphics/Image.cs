namespace Glimmerfall.Engine;

public enum ImageKind
{
    Simple,

    /// <summary>The sprite's border keeps its size, and what lies between stretches.</summary>
    Sliced,

    /// <summary>Only a share of the sprite shows.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From one edge to the opposite one.</summary>
    Linear,

    /// <summary>Round the centre like the hand of a clock, from the middle of one edge.</summary>
    Radial,
}

/// <summary>Shows a sprite, or without one a plain rectangle.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite { get; set => ChangeSize(ref field, value); }

    /// <summary>Shows in place of <see cref="Sprite"/>, as a button's pressed picture does.</summary>
    public Sprite? OverrideSprite { get; set => Change(ref field, value); }

    public ImageKind Kind { get; set => ChangeSize(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    public Edge FillFrom { get; set => Change(ref field, value); }

    /// <summary>Held to 0..1.</summary>
    public float FillAmount { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    public bool FillClockwise { get; set => Change(ref field, value); } = true;

    /// <summary>Shrinks the picture toward the pivot until it has the sprite's shape. A sliced image has no shape to keep.</summary>
    public bool KeepAspect { get; set => Change(ref field, value); }

    protected override Texture? MainTexture => Shown?.Texture.IfAlive();

    private Sprite? Shown => OverrideSprite.IfAlive() ?? Sprite.IfAlive();

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Shown is { } sprite) RectTransform.SetFixedSize(sprite.Rect.Size * UnitsPerPixel(sprite));
    }

    public SizeWish Measure(Axis axis)
    {
        if (!Sprite.IsAlive()) return new SizeWish(0, 0);
        var border = Sprite.Border;
        var pixels = Kind == ImageKind.Sliced ? new Vector2(border.X + border.Z, border.Y + border.W) : Sprite.Rect.Size;
        return new SizeWish(0, pixels.On(axis) * UnitsPerPixel(Sprite));
    }

    protected override void FillMesh(Mesh mesh)
    {
        var (sprite, area) = (Shown, RectTransform.Rect);
        if (KeepAspect && Kind != ImageKind.Sliced && sprite is { Rect: { Width: > 0, Height: > 0 } shape })
        {
            var size = shape.Size * MathF.Min(area.Width / shape.Width, area.Height / shape.Height);
            area = new Rect(-size * RectTransform.Pivot, size);
        }

        var picture = new ImageShape(mesh, area, sprite?.Uv ?? Shapes.WholeTexture, Color);
        if (Kind == ImageKind.Sliced && sprite is not null) picture.AddSliced(sprite, UnitsPerPixel(sprite));
        else if (Kind != ImageKind.Filled || FillAmount == 1) picture.AddWhole();
        else if (FillMethod == FillMethod.Linear) picture.AddLinear(FillFrom, FillAmount);
        else picture.AddRadial(FillFrom, FillAmount, FillClockwise);
    }

    private float UnitsPerPixel(Sprite sprite) => (Canvas?.Root.ReferencePixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) / sprite.PixelsPerUnit;
}
