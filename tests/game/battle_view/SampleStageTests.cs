namespace Glimmerfall.Game.Tests;

/// <summary>The sample's battle scene, set up and used with the calls that docs/battle-stage.md lists.</summary>
public sealed partial class SampleStageTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartAtHome();

    public SampleStageTests() => Enter();

    private static CQDBattleMgr Stage => CQDBattleMgr.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_cell_is_on_screen_with_room_for_a_role_and_is_picked_where_it_shows()
    {
        var camera = CMgrCamera.Instance.FightCamera!;
        var id = 0;
        foreach (var cell in Stage.LeftUIgrounds!.Concat(Stage.RightUIgrounds!))
        {
            cell!.GameId = ++id;
            var feet = camera.WorldToScreen(cell.Transform.Position);
            Assert.InRange(feet.X, 40, 1240);
            Assert.InRange(feet.Y, 90, 400);
            Assert.Equal(id, Stage.RayGetxy(feet.X + 15, feet.Y + 15));

            CMgrCamera.Instance.FightCharacter2Character(cell.x, cell.y, cell.IsLeft);
            var shot = camera.GetComponent<CameraBrain>()!.Active!.Transform;
            Assert.InRange(shot.Forward.AngleTo(cell.Transform.Position - shot.Position), 0, 14);
        }

        Assert.Equal(13, CBattleTools.DicFloorEff.Count);
    }

    [Fact]
    public void Leaving_with_a_line_up_leaves_nothing_behind()
    {
        Leave();
        var atHome = Census.Take();
        Enter();
        _game.Lua("""
            local stage = Host.CQDBattleMgr.Instance
            Host.CBattleTools.CCreatGo(1, "Sera", 6, 2, false, 0, 100, 1, "1002", 100, function(view)
              stage:SetFloorSleLine(true, 2, 2, view, true, { false }, { 6 }, { 2 }, { 3 })
            end)
            stage:SetBossWarning("ABOriginal/Battle/BossWarning.prefab")
            stage:BlackScreen(0, 1, 1, 1, 1)
            """);
        _game.Advance(0.1);
        Leave();

        Assert.Equal(atHome, Census.Take());
        Assert.False(CBattleTools.IsLine);
    }

    private void Enter()
    {
        _game.Lua("""
            require("Core/Flow").load("Battle", function()
              local stage, res, camera = Host.CQDBattleMgr.Instance, Host.CMgrRes.Instance, Host.CMgrCamera.Instance
              stage:init()
              camera:SwitchToFightCam()
              camera:VirCamerasInit_New(20, 20)
              res:LoadPrefabLua("ABOriginal/Battle/Terrace.prefab", true, function(field)
                Host.CQDBattleMgr.BGRoot, stage.MyCBG = field.Transform, field:GetComponent(Host.CQDBgSpr)
              end)
              local function nodes(side) return res:NimbraLoad(Host.TextAsset, "ABOriginal/Battle/" .. side .. "Nodes.txt").Text end
              Host.CQDUIMgr.InitBattleMapNodePosList(nodes "Left", nodes "Right")
              stage:ClearData()
            end)
            """);
        _game.AdvanceUntil(() => CQDBattleMgr.BGRoot.IsAlive() || _game.Log.Entries.Exists(entry => entry.Exception is not null));
        _game.Step(2);
    }

    private void Leave()
    {
        _game.Lua("""
            Host.CQDBattleMgr.Instance:DestroyBossWarning()
            Host.CQDBattleMgr.Instance:CelarRoot()
            Host.CMgrCamera.Instance:SwitchToUICam()
            require("Core/Flow").home()
            """);
        _game.WaitForScreen("Home");
        _game.Advance(1);
    }
}
