namespace Glimmerfall.Benchmarks;

/// <summary>Lets a frame build all its geometry, and draws none of it.</summary>
internal sealed class DiscardingDevice : IGraphicsDevice
{
    public GraphicsFacts Facts => GraphicsFacts.None;

    public bool Rejects(Shader shader) => false;

    public void Draw(DrawList list, RenderTexture target) { }

    public void Read(RenderTexture source, Span<byte> pixels) { }

    public void Present(RenderTexture screen) { }
}
