/*
 * Recolours the vertices of a mesh by where they lie. Modify cuts the list into groups, either the
 * whole mesh or runs of m_Everyword vertices, and Paint spreads the two colours over each group's
 * own bounding box.
 */
using System.Runtime.InteropServices;

namespace Glimmerfall.Game;

/// <summary>Colours a graphic, or each character of a text, from <see cref="OneColor"/> to <see cref="TwoColor"/>.</summary>
public sealed class MYGradient : MeshEffect
{
    /// <summary>Vertices of one character.</summary>
    [Setting] private int m_Everyword = 6;

    /// <summary>
    /// Every begins the gradient anew for each run of vertices; Whole stretches one over all of
    /// them.
    /// </summary>
    public enum Whole
    {
        Every,
        Whole,
    }

    public enum GradientType
    {
        TopToDown,
        DownToTop,
        LeftToRight,
        RightToLeft,
        LeftSlope,
        RightSlope,
    }

    public Color OneColor { get; set => Change(ref field, value); } = Color.White;

    public Color TwoColor { get; set => Change(ref field, value); } = Color.Black;

    public Whole m_Whole { get; set => Change(ref field, value); }

    public GradientType m_GradientType { get; set => Change(ref field, value); }

    protected override void Modify(List<Vertex> triangles)
    {
        // The span writes straight into the list's storage, so the list must not grow or shrink
        // while it is in use.
        var vertices = CollectionsMarshal.AsSpan(triangles);
        var group = m_Whole == Whole.Whole ? vertices.Length : m_Everyword;
        // The check on group keeps an empty mesh or a run length of 0 from looping forever. An
        // incomplete last run keeps its colours: of 14 vertices in runs of 6, the last 2 are left
        // alone.
        for (var first = 0; group > 0 && first + group <= vertices.Length; first += group) Paint(vertices.Slice(first, group));
    }

    private void Paint(Span<Vertex> vertices)
    {
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices) (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));

        var size = max - min;
        foreach (ref var vertex in vertices)
        {
            var (fromMin, toMax) = (vertex.Position - min, max - vertex.Position);
            // The slopes add both distances: in a box 2 wide and 1 high, LeftSlope gives 0 at
            // least x and greatest y, and (1 + 2) / 3 = 1 at the opposite corner.
            var (way, length) = m_GradientType switch
            {
                GradientType.DownToTop => (fromMin.Y, size.Y),
                GradientType.LeftToRight => (fromMin.X, size.X),
                GradientType.RightToLeft => (toMax.X, size.X),
                GradientType.LeftSlope => (toMax.Y + fromMin.X, size.Y + size.X),
                GradientType.RightSlope => (toMax.Y + toMax.X, size.Y + size.X),
                _ => (toMax.Y, size.Y),
            };
            // Replaces the vertex's earlier colour, alpha included. A box without extent along the
            // way takes OneColor, which avoids dividing by zero.
            vertex.Color = Color.Lerp(OneColor, TwoColor, length > 0 ? way / length : 0);
        }
    }
}
