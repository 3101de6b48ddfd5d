using System.Globalization;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>Turns the scripts' time stamps (milliseconds since 1970, as decimal texts) into texts and into other stamps.</summary>
public sealed partial class UITimeStamp : Component
{
    private const string TimeUp = "Time Up";

    private readonly StringBuilder _text = new();

    public static UITimeStamp? Instance { get; private set; }

    public string GetTimeByTimestamp(string stamp) => _text.Clear().AppendClock(LocalTimeOf(stamp).TimeOfDay).ToString();

    public string GetDateByTimestamp(string stamp)
    {
        var date = LocalTimeOf(stamp);
        return FormattableString.Invariant($"{date.Year}/{date.Month:00}/{date.Day:00}");
    }

    /// <summary>Whole days are not shown.</summary>
    public string GetNowRemainTime(string stamp) =>
        Until(stamp) is { Ticks: > 0 } left ? _text.Clear().AppendClock(left).ToString() : TimeUp;

    /// <summary>Whole days are not shown.</summary>
    public string GetTargetTimeDistance(string stamp)
    {
        var left = Until(stamp);
        return _text.Clear().Append(SideOf(left)).AppendClock(left.Duration()).ToString();
    }

    public string GetTargetTimeDayDistance(string stamp)
    {
        var left = Until(stamp);
        return SideOf(left) + PartsOf(left.Duration());
    }

    /// <summary>For a stamp in the future, every part that is not 0 is negative.</summary>
    public string GetTimeDistance(string stamp) => PartsOf(-Until(stamp));

    public string GetTodayTimeStampByHM(int hour, int minute) => StampOf(Clock.LocalNow.Date, hour, minute, days: 0);

    public string GetTodayRefrushTS(string stamp, int hour, int minute) => StampOf(MidnightOf(stamp), hour, minute, days: 0);

    public string GetNextdayRefrushTS(string stamp, int hour, int minute) => StampOf(MidnightOf(stamp), hour, minute, days: 1);

    public string GetTargetTimeStamp(string? stamp, int minutes) =>
        long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var start) && start != 0
            ? (start + minutes * TimeSpan.MillisecondsPerMinute).ToString(CultureInfo.InvariantCulture)
            : "0";

    protected override void OnStart() => Instance = this;

    private static DateTimeOffset? TryRead(string? stamp) =>
        double.TryParse(stamp, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds)
        && milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds() && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? DateTimeOffset.UnixEpoch.AddMilliseconds(milliseconds)
            : null;

    private static DateTimeOffset Read(string stamp) => TryRead(stamp) ?? throw new FormatException($"'{stamp}' is no time stamp.");

    private static DateTime LocalTimeOf(string stamp) => TimeZoneInfo.ConvertTime(Read(stamp), Clock.Zone).DateTime;

    private static TimeSpan Until(string stamp) => Read(stamp) - Clock.UtcNow;

    private static string SideOf(TimeSpan left) => left > TimeSpan.Zero ? "1@" : "-1@";

    private static string PartsOf(TimeSpan span) => FormattableString.Invariant($"{span.Days}:{span.Hours}:{span.Minutes}:{span.Seconds}");

    private static DateTime MidnightOf(string stamp)
    {
        var time = LocalTimeOf(stamp);
        DebugEx.LogError("dt" + time.ToString(TimeTexts.Culture));
        DebugEx.LogError("_CurDate----" + time.Date.ToString(TimeTexts.Culture));
        return time.Date;
    }

    private static string StampOf(DateTime midnight, int hour, int minute, int days)
    {
        var later = days * TimeSpan.MillisecondsPerDay + hour * TimeSpan.MillisecondsPerHour + minute * TimeSpan.MillisecondsPerMinute;
        return (TimeTexts.InstantOf(midnight).ToUnixTimeMilliseconds() + later).ToString(CultureInfo.InvariantCulture);
    }
}
