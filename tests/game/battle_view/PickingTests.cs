/*
 * Checks how a mouse ray over the battle stage finds cells and carries a token, and also the
 * lookup of views by battle id, the swap of order icons and the camera drag. The picking tests aim
 * with PointAt, which projects a world position through the fight camera and puts the mouse there.
 * It has to run before the Stage calls, because those are handed 0, 0 and still answer for the
 * spot under the mouse. Team size and the permission to move the camera are set through Lua on the
 * battle manager.
 */
namespace Glimmerfall.Game.Tests;

public sealed class PickingTests : BattleViewTest
{
    /// <summary>
    /// Small enough to stay inside the cell, large enough to tell a token snapped to the centre
    /// from one left under the mouse.
    /// </summary>
    private static readonly Vector3 OffCentre = new(4, 0, 6);

    private readonly SceneObject _token;

    public PickingTests() => _token = new SceneObject("Token");

    private static Camera Camera => CMgrCamera.Instance.FightCamera!;

    [Fact]
    public void A_left_cell_snaps_what_is_carried_over_it()
    {
        Stage.SetID(true, 7, 2, 3);
        var centre = CellPosition(true, 2, 3);
        var point = PointAt(centre + OffCentre);

        // RayGetxy gets real screen coordinates, while the other two get 0, 0 and must find the
        // same cell from the mouse. The last call also moves the token.
        Assert.Equal((7, 7, 7), (Stage.RayGetxy(point.X, point.Y), Stage.RayGetId(0, 0), Stage.RayAndSetGo2(_token, 0, 0)));
        Near.Equal(centre, _token.Transform.Position);
        // An id of -1 in the cell comes back as 0 in the first element; the other two are column
        // and row.
        Cell(true, 2, 3).GameId = -1;
        Assert.Equal([0, 2, 3], Stage.RayGoInFloor(_token, 0, 0, 0, 0));

        Stage.RaygetIdOff(true);
        Assert.Equal(0, Stage.RayGetId(0, 0));
    }

    [Fact]
    public void A_right_cell_or_a_full_team_does_not_snap()
    {
        Stage.SetID(false, 7, 2, 3);
        var spot = CellPosition(false, 2, 3) + OffCentre;
        PointAt(spot);

        // The right cell still reports its id 7, but the carrying call returns 0 and leaves the
        // token at the pointed spot instead of the centre.
        Assert.Equal((7, 0), (Stage.RayGetId(0, 0), Stage.RayAndSetGo2(_token, 0, 0)));
        Near.Equal(spot, _token.Transform.Position, 0.2f);
        Assert.Equal([-1, 0, 0], Stage.RayGoInFloor(_token, 0, 0, 0, 0));
        // When RayGoInFloor finds no usable cell, it keeps x and y of the spot and puts the token
        // at z 400.
        Near.Equal(spot with { Z = 400 }, _token.Transform.Position, 0.2f);

        // With nine on the left, even the left cell (1, 1) is refused.
        Game.Lua("Host.CQDBattleMgr.Instance.LeftCout = 9");
        PointAt(CellPosition(true, 1, 1));
        Assert.Equal([-1, 0, 0], Stage.RayGoInFloor(_token, 0, 0, 0, 0));
    }

    [Fact]
    public void Carrying_remembers_the_last_left_cell_and_keeps_its_distance_from_the_camera()
    {
        Camera.Transform.Position = new Vector3(0, 150, -200);
        PointAt(CellPosition(true, 4, 1));
        // The returned list is one shared instance: the second call hands back the same object,
        // still holding column 4 and row 1 although the mouse is then over a right cell.
        var result = Stage.RayAndSetGo(_token);
        Near.Equal(CellPosition(true, 4, 1) with { Z = 0 }, _token.Transform.Position, 0.2f);

        PointAt(CellPosition(false, 5, 3));
        Assert.Same(result, Stage.RayAndSetGo(_token));
        Assert.Equal([-1, 4, 1], result);
        Near.Equal(CellPosition(false, 5, 3), _token.Transform.Position, 0.2f);
    }

    [Fact]
    public void A_miss_moves_nothing_and_other_layers_do_not_count()
    {
        // The wall stands at the origin on the layer a new object gets, across the ray to a point
        // beyond the grid. A ray that counted it would not report -1.
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Size = new Vector3(2000, 2000, 1);
        var point = PointAt(new Vector3(0, 0, 150));

        Assert.Equal((-1, 0, 0), (Stage.RayGetxy(point.X, point.Y), Stage.RayGetId(0, 0), Stage.RayAndSetGo2(_token, 0, 0)));
        Assert.Equal(Vector3.Zero, _token.Transform.Position);
        // A null object gives the same answer as a miss and logs one error instead of throwing.
        Assert.Equal([-1, 0, 0], Stage.RayGoInFloor(null, 0, 0, 0, 0));
        Assert.Equal(["传入的GameObject为空"], Game.Log.Errors);
    }

    [Fact]
    public void Views_are_found_by_battle_id_and_a_miss_is_logged()
    {
        var (left, right) = (Left(), Right());
        Game.Log.Clear();

        Assert.Equal((left, right, right), (Stage.IdToAniObj_All(1), Stage.IdToAniObj_All(2), Stage.IdToAniObj_All2(2)));
        Assert.All(new object?[] { Stage.IdToGameObj(2), Stage.IdToAniObj(2), Stage.IdToAniObj_All(9), Stage.IdToAniObj_All2(9) }, Assert.Null);
        // Four lookups miss but three lines are logged, so a null result does not imply an error
        // line.
        Assert.Equal(["没找到 ", "没找到 _Id9", "场上所有角色中，未包含该id角色：9"], Game.Log.Errors);
    }

    [Fact]
    public void Order_icons_change_hands_only_when_both_roles_are_there()
    {
        var (a, b) = (Left(1, 1), Left(2, 1));
        var icon = Stage.IdToGameObj(1)!;
        Assert.Equal(0.5f, a.MyOrder!.BgImg!.Color.A);

        // Role 9 does not exist, so the icon stays with its owner, yet its background still goes
        // from half to full opacity.
        Stage.Exchange(1, 9);
        Assert.Equal((1f, icon), (a.MyOrder.BgImg.Color.A, a.MyorderObj));

        Stage.Exchange(1, 2);
        // The swap exchanges MyorderObj and leaves MyOrder alone, so afterwards the two fields of
        // one role refer to different icons.
        Assert.Equal((icon, icon, b.MyOrder!.SceneObject), (b.MyorderObj, a.MyOrder.SceneObject, a.MyorderObj));
        Near.Equal(b.Transform.Position, icon.Transform.Position);
    }

    /// <summary>
    /// Ten pixels move the camera 2 units the opposite way, and one pixel moves nothing. From 150 a
    /// drag of -10 would reach 152 and is held at 150; the same holds at -150.
    /// </summary>
    [Theory]
    [InlineData(0, 10, -2)]
    [InlineData(0, 1, 0)]
    [InlineData(150, 10, 148)]
    [InlineData(150, -10, 150)]
    [InlineData(-150, -10, -148)]
    [InlineData(-150, 10, -150)]
    public void A_drag_moves_the_virtual_camera_within_its_bounds(float from, float pixels, float to)
    {
        var shot = new SceneObject("Shot").AddComponent<VirtualCamera>().Transform;
        shot.Position = new Vector3(from, 0, 0);
        Camera.SceneObject.AddComponent<CameraBrain>();
        Stage.CameraMoveOpenAndClose(true);
        Game.Lua("Host.CQDBattleMgr.Instance.CameraCanMove = true");

        Game.Press(new Vector2(600, 300));
        Game.MoveMouse(new Vector2(600 + pixels, 300));
        Near.Equal(to, shot.Position.X);

        // After a second call with the same true, a move five times as far has no effect.
        Stage.CameraMoveOpenAndClose(true);
        Game.MoveMouse(new Vector2(600 + 5 * pixels, 300));
        Near.Equal(to, shot.Position.X);
    }

    private Vector2 PointAt(Vector3 spot)
    {
        var point = Camera.WorldToScreen(spot).XY();
        Game.MoveMouse(point);
        return point;
    }
}
