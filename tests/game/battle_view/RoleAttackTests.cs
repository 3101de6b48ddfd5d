/*
 * Checks the course of an attack: the run to the strike point, the strike, the way home, and the
 * hit reactions and cell markers around it. GetFlyTime chooses the strike point, turns the role
 * and returns the seconds of the approach; StartBefAtkFly then sets it moving, LuaAtk strikes, and
 * AtkBack returns it to RecoveryPos. AtkBackTime is read before AtkBack. The tests wait exactly
 * the reported seconds, as a battle script would, so a movement that outlasts its reported time
 * fails them.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleAttackTests : RoleViewTest
{
    // The attacker stands on cell (3, 2), 80 from the middle. A strike x of 0 means that it stays.
    [Theory]
    [InlineData(true, 0, false, 6, 1, 8, 1, 1)]
    [InlineData(false, 0, true, 6, 1, -8, -1, -1)]
    [InlineData(true, 2, false, 6, 2, 32, 1, -1)]
    [InlineData(false, 2, true, 6, 3, -32, -1, 1)]
    [InlineData(true, 0, true, 5, 1, -28, 1, -1)]
    [InlineData(true, 0, true, 1, 1, -108, -1, -1)]
    [InlineData(true, 2, true, 5, 1, -52, 1, 1)]
    [InlineData(true, 2, true, 1, 1, -132, -1, 1)]
    [InlineData(true, 1, true, 1, 1, 0, 1, 1)]
    public void A_role_is_at_its_strike_point_and_then_home_when_the_reported_times_have_passed(
        bool left, int mode, bool targetLeft, int x, int y, float strikeX, float runsFacing, float strikesFacing)
    {
        // Mode 0 stops 12 from the target on the side of the middle, mode 2 stops 12 beyond it,
        // and mode 1 stays at home. For a left target in column 5, at x -40, that gives -28 and
        // -52.
        var (view, target) = (Fighter(Role(left, 3, 2), mode), Role(targetLeft, x, y));
        var home = view.Transform.Position;
        // The strike point takes its row from the target's cell, shifted by -5 in z so that the
        // two do not stand in one plane.
        var strikePoint = strikeX == 0 ? home : CellPosition(targetLeft, x, y) with { X = strikeX } - new Vector3(0, 0, 5);

        var approach = view.GetFlyTime(view, target);
        // The approach takes 0.1 seconds plus the distance at 100 units per second, and 0 for a
        // role that stays. From x -80 to 32 in the same row that is about 1.22 seconds.
        Near.Equal(strikeX == 0 ? 0 : 0.1 + Vector3.Distance(home, strikePoint) / 100, approach);
        // The facing is already set by GetFlyTime, before the movement starts. It follows the
        // direction of the run and may turn again on arrival to face the target.
        Assert.Equal(runsFacing, view.GetFaceto());
        view.StartBefAtkFly();
        WaitAsScript(approach);
        Near.Equal(strikePoint, view.Transform.Position);
        Assert.Equal(strikesFacing, view.GetFaceto());

        view.LuaAtk();
        // After this wait gj is complete but still current; the strike alone does not put the role
        // back to idle.
        WaitAsScript(0.1f + view.AtkAniTime);
        Assert.Equal(("gj", true), (ActionOf(view), Figure(view).Current!.IsComplete));

        var back = view.AtkBackTime();
        Assert.Equal(strikeX != 0, view.AtkBack());
        WaitAsScript(back);
        Assert.Equal((home, left ? 1 : -1, "dj", false), (view.Transform.Position, view.GetFaceto(), ActionOf(view), view.Have_AtkMove));
    }

    /// <summary>
    /// In mode 0 the role faces away from home after the strike and backs off with hc-1 and hc-2,
    /// 0.2 seconds. In mode 2 it already faces home and runs with pd-0 and pd-1, 0.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "pd-0 pd-1 gj hc-1 hc-2 dj", 0.2f)]
    [InlineData(2, "pd-0 pd-1 gj pd-0 pd-1 dj", 0.4f)]
    public void The_way_home_depends_on_the_facing(int mode, string expected, float actionTime)
    {
        var (view, target) = (Fighter(Left(), mode), Right());
        var actions = Watch(view);
        Approach(view, target);
        view.LuaAtk();
        Game.Advance(0.7);

        var back = view.AtkBackTime();
        // The way home is the distance at 100 units per second, plus the actions of the chosen
        // way, plus 0.2.
        Near.Equal(Vector3.Distance(view.Transform.Position, view.RecoveryPos) / 100 + actionTime + 0.2, back);
        view.AtkBack();
        WaitAsScript(back);
        Assert.Equal(expected, string.Join(' ', actions));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    public void Frames_that_do_not_fit_the_steps_do_not_make_the_approach_late(int arc, int speed)
    {
        // The way from x -120 to 192 is 312 long, above the 300 at which a leap is possible, so
        // the rows with arc 1 test a leap and the others a run.
        var (view, target) = (Fighter(Left(1), mode: 2, distance: 12), Right(1));
        (view.MoveAftType, view.Fly_Speed, Clock.Scale) = (arc, 700, speed);
        // The deadline is taken on the game clock, and the frames of 0.033 do not divide it
        // evenly. The role must stand exactly on its point in the first frame at or past it.
        var due = Clock.Time + view.GetFlyTime(view, target);
        view.StartBefAtkFly();
        while (Clock.Time < due) Game.Step(1, 0.033);

        Near.Equal(new Vector3(192, 0, -5), view.Transform.Position);
        Assert.Equal(-1, view.GetFaceto());
    }

    /// <summary>
    /// The strike point lies 6 times the distance beyond x 120. A distance of 10 gives 180, which
    /// is 300 from home at -120; 9.9 gives 179.4 and falls short, so the role stays on the ground.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 60)]
    [InlineData(9.9f, 1, 0)]
    [InlineData(10, 0, 0)]
    public void A_way_of_300_or_more_is_leapt_where_the_row_asks_for_it(float distance, int arc, float height)
    {
        var (view, target) = (Fighter(Left(1), mode: 2, distance), Right(1));
        (view.MoveAftType, view.Lengt_ω) = (arc, 10);
        var approach = view.GetFlyTime(view, target);
        view.StartBefAtkFly();
        Near.Equal(height, HighestPointIn(approach), 0.5);
        Near.Equal(new Vector3(120 + 6 * distance, 0, -5), view.Transform.Position);

        var back = view.AtkBackTime();
        view.AtkBack();
        Near.Equal(height, HighestPointIn(back), 0.5);
        Assert.Equal(view.RecoveryPos, view.Transform.Position);

        // Steps frame by frame and returns the greatest height. The extra frame makes up for the
        // fraction the cast cuts off, so that the role has arrived when it returns.
        float HighestPointIn(float seconds) => Enumerable.Range(0, (int)(seconds / TestGame.FrameLength) + 1).Max(_ =>
        {
            Game.Step();
            return view.Transform.Position.Y;
        });
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 2)]
    public void A_secondary_target_in_the_way_moves_the_column(int mode, int column)
    {
        var (view, target) = (Fighter(Left(), mode), Right(3, 2));
        // The target stands in column 3, row 2. Mode 0 moves it to column 5 and mode 2 to column
        // 2, the secondary targets lying on the side where the attacker will stand. Those in row 3
        // do not count, although columns 6 and 1 lie further out.
        view.roleData!.SleSecondary = [Right(5, 1).roleData!, Right(2, 2).roleData!, Right(6, 3).roleData!, Right(1, 3).roleData!];
        view.GetFlyTime(view, target);
        // GetFlyTime writes the new column into the target's role data, so the change outlives the
        // call.
        Assert.Equal(column, target.roleData!.PosX);
    }

    [Fact]
    public void Nobody_runs_behind_a_world_boss_or_up_to_itself()
    {
        var view = Fighter(Left(), mode: 2);
        // A role that is its own target gets -1 instead of a time.
        Assert.Equal(-1, view.GetFlyTime(view, view));
        Approach(view, WorldBoss());
        // Mode 2 would lead past an ordinary target; before a world boss the role stops at x 8, on
        // the near side, and faces it.
        Assert.Equal((8f, 1f), (view.Transform.Position.X, view.GetFaceto()));
    }

    [Theory]
    [InlineData(0, false, 6, 1)]
    [InlineData(2, true, 5, 1)]
    [InlineData(0, true, 1, -1)]
    public void A_role_that_strikes_from_where_it_stands_does_not_run_its_last_approach(int mode, bool targetLeft, int x, float facing)
    {
        var view = Fighter(Left(3), mode);
        // This approach is computed but not started. Its data must not be left over for
        // StartBefAtkFly after the next call has returned 0.
        Assert.True(view.GetFlyTime(view, Right(1)) > 0);
        view.roleData!.Attackdistance = -50;

        Assert.Equal(0, view.GetFlyTime(view, Role(targetLeft, x, 1)));
        view.StartBefAtkFly();
        Game.Advance(1);
        // The role keeps its place but still turns to its target: from x -80 it looks left to
        // column 1 at -120, and right otherwise.
        Assert.Equal((view.RecoveryPos, facing, CAnimation.TarPos.Situ), (view.Transform.Position, view.GetFaceto(), view.My_TarPos));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_speed_of_zero_takes_no_time(int arc)
    {
        var (view, target) = (Fighter(Left(1), mode: 2, distance: 12), Right(1));
        (view.Fly_Speed, view.Back_Speed, view.MoveAftType) = (0, 0, arc);
        // A speed of 0 must not lead to a division by zero: the flight itself takes nothing, and
        // the fixed 0.1 remains.
        Near.Equal(0.1, Approach(view, target));
        Game.Step();
        Near.Equal(new Vector3(192, 0, -5), view.Transform.Position);
        // No flight time, 0.4 for pd-0 and pd-1, and the fixed 0.2.
        Near.Equal(0.6, view.AtkBackTime());
    }

    [Fact]
    public void Missing_actions_are_logged_once_and_the_role_still_gets_there_in_time()
    {
        var (view, target) = (Fighter(WithActions("dj: { length: 1 }")), Right());
        // Two rounds, so that an action missing both times shows whether its error is repeated.
        for (var attack = 0; attack < 2; attack++)
        {
            Approach(view, target);
            Near.Equal(new Vector3(8, 0, -5), view.Transform.Position);
            var back = view.AtkBackTime();
            view.AtkBack();
            WaitAsScript(back);
            Assert.Equal(view.RecoveryPos, view.Transform.Position);
        }

        foreach (var action in new[] { "'pd-0'", "'pd-1'", "'hc-1'", "'hc-2'" }) AssertLoggedOnce(action);
    }

    [Fact]
    public void A_role_that_dies_on_its_way_stays_on_its_cell()
    {
        var (view, target) = (Fighter(Left(1), mode: 2), Right());
        view.GetFlyTime(view, target);
        view.StartBefAtkFly();
        // The run of 152 units needs about 1.6 seconds, so the role is struck down on its way. The
        // later 1.4 seconds pass the planned arrival and would reveal a movement that was still
        // running.
        Game.Advance(0.5);
        view.PlayAni(4);
        Game.Advance(1.4);

        Assert.Equal((view.RecoveryPos, 1f), (view.Transform.Position, view.GetFaceto()));
        // The script still gets a usable time and result for the way back, even though the role is
        // at home.
        Assert.Equal((0.5f, true), (view.AtkBackTime(), view.AtkBack()));
    }

    [Theory]
    [InlineData(1, false, 4, "box_red", 2)]
    [InlineData(3, true, 2, "box_red", 3.5)]
    [InlineData(4, false, 4, "box_yellow", 2)]
    public void A_strike_marks_the_cells_of_its_range(int occupation, bool tempted, int column, string marker, double seconds)
    {
        // The two ranges are read in pairs as column and row offsets: (0, 0) and (1, 1) from the
        // target at (3, 2) give (3, 2) and (4, 3). A tempted attacker mirrors the column, so the
        // second cell becomes (2, 3).
        var (view, target) = (Left(occupation: occupation), Right(3, 2));
        (view.roleData!.AtkRange, view.roleData.AtkRange_2) = ([0, 1], [0, 1]);
        view.SetTempt(tempted);
        view.Loop_AtkAtk(target);

        Game.Advance(seconds - 0.02);
        Assert.Equal([(3, 2), (column, 3)], Marked());
        Game.Step(2);
        Assert.Empty(Marked());

        IEnumerable<(int, int)> Marked() => Stage.RightUIgrounds!
            .Where(cell => cell!.Transform.Find(marker + "(Clone)(Clone)") is { } box && Shows(box)).Select(cell => (cell!.x, cell.y));
    }

    [Fact]
    public void Each_attack_plays_its_own_effects_and_no_earlier_ones()
    {
        var (view, target) = (Left(), Right());
        (view.roleData!.m_List_AtkEffectId, view.roleData.m_List_HitEffectId) = (EffectList(1), EffectList(2));
        // Both queues must hold a single entry after two attacks, so each round has to clear out
        // what the one before left.
        for (var attack = 0; attack < 2; attack++)
        {
            view.Play_Atk_Effect(target);
            view.Set_SJ_Eff(target);
        }

        var queues = CQDTurnEffectMgr.Current;
        Assert.Equal(
            [(1, target.GameID, true), (2, target.GameID, true)],
            queues.ThisTurnEffectS_Normal.Concat(queues.ThisTurnEffectS_Normal_Hit)
                .Select(entry => (entry.EffectId, entry.HitRoleId, entry.CEffect!.IsPlay)));
    }

    [Fact]
    public void A_second_hit_restarts_the_flinch_and_an_attacker_does_not_flinch()
    {
        var view = Left();
        view.HitNew();
        Game.Advance(0.2);
        // The first flinch would end at 0.3 seconds. The second hit at 0.2 restarts it, so it must
        // last until 0.5.
        view.HitNew();
        Game.Advance(0.28);
        Assert.Equal("sj", ActionOf(view));
        Game.Step();
        Assert.Equal("dj", ActionOf(view));

        view.PlayAni(2);
        // HitNew leaves a running attack alone.
        view.HitNew();
        Assert.Equal("gj", ActionOf(view));

        // This kind cuts into an attack, and the next strike cancels its return to idle.
        view.Hit(0);
        Assert.Equal("sj", ActionOf(view));
        view.LuaAtk();
        Game.Advance(0.5);
        Assert.Equal("gj", ActionOf(view));
    }

    [Fact]
    public void A_series_of_shakes_returns_its_targets_to_idle_only_after_the_last()
    {
        var (view, target) = (Left(), Right());
        // The first list holds waits that add up: the shakes come at 0.1 and 0.6 seconds. In
        // between the target rests on the finished sj, and the second shake starts it anew.
        view.StartIeSHowShake_C(0, [0.1f, 0.5f], [0.1f, 0.1f], [5, 5], [0, 0], [1, 1], [1, 1], [1, 1], [target], false);
        Game.Advance(0.58);
        Assert.Equal(("sj", true), (ActionOf(target), Figure(target).Current!.IsComplete));
        Game.Step();
        Assert.Equal(("sj", false), (ActionOf(target), Figure(target).Current!.IsComplete));
        Game.Advance(0.3);
        Assert.Equal("dj", ActionOf(target));
    }

    /// <summary>
    /// Runs the approach in its required order and returns the reported seconds, so that callers
    /// can check them.
    /// </summary>
    private float Approach(CAnimation view, CAnimation target)
    {
        var seconds = view.GetFlyTime(view, target);
        view.StartBefAtkFly();
        WaitAsScript(seconds);
        return seconds;
    }
}
