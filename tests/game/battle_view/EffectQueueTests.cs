/*
 * Checks how lists of pairs, a row id and a delay, become queued effects for the turn, the normal
 * attack and the normal hit, and how those queues are played and cleared. Adding creates the shows
 * at once and stores them in a queue; a Play call later starts their delays, and a Clear call
 * empties the queue. Effects that last are also returned to the caller, and stuns are kept in a
 * list of their own so that they can be played again. The queues belong to one shared manager, so
 * the order of calls within a test matters.
 */
namespace Glimmerfall.Game.Tests;

public sealed class EffectQueueTests : EffectTest
{
    /// <summary>
    /// Delays fit a count of thirtieths of a second. The second effect comes at 6/30 + 3/30 from
    /// the pairs + 3/30 from its row = 0.4. A flight in the first row adds its 50 hundredths,
    /// giving 0.9, unless the caller passes a flight time: 0.3 then gives 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.4)]
    [InlineData(3, 0, 0.9)]
    [InlineData(3, 0.3, 0.7)]
    public void Each_effect_waits_for_the_start_or_the_impact_of_the_one_before(int line, float flight, double second)
    {
        Row(10, line: line, end: "0,0,0,50");
        Row(11, delay: 3);
        Queues.AddThisTurn_NolAtk(9, false, Hero.GameID, Foe.GameID, true, [[10, 6], [11, 3]], 0, 0, flight);
        Near.Equal(0.2, Queues.ThisTurnEffectS_Normal[0].DealyTime);
        var last = Queues.ThisTurnEffectS_Normal[1].CEffect!.MyGameObject!;

        // Playing the other two queues and waiting a second must not start this one; if it did,
        // the effect would already be active and AssertAfter would fail as too early.
        Queues.PlayThisTurn();
        Queues.PlayThisTurn_Normal_Hit();
        Game.Advance(1);
        Queues.PlayThisTurn_Normal();
        AssertAfter(second, () => last.IsActiveSelf);

        // The remembered delays must go together with the entries, or they would carry over into
        // the next attack.
        Queues.ClearThisTurn_Normal();
        Assert.Equal((0, 0), (Queues.ThisTurnEffectS_Normal.Count, Queues.Dic_ID_Delay_Normal.Count));
    }

    /// <summary>
    /// Id 0, an EX row (kind 2) and, for a target that is not the main one, a row of type "2" end
    /// the list: the ordinary 1 behind them is not queued either. For the main target, 1, 3, 1 goes
    /// in whole.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, true, new int[0])]
    [InlineData(new[] { 1, 0, 1 }, true, new[] { 1 })]
    [InlineData(new[] { 1, 2, 1 }, true, new[] { 1 })]
    [InlineData(new[] { 1, 3, 1 }, false, new[] { 1 })]
    [InlineData(new[] { 1, 3, 1 }, true, new[] { 1, 3, 1 })]
    public void A_list_stops_at_no_row_at_an_EX_and_at_what_is_for_the_main_target(int[] ids, bool isMain, int[] queued)
    {
        Row(1);
        Row(2, kind: 2);
        Row(3, type: "2");
        Queues.AddThisTurn_NolAtk_Hit(0, false, Hero.GameID, Foe.GameID, isMain, Pairs(ids), 0, 0, 0);
        Assert.Equal(queued, Queues.ThisTurnEffectS_Normal_Hit.Select(entry => entry.EffectId));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// Row 1 is ordinary and row 2 lasts. From 1, 2, 1, 77, 2 the first case queues both 1s and
    /// returns nothing; the second queues and returns a single 2, as the one behind the unknown 77
    /// is not taken.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 1 }, 0)]
    [InlineData(true, new[] { 2 }, 1)]
    public void Preparing_by_kind_skips_the_other_kind_and_reports_an_unknown_row_once(bool onlyLasting, int[] queued, int returned)
    {
        Row(1);
        Row(2, type: "3", subtype: 3);
        Assert.Equal(returned, Queues.AddThisTurn_Type(onlyLasting, 0, false, Hero.GameID, Foe.GameID, true, Pairs(1, 2, 1, 77, 2), 0, 0).Count);
        // Asking for the unknown row a second time must not log it again.
        Add(Foe, 77);
        Assert.Equal(queued, Queues.ThisTurnEffectS.Select(entry => entry.EffectId));
        AssertLoggedOnce("77");
    }

    [Fact]
    public void An_exposure_row_comes_once_for_each_target_until_that_is_cleared()
    {
        Row(1, exposure: 1);
        Row(2);
        Add(Foe, 1);
        // Row 1 is skipped here because this target already has it, but unlike an EX row it does
        // not end the list, so row 2 is still queued.
        Add(Foe, 1, 2);
        Add(Hero, 1);
        Queues.Clearexposure();
        Add(Foe, 1);
        Assert.Equal([(1, 2), (2, 2), (1, 1), (1, 2)], Queues.ThisTurnEffectS.Select(entry => (entry.EffectId, entry.HitRoleId)));
    }

    [Fact]
    public void A_stun_is_played_again_where_its_role_stands_by_then()
    {
        Row(1, type: "3", subtype: 1);
        Row(2);
        var stun = Assert.Single(Add(Foe, 1, 2)).MyGameObject!.Transform;
        // The second entry loses its show before the turn is played, so playing has to cope with a
        // destroyed one.
        Queues.ThisTurnEffectS[1].CEffect!.RealDestroy();
        Queues.PlayThisTurn();
        // Clearing the turn leaves the stun in its own list, from which it is replayed below.
        Queues.ClearThisTurn();

        stun.Position = Vector3.Zero;
        Queues.PlayThisTurnEffectS_Vertigo();
        Near.Equal(Foe.Transform.Position, stun.Position);
        Assert.Empty(Queues.ThisTurnEffectS_Vertigo);
    }

    /// <summary>
    /// The turn queue is empty after playing and hands its stun to the stun list; the two normal
    /// queues keep their entries and store no stun.
    /// </summary>
    [Theory]
    [InlineData(EffectQueue.Turn, new int[0], 1)]
    [InlineData(EffectQueue.NormalAttack, new[] { 1, 2 }, 0)]
    [InlineData(EffectQueue.NormalHit, new[] { 1, 2 }, 0)]
    public void Playing_now_replaces_what_the_queue_held_and_plays_each_list_from_its_start(EffectQueue queue, int[] queued, int stuns)
    {
        Row(1);
        Row(2, type: "3", subtype: 1, delay: 3);
        Add(Foe, 1);
        Queues.AddThisTurn_NolAtk(0, false, Hero.GameID, Foe.GameID, true, Pairs(1), 0, 0, 0);
        Queues.AddThisTurn_NolAtk_Hit(0, false, Hero.GameID, Foe.GameID, true, Pairs(1), 0, 0, 0);

        var lasting = Assert.Single(Queues.PlayNow(queue, Hero.GameID, Foe.GameID, [Pairs(1), Pairs(2)], 0));
        // The order must match the numeric values of EffectQueue, which serve as the index below.
        List<CQDEffect_TurnChange>[] queues = [Queues.ThisTurnEffectS, Queues.ThisTurnEffectS_Normal, Queues.ThisTurnEffectS_Normal_Hit];
        Assert.Equal(queued, queues[(int)queue].Select(entry => entry.EffectId));
        Assert.All(queues.Where((_, index) => index != (int)queue), other => Assert.Single(other));
        Assert.Equal(stuns, Queues.ThisTurnEffectS_Vertigo.Count);
        AssertAfter(0.1, () => lasting.MyGameObject!.IsActiveSelf);
    }

    /// <summary>
    /// Action 0 registers the effect in neither list of the role, 1 in DC_eff and 5 in XL_eff; only
    /// 5 changes the time type to FollowAction.
    /// </summary>
    [Theory]
    [InlineData(0, EffectTimeType.Hit, 0, 0)]
    [InlineData(1, EffectTimeType.Hit, 1, 0)]
    [InlineData(5, EffectTimeType.FollowAction, 0, 1)]
    public void An_effect_that_follows_an_action_goes_to_the_role_and_into_no_queue(int action, EffectTimeType kind, int entrance, int charge)
    {
        Row(type: "1", subtype: 9);
        var show = Assert.Single(Queues.AddThisTurn_AddAni(0, false, Hero.GameID, Hero.GameID, true, Pairs(1), 0, 0, action));
        Assert.Equal((kind, entrance, charge, 0), (show.MyTimeType, Hero.DC_eff.Count, Hero.XL_eff.Count, Queues.ThisTurnEffectS.Count));
    }

    private static List<List<int>> Pairs(params int[] ids) => [.. ids.Select(id => new List<int> { id, 0 })];

    private List<CQDEffectShow> Add(CAnimation target, params int[] ids) =>
        Queues.AddThisTurn(0, false, Hero.GameID, target.GameID, true, Pairs(ids), 0, 0);
}
