/*
 * Tweens a skeleton's colour, or just its alpha, by reading and writing its Color, with the
 * skeleton's owner as the tween's owner.
 */
namespace Glimmerfall.Engine;

public static partial class Tweens
{
    public static Tween TweenColor(this Skeleton skeleton, Color to, float duration) =>
        Value(skeleton.Owner, () => skeleton.Color, color => skeleton.Color = color, to, duration);

    public static Tween TweenAlpha(this Skeleton skeleton, float to, float duration) =>
        Alpha(skeleton.Owner, () => skeleton.Color, color => skeleton.Color = color, to, duration);
}
