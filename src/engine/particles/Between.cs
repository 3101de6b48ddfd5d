namespace Glimmerfall.Engine;

/// <summary>A number picked anew for each particle. Content writes one number, or a list of the two ends.</summary>
public readonly record struct Between(float Min, float Max) : IReadable<Between>
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Read(DataNode node, DataReader reader) =>
        reader.Read<Vector2>(node) is var ends && ends.X <= ends.Y ? new Between(ends.X, ends.Y) : throw node.Mistake("the lesser end comes first");

    internal float Pick(ref ulong dice) => Min + (Max - Min) * Dice.Value(ref dice);
}
