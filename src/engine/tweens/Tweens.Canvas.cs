/*
 * Tweens the properties of interface components by handing Value a getter and a setter. The getter
 * runs once, when the delay has passed, and the setter with each new value. Text works the same
 * way for any text that can be read and written, and TweenText is its form for a TextGraphic.
 */
namespace Glimmerfall.Engine;

public static partial class Tweens
{
    public static Tween TweenColor(this Graphic target, Color to, float duration) =>
        Value(target, () => target.Color, value => target.Color = value, to, duration);

    public static Tween TweenAlpha(this Graphic target, float to, float duration) =>
        Value(target, () => target.Alpha, value => target.Alpha = value, to, duration);

    public static Tween TweenAlpha(this CanvasGroup target, float to, float duration) =>
        Value(target, () => target.Alpha, value => target.Alpha = value, to, duration);

    /// <summary>
    /// Incremental loops add up: from 0 to 0.25, looped three times, ends at 0.75, since the last
    /// loop shows a share of 1 + 2.
    /// </summary>
    public static Tween TweenFill(this Image target, float to, float duration) =>
        Value(target, () => target.FillAmount, value => target.FillAmount = value, to, duration);

    public static Tween TweenColor(this Outline target, Color to, float duration) =>
        Value(target, () => target.Color, value => target.Color = value, to, duration);

    /// <summary>
    /// The slider may still be moved during the delay, as the tween starts from the value it finds
    /// afterwards.
    /// </summary>
    public static Tween TweenValue(this Slider target, float to, float duration) =>
        Value(target, () => target.Value, value => target.Value = value, to, duration);

    /// <inheritdoc cref="Text"/>
    public static Tween TweenText(this TextGraphic target, string to, float duration, Typing? typing = null) =>
        Text(target, () => target.Text, value => target.Text = value, to, duration, typing);

    /// <summary>Types a text over the current one; unless told otherwise, as rich text and without scrambling.</summary>
    public static Tween Text(EngineObject? target, Func<string?> read, Action<string> write, string to, float duration, Typing? typing = null) =>
        new TextTween(target, read, write, to, duration, typing ?? new Typing(RichText: true));
}
