namespace Glimmerfall.Engine;

/// <summary>What an animation can key: three values of a bone, which count from its rest, and three of a slot.</summary>
internal enum PoseValue
{
    Move,
    Turn,
    Scale,
    Color,
    Picture,

    /// <summary>The slot right in front of which this one is drawn; -1 for its place at rest.</summary>
    Over,
}

/// <summary>Every keyable value of a skeleton, each as one vector, in storage that the caller provides.</summary>
internal readonly ref struct Pose(Span<Vector4> values, int bones)
{
    private const int ValuesEach = 3;

    public Span<Vector4> Values { get; } = values;

    public ref Vector4 this[PoseValue value, int target] =>
        ref Values[value < PoseValue.Color ? target * ValuesEach + (int)value : (bones + target) * ValuesEach + (value - PoseValue.Color)];

    public static Vector4[] Rest(SkeletonAsset data) =>
    [
        .. data.Bones.SelectMany(_ => new[] { Vector4.Zero, Vector4.Zero, Vector4.One }),
        .. data.Slots.SelectMany(slot => new[] { new(slot.Color.R, slot.Color.G, slot.Color.B, slot.Color.A), new(slot.Picture), -Vector4.One }),
    ];

    public Pose CopyTo(Span<Vector4> storage)
    {
        Values.CopyTo(storage);
        return new Pose(storage[..Values.Length], bones);
    }

    /// <summary>Goes back toward an earlier pose, keeping <paramref name="weight"/> of this one. Pictures and order stay this one's.</summary>
    public void MixFrom(Pose earlier, float weight)
    {
        for (var bone = 0; bone < bones; bone++)
        {
            Mix(earlier, PoseValue.Move, bone, weight);
            Mix(earlier, PoseValue.Scale, bone, weight);

            // The short way, or a somersault would be unwound.
            ref var turn = ref this[PoseValue.Turn, bone].X;
            turn += Maths.DeltaAngle(turn, earlier[PoseValue.Turn, bone].X) * (1 - weight);
        }

        for (var slot = 0; slot < Values.Length / ValuesEach - bones; slot++) Mix(earlier, PoseValue.Color, slot, weight);
    }

    private void Mix(Pose earlier, PoseValue value, int target, float weight) =>
        this[value, target] = Vector4.Lerp(earlier[value, target], this[value, target], weight);
}
