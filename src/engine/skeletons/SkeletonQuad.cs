namespace Glimmerfall.Engine;

/// <summary>A posed picture in the figure's pixels: its bottom left corner and its two sides.</summary>
internal readonly record struct SkeletonQuad(Vector2 Corner, Vector2 Across, Vector2 Up, Rect Uv, Color Color)
{
    public (Vertex BottomLeft, Vertex TopLeft, Vertex TopRight, Vertex BottomRight) Corners(float scale, ByteColor color) => (
        new((Corner * scale).WithZ(), Uv.Min, color),
        new(((Corner + Up) * scale).WithZ(), new Vector2(Uv.X, Uv.Max.Y), color),
        new(((Corner + Up + Across) * scale).WithZ(), Uv.Max, color),
        new(((Corner + Across) * scale).WithZ(), new Vector2(Uv.Max.X, Uv.Y), color));
}
