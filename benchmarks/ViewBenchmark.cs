/*
 * Fills both grids of the sample stage with 36 roles through Lua, then measures frames in which
 * they idle and frames in which one side strikes the other. FillGrids must run before Volley,
 * which finds its roles in the global table that FillGrids leaves behind. The discarding device
 * keeps drawing work out of the times.
 */
using Glimmerfall.Game;

namespace Glimmerfall.Benchmarks;

/// <summary>The sample's stage with both grids full. A frame includes building all geometry, but not the device's work.</summary>
internal sealed class ViewBenchmark : IBenchmark
{
    /// <summary>
    /// In seconds, about 22.2 ms. Run asks for a fifth of it, so the mean frame may take about 4.4
    /// ms.
    /// </summary>
    private const double Budget = 1.0 / 45;

    /// <summary>A volley's blows have all played out after this many frames.</summary>
    private const int VolleyFrames = 40;

    /// <summary>
    /// Ids 1 to 18 stand on the left and 19 to 36 on the right, in rows of six. Id 20 gets x = 2, y
    /// = 1 on the right and role 2003. The table of views is global on purpose, as Volley runs as a
    /// separate chunk.
    /// </summary>
    private const string FillGrids = """
        local cast = { [true] = { 1001, 1002, 1003, 1004, 1005, 1006 }, [false] = { 2001, 2002, 2003 } }
        views = {}
        Host.CreatRoleData.ClearData()
        for id = 1, 36 do
          local left, x, y = id <= 18, (id - 1) % 6 + 1, (id - 1) % 18 // 6 + 1
          local role = cast[left][id % #cast[left] + 1]
          Host.CBattleTools.CCreatGo(id, "Role", x, y, left, 0, 1e6, 1, tostring(role), 1e6, function(view)
            views[id] = view
            view:SetPos(0, 0, 0, 2.3, 0, 4.5)
            view:PlayAni(1)
            Host.CreatRoleData.CreatLeft(false, "", "Role", "", 0, 0, 1, 1, 1, 1, 1, 0, "", "", false, 1, 1, view)
            Host.CreatRoleData.SetForwardType(1, 1, 0, "", 1, 0, left, x, y, 1, role, id, 1, 1, 1, 0)
            Host.CreatRoleData.SetAbt(0, 1e6, 100, 0, 0, 0, 0, 1, { 0 }, { 0 }, 1e6, 0)
            view.myHpUi:InitUIdata(view.roleData)
          end)
        end
        require("Battle/Effects").register()
        """;

    /// <summary>
    /// Each left role strikes the one with the same place on the right, 18 ids further on. The
    /// three blows take turns: id 1 smashes, id 2 blasts and id 3 slashes.
    /// </summary>
    private const string Volley = """
        local Effects, blows = require "Battle/Effects", { "slash", "smash", "blast" }
        for id = 1, 18 do
          local attacker, target = views[id], views[id + 18]
          attacker:PlayAni(2)
          Effects.play(blows[id % #blows + 1], attacker, target)
          target:HitNew()
          target:BeHit(false, -100, 0, -1, false)
        end
        """;

    public string Group => "view";

    public void Run(Report report)
    {
        using var game = TestGame.StartAtHome(device: new DiscardingDevice());
        game.EnterSampleStage();
        game.Lua(FillGrids);
        Graphics.DrawsEveryFrame = true;
        game.Advance(10);
        // With roles missing the frames would be cheaper and the figures would mean nothing, so
        // the run stops and shows the log.
        if (CQDBattleLoop.Instance!.AllRole.Count != 36) throw new InvalidOperationException($"The grids are not full:\n{game.Log}");

        report.AllocatesNothing("a frame of 18 against 18 roles that idle", Measure.Bytes(() => game.Step(), calls: 500));
        report.Note("that frame", $"{Report.Time(Measure.Seconds(() => game.Step()))}, {Graphics.DrawCalls} draw calls");

        var drawCalls = 0;
        // One measured call is a whole volley with its 40 frames. Dividing by 40 gives the mean
        // frame, with the Lua call that starts the blows spread over them.
        var frame = Measure.Seconds(() =>
        {
            game.Lua(Volley);
            for (var i = 0; i < VolleyFrames; i++)
            {
                game.Step();
                // Kept across all repetitions of the volley, so the note below gives the highest
                // count of any frame.
                drawCalls = Math.Max(drawCalls, Graphics.DrawCalls);
            }
        }) / VolleyFrames;
        report.FasterByAtLeast(5, "the mean frame while 18 of them strike at once, with effects and numbers", frame, "1/45 s", Budget);
        report.Note("the most draw calls in such a frame", $"{drawCalls}");
    }
}
