namespace Glimmerfall.Engine;

/// <summary>Shows a sprite in its object's xy plane, from both sides.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    protected override void Draw(DrawList list)
    {
        if (Sprite is { IsDestroyed: false, Texture.IsDestroyed: false } sprite)
            DrawMesh(list, sprite.Mesh, Transform.LocalToWorld, sprite.Texture, Color);
    }
}
