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

    protected override void Modify(List<Vertex> triangles)
    {
        var count = triangles.Count;
        CollectionsMarshal.SetCount(triangles, count * (Directions.Length + 1));
        var all = CollectionsMarshal.AsSpan(triangles);
        var original = all[^count..];
        all[..count].CopyTo(original);

        ByteColor color = Color;
        for (var copy = 0; copy < Directions.Length; copy++)
        {
            var shift = (Directions[copy] * Distance).WithZ();
            for (var i = 0; i < count; i++)
            {
                var vertex = original[i];
                all[copy * count + i] = new Vertex(vertex.Position + shift, vertex.Uv, color * (ByteColor.White with { A = vertex.Color.A }));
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
}
