/*
 * Reads millisecond stamps with TryRead and answers in three ways: as local clock or date texts,
 * as distances from Clock.UtcNow, or as new stamps. Local times and midnights are taken in
 * Clock.Zone, and StampOf turns a midnight plus an offset back into milliseconds. A stamp that
 * does not read mostly ends in Refuse, which logs it and hands back the caller's neutral text. The
 * methods that write clocks share one StringBuilder, so each clears it first and must finish with
 * it before another starts.
 */
using System.Globalization;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>Turns the scripts' time stamps (milliseconds since 1970, as decimal texts) into texts and into other stamps.</summary>
public sealed partial class UITimeStamp : Component
{
    private const string TimeUp = "Time Up";

    /// <summary>What the stamp-making members give for a stamp that is missing or does not read.</summary>
    private const string NoStamp = "0";

    private readonly StringBuilder _text = new();

    /// <summary>
    /// Null until a component has started; one that starts later takes its place.
    /// </summary>
    public static UITimeStamp? Instance;

    public string GetTimeByTimestamp(string stamp) =>
        LocalTimeOf(stamp) is { } time ? _text.Clear().AppendClock(time.TimeOfDay).ToString() : Refuse(stamp, "");

    public string GetDateByTimestamp(string stamp) =>
        LocalTimeOf(stamp) is { } date ? FormattableString.Invariant($"{date.Year}/{date.Month:00}/{date.Day:00}") : Refuse(stamp, "");

    /// <summary>Whole days are not shown.</summary>
    public string GetNowRemainTime(string stamp) => Until(stamp) switch
    {
        null => Refuse(stamp, ""),
        { Ticks: > 0 } left => _text.Clear().AppendClock(left).ToString(),
        _ => TimeUp,
    };

    /// <summary>Whole days are not shown.</summary>
    public string GetTargetTimeDistance(string stamp) =>
        Until(stamp) is { } left ? _text.Clear().Append(SideOf(left)).AppendClock(left.Duration()).ToString() : Refuse(stamp, "");

    /// <summary>
    /// The side is taken before the sign is stripped, so 90 minutes ahead gives "1@0:1:30:0" and 90
    /// minutes ago gives "-1@0:1:30:0".
    /// </summary>
    public string GetTargetTimeDayDistance(string stamp) => Until(stamp) is { } left ? SideOf(left) + PartsOf(left.Duration()) : Refuse(stamp, "");

    /// <summary>For a stamp in the future, every part that is not 0 is negative.</summary>
    public string GetTimeDistance(string stamp) => Until(stamp) is { } left ? PartsOf(-left) : Refuse(stamp, "");

    public string GetTodayTimeStampByHM(int hour, int minute) => StampOf(Clock.LocalNow.Date, hour, minute, days: 0);

    public string GetTodayRefrushTS(string stamp, int hour, int minute) =>
        MidnightOf(stamp) is { } midnight ? StampOf(midnight, hour, minute, days: 0) : Refuse(stamp, NoStamp);

    public string GetNextdayRefrushTS(string stamp, int hour, int minute) =>
        MidnightOf(stamp) is { } midnight ? StampOf(midnight, hour, minute, days: 1) : Refuse(stamp, NoStamp);

    /// <summary>
    /// Stricter than TryRead: only whole numbers count, and 0 is treated like a missing stamp.
    /// Failure gives NoStamp without logging. For example, "1000" with 2 minutes gives 1000 +
    /// 120000 = "121000"; negative minutes go back in time.
    /// </summary>
    public string GetTargetTimeStamp(string? stamp, int minutes) =>
        long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var start) && start != 0
            ? (start + minutes * TimeSpan.MillisecondsPerMinute).ToString(CultureInfo.InvariantCulture)
            : NoStamp;

    protected override void OnStart() => Instance = this;

    /// <summary>
    /// Fractions and exponents are accepted. The range is checked before AddMilliseconds, which
    /// throws for an instant that DateTimeOffset cannot hold; NaN fails the comparisons, and a null
    /// text fails to parse, so both give null.
    /// </summary>
    private static DateTimeOffset? TryRead(string? stamp) =>
        double.TryParse(stamp, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds)
        && milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds() && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? DateTimeOffset.UnixEpoch.AddMilliseconds(milliseconds)
            : null;

    /// <summary>Like every member that a script calls, a time stamp that does not read is logged and gives a neutral result.</summary>
    private static string Refuse(string? stamp, string neutral)
    {
        DebugEx.LogError($"'{stamp}' is no time stamp.");
        return neutral;
    }

    private static DateTime? LocalTimeOf(string stamp) => TryRead(stamp) is { } instant ? TimeZoneInfo.ConvertTime(instant, Clock.Zone).DateTime : null;

    /// <summary>
    /// Positive for a future stamp. A null from TryRead passes through the subtraction, so callers
    /// test the result instead of the stamp.
    /// </summary>
    private static TimeSpan? Until(string stamp) => TryRead(stamp) - Clock.UtcNow;

    /// <summary>
    /// The present instant counts as passed, since only a span above zero gives "1@".
    /// </summary>
    private static string SideOf(TimeSpan left) => left > TimeSpan.Zero ? "1@" : "-1@";

    /// <summary>
    /// Days are split off and nothing is padded: 26 hours and 5 minutes give "1:2:5:0".
    /// </summary>
    private static string PartsOf(TimeSpan span) => FormattableString.Invariant($"{span.Days}:{span.Hours}:{span.Minutes}:{span.Seconds}");

    /// <summary>
    /// The midnight that begins the stamp's day in Clock.Zone, so the same stamp can belong to
    /// another day in another zone.
    /// </summary>
    private static DateTime? MidnightOf(string stamp)
    {
        if (LocalTimeOf(stamp) is not { } time) return null;

        DebugEx.LogError("dt" + time.ToString(TimeTexts.Culture));
        DebugEx.LogError("_CurDate----" + time.Date.ToString(TimeTexts.Culture));
        return time.Date;
    }

    private static string StampOf(DateTime midnight, int hour, int minute, int days)
    {
        // Hour and minute are not limited to a clock's range; they are simply added up. One day, 5
        // hours and 30 minutes make 86400000 + 18000000 + 1800000 = 106200000 milliseconds after
        // midnight.
        var later = days * TimeSpan.MillisecondsPerDay + hour * TimeSpan.MillisecondsPerHour + minute * TimeSpan.MillisecondsPerMinute;
        return (TimeTexts.InstantOf(midnight).ToUnixTimeMilliseconds() + later).ToString(CultureInfo.InvariantCulture);
    }
}
