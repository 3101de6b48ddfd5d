/*
 * Checks the tile map of the exploration: its path search, the conversion of a position to a tile,
 * taps on tiles and the walking figure. Load builds a map from rows of signs and numbers its tiles
 * from 1, along a row and then on to the next. Paths are lists of these numbers with the goal
 * first. PlainSearch repeats the search with plain lists, and the random maps compare both, so a
 * change to the order of the search has to be made in both places.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ExplorationTests : UITest
{
    /// <summary>
    /// The number of the map loaded last. Load raises it because a number that is already loaded is
    /// turned away.
    /// </summary>
    private int _maps;

    private static CMgrLogicMap Map => CMgrLogicMap.Instance;

    /// <summary>
    /// A goal that is blocked or outside the map gives no path, but the start is not checked: it
    /// may be blocked, as in the third case, or have no tile, as in the seventh.
    /// </summary>
    [Theory]
    [InlineData("... ... ...", 1, 9, "9 8 7 4 1")]
    [InlineData("... .#. ...", 4, 6, "6 3 2 1 4")]
    [InlineData("... .#. ...", 5, 5, "5")]
    [InlineData("... .#. ...", 1, 5, "")]
    [InlineData("... ... ...", 1, 10, "")]
    [InlineData(".#. _#. ...", 1, 9, "")]
    [InlineData("_.. ### ...", 1, 3, "3 2 1")]
    [InlineData(".... .##.", 5, 8, "8 4 3 2 1 5")]
    public void A_path_runs_from_the_goal_to_the_start(string rows, int start, int goal, string expected)
    {
        Load(rows.Split(' '));
        Assert.Equal(expected, string.Join(' ', Map.FindPath(start, goal)));
    }

    [Fact]
    public void On_random_maps_the_search_breaks_ties_as_plain_lists_do()
    {
        // The fixed seed gives the same maps in every run. About one tile in five is blocked, and
        // whole paths are compared, so a different choice between equally short ones fails.
        var dice = new Random(5);
        for (var round = 0; round < 400; round++)
        {
            var size = dice.Next(2, 16);
            string[] rows = [.. Enumerable.Range(0, size).Select(_ => dice.GetString("....#", size))];
            Load(rows);
            var (start, goal) = (dice.Next(size * size) + 1, dice.Next(size * size) + 1);
            Assert.Equal(PlainSearch(rows, start, goal), Map.FindPath(start, goal));
        }
    }

    [Fact]
    public void Loading_the_same_map_again_keeps_its_tiles()
    {
        Assert.False(CMgrLogicMap.ClearLogicMapDatas(0));
        Load(["._", ".."]);
        // The map is already there, so neither this call nor the one for tile 2 may change it: 3
        // stays open and 2 stays missing.
        CMgrLogicMap.Creat_Id_Data(0, null, 1, 3);
        Assert.False(CMgrLogicMap.ClearLogicMapDatas(_maps));
        CMgrLogicMap.Creat_Id_Data(0, null, 0, 2);
        Assert.Empty(Map.FindPath(1, 2));
        Assert.Equal([4, 3, 1], Map.FindPath(1, 4));

        // Tile 3 was the only way round the missing tile 2, so closing it leaves no path.
        CMgrLogicMap.SetExtraType(3, 2);
        Assert.Empty(Map.FindPath(1, 4));
    }

    [Theory]
    [InlineData(299, 1, 1)]
    [InlineData(200, 49, 2)]
    [InlineData(202, 50, 5)]
    [InlineData(105, 149, 9)]
    public void Columns_count_toward_smaller_x_and_each_row_is_shifted(float x, float y, int location)
    {
        // The size 3.9 counts as 3, and the 77 has no effect, as rows count up from y 0. A row
        // adds a shift of 3: for (202, 50), row 1, 300 - 202 + 3 is 101, so column 1 and tile 1 *
        // 3 + 1 + 1 = 5. Without the shift it would be column 0.
        CMgrLogicMap.SetDefaultValue(new Vector2(3.9f), new Vector2(300.9f, 77), new Vector2(100, 50), 3);
        Assert.Equal(location, Map.GetLogicByWinPos(new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_map_without_a_size_is_logged_and_gives_nothing()
    {
        Assert.Equal((0, 0, 0, 0), (Map.GetLogic(1, 1), Map.GetLogicPos(5).x, Map.GetLogicByWinPos(Vector3.One), Map.FindPath(1, 1).Count));
        Assert.Equal(4, Game.Log.Errors.Count);
    }

    [Fact]
    public void A_tap_on_a_tile_reports_the_path_unless_it_is_banned_or_hits_a_button()
    {
        Load(["...", "..#", "..."]);
        Game.SetUpUI();
        var mover = Game.Show("""
            children:
              - { name: Marker, position: [250, 25, 0], components: { MapMove: {} } }
              - { name: "1", position: [250, 25, 9], children: [&collider { name: Collider, components: { BoxCollider: { Size: [100, 50, 1] } } }] }
              - { name: "3", position: [50, 25, 9], children: [*collider] }
              - { name: "6", position: [50, 75, 9], children: [*collider] }
              - { name: Sign, position: [150, 75, 9], children: [*collider] }
              - { name: Button, components: { RectTransform: { SizeDelta: 40 }, Image: {}, Button: {} } }
            """).RequireInChildren<MapMove>();
        Game.Lua("(...):BindClick(note 'path')", mover);

        mover.BanClick();
        // This tap would reach tile 3, but taps are banned until OnClick is called.
        Game.Click(Middle + new Vector2(50, 25));
        mover.OnClick();
        foreach (var tap in new Vector2[] { new(50, 75), new(50, 25), new(250, 25), new(150, 75), new(10, 10), new(-300, 0) })
            Game.Click(Middle + tap);

        // Blocked tile 6 gives an empty path and tile 3 a path of three. The marker's own tile,
        // the collider without a number, the button and the empty ground report nothing.
        Assert.Equal(["path 0", "path 3"], Heard());
        // The path of the last report is kept, goal first, and an index outside it gives -1.
        Assert.Equal([-1, 3, 2, 1, -1], Enumerable.Range(-1, 5).Select(mover.GetPathList));
    }

    [Fact]
    public void The_walker_follows_the_held_pointer_and_rests_when_it_has_arrived()
    {
        var walker = Walker();
        Game.Press(Middle + new Vector2(70, 40));
        Game.Advance(1 - TestGame.FrameLength);
        // The target is 30 to the left and 40 up, so 50 away; after a second the walker has
        // covered 30 of that, which is 18 and 24.
        Near.Equal(new Vector3(82, 24, 0), walker.Transform.Position);
        Assert.Equal(-1, walker.Transform.LocalScale.X);

        Game.Advance(2);
        Near.Equal(new Vector3(70, 40, 0), walker.Transform.Position);
        var heard = Heard();
        Assert.Equal(["back true", "move true"], heard[..2]);
        // Only the move lines are compared whole, since more back lines may be reported on the
        // way.
        Assert.Equal(["move true", "move false"], heard.Where(line => line.StartsWith("move", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_walker_takes_the_origin_for_no_target_and_stops_when_it_is_disabled()
    {
        var walker = Walker();
        // The middle of the screen is the position (0, 0), which counts as no target, so no move
        // is reported.
        Game.Press(Middle);
        Game.Release();
        Assert.Equal(["back false"], Heard());

        Game.Press(Middle + new Vector2(300, 0));
        Game.Release();
        walker.Enabled = false;
        walker.Enabled = true;
        var place = walker.Transform.Position;
        Game.Advance(1);
        Assert.Equal((place, "move false"), (walker.Transform.Position, Heard()[^1]));
    }

    /// <summary>The rule as slowly and literally as can be, with the step that improves an open cell.</summary>
    private static List<int> PlainSearch(string[] rows, int start, int goal)
    {
        // One length serves for both width and height, so the maps given to it must be square.
        var size = rows.Length;
        var (goalX, goalY) = ((goal - 1) % size, (goal - 1) / size);
        List<LogicPoint> open = [new((start - 1) % size, (start - 1) / size, 0, 0, null)], closed = [];
        // The search ends as soon as the goal is open, before it is visited. Among equal sums
        // MinBy takes the first in the list, so the order of adding decides ties; on an empty list
        // it gives null, which leaves the path empty.
        while (At(open, goalX, goalY) is null && open.MinBy(point => point.G + point.H) is { } current)
        {
            open.Remove(current);
            closed.Add(current);
            // Left, smaller y, larger y, right: this order settles ties. On an open 3 by 3 map it
            // leads from 1 to 9 by way of 4, 7 and 8.
            foreach (var (x, y) in new[] { (-1, 0), (0, -1), (0, 1), (1, 0) }.Select(step => (current.x + step.Item1, current.y + step.Item2)))
            {
                if (x < 0 || y < 0 || x >= size || y >= size || rows[y][x] != '.' || At(closed, x, y) is not null) continue;
                // A cell that is already open is passed over unless the new way is shorter; then
                // it is removed and added again at the end of the list.
                if (At(open, x, y) is { } known && (known.G <= current.G + 10 || !open.Remove(known))) continue;
                // A step costs 10 but the distance left counts only 1 a cell, so it mostly decides
                // between cells that are equally many steps away.
                open.Add(new LogicPoint(x, y, current.G + 10, Math.Abs(x - goalX) + Math.Abs(y - goalY), current));
            }
        }

        List<int> path = [];
        for (var point = At(open, goalX, goalY); point is not null; point = point.father) path.Add(point.x + point.y * size + 1);
        return path;

        static LogicPoint? At(List<LogicPoint> points, int x, int y) => points.Find(point => point.x == x && point.y == y);
    }

    private FindPath Walker()
    {
        Game.SetUpUI();
        var walker = Game.Show("position: [100, 0, 0]\ncomponents: { FindPath: }").Require<FindPath>();
        Game.Lua("local walker = ... walker:RoleMove(note 'move') walker:ChangeSpine(note 'back')", walker);
        return walker;
    }

    /// <summary>"#" is a blocked tile and "_" none.</summary>
    private void Load(string[] rows)
    {
        Assert.True(CMgrLogicMap.ClearLogicMapDatas(++_maps));
        CMgrLogicMap.SetDefaultValue(new Vector2(rows[0].Length, rows.Length), new Vector2(300, 0), new Vector2(100, 50), 0);
        foreach (var (index, sign) in string.Concat(rows).Index())
        {
            // A missing tile is simply not created, but its number is still used up, so the later
            // tiles keep their places.
            if (sign != '_') CMgrLogicMap.Creat_Id_Data(0, [], sign == '#' ? 1 : 0, index + 1);
        }
    }
}
