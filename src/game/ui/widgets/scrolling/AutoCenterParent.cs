/*
 * Keeps the chosen month and day and matches the columns to them. The columns report a finished
 * drag through ChooseMonth and ChooseDay; a new month may lower the day, switches the visible day
 * column and centres the day again. SetInitBirthday sets the same state from outside, and has to
 * store it itself because centring a column reports nothing back.
 */
namespace Glimmerfall.Game;

/// <summary>A birthday picker: a month column, and whichever of three day columns fits the month. February always has 29 days.</summary>
public sealed class AutoCenterParent : Component
{
    private const int February = 2;

    public int curSelectMoon = 2;
    public int curSeLectDay = 3;
    public AutoCenterView? scroll29;
    public AutoCenterView? scroll30;
    public AutoCenterView? scroll31;
    public AutoCenterView? scrollMoon;

    /// <summary>The months with 31 days.</summary>
    public List<int> list = [1, 3, 5, 7, 8, 10, 12];

    public void SetInitBirthday(int moon, int day)
    {
        scrollMoon.IfAlive()?.SetCenterChild(moon - 1);
        (curSelectMoon, curSeLectDay) = (moon, day);
        UpdateDayColumns();
        CenterDays(day);
    }

    internal void ChooseDay(int day)
    {
        curSeLectDay = day;
        DebugEx.Log(FormattableString.Invariant($"当前选中的日为：{day}"));
    }

    internal void ChooseMonth(int month)
    {
        curSelectMoon = month;
        UpdateDayColumns();
        DebugEx.Log(FormattableString.Invariant($"当前选中的月为：{month}"));
    }

    private void UpdateDayColumns()
    {
        var days = curSelectMoon == February ? 29 : list.Contains(curSelectMoon) ? 31 : 30;
        // Going from 31 January to February gives 29, and to April gives 30. The lowered day is
        // kept when a longer month follows.
        if ((days, curSeLectDay) is (29, >= 30) or (30, 31)) curSeLectDay = days;

        scroll29.Show(days == 29);
        scroll30.Show(days == 30);
        scroll31.Show(days == 31);
        CenterDays(curSeLectDay);
    }

    private void CenterDays(int day)
    {
        // Hidden columns are centred too, so that they agree when shown. Day 31 is index 30, which
        // the shorter columns clamp to their last item.
        foreach (var column in (ReadOnlySpan<AutoCenterView?>)[scroll29, scroll30, scroll31]) column.IfAlive()?.SetCenterChild(day - 1);
    }
}
