namespace Glimmerfall.Game;

/// <summary>Logs the positions of the floor cells below it as a floor-node text, for whoever lays out a battlefield.</summary>
public sealed class TestTexMove : Component
{
    public bool Isleft = true;

    /// <summary>One for each child; null where a child is no cell.</summary>
    public List<CFloor?> cFloors = [];

    protected override void OnStart()
    {
        cFloors = [.. Enumerable.Range(0, Transform.ChildCount).Select(index => Transform.GetChild(index).GetComponent<CFloor>())];
        List<string> entries = [];
        for (var y = 1; y <= CQDBattleLoop.Rows; y++)
        {
            for (var x = 1; x <= CQDBattleLoop.Columns; x++)
            {
                entries.Add(EntryOf(x, y));
                DebugEx.Log($"{x} , {y}  ,  |{entries[^1]}");
            }
        }

        DebugEx.Log(string.Join('#', entries));
    }

    private string EntryOf(int x, int y) => cFloors.Find(cell => cell?.x == x && cell.y == y)?.Transform.Position is { } at
        ? FormattableString.Invariant($"{at.X:F2}_{at.Y:F2}_{at.Z:F2}")
        : "";
}
