namespace Glimmerfall.Game;

// The scripts rely on which of several shortest paths comes out, so the costs, the order of the steps and the tie rule are fixed.
public sealed partial class CMgrLogicMap
{
    /// <summary>The estimate counts only 1 for a step, so it merely decides among cells that are about equally far from the start.</summary>
    private const int StepCost = 10;

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (0, -1), (0, 1), (1, 0)];

    /// <summary>The smallest sum comes first, and among equal sums the earliest.</summary>
    private readonly PriorityQueue<LogicPoint, (int Sum, int Arrival)> Open_List = new();

    /// <summary>
    /// The locations that are or were open. None is opened twice: two neighbours of a cell differ by at most 2 in their estimates,
    /// so the cheaper one is always expanded first and no later way to the cell can be better.
    /// </summary>
    private readonly HashSet<int> _reached = [];

    /// <summary>The locations from the goal back to the start, or none when there is no way. The start need not be a tile.</summary>
    public List<int> FindPath(int _CurLocation, int _TargetLocation)
    {
        List<int> path = new(capacity: 20);
        if (!IsSet(mMapSize, "map")) return path;

        _reached.Add(_CurLocation);
        for (var point = Search(GetLogicPos(_CurLocation), GetLogicPos(_TargetLocation)); point is not null; point = point.father)
            path.Add(GetLogic(point.x, point.y));

        Open_List.Clear();
        _reached.Clear();
        return path;
    }

    private LogicPoint? Search(LogicPoint start, LogicPoint goal)
    {
        if ((start.x, start.y) == (goal.x, goal.y)) return start;

        Open_List.Enqueue(start, default);
        while (Open_List.TryDequeue(out var current, out _))
        {
            foreach (var step in Steps)
            {
                var (x, y) = (current.x + step.X, current.y + step.Y);
                if (!IsWalkable(x, y) || !_reached.Add(GetLogic(x, y))) continue;

                var next = new LogicPoint(x, y, current.G + StepCost, Math.Abs(x - goal.x) + Math.Abs(y - goal.y), current);
                if (next.H == 0) return next;
                Open_List.Enqueue(next, (next.G + next.H, _reached.Count));
            }
        }

        return null;
    }

    private bool IsWalkable(int x, int y) =>
        x >= 0 && x < mMapSize.x && y >= 0 && y < mMapSize.y && mLogicMapDatas.TryGetValue(GetLogic(x, y), out var tile) && tile.extraType == 0;
}
