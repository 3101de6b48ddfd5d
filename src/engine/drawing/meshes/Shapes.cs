/*
 * Builds quads and a ball as new white meshes; Quad leaves the normals zero, UnitQuad computes
 * them afterwards, and Sphere sets them as it goes.
 */
namespace Glimmerfall.Engine;

/// <summary>The meshes that the engine makes itself.</summary>
internal static class Shapes
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private const int Meridians = 64;
    private const int Parallels = 32;

    public static Mesh Quad(Rect area, Rect uv)
    {
        var mesh = new Mesh { Name = nameof(Quad) };
        mesh.AddQuad(area, uv, ByteColor.White);
        return mesh;
    }

    public static Mesh UnitQuad()
    {
        var mesh = Quad(new Rect(-0.5f, -0.5f, 1, 1), WholeTexture);
        mesh.ComputeNormals();
        return mesh;
    }

    /// <summary>The middle of the texture faces -z.</summary>
    public static Mesh Sphere()
    {
        var mesh = new Mesh { Name = nameof(Sphere) };
        for (var row = 0; row <= Parallels; row++)
        {
            for (var column = 0; column <= Meridians; column++)
            {
                var uv = new Vector2((float)column / Meridians, (float)row / Parallels);
                // At u = 0.5 the angle is 0, so east is 0, back is 1 and the normal points to -z.
                // The columns u = 0 and u = 1 meet at +z, but need vertices of their own for their
                // different u.
                var (east, back) = float.SinCosPi(2 * uv.X - 1);
                var (height, radius) = float.SinCosPi(uv.Y - 0.5f);
                var normal = new Vector3(east * radius, height, -back * radius);
                var topRight = mesh.AddVertex(new Vertex(normal / 2, uv, ByteColor.White) { Normal = normal });
                if (row == 0 || column == 0) continue;

                // A row holds 65 vertices, so the one below is 65 back: at vertex 66 the cell's
                // corners are 0, 65, 66 and 1.
                var bottomRight = topRight - Meridians - 1;
                mesh.AddTriangle(bottomRight - 1, topRight - 1, topRight);
                mesh.AddTriangle(topRight, bottomRight, bottomRight - 1);
            }
        }

        return mesh;
    }
}
