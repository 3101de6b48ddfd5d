/*
 * Checks the floor of the battle view: nodes parsed from map text, the two grids of cells, the
 * markers and target lines shown on them, and a background that moves with the camera. The tests
 * drive Stage, single cells or CBattleTools, let game time pass with Game.Advance or Game.Step,
 * and then read the cells back. MarkerOn reduces what a cell shows to a prefab name or null.
 * CQDBattleMgr.FightState and the node lists of CBattleTools are static state that outlives a
 * single call.
 */
namespace Glimmerfall.Game.Tests;

public sealed class FloorTests : BattleViewTest
{
    private const string Bars = "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[";

    /// <summary>
    /// Nodes are split at # and their numbers at _. A fourth number is ignored, as in the first
    /// row. The failing rows have an empty side or a node with fewer than three numbers; nodes read
    /// before the bad one stay in the list, yet getPos answers Vector3.One because the floor does
    /// not count as loaded.
    /// </summary>
    [Theory]
    [InlineData("1.5_2_3_9#4_5_6", "7_8_9", null, 2)]
    [InlineData("", "7_8_9", "字符串切割出错!", 0)]
    [InlineData("1.5_2_3#4_5", "7_8_9", Bars + "左侧地图信息出错!4_5", 1)]
    [InlineData("1.5_2_3", "7_8_9#x", "2" + Bars + "右侧地图信息出错!x", 1)]
    public void Floor_nodes_replace_the_old_ones_or_are_marked_as_not_loaded(string left, string right, string? error, int leftNodes)
    {
        // Leaves an old node and an error behind, since its second left node, 0, is too short. If
        // the next call added to the list instead of replacing it, the first row would count 3
        // nodes, not 2.
        CBattleTools.InitFloorRootNode("0_0_0#0", "0_0_0");
        Game.Log.Clear();

        CBattleTools.InitFloorRootNode(left, right);

        Assert.Equal(error, Game.Log.Errors.SingleOrDefault());
        Assert.Equal(leftNodes, CBattleTools._LeftVector3List.Count);
        Assert.Equal(error is null ? new Vector3(1.5f, 2, 3) : Vector3.One, Stage.getPos(true, 1, 1));
    }

    [Fact]
    public void Nodes_that_are_no_numbers_or_too_short_leave_none_loaded()
    {
        Assert.Contains("'up'", Assert.Throws<FormatException>(() => CBattleTools.InitFloorRootNode("1_2_3#1_up_3", "1_2_3")).Message);
        Assert.False(CBattleTools.IsMapNodeInfoInit);

        // The script variant takes tables of numbers. One right node with two numbers is enough to
        // leave the floor not loaded, although the left side is complete.
        Game.Lua("Host.CBattleTools.InitFloorRootNode2({ { 1, 2, 3 } }, { { 1, 2 } })");
        Assert.False(CBattleTools.IsMapNodeInfoInit);

        // A good map must load after two failures, so a failure may leave nothing behind that
        // blocks the next attempt.
        Game.Lua("Host.CBattleTools.InitFloorRootNode2({ { 4, 5, 6 } }, { { 1, 2, 3 } })");
        Assert.Equal(new Vector3(4, 5, 6), Stage.getPos(true, 1, 1));
    }

    [Fact]
    public void Cells_are_filed_row_by_row_and_written_by_their_coordinates()
    {
        // The index is (y - 1) * 6 + (x - 1): cell (2, 3) sits at 2 * 6 + 1 = 13, and (6, 3) at 2
        // * 6 + 5 = 17.
        var cell = Stage.LeftUIgrounds![13]!;
        Assert.Equal((2, 3, true, 0), (cell.x, cell.y, cell.IsLeft, cell.GameId));
        Near.Equal(CellPosition(false, 6, 3), Stage.RightUIgrounds![17]!.Transform.Position);

        Stage.SetPos2(2, 3, 7, 1);
        Stage.SetPos_Right(2, 3, 8, 4);
        Assert.Equal((7, 1, 8, 4), (cell.GameId, cell.OccType, Cell(false, 2, 3).GameId, Cell(false, 2, 3).OccType));

        var token = new SceneObject("Token");
        Stage.SetCFloor(token, 2, 3, 9, 2);
        // Column 7 is outside the grid, so this call must leave the token and the cell as the call
        // before set them.
        Stage.SetCFloor(token, 7, 1, 5, 5);
        Assert.Equal((9, 2, cell.Transform.Position), (cell.GameId, cell.OccType, token.Transform.Position));
        // Unlike SetCFloor, SetPos2 throws outside the grid: row 4 would start at index 18, just
        // past the third row.
        Assert.Throws<IndexOutOfRangeException>(() => Stage.SetPos2(1, 4, 1, 1));
    }

    [Theory]
    [InlineData(21, "box_fangwei")]
    [InlineData(22, "box_gongji")]
    [InlineData(23, "box_huoli")]
    [InlineData(24, "box_zhiyuan")]
    [InlineData(25, "box_yellow")]
    [InlineData(31, "box_chaoyue")]
    [InlineData(27, null)]
    [InlineData(1, "box_red")]
    [InlineData(2, "box_yellow")]
    [InlineData(3, "box_xuanzhongdi")]
    [InlineData(4, null)]
    public void A_code_shows_its_marker_in_place_of_the_ground(int code, string? marker)
    {
        // Duration 0 sets no end, so the marker is still there two seconds later. OccType stays 0
        // because showing a code does not occupy the cell.
        Stage.SetFloorStata(true, 2, 3, code, 0);
        Game.Advance(2);

        var cell = Cell(true, 2, 3);
        Assert.Equal((marker, 0), (MarkerOn(cell), cell.OccType));
        Assert.Equal(marker is null ? 1 : 0, cell.GroundSprite!.Color.A);
        if (cell.GoOcc is null) return;
        Near.Equal(Vector3.One, cell.GoOcc.Transform.WorldScale);
        Near.Equal(Rotations.Euler(0, code == 3 ? 180 : 0, 0), cell.GoOcc.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1, "box_huoli")]
    [InlineData(3, null)]
    public void A_timed_highlight_gives_way_to_the_occupation_only_in_state_1(int state, string? afterwards)
    {
        CQDBattleMgr.FightState = state;
        var cell = Cell(false, 1, 1);
        cell.SetType(3);
        Stage.SetFloorStata(false, 1, 1, 2, 1.5f);

        // The highlight lasts 1.5 seconds and is checked on both sides of that, at 1.46 and 1.54.
        // Occupation 3, set before it, comes back as box_huoli in state 1, while state 3 leaves
        // the cell bare.
        Game.Advance(1.46);
        Assert.Equal("box_yellow", MarkerOn(cell));
        Game.Advance(0.08);
        Assert.Equal(afterwards, MarkerOn(cell));
    }

    [Fact]
    public void Markers_are_lent_to_one_cell_at_a_time_and_a_hidden_one_is_never_lent_again()
    {
        var (a, b, c) = (Cell(true, 1, 1), Cell(true, 2, 1), Cell(true, 3, 1));
        a.SetType(1);
        b.SetType(1);
        var first = a.GoOcc;
        Assert.NotSame(first, b.GoOcc);

        // Type 0 hands the marker back to EffectRoot, and the next cell that asks for the same
        // type gets that very object.
        a.SetType(0);
        Assert.Same(CQDBattleMgr.EffectRoot, first!.Transform.Parent);
        c.SetType(1);
        Assert.Same(first, c.GoOcc);

        CQDBattleMgr.FightState = 3;
        c.HidFloor();
        a.SetType(1);
        // The step comes before the check so that a marker which c had hidden, but which was
        // wrongly lent to a, would show up as missing.
        Game.Step();
        Assert.Equal(("box_fangwei", null), (MarkerOn(a), MarkerOn(c)));
    }

    [Fact]
    public void A_missing_marker_a_deleted_cell_and_a_hidden_grid_show_nothing()
    {
        // Five calls that must show nothing and log nothing: a marker without a prefab, two codes
        // on a deleted cell, one on the right grid after StartPvpReady, and one outside the grid.
        CBattleTools.DicFloorEff.Remove("box_red");
        Cell(true, 2, 1).dele = true;
        Stage.StartPvpReady();

        Stage.SetFloorStata(true, 1, 1, 1, 0);
        Stage.SetFloorStata(true, 2, 1, 2, 0);
        Stage.SetFloorStata(true, 2, 1, 21, 0);
        Stage.SetFloorStata(false, 1, 1, 2, 1);
        Stage.SetFloorStata(true, 9, 9, 2, 0);

        Assert.All(Stage.LeftUIgrounds!.Concat(Stage.RightUIgrounds!), cell => Assert.Null(cell!.GoOcc));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void Each_way_of_hiding_reaches_its_own_cells()
    {
        Stage.SetPos2(1, 1, 1, 3);
        Stage.SetPos_Right(1, 1, 2, 4);
        Stage.SetFloorShowImg(true);
        (string?, string?) Shown() => (MarkerOn(Cell(true, 1, 1)), MarkerOn(Cell(false, 1, 1)));

        Stage.SetRightFloorHid();
        Assert.Equal(("box_huoli", null), Shown());
        // Hiding the empty cells brings the occupied ones back to their own marker, which is why
        // the right cell shows box_zhiyuan again.
        Stage.SetAllEmptyFloorHid();
        Assert.Equal(("box_huoli", "box_zhiyuan"), Shown());
        // With hideBossFloor set, SetAllFloorHid also clears the right side, occupied cells and
        // ground alike, while the left keeps both.
        Stage.hideBossFloor = true;
        Stage.SetAllFloorHid();
        Assert.Equal(("box_huoli", null), Shown());
        Assert.Equal((1f, 0f), (Cell(true, 2, 1).GroundSprite!.Color.A, Cell(false, 2, 1).GroundSprite!.Color.A));
    }

    [Fact]
    public void A_target_line_grows_marks_its_cells_and_holds_them_until_it_is_ended()
    {
        var target = Right(6, 2);
        var from = Cell(true, 6, 2);
        // The four arrays run in parallel: side, x, y and code. The first entry is left cell (1,
        // 1) with code 3, the second right cell (6, 3) with code 25. Code 3 gives a different
        // marker on the left than on the right here.
        void Aim() => Stage.SetFloorSleLine(true, 6, 2, target, false, [true, false, false], [1, 6, 5], [1, 3, 3], [3, 25, 3]);
        string?[] Marked() => [MarkerOn(Cell(true, 1, 1)), MarkerOn(Cell(false, 6, 3)), MarkerOn(Cell(false, 5, 3))];

        Aim();
        Assert.Null(from.SleLine_part3);
        Game.Advance(0.3);
        var line = from.SleLine_part2!;
        Assert.StartsWith("line_yellow", line.Name);
        Near.Equal(new Vector3(-20, 0, -1), line.Transform.Position);
        Near.Equal(Vector3.UnitX, line.Transform.Forward, 0.03f);
        Near.Equal(40 / 64.5, line.Transform.GetChild(1).LocalScale.Y);
        Near.Equal(target.Transform.Position, from.SleLine_part3!.Transform.Position);

        // Aiming again at the same target must keep the existing line, and hiding the floor must
        // not take the marks that the line holds.
        Aim();
        Stage.SetAllFloorHid();
        Assert.Same(line, from.SleLine_part2);
        Assert.Equal<string?[]>(["box_xuanzhongyou", "box_yellow", "box_xuanzhongdi"], Marked());

        Stage.EndLine();
        // The parts of the line are gone a frame after EndLine, so the children are counted after
        // a step.
        Game.Step();
        Assert.Equal(0, Stage.BefFightEffRoot!.Transform.ChildCount);
        Assert.All(Marked(), Assert.Null);
    }

    [Fact]
    public void A_line_to_another_role_ends_the_first_and_one_to_a_world_boss_has_a_fixed_end()
    {
        var (ally, boss, from) = (Left(1, 1), WorldBoss(), Cell(true, 6, 2));
        from.StartSleLine(ally, true);
        Game.Advance(0.3);
        from.StartSleLine(boss, true);
        Game.Advance(0.3);

        // The count would be higher if parts of the line to the ally were still there.
        Assert.Equal(3, Stage.BefFightEffRoot!.Transform.ChildCount);
        Near.Equal(new Vector3(185, -70, -104), from.SleLine_part3!.Transform.Position);

        from.SleLine(boss, true);
        Near.Equal(CellPosition(false, 6, 2), from.SleLine_part3!.Transform.Position);
        Near.Equal(40 / 65.706665, from.SleLine_part2!.Transform.GetChild(1).LocalScale.Y);
    }

    [Fact]
    public void The_background_slides_against_the_camera_and_takes_its_light_along()
    {
        var camera = CMgrCamera.Instance.FightCamera!.Transform;
        var background = Game.Template("""
            components: { CQDBgSpr: { StartFollow: true, Light: ./Light, List_Follow: [./Hills], List_Speed: [[0.5, 2]], IsFlash: true } }
            children: [{ name: Hills, position: [10, 20, 30] }, { name: Light }]
            """).Copy().Require<CQDBgSpr>();
        // The first step lets the background take in where the camera starts; the move after it is
        // then measured from there.
        Game.Step();
        camera.Position += new Vector3(8, 1, 5);
        Game.Step();

        // Each axis moves against the camera by its own speed: 10 - 8 * 0.5 = 6 and 20 - 1 * 2 =
        // 18. List_Speed has no third number, so z stays 30.
        Near.Equal(new Vector3(6, 18, 30), background.List_Follow[0].Transform.Position);
        Assert.Same(camera, background.Light!.Transform.Parent);
        // The light now hangs under the camera and would outlive its background unless the
        // background destroys it as well.
        background.SceneObject.Destroy();
        Game.Step(2);
        Assert.False(background.Light.IsAlive());
    }

    [Fact]
    public void A_flash_restarts_one_object_and_three_in_ten_of_the_others()
    {
        var background = new SceneObject("Background").AddComponent<CQDBgSpr>();
        background.IsFlash = true;
        background.List_Flash = [.. Enumerable.Range(0, 5).Select(_ => new SceneObject("Flash"))];
        List<int> shown = [];
        for (var i = 0; i < 500; i++)
        {
            background.List_Flash.ForEach(flash => flash.SetActive(false));
            // Zero makes the flash due on the next step, which then draws a new wait between 3 and
            // 6.
            background.FlashTime = 0;
            Game.Step();
            shown.Add(background.List_Flash.Count(flash => flash.IsActiveSelf));
            Assert.InRange(background.FlashTime, 3, 6);
        }

        Assert.Equal(1, shown.Min());
        // One object is certain and the other four have a chance of 0.3, so 2.2 are expected. Over
        // 500 rounds the mean strays by about 0.04, well inside the tolerance of 0.15.
        Near.Equal(1 + 4 * 0.3, shown.Average(), 0.15);
    }

    /// <summary>
    /// A marker counts only while it is alive, active and a child of this cell, so one that has
    /// moved elsewhere reads as null. Cutting the name at the bracket drops the suffix of a copy.
    /// </summary>
    private static string? MarkerOn(CFloor cell) =>
        cell.GoOcc.IfAlive() is { IsActiveInHierarchy: true } marker && marker.Transform.Parent == cell.Transform ? marker.Name.Split('(')[0] : null;
}
