/*
 * Binds sprite colours, material floats and a camera's field of view to Value, or to Alpha where
 * the rest of a colour must stay free.
 */
namespace Glimmerfall.Engine;

public static partial class Tweens
{
    public static Tween TweenColor(this SpriteRenderer target, Color to, float duration) =>
        Value(target, () => target.Color, value => target.Color = value, to, duration);

    /// <summary>
    /// Reads the whole colour back before each write, so it can run beside TweenColor; whichever
    /// was made later settles the alpha.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer target, float to, float duration) =>
        Alpha(target, () => target.Color, value => target.Color = value, to, duration);

    public static Tween TweenFloat(this Material target, string property, float to, float duration) =>
        Value(target, () => target.GetFloat(property), value => target.SetFloat(property, value), to, duration);

    public static Tween TweenFieldOfView(this Camera target, float to, float duration) =>
        Value(target, () => target.FieldOfView, value => target.FieldOfView = value, to, duration);
}
