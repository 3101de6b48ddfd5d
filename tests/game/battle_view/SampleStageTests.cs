/*
 * Checks the battle stage itself: where its cells appear and are picked, how a carried role
 * follows the pointer, and whether leaving clears the scene away. The test framework builds a new
 * instance for each test, so the constructor enters the stage afresh and Dispose ends that game.
 * Tests that leave and enter again go through Leave and read Stage anew, because it looks up the
 * current manager on each use.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>The sample's battle scene, set up and used with the calls that docs/battle-stage.md lists.</summary>
public sealed partial class SampleStageTests : IDisposable
{
    private TestGame Game { get; } = TestGame.StartAtHome();

    public SampleStageTests() => Game.EnterSampleStage();

    private static CQDBattleMgr Stage => CQDBattleMgr.Current;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Every_cell_is_on_screen_with_room_for_a_role_and_is_picked_where_it_shows()
    {
        var camera = CMgrCamera.Instance.FightCamera!;
        var cells = Stage.LeftUIgrounds!.Concat(Stage.RightUIgrounds!).ToList();
        var id = 0;
        foreach (var cell in cells)
        {
            // Each cell gets a number of its own so that the pick below, 15 pixels off the cell's
            // centre both ways, can be traced to exactly this cell.
            cell!.GameId = ++id;
            var feet = camera.WorldToScreen(cell.Transform.Position);
            Assert.InRange(feet.X, 40, 1240);
            Assert.InRange(feet.Y, 90, 400);
            Assert.Equal(id, Stage.RayGetxy(feet.X + 15, feet.Y + 15));
        }

        // A cell's own shot pushes in toward it, and still shows the whole field.
        CMgrCamera.Instance.ChangeBlendTime(-1);
        foreach (var cell in cells)
        {
            CMgrCamera.Instance.FightCharacter2Character(cell!.x, cell.y, cell.IsLeft);
            Game.Step();
            Assert.All(cells, other =>
            {
                var feet = camera.WorldToScreen(other!.Transform.Position);
                Assert.True(feet.X is > 0 and < 1280 && feet.Y is > 0 and < 720, $"{other.Transform.Path} is at {feet}.");
            });
        }

        Assert.Equal(13, CBattleTools.DicFloorEff.Count);
    }

    [Fact]
    public void A_carried_role_follows_the_pointer_between_the_grids_and_snaps_onto_its_own()
    {
        // The script returns copy right after the call, so the callback must have run before
        // CCreatUIGo returns; otherwise the result would be nil.
        var copy = Game.Lua<SceneObject>("""
            local copy
            Host.CBattleTools.CCreatUIGo("Sera", 99, 1, "1002", function(view) copy = view.SceneObject end)
            return copy
            """);
        int[] CarryTo(Vector3 spot)
        {
            Game.MoveMouse(CMgrCamera.Instance.FightCamera!.WorldToScreen(spot).XY());
            var cell = Stage.RayGoInFloor(copy, 0, 0, 0, 0);
            Stage.RayAndSetGo2(copy, 0, 0);
            return cell;
        }

        // Off the grids the answer starts with -1 and the role stays near the pointer, within 1.5
        // units. Over the left grid it is [0, 5, 1], and the role then stands exactly at
        // getPos(true, 5, 1).
        Assert.Equal([-1, 0, 0], CarryTo(new Vector3(2, 0, 20)));
        Near.Equal(new Vector3(2, 0, 20), copy.Transform.Position, 1.5f);
        Assert.Equal([0, 5, 1], CarryTo(new Vector3(-33, 0, -25)));
        Near.Equal(Stage.getPos(true, 5, 1), copy.Transform.Position);
    }

    [Fact]
    public void Leaving_with_a_line_up_leaves_nothing_behind()
    {
        // The constructor has already entered the stage, so leaving once first puts into the
        // baseline what a first visit leaves at home.
        Leave();
        var atHome = Census.Take();
        Game.EnterSampleStage();
        Game.Lua("""
            local stage = Host.CQDBattleMgr.Instance
            Host.CBattleTools.CCreatGo(1, "Sera", 6, 2, false, 0, 100, 1, "1002", 100, function(view)
              stage:SetFloorSleLine(true, 2, 2, view, true, { false }, { 6 }, { 2 }, { 3 })
            end)
            stage:SetBossWarning("ABOriginal/Battle/BossWarning.prefab")
            stage:BlackScreen(0, 1, 1, 1, 1)
            stage:LuaHidAll(true)
            """);
        // The warning, the black screen and the line are only 0.1 seconds old here, so leaving has
        // to clear up things that are still running.
        Game.Advance(0.1);
        Leave();

        Assert.Equal(atHome, Census.Take());
        Assert.False(CBattleTools.IsLine);
    }

    private void Leave()
    {
        Game.Lua("""
            local stage, camera = Host.CQDBattleMgr.Instance, Host.CMgrCamera.Instance
            stage:CelarRoot()
            camera:CloseStrokeCamera()
            camera:SwitchToUICam()
            Host.CreatRoleData.ClearData()
            require("Core/Flow").home()
            """);
        Game.WaitForScreen("Home");
        // The extra second lets work that goes on after the home screen appears come to its end
        // before anything is counted.
        Game.Advance(1);
    }
}
