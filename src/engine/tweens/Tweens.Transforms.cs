/*
 * Starts moves, turns, scalings, paths and shakes of transforms. Plain properties go through
 * Value, and single axes through OneAxis, which wraps it. Rotations give ValueTween a function for
 * both ends, because ShortestTurn can only work out the end from the angles found when the delay
 * has passed. Moves of a rectangle are filed under its Transform.
 */
namespace Glimmerfall.Engine;

/// <summary>
/// OneAxis uses these numbers as vector indexes, so X, Y and Z must stay 0, 1 and 2.
/// </summary>
public enum Coordinate
{
    X,
    Y,
    Z,
}

public static partial class Tweens
{
    /// <summary>
    /// Writes all three axes, so if made after a one-axis tween of the same property, it overwrites
    /// that one's change in every frame that both run.
    /// </summary>
    public static Tween TweenPosition(this Transform target, Vector3 to, float duration) =>
        Value(target, () => target.Position, value => target.Position = value, to, duration);

    public static Tween TweenPosition(this Transform target, Coordinate axis, float to, float duration) =>
        OneAxis(target, () => target.Position, value => target.Position = value, axis, to, duration);

    public static Tween TweenLocalPosition(this Transform target, Vector3 to, float duration) =>
        Value(target, () => target.LocalPosition, value => target.LocalPosition = value, to, duration);

    public static Tween TweenLocalPosition(this Transform target, Coordinate axis, float to, float duration) =>
        OneAxis(target, () => target.LocalPosition, value => target.LocalPosition = value, axis, to, duration);

    public static Tween TweenScale(this Transform target, Vector3 to, float duration) =>
        Value(target, () => target.LocalScale, value => target.LocalScale = value, to, duration);

    public static Tween TweenScale(this Transform target, Coordinate axis, float to, float duration) =>
        OneAxis(target, () => target.LocalScale, value => target.LocalScale = value, axis, to, duration);

    /// <summary>To Euler angles, each by its shorter way round.</summary>
    public static Tween TweenRotation(this Transform target, Vector3 to, float duration) =>
        new ValueTween<Vector3>(target, () => ShortestTurn(target.EulerAngles, to), value => target.EulerAngles = value, duration);

    /// <inheritdoc cref="TweenRotation"/>
    public static Tween TweenLocalRotation(this Transform target, Vector3 to, float duration) =>
        new ValueTween<Vector3>(target, () => ShortestTurn(target.LocalEulerAngles, to), value => target.LocalEulerAngles = value, duration);

    /// <summary>From the current position through the points. A smooth path is measured in <paramref name="resolution"/> steps a leg.</summary>
    public static Tween TweenPath(
        this Transform target, ReadOnlySpan<Vector3> points, float duration, Space space,
        PathShape shape = PathShape.Straight, int resolution = 10) =>
        new PathTween(target, points.ToArray(), duration, space, shape, resolution);

    /// <summary>
    /// Swings about the local position found when the delay has passed, and overwrites a move of
    /// the same transform that was made earlier.
    /// </summary>
    public static Tween ShakePosition(this Transform target, Shaking shake, float duration) => new ShakeTween(target, shake, duration, turns: false);

    public static Tween ShakeRotation(this Transform target, Shaking shake, float duration) => new ShakeTween(target, shake, duration, turns: true);

    /// <summary>The tween's target is the object's transform, like that of every other move.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 to, float duration) =>
        Value(target.Transform, () => target.AnchoredPosition, value => target.AnchoredPosition = value, to, duration);

    /// <summary>
    /// KillTweens swaps a live rectangle for its transform before it searches, so a tween filed
    /// under the rectangle itself would not be found.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform target, Vector3 to, float duration) =>
        Value(target.Transform, () => target.AnchoredPosition3D, value => target.AnchoredPosition3D = value, to, duration);

    public static Tween TweenAnchoredPosition(this RectTransform target, Coordinate axis, float to, float duration) =>
        OneAxis(target.Transform, () => target.AnchoredPosition3D, value => target.AnchoredPosition3D = value, axis, to, duration);

    /// <summary>
    /// Reads the vector anew for each write and replaces one element, so tweens of X and Y can run
    /// side by side. With (1, 2, 3) there and Y at 5, it writes (1, 5, 3).
    /// </summary>
    private static Tween OneAxis(Transform target, Func<Vector3> read, Action<Vector3> write, Coordinate axis, float to, float duration) =>
        Value(target, () => read()[(int)axis], value => write(read().WithElement((int)axis, value)), to, duration);

    private static (Vector3 From, Vector3 To) ShortestTurn(Vector3 from, Vector3 to)
    {
        // Every rotation has two sets of angles, and one that is pitched past the vertical reads back as the other.
        var twin = new Vector3(180 - from.X, from.Y + 180, from.Z + 180);
        // A pitch of 100 may read back as (80, 180, 180). On the way to (120, 0, 0) that would
        // turn all three axes, while its twin (100, 360, 360) needs only 20 degrees of X. On a tie
        // the angles stay as read.
        if (TurnFrom(twin).LengthSquared() < TurnFrom(from).LengthSquared()) from = twin;
        // The end is counted on from the start and may leave the circle: 350 to 10 becomes 350 to
        // 370, a turn of 20, where a plain end of 10 would go back through 340 degrees.
        return (from, from + TurnFrom(from));

        Vector3 TurnFrom(Vector3 start) => new(Maths.DeltaAngle(start.X, to.X), Maths.DeltaAngle(start.Y, to.Y), Maths.DeltaAngle(start.Z, to.Z));
    }
}
