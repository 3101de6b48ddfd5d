using System.Globalization;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>What the time displays share. Texts grow in a builder, so that a display whose text stays the same allocates nothing.</summary>
internal static class TimeTexts
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;

    /// <summary>The culture in which the scripts write dates.</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo("en-US");

    public static StringBuilder AppendNumber(this StringBuilder text, int number, string? format = null)
    {
        Span<char> digits = stackalloc char[16];
        number.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        return text.Append(digits[..length]);
    }

    public static StringBuilder AppendClock(this StringBuilder text, int hours, int minutes, int seconds) =>
        text.AppendNumber(hours, "00").Append(':').AppendNumber(minutes, "00").Append(':').AppendNumber(seconds, "00");

    /// <summary>Without the whole days.</summary>
    public static StringBuilder AppendClock(this StringBuilder text, TimeSpan span) => text.AppendClock(span.Hours, span.Minutes, span.Seconds);

    public static StringBuilder AppendWord(this StringBuilder text, string key) => text.Append(CMgrLanguage.Instance.GetLanguageByKey(key));

    /// <summary>The instant at which the local clock shows this, with the offset that is in force then.</summary>
    public static DateTimeOffset InstantOf(DateTime local)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var ticks = local.Ticks - Clock.Zone.GetUtcOffset(local).Ticks;
        return new DateTimeOffset(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), TimeSpan.Zero);
    }
}
