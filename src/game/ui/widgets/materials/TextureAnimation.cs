namespace Glimmerfall.Game;

/// <summary>A flip-book of 15 textures on a material. A missing one leaves the picture before it standing.</summary>
public sealed class TextureAnimation : Component
{
    private const int FrameCount = 15;

    /// <summary>Textures a second.</summary>
    public float animSpeed = 15;

    private Material? mat;
    private Texture?[] textureArray = [];
    private float animTimeInterval;
    private int frameIndex, animLength;
    private float animTimer;

    /// <param name="texturePath">What the files' names have before their numbers, 1 to 15.</param>
    public void SetMaterialAnimation(Material? _mat, string texturePath, float speed)
    {
        var frames = new Texture?[FrameCount];
        foreach (var i in Enumerable.Range(0, FrameCount))
        {
            CMgrRes.Instance.LoadTexture(FormattableString.Invariant($"{texturePath}{i + 1}.png"), texture => frames[i] = texture);
        }

        (animSpeed, mat, textureArray, animLength, animTimeInterval) = (speed, _mat, frames, FrameCount, 1 / speed);
    }

    protected override void OnFrame()
    {
        if (!mat.IsAlive() || (animTimer += Clock.Delta) <= animTimeInterval) return;

        animTimer -= animTimeInterval;
        frameIndex = (frameIndex + 1) % animLength;
        if (textureArray[frameIndex].IfAlive() is { } texture) mat.MainTexture = texture;
    }
}
