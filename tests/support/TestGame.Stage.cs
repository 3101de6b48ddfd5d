/*
 * Lua builds the battle stage inside the callback of the scene load, while C# plays frames until
 * the battlefield exists.
 */
namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>From <see cref="StartAtHome"/> into the sample's battle scene, with its battlefield and both grids but no roles.</summary>
    public void EnterSampleStage()
    {
        // BGRoot is set only in the prefab's own callback, so the steps after that call must not
        // rely on it. The side completes a file name: "Left" reads LeftNodes.txt.
        Lua("""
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
        // A logged exception also ends the wait, instead of the 60-second timeout. It is only
        // looked at, not taken, so Dispose can still report it.
        AdvanceUntil(() => Game.CQDBattleMgr.BGRoot.IsAlive() || Log.Entries.Exists(entry => entry.Exception is not null));
        Step(2);
    }
}
