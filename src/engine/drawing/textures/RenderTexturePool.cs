/*
 * Take reuses an idle texture of equal size and depth, or creates one. Return appends it with the
 * current frame number, so the oldest stay in front, where the input phase's callback destroys
 * them.
 */
namespace Glimmerfall.Engine;

/// <summary>The render textures that were given back. Those that nobody wants any more, as after a resize, are destroyed.</summary>
internal sealed class RenderTexturePool
{
    private const int IdleFramesKept = 30;

    private readonly List<(RenderTexture Texture, int Since)> _idle = [];
    private int _frame;

    public RenderTexturePool() => World.Current.On(FramePhase.Input, DropUnwanted);

    public RenderTexture Take(int width, int height, bool hasDepth)
    {
        // Taking the newest first leaves surplus textures to grow old and be dropped.
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            var texture = _idle[i].Texture;
            if (texture.IsDestroyed || (texture.Width, texture.Height, texture.HasDepth) != (width, height, hasDepth)) continue;
            _idle.RemoveAt(i);
            (texture.Filter, texture.Wrap) = (TextureFilter.Bilinear, TextureWrap.Clamp);
            return texture;
        }

        return new RenderTexture(width, height, hasDepth ? Painter.DepthBits : 0);
    }

    public void Return(RenderTexture texture)
    {
        // Listed twice, one texture could go to two users at once.
        foreach (var (idle, _) in _idle)
        {
            if (idle == texture) return;
        }

        _idle.Add((texture, _frame));
    }

    private void DropUnwanted()
    {
        _frame++;
        // A texture returned at frame 10 goes at frame 41, when the difference first exceeds 30.
        while (_idle is [var (texture, since), ..] && _frame - since > IdleFramesKept)
        {
            texture.DestroyNow();
            _idle.RemoveAt(0);
        }
    }
}
