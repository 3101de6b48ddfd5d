namespace Glimmerfall.Desktop;

/// <summary>How small a batch of triangles draws its main texture, reckoned as the device reckons it to choose a mipmap.</summary>
internal static class Shrinking
{
    /// <summary>
    /// Triangles looked at in a batch, spread over it. A batch holds things drawn alike, and looking at every one would cost a
    /// frame of many sprites more than it can spare.
    /// </summary>
    private const int Samples = 8;

    /// <summary>Whether one pixel step crosses more than <paramref name="texels"/> of the texture anywhere that was looked at.</summary>
    /// <param name="size">The texture's size in texels at a step of 1 in its coordinates, tiling included.</param>
    public static bool Exceeds(float texels, DrawList list, int firstIndex, int indexCount, Vector2 size)
    {
        var triangles = indexCount / 3;
        var stride = Math.Max(1, triangles / Samples);
        for (var triangle = 0; triangle < triangles; triangle += stride)
        {
            if (Reckon(list, firstIndex + triangle * 3, size) is var crossed && !float.IsNaN(crossed) && crossed > texels) return true;
        }

        return false;
    }

    /// <summary>
    /// The fewest texels that one pixel step crosses anywhere in the batch, looking at every triangle so that no part of it is
    /// drawn larger; 0 when a triangle reaches behind the eye, where the reckoning does not hold.
    /// </summary>
    /// <param name="size">The texture's size in texels at a step of 1 in its coordinates, tiling included.</param>
    public static float Least(DrawList list, int firstIndex, int indexCount, Vector2 size)
    {
        var least = float.PositiveInfinity;
        for (var at = firstIndex; at + 3 <= firstIndex + indexCount; at += 3)
        {
            var crossed = Reckon(list, at, size);
            if (crossed == 0) return 0;
            if (!float.IsNaN(crossed)) least = MathF.Min(least, crossed);
        }

        return least;
    }

    /// <summary>
    /// The texels that one pixel step crosses in the triangle from <paramref name="at"/>, along x or y, whichever is more; 0 when
    /// it reaches behind the eye, and NaN when it covers less than a pixel.
    /// </summary>
    private static float Reckon(DrawList list, int at, Vector2 size)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        var view = list.View;
        if (!ToPixels(vertices[indices[at]], view, out var p0) || !ToPixels(vertices[indices[at + 1]], view, out var p1)
            || !ToPixels(vertices[indices[at + 2]], view, out var p2))
        {
            return 0;
        }

        var (e1, e2) = (p1 - p0, p2 - p0);
        var (t1, t2) = ((vertices[indices[at + 1]].Uv - vertices[indices[at]].Uv) * size, (vertices[indices[at + 2]].Uv - vertices[indices[at]].Uv) * size);
        var area = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(area) < 1) return float.NaN;

        // The texture's coordinates per pixel along x and along y, taken over the triangle as if it were flat on the screen.
        var alongX = (t1 * e2.Y - t2 * e1.Y) / area;
        var alongY = (t2 * e1.X - t1 * e2.X) / area;
        return MathF.Sqrt(MathF.Max(alongX.LengthSquared(), alongY.LengthSquared()));
    }

    private static bool ToPixels(in Vertex vertex, in DrawView view, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(vertex.Position, 1), view.WorldToClip);
        pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * view.Size / 2;
        return clip.W > 0;
    }
}
