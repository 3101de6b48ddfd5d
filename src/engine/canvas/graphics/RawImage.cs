namespace Glimmerfall.Engine;

/// <summary>Shows any texture, such as one that a camera or a movie draws into.</summary>
public class RawImage : Graphic
{
    /// <summary>Without one it is a plain rectangle.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows, in fractions of it.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Shapes.WholeTexture;

    protected override Texture? MainTexture => Texture.IfAlive();

    /// <summary>Gives the rectangle a unit for each pixel that shows.</summary>
    public void SetNativeSize()
    {
        if (Texture.IsAlive()) RectTransform.SetFixedSize(Vector2.Abs(Texture.Size * UvRect.Size));
    }

    protected override void FillMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, UvRect, Color);
}
