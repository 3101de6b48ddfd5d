namespace Glimmerfall.Engine;

/// <summary>The ways to put a part of a texture on a rectangle.</summary>
internal readonly struct ImageShape(Mesh mesh, Rect area, Rect uv, ByteColor color)
{
    public void AddWhole() => mesh.AddQuad(area, uv, color);

    /// <summary>Where the rectangle is smaller than the border, the border shrinks to fit.</summary>
    public void AddSliced(Sprite sprite, float unitsPerPixel)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
        var scale = Vector2.MinNumber(new Vector2(unitsPerPixel), area.Size / (low + high));
        var texel = sprite.Texture.TexelSize;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell) mesh.AddQuad(cell, Cell(uvCuts, column, row), color);
            }
        }
    }

    public void AddLinear(Edge from, float amount)
    {
        if (amount == 0) return;
        var part = from switch
        {
            Edge.Right => new Rect(1 - amount, 0, amount, 1),
            Edge.Top => new Rect(0, 1 - amount, 1, amount),
            Edge.Bottom => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 0, amount, 1),
        };
        mesh.AddQuad(PartOf(area, part), PartOf(uv, part), color);
    }

    /// <summary>A fan with a triangle for each eighth of the turn, so that none goes round a corner.</summary>
    public void AddRadial(Edge from, float amount, bool clockwise)
    {
        const int Eighths = 8;
        if (amount == 0) return;

        var start = from switch { Edge.Right => 0, Edge.Top => 0.25f, Edge.Bottom => 0.75f, _ => 0.5f };
        var center = AddPoint(new Vector2(0.5f));
        var previous = AddPoint(OnRim(start));
        for (var eighth = 1; eighth - 1 < amount * Eighths; eighth++)
        {
            var swept = MathF.Min(amount, (float)eighth / Eighths);
            var next = AddPoint(OnRim(clockwise ? start - swept : start + swept));
            mesh.AddTriangle(center, clockwise ? previous : next, clockwise ? next : previous);
            previous = next;
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromCorners(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    private static Rect PartOf(Rect whole, Rect part) => new(whole.Min + whole.Size * part.Min, whole.Size * part.Size);

    /// <summary>Where a ray from the centre leaves the unit square; <paramref name="turns"/> count counter-clockwise from the right.</summary>
    private static Vector2 OnRim(float turns)
    {
        var (y, x) = float.SinCosPi(2 * turns);
        return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2;
    }

    private int AddPoint(Vector2 fraction) =>
        mesh.AddVertex(new Vertex((area.Min + area.Size * fraction).WithZ(), uv.Min + uv.Size * fraction, color));
}
