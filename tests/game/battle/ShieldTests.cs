/*
 * Checks how stacked shield layers absorb damage, how a buff ends together with its layers and how
 * a lasting layer is refilled. The tests add layers through SetShield and send hits through
 * Shield.UseShield, whose return value is the part of the change that the shield did not take.
 * They then compare ListShield with the totals Shield_Value and Shield_Value_Max, which must stay
 * in step with it.
 */
using static Glimmerfall.Game.CBattleRoleData;

namespace Glimmerfall.Game.Tests;

public class ShieldTests : BattleTest
{
    // Two layers of 100, of which the first may be of the lasting type.
    [Theory]
    [InlineData(1, -30, 0, 70, 100)]
    [InlineData(1, -100, 0, 0, 100)]
    [InlineData(1, -150, 0, 50)]
    [InlineData(1, -300, -100)]
    [InlineData(2, -150, 0, 0, 50)]
    [InlineData(2, -300, -100, 0)]
    [InlineData(1, 40, 40, 100, 100)]
    public void The_oldest_layer_takes_damage_first_and_healing_passes(int firstType, int change, int passed, params int[] layers)
    {
        var role = Left();
        foreach (var type in new[] { firstType, 1 }) SetShield(role, 100, type, Buff(role, Skill(), (14, 0)), TriggerTime.OnAdd);
        Assert.Equal(passed, Shield.UseShield(role, change, null, Stage));
        // With type 1, -150 uses up and drops the first layer and leaves 50 in the second; with
        // type 2 the used-up layer stays at 0. A type 1 layer hit for exactly its 100 also stays
        // at 0.
        Assert.Equal(layers, role.ListShield.Select(layer => layer.Value));
        Assert.Equal((layers.Sum(), 100 * layers.Length), (role.Shield_Value, role.Shield_Value_Max));
        Assert.Equal(role.ListShield.Select(layer => layer.BuffTab), role.AftTurnAbtChangeSkills);
    }

    [Theory]
    [InlineData(false, -250)]
    [InlineData(false, -150, -100)]
    [InlineData(true, -150)]
    public void A_buff_with_two_layers_ends_once_and_takes_both(bool isDispelledFirst, params int[] hits)
    {
        var role = Left();
        var buff = Buff(role, Skill(), (14, 0), (38, 0));
        SetIsCharm(role, true);
        SetShield(role, 100, 1, buff, TriggerTime.OnAdd);
        SetShield(role, 100, 1, buff, TriggerTime.OnAdd);
        if (isDispelledFirst) BuffTab.RemoveGoodBuff(role, Stage);
        Assert.Equal(-50, hits.Sum(hit => Shield.UseShield(role, hit, null, Stage)));
        // The charm was set once, so a count of 0 means that the buff's end took it off once and
        // not once per layer.
        Assert.Equal((0, 0, 0, 0), (role.m_Cout_IsCharm, role.ListShield.Count, role.Shield_Value, role.Shield_Value_Max));
    }

    [Fact]
    public void A_refill_stops_at_the_layers_size_and_makes_no_new_layer()
    {
        var role = Left();
        var buff = Buff(role, Skill(), (63, 0));
        SetShield(role, 100, 2, buff, TriggerTime.OnAdd);
        Shield.UseShield(role, -70, null, Stage);
        SetShield(role, 50, 2, buff, TriggerTime.OnEveryRound);
        // The hit left 30, and 30 plus 50 gives 80; the next refill would make 130 but stops at
        // 100.
        Assert.Equal(80, role.Shield_Value);
        SetShield(role, 50, 2, buff, TriggerTime.OnEveryRound);
        // This buff owns no layer, so its refill must not create one.
        SetShield(role, 50, 2, new BuffTab(), TriggerTime.OnEveryRound);
        Assert.Equal((100, 100, 100), (Assert.Single(role.ListShield).Value, role.Shield_Value, role.Shield_Value_Max));
    }
}
