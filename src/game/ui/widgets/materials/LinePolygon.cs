namespace Glimmerfall.Game;

/// <summary>Builds a mitred strip along a closed outline, whose last point repeats its first. A width is that of each side of the line.</summary>
public static class LinePolygon
{
    /// <summary>Of the sine between two directions, below which they count as one.</summary>
    private const float ParallelLimit = 1e-6f;

    private static readonly int[] SegmentCorners = [0, 1, 2, 2, 1, 3];

    /// <summary>The texture coordinates of the last strip.</summary>
    public static Vector2[]? uv;

    /// <summary>The strip lies in the x-z plane.</summary>
    public static Mesh CreateMesh(Vector2[] points, float width)
    {
        var mesh = new Mesh();
        if (CreateLineVerticies(points, width) is not { } outline) return mesh;

        foreach (var (position, place) in ConvertVector2ToVector3(outline).Zip(uv!)) mesh.AddVertex(new Vertex(position, place, ByteColor.White));
        foreach (var corners in CreateTriangles(points.Length).Chunk(3)) mesh.AddTriangle(corners[0], corners[1], corners[2]);
        mesh.ComputeNormals();
        return mesh;
    }

    /// <summary>Two for each point, the "up" one first; null for fewer than two points.</summary>
    public static Vector2[]? CreateLineVerticies(Vector2[] points, float width)
    {
        var count = points.Length;
        if (count < 2) return null;

        var vertices = new Vector2[2 * count];
        uv = new Vector2[2 * count];
        uv[0] = Vector2.UnitY;
        var before = SidesAt(0);
        for (var i = 1; i < count; i++)
        {
            var here = SidesAt(i);
            CalculateMidiumPoint(before.Points, here.Points, before.Sin, before.Cos, here.Sin, here.Cos).CopyTo(vertices, 2 * i);
            var along = i == count - 1 ? 1 : (float)i / count;
            (uv[2 * i], uv[2 * i + 1]) = (new Vector2(along, 1), new Vector2(along, 0));
            before = here;
        }

        (vertices[0], vertices[1]) = (vertices[^2], vertices[^1]);
        return vertices;

        (Vector2[] Points, float Sin, float Cos) SidesAt(int i)
        {
            var way = points[i == count - 1 ? 1 : i + 1] - points[i];
            var (sin, cos) = MathF.SinCos(MathF.Atan2(way.Y, way.X));
            return (CalculateUpDownPoints(points[i], sin, cos, width), sin, cos);
        }
    }

    public static int[] CreateTriangles(int point_count) =>
        [.. Enumerable.Range(0, Math.Max(point_count, 1) - 1).SelectMany(segment => SegmentCorners.Select(corner => 2 * segment + corner))];

    public static Vector3[] ConvertVector2ToVector3(Vector2[] points) => Array.ConvertAll(points, point => new Vector3(point.X, 0, point.Y));

    public static Vector2[] CalculateUpDownPoints(Vector2 p, float sin_theta, float cos_theta, float width)
    {
        var aside = new Vector2(sin_theta, -cos_theta) * width;
        return [p + aside, p - aside];
    }

    /// <summary>Where the edges of two segments meet, on each side.</summary>
    public static Vector2[] CalculateMidiumPoint(
        Vector2[] p1_updown, Vector2[] p2_updown, float sin_theta1, float cos_theta1, float sin_theta2, float cos_theta2)
    {
        var d = cos_theta1 * sin_theta2 - sin_theta1 * cos_theta2;
        return [Meeting(p1_updown[0], p2_updown[0]), Meeting(p1_updown[1], p2_updown[1])];

        Vector2 Meeting(Vector2 a, Vector2 b)
        {
            if (MathF.Abs(d) < ParallelLimit) return (a + b) / 2;
            var (c, f) = (a.X * sin_theta1 - a.Y * cos_theta1, b.X * sin_theta2 - b.Y * cos_theta2);
            return new Vector2(f * cos_theta1 - c * cos_theta2, f * sin_theta1 - c * sin_theta2) / d;
        }
    }
}
