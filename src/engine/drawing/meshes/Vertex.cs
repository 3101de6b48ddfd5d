namespace Glimmerfall.Engine;

/// <summary>A corner of a triangle. Texture coordinates run from (0, 0) at the bottom left to (1, 1).</summary>
public struct Vertex(Vector3 position, Vector2 uv, ByteColor color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public ByteColor Color = color;

    /// <summary>Zero where no shader needs it.</summary>
    public Vector3 Normal;
}
