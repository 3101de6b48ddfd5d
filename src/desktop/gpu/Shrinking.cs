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
        var vertices = list.Vertices;
        var indices = list.Indices;
        var view = list.View;
        var triangles = indexCount / 3;
        var stride = Math.Max(1, triangles / Samples);
        for (var triangle = 0; triangle < triangles; triangle += stride)
        {
            var at = firstIndex + triangle * 3;
            if (!ToPixels(vertices[indices[at]], view, out var p0) || !ToPixels(vertices[indices[at + 1]], view, out var p1)
                || !ToPixels(vertices[indices[at + 2]], view, out var p2))
            {
                continue;
            }

            var (e1, e2) = (p1 - p0, p2 - p0);
            var (t1, t2) = ((vertices[indices[at + 1]].Uv - vertices[indices[at]].Uv) * size, (vertices[indices[at + 2]].Uv - vertices[indices[at]].Uv) * size);
            var area = e1.X * e2.Y - e2.X * e1.Y;
            if (MathF.Abs(area) < 1) continue;

            // The texture's coordinates per pixel along x and along y, taken over the triangle as if it were flat on the screen.
            var alongX = (t1 * e2.Y - t2 * e1.Y) / area;
            var alongY = (t2 * e1.X - t1 * e2.X) / area;
            if (MathF.Max(alongX.LengthSquared(), alongY.LengthSquared()) > texels * texels) return true;
        }

        return false;
    }

    private static bool ToPixels(in Vertex vertex, in DrawView view, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(vertex.Position, 1), view.WorldToClip);
        pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * view.Size / 2;
        return clip.W > 0;
    }
}
