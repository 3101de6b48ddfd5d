namespace Glimmerfall.Engine;

/// <summary>Children in cells of one size, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>The direction in which neighbours follow each other: horizontal fills row by row.</summary>
    public Axis FillAxis { get; set => Change(ref field, value); }

    /// <summary>The number of cells along <see cref="FillAxis"/>; 0 takes as many as fit.</summary>
    public int CellsPerLine { get; set => Change(ref field, value); }

    /// <summary>How many cells of a size fit into a length with gaps between them, and never less than one.</summary>
    internal static int CountFitting(float room, float cell, float gap)
    {
        const float Rounding = 0.001f;
        return cell + gap > 0 ? Math.Max((int)((room + gap + Rounding) / (cell + gap)), 1) : 1;
    }

    private protected override SizeWish Measure(Axis axis, List<RectTransform> children)
    {
        var padding = Padding.Total.On(axis);
        var length = padding + Length(axis, CellCounts(children.Count).On(axis));
        var canWrap = axis == FillAxis && CellsPerLine <= 0;
        return new SizeWish(canWrap ? padding + CellSize.On(axis) : length, length);
    }

    private protected override void Arrange(Axis axis, List<RectTransform> children)
    {
        var counts = CellCounts(children.Count);
        var start = AlignedStart(axis, Length(axis, counts.On(axis)));
        for (var i = 0; i < children.Count; i++)
        {
            var (line, place) = Math.DivRem(i, (int)counts.On(FillAxis));
            Place(children[i], axis, start + (axis == FillAxis ? place : line) * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    /// <summary>The columns and rows that so many children take.</summary>
    private Vector2 CellCounts(int children)
    {
        if (children == 0) return Vector2.Zero;

        var most = CellsPerLine > 0 ? CellsPerLine : CountFitting(Room(FillAxis), CellSize.On(FillAxis), Spacing.On(FillAxis));
        var perLine = Math.Min(most, children);
        return new Vector2((children + perLine - 1) / perLine).With(FillAxis, perLine);
    }

    private float Length(Axis axis, float cells) => MathF.Max(cells * (CellSize + Spacing).On(axis) - Spacing.On(axis), 0);
}
