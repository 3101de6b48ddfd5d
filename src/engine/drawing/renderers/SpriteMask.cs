namespace Glimmerfall.Engine;

/// <summary>Shows nothing itself. The part of its sprite that is not transparent is "inside" for renderers with a <see cref="Masking"/>.</summary>
public sealed class SpriteMask : Component, IDrawable
{
    public Sprite? Sprite { get; set; }

    DrawOrder? IDrawable.PlaceIn(Camera? camera) =>
        camera?.Sees(SceneObject.Layer) == true ? new DrawOrder(0, 0, Stage: DrawStage.SpriteMasks) : null;

    void IDrawable.Draw(DrawList list)
    {
        if (Sprite.IsAlive()) list.Add(Sprite.Mesh, Transform.LocalToWorld, new DrawStyle(null, Sprite.Texture) { Stencil = Stencil.SpriteMask });
    }

    protected override void OnEnable() => Graphics.Add(this);

    protected override void OnDisable() => Graphics.Remove(this);
}
