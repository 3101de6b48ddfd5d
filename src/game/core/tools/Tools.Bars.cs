using System.Globalization;

namespace Glimmerfall.Game;

public sealed partial class Tools
{
    private const float SliderSeconds = 0.3f;

    /// <summary>The fill tweens that the next tracked call for the same image replaces.</summary>
    private static readonly Dictionary<SceneObject, Tween> Dic_ImgFillRateLerp = [];

    /// <summary>
    /// Moves a bar to <paramref name="Rate"/> while two optional texts count along. With <paramref name="flag"/> the bar keeps to one
    /// direction, upward with <paramref name="flag2"/>, and so wraps round as an experience bar does; each leg takes <paramref name="Time"/>.
    /// </summary>
    public static void SetImgFillRate(
        SceneObject? Img, float Rate, float Time, SceneObject? Percent, bool flag, bool flag2, SceneObject? BossHp, float BossHpNumber)
    {
        if (!Img.IsAlive()) return;
        var (image, rate) = (Img.Require<Image>(), Maths.Clamp01(Rate));
        if (flag) Dic_ImgFillRateLerp.GetValueOrDefault(Img)?.Kill();
        if (image.FillAmount == rate) return;

        if (!flag) image.TweenFill(rate, Time);
        else if (image.FillAmount < rate == flag2) Track(Img, image.TweenFill(rate, Time));
        else WrapRound(Img, image, flag2 ? 1 : 0, rate, Time);

        Count(Percent, MathF.Floor(rate * 100), Time, value => MathF.Floor(value).ToString(CultureInfo.InvariantCulture) + "%");
        Count(BossHp, BossHpNumber, Time, value => ((double)value).ToString("#", CultureInfo.InvariantCulture));
    }

    public static void SetSliderValue(SceneObject Img, float Rate)
    {
        var (slider, rate) = (Img.Require<Slider>(), Maths.Clamp01(Rate));
        if (slider.Value != rate) slider.TweenValue(rate, SliderSeconds);
    }

    private static void WrapRound(SceneObject bar, Image image, float end, float rate, float time) =>
        Track(bar, image.TweenFill(end, time)).WhenComplete(() =>
        {
            image.FillAmount = 1 - end;
            Track(bar, image.TweenFill(rate, time));
        });

    private static Tween Track(SceneObject bar, Tween leg) => Dic_ImgFillRateLerp[bar] = leg.WhenKilled(() =>
    {
        if (Dic_ImgFillRateLerp.GetValueOrDefault(bar) == leg) Dic_ImgFillRateLerp.Remove(bar);
    });

    /// <summary>Counts from the digits that the label shows, or from 0 when it has none.</summary>
    private static void Count(SceneObject? label, float to, float time, Func<float, string> spell)
    {
        if (!label.IsAlive()) return;
        var text = label.Require<TextGraphic>();
        var from = float.Parse("0" + string.Concat(text.Text.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
        Tweens.Number(text, from, to, time, value => text.Text = spell(value));
    }
}
