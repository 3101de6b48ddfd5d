using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>Puts shifted copies of a graphic, in one colour, behind it. They fade with the graphic.</summary>
public abstract class Silhouette : MeshEffect
{
    private protected Silhouette()
    {
    }

    public Color Color { get; set => Change(ref field, value); } = new(0, 0, 0, 0.5f);

    /// <summary>In the graphic's own units.</summary>
    public Vector2 Distance { get; set => Change(ref field, value); } = new(1, -1);

    /// <summary>One for each copy, as factors on <see cref="Distance"/>.</summary>
    private protected abstract Vector2[] Directions { get; }

    /// <summary>How many copies cover a point beside an edge. Each is fainter by as much as makes them add up to the colour's alpha.</summary>
    private protected virtual int Overlap => 1;

    protected override void Modify(List<Vertex> triangles)
    {
        var (count, directions) = (triangles.Count, Directions);
        CollectionsMarshal.SetCount(triangles, count * (directions.Length + 1));
        var all = CollectionsMarshal.AsSpan(triangles);
        var original = all[^count..];
        all[..count].CopyTo(original);

        for (var i = 0; i < count; i++)
        {
            var vertex = original[i];
            var opacity = Maths.Clamp01(Color.A * vertex.Color.A / byte.MaxValue);
            ByteColor color = Color with { A = 1 - MathF.Pow(1 - opacity, 1f / Overlap) };
            for (var copy = 0; copy < directions.Length; copy++)
            {
                all[copy * count + i] = new Vertex(vertex.Position + (directions[copy] * Distance).WithZ(), vertex.Uv, color);
            }
        }
    }
}

public sealed class Shadow : Silhouette
{
    private static readonly Vector2[] Once = [Vector2.One];

    private protected override Vector2[] Directions => Once;
}

public sealed class Outline : Silhouette
{
    private const float Diagonal = 0.7071f;

    /// <summary>Eight, because four leave notches at the ends of thin strokes.</summary>
    private static readonly Vector2[] AllRound =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    private protected override Vector2[] Directions => AllRound;

    private protected override int Overlap => 3;
}
