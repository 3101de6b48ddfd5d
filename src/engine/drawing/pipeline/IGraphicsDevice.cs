namespace Glimmerfall.Engine;

/// <summary>The back end, which the program provides to the world. On the device, all colours are premultiplied by their alpha.</summary>
public interface IGraphicsDevice
{
    GraphicsFacts Facts { get; }

    /// <summary>Whether a pass of the shader fails to compile. A device that has had nothing to draw yet does not start up to find out.</summary>
    bool Rejects(Shader shader);

    void Draw(DrawList list, RenderTexture target);

    /// <summary>Four bytes a pixel, from the bottom row up.</summary>
    void Read(RenderTexture source, Span<byte> pixels);

    /// <summary>Ends a frame, and shows its picture if there is a window.</summary>
    void Present(RenderTexture screen);

    /// <summary>
    /// New scenes have replaced the loaded ones. The device may let go of what it holds for pictures that it has not drawn since
    /// the last such change and that can be decoded again from their files.
    /// </summary>
    void ScenesReplaced() { }
}

/// <param name="MemoryMegabytes">0 when the driver does not tell.</param>
public sealed record GraphicsFacts(string DeviceName, string Vendor, string Api, string Version, int MemoryMegabytes)
{
    public static GraphicsFacts None { get; } = new("None", "None", "None", "", 0);
}
