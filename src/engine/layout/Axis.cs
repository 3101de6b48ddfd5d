/*
 * Maps horizontal to a vector's X and vertical to its Y, for reading or replacing one of them.
 */
namespace Glimmerfall.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both directions.</summary>
public static class Axes
{
    public static Axis Other(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    public static float On(this Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    /// <summary>
    /// Returns a changed copy: (3, 4) with Vertical and 9 gives (3, 9).
    /// </summary>
    public static Vector2 With(this Vector2 v, Axis axis, float value) => axis == Axis.Horizontal ? new(value, v.Y) : new(v.X, value);
}
