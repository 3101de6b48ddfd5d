namespace Glimmerfall.Game;

/// <summary>For the battle's short lists, whose order is part of the rules.</summary>
internal static class BattleLists
{
    /// <summary>Ascending, and equal keys keep their order. A team is short and mostly in order already, which suits insertion.</summary>
    public static void SortStably<T>(this List<T> list, Func<T, int> key)
    {
        for (var next = 1; next < list.Count; next++)
        {
            var item = list[next];
            var place = next;
            for (; place > 0 && key(list[place - 1]) > key(item); place--) list[place] = list[place - 1];

            // Writing to a list ends every walk over it, and a script may be walking a team that is in order.
            if (place != next) list[place] = item;
        }
    }

    public static int CountOf<T>(this List<T> list, Func<T, bool> matches)
    {
        var count = 0;
        foreach (var item in list) count += matches(item) ? 1 : 0;
        return count;
    }

    public static void RemoveFirst<T>(this List<T> list, Predicate<T> matches)
    {
        if (list.FindIndex(matches) is >= 0 and var index) list.RemoveAt(index);
    }
}
