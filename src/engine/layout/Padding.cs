namespace Glimmerfall.Engine;

/// <summary>Distances from four edges. Content writes one number, [across, down] or [left, top, right, bottom].</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom) : IReadable<Padding>
{
    /// <summary>The left and the top distance.</summary>
    public readonly Vector2 Leading => new(Left, Top);

    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    static Padding IReadable<Padding>.Read(DataNode node, DataReader reader)
    {
        if (!node.IsText && node.Items.Count == 2 && reader.Read<Vector2>(node) is var both) return new(both.X, both.Y, both.X, both.Y);
        var each = reader.Read<Vector4>(node);
        return new(each.X, each.Y, each.Z, each.W);
    }
}
