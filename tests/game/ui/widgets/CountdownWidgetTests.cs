/*
 * Checks the widgets that turn time stamps and remaining seconds into text, and the odometer that
 * rolls to a number. Scripts call the widgets as the game does, and the words they show are
 * registered first, one short word for each key. The game's calendar supplies the present, so
 * stamps are built as Now plus a distance in milliseconds, and a zone with summer time brings out
 * errors of an hour. Countdowns are advanced a little past a whole second, so that the tick due
 * there has surely run.
 */
namespace Glimmerfall.Game.Tests;

public sealed class CountdownWidgetTests : WidgetBench
{
    /// <summary>
    /// The words differ by key, so a result tells which one was used: "d" and "D" both stand for
    /// days, but in different modes of the countdown.
    /// </summary>
    private const string Words = """
        for key, word in pairs { textcd_day = "d", textcd_hour = "h", textcd_min = "m", textcd_second = "s", ui_qita_text95 = "D",
          eventshopitem_surplus = "left ", dailysign_ui_sky = " days", passes_ui_pass_hour = " hours",
          backrub_ui_shower_minute = " minutes", ui_qita_text96 = " seconds" } do
          Host.CMgrLanguage.Creat_Id_Data(0, key, word, "", "")
        end
        """;

    /// <summary>One hour ahead of the zone's standard time from the last Sunday of March to the last Sunday of October.</summary>
    private static readonly TimeZoneInfo SummerZone = TimeZoneInfo.CreateCustomTimeZone(
        "Summer", TimeSpan.FromHours(1), "Summer", "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public CountdownWidgetTests() => Game.Lua(Words);

    private long Now => Game.Calendar.Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// Noon UTC reads as 14:00 in June and 13:00 in January, so the offset must come from the stamp
    /// and not from the present day. The midnights are given in UTC: 22:00 on the day before in
    /// summer, 23:00 in winter.
    /// </summary>
    [Fact]
    public void Stamps_are_read_with_the_offset_of_their_own_day_and_midnights_may_be_far_off()
    {
        Game.Calendar.Zone = SummerZone;
        var stamps = Make<UITimeStamp>("components: { UITimeStamp: }");
        var winter = new DateTimeOffset(2030, 1, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var summerMidnight = new DateTimeOffset(2030, 6, 14, 22, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var winterMidnight = new DateTimeOffset(2030, 1, 9, 23, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        Assert.Equal("14:00:00", Call(stamps, "GetTimeByTimestamp(a)", $"{Now}"));
        Assert.Equal("13:00:00", Call(stamps, "GetTimeByTimestamp(a)", $"{winter}"));
        Assert.Equal("1970/01/01", Call(stamps, "GetDateByTimestamp(a)", "0"));
        // Hours are not held to one day: 600 hours and 30 minutes are simply added to today's
        // midnight, 25 days on.
        Assert.Equal($"{summerMidnight + (600 * 60 + 30) * 60_000L}", Call(stamps, "GetTodayTimeStampByHM(600, 30)"));
        Assert.Equal($"{summerMidnight + 5 * 3_600_000}", Call(stamps, "GetTodayRefrushTS(a, 5, 0)", $"{Now}"));
        // 29 hours after the midnight of the stamp's own day is 5:00 on the next day.
        Assert.Equal($"{winterMidnight + 29 * 3_600_000}", Call(stamps, "GetNextdayRefrushTS(a, 5, 0)", $"{winter}"));
    }

    /// <summary>
    /// 90,123,500 ms are 25 hours, 2 minutes and 3.5 seconds; the remaining time drops the whole
    /// day and the half second. 93,784,500 ms are 1 day, 2:03:04.5, where the days are kept.
    /// GetTimeDistance counts from the stamp to now, so a stamp ahead gives a minus on each part
    /// that is not zero.
    /// </summary>
    [Theory]
    [InlineData("GetNowRemainTime", 90_123_500, "01:02:03")]
    [InlineData("GetNowRemainTime", -1_000, "Time Up")]
    [InlineData("GetTargetTimeDistance", -90_000, "-1@00:01:30")]
    [InlineData("GetTargetTimeDayDistance", 93_784_500, "1@1:2:3:4")]
    [InlineData("GetTimeDistance", 93_784_500, "-1:-2:-3:-4")]
    [InlineData("GetTimeDistance", -61_000, "0:0:1:1")]
    public void Distances_to_a_stamp_drop_what_each_one_says_it_drops(string member, long ahead, string text)
    {
        Game.Calendar.Zone = SummerZone;
        var stamps = Make<UITimeStamp>("components: { UITimeStamp: }");
        Assert.Equal(text, Call(stamps, $"{member}(a)", $"{Now + ahead}"));
    }

    /// <summary>
    /// Members that give a text answer with an empty one, those that give a stamp with "0", so a
    /// script can go on with the result.
    /// </summary>
    [Theory]
    [InlineData("GetTimeByTimestamp(a)", "")]
    [InlineData("GetDateByTimestamp(a)", "")]
    [InlineData("GetNowRemainTime(a)", "")]
    [InlineData("GetTargetTimeDistance(a)", "")]
    [InlineData("GetTargetTimeDayDistance(a)", "")]
    [InlineData("GetTimeDistance(a)", "")]
    [InlineData("GetTodayRefrushTS(a, 5, 0)", "0")]
    [InlineData("GetNextdayRefrushTS(a, 5, 0)", "0")]
    public void A_stamp_that_does_not_read_is_logged_and_gives_a_neutral_text(string call, string neutral)
    {
        var stamps = Make<UITimeStamp>("components: { UITimeStamp: }");
        Assert.Equal(neutral, Call(stamps, call, "soon"));
        Assert.Equal(["'soon' is no time stamp."], Game.Log.Errors.Where(line => line.StartsWith('\'')));
        Game.Log.Clear();
    }

    /// <summary>
    /// "0" stays "0" whatever is to be added, and so marks a missing stamp. One minute on 1000
    /// gives 61000; a fraction does not count as a stamp.
    /// </summary>
    [Theory]
    [InlineData("0", 5, "0")]
    [InlineData("1000", 1, "61000")]
    [InlineData("12.5", 1, "0")]
    [InlineData("soon", 1, "0")]
    public void A_target_stamp_needs_a_whole_stamp_that_is_not_zero(string stamp, int minutes, string target)
    {
        var stamps = Make<UITimeStamp>("components: { UITimeStamp: }");
        Assert.Equal(target, Call(stamps, "GetTargetTimeStamp(a, b)", stamp, minutes));
    }

    [Fact]
    public void Countdown_texts_tick_until_time_is_up_and_one_that_was_destroyed_only_leaves_the_list()
    {
        var stamps = Make<UITimeStamp>("""
            components: { UITimeStamp: }
            children: [{ name: Gone, components: { Text: } }, { name: A, components: { Text: } }, { name: B, components: { Text: } }]
            """);
        Call(stamps, "StartTextCountDown(a, b, 'gone')", $"{Now + 5_000}", stamps.Transform.Find("Gone")!.SceneObject);
        Call(stamps, "StartTextCountDown(a, b, 'a')", $"{Now + 2_500}", stamps.Transform.Find("A")!.SceneObject);
        Call(stamps, "StartTextCountDown(a, b, 'b')", $"{Now + 2_500}", stamps.Transform.Find("B")!.SceneObject);
        // Neither of these two calls adds an entry: the first has a stamp that does not read, the
        // second an object without a text and no time left. Together they log two errors.
        Call(stamps, "StartTextCountDown('later', b, 'bad')", stamps.Transform.Find("B")!.SceneObject);
        Call(stamps, "StartTextCountDown(a, b, 'none')", $"{Now}", stamps.SceneObject);
        Assert.Equal(2, Game.Log.Errors.Count(line => line.StartsWith("The countdown", StringComparison.Ordinal)));
        // Destroyed before the first pass, this text must drop out of the list without stopping
        // the other two.
        stamps.Transform.Find("Gone")!.SceneObject.DestroyNow();

        Game.Step();
        Assert.Equal(["a", "b"], stamps.CountDownDic.Keys);
        Assert.Equal(("00:00:02", "00:00:02"), (Part<TextGraphic>(stamps, "A").Text, Part<TextGraphic>(stamps, "B").Text));

        // One pass ends at the first entry whose time is up.
        Game.AdvanceUntil(() => stamps.CountDownDic.Count < 2);
        Assert.Equal(["b"], stamps.CountDownDic.Keys);
        // Both ran out together, but the first pass removed only "a". A later one takes "b", whose
        // text is left at zero.
        Game.Advance(0.1);
        Assert.Empty(stamps.CountDownDic);
        Assert.Equal("00:00:00", Part<TextGraphic>(stamps, "B").Text);
    }

    /// <summary>
    /// Mode 2 is a clock that gains hours from 3600 on and may pass 99 of them. Mode 1 shows one
    /// unit and moves to a larger one only beyond its mark: 86,400 is still 24h, 86,401 is 1d. Mode
    /// 3 is red and shows days alone once there are any, and mode 4 rounds minutes up, so 61
    /// seconds give 2. An unknown mode leaves the text alone.
    /// </summary>
    [Theory]
    [InlineData(2, 65, "1:05")]
    [InlineData(2, 3600, "01:00:00")]
    [InlineData(2, 360_000, "100:00:00")]
    [InlineData(1, 86_400, "24h")]
    [InlineData(1, 3600, "60m")]
    [InlineData(1, 86_401, "1d")]
    [InlineData(1, -5, "0s")]
    [InlineData(3, 90_000, "<color=red>1D </color>")]
    [InlineData(3, 65, "<color=red>1:05</color>")]
    [InlineData(4, 61, "2")]
    [InlineData(7, 61, "as written")]
    public void A_countdown_shows_its_mode_at_once(int mode, int seconds, string text)
    {
        var countdown = Make<TextCd>("components: { Text: { Text: as written }, TextCd: }");
        Call(countdown, "SetRemain(a, b)", seconds, mode);
        Assert.Equal(text, countdown.Text!.Text);
    }

    [Fact]
    public void A_looping_countdown_starts_again_at_its_limit_and_a_finished_one_stays()
    {
        var countdown = Make<TextCd>("components: { Text: , TextCd: }");
        Call(countdown, "SetLoopMax(10)");
        Call(countdown, "SetRemain(3, 2)");
        Game.Advance(1.02);
        Assert.Equal("0:02", countdown.Text!.Text);
        // The three seconds have run out by 3.02, and instead of stopping at zero the countdown is
        // back at its limit of 10.
        Game.Advance(2);
        Assert.Equal(10, countdown.Remain);
        Game.Advance(1.02);
        Assert.Equal("0:09", countdown.Text.Text);

        Call(countdown, "Finish('over')");
        Game.Advance(2);
        Assert.Equal("over", countdown.Text.Text);
    }

    [Fact]
    public void A_remaining_time_names_its_largest_unit_skips_the_round_marks_and_ends_with_its_object()
    {
        var remain = Make<TextRemainTime>("components: { Text: { Text: before }, TextRemainTime: }");
        Game.Step();
        var end = Game.Calendar.Now.AddDays(2);
        Call(remain, "SetRemainingTime(a, 7)", end.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", TimeTexts.Culture));
        // Moves the timer's one-second rhythm half a second on, so that the firings in the loop
        // never meet a whole second, where rounding could go either way.
        Game.Advance(0.5);

        // Each firing falls half way through a second, when these many seconds and a half are left.
        var shown = new List<string>();
        foreach (var seconds in new[] { 90_000, 3_601, 3_600, 61, 60, 59, 0 })
        {
            // Set one second early, because the advance that follows uses that second up. For 61
            // the calendar starts 62 seconds before the end, and the timer fires with 61.5 left.
            Game.Calendar.Now = end.AddSeconds(-seconds - 1);
            Game.Advance(1);
            shown.Add(remain.Text!.Text);
        }

        // At 3,600, 60 and 0 the text stays as the reading before left it. The last pair shows it
        // best: with no whole second left it still says 59.
        Assert.Equal(
            ["left 1 days", "left 1 hours", "left 1 hours", "left 1 minutes", "left 1 minutes", "left 59 seconds", "left 59 seconds"], shown);

        // A time that does not read is logged once and leaves the timer of that id running. The
        // timer goes only after the object is destroyed, at the latest with its next firing.
        Call(remain, "SetRemainingTime('never', 7)");
        Game.Advance(3);
        Assert.Single(Game.Log.Errors);
        Assert.True(CMgrTimer.Instance.IsTimerExist("SetReaminTime7"));
        remain.SceneObject.Destroy();
        Game.Advance(1.1);
        Assert.False(CMgrTimer.Instance.IsTimerExist("SetReaminTime7"));
    }

    [Fact]
    public void A_second_countdown_rounds_up_and_calls_the_script_once_below_zero()
    {
        var countdown = Make<TextCountDown>("components: { Text: , TextCountDown: }");
        Game.Lua("local widget = ... calls = 0 widget:BindFinish(function() calls = calls + 1 end) widget:SetRemainingTime(1.5)", countdown);
        // This frame also puts the countdown slightly ahead, so the 1.5 seconds that follow carry
        // it below zero and not merely onto it.
        Game.Step();
        Assert.Equal("2", countdown.Text!.Text);
        Game.Advance(1.5);
        Assert.Equal(("0", 1L), (countdown.Text.Text, Game.Lua("return calls")));
        Game.Advance(1);
        Assert.Equal(1L, Game.Lua("return calls"));
    }

    /// <summary>
    /// Builds an odometer with three whole digits and two decimals, which watches the text of one
    /// child and copies the other for its digits. It counts in hundredths, so a text of 12.5 is the
    /// number 1250.
    /// </summary>
    private UIRoll_Score Odometer(string watched, bool toRight = false) => Make<UIRoll_Score>($$"""
        components:
          RectTransform: { SizeDelta: [300, 50] }
          UIRoll_Score: { _targetText: ./Watched, _template: ./Digit, _numberCount: 3, _isFloat: true, _floatCount: 2, _toRight: {{toRight}} }
        children:
          - { name: Watched, components: { Text: { Text: '{{watched}}' } } }
          - { name: Digit, components: { RectTransform: { SizeDelta: [30, 50] }, Text: } }
        """);

    [Theory]
    [InlineData(false, -55)]
    [InlineData(true, 72.5)]
    public void The_point_stands_between_the_units_and_the_tenths(bool toRight, float x)
    {
        var odometer = Odometer("1", toRight);
        float At(string name) => odometer.Transform.Find(name)!.LocalPosition.X;

        Assert.Equal(x, At("_Point"), 3);
        // Checked against the neighbours as well as by number, so that the point cannot land at
        // the right place among wrongly placed digits.
        Assert.InRange(At("_Point"), Math.Min(At("unactive_1"), At("unactive_2")), Math.Max(At("unactive_1"), At("unactive_2")));
    }

    /// <summary>
    /// A missing whole part gets a zero, while unused leading digits, closing zeros and a needless
    /// point are hidden. The sign is dropped, and a text without a number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("12.5", 1250, "12.5")]
    [InlineData(".5", 50, "0.5")]
    [InlineData("3", 300, "3")]
    [InlineData("-7.25", 725, "7.25")]
    [InlineData("none", 0, "0")]
    public void An_odometer_rolls_to_the_number_of_its_text_and_hides_needless_zeros(string watched, int number, string shown)
    {
        var odometer = Odometer(watched);
        Game.Advance(1.5);

        Assert.Equal((long)number, Game.Lua("return (...).number", odometer));
        // Gathers what a player would read: the active texts that stand exactly on the line, the
        // point among them, from left to right. Digits rolled away above or below have another
        // height and are left out.
        var inPlace = odometer.Transform.GetChildren()
            .Where(child => child.SceneObject.Name.StartsWith('_') || child.SceneObject.Name.StartsWith("unactive_", StringComparison.Ordinal))
            .Select(child => child.GetComponent<TextGraphic>()!)
            .Where(digit => digit.SceneObject.IsActiveSelf && digit.RectTransform.AnchoredPosition.Y == 0);
        Assert.Equal(shown, string.Concat(inPlace.OrderBy(digit => digit.Transform.LocalPosition.X).Select(digit => digit.Text)));
    }

    [Fact]
    public void A_roll_that_is_raised_on_the_way_goes_on_from_where_it_is()
    {
        var odometer = Odometer("0");
        Game.Lua("local widget = ... ends = 0 widget.OnComplete = function() ends = ends + 1 end widget.duration = 1", odometer);
        var watched = Part<TextGraphic>(odometer, "Watched");
        watched.Text = "1";
        Game.Advance(0.5);
        // Raised half way through the one-second roll to 100. The difference is then 150, the
        // whole way from 0 to the new target, and OnComplete runs once for both changes because
        // the first roll never finished.
        watched.Text = "1.5";
        Game.Step();
        Assert.Equal(150.0, Game.Lua("return (...).different", odometer));

        Game.Advance(1.5);
        Assert.Equal((150L, 1L), (Game.Lua("return (...).number", odometer), Game.Lua("return ends")));
    }
}
