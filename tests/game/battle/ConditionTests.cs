/*
 * Fixes which trigger conditions hold for which state of attacker and target and at which moment,
 * how they compare with a number and how several combine. The sweeps try a whole range of
 * condition codes and demand the exact set that holds, so a code that begins to react to something
 * else fails as well. Roles are made afresh for each sweep, with occupation 0 on the target,
 * because occupations 1 to 4 each satisfy codes of their own. The last test covers the exception
 * codes of a skill.
 */
namespace Glimmerfall.Game.Tests;

public class ConditionTests : BattleTest
{
    [Fact]
    public void Each_circumstance_makes_exactly_its_own_conditions_hold()
    {
        // With the sign "greater" and 100 %, the tests of HP hold only for a role that is over its maximum.
        (Action<CBattleRoleData, CBattleRoleData> Arrange, int[] Codes)[] cases =
        [
            ((_, _) => { }, []),
            ((_, target) => target.m_Vertigo = true, [1]),
            ((attacker, _) => attacker.ThisTurnCrit_N = true, [2]),
            ((attacker, _) => attacker.HP++, [3]),
            ((_, target) => target.HP++, [4, 5]),
            ((_, target) => target.Occupation = 1, [14, 21]),
            ((_, target) => target.Occupation = 2, [15, 22]),
            ((_, target) => target.Occupation = 3, [16, 23]),
            ((_, target) => target.Occupation = 4, [17, 24]),
            ((attacker, _) => attacker.ThisTurnKill_N = true, [20]),
            ((attacker, _) => attacker.ThisTurnKill_S.AddRange([10000, 10001]), [20, 10001]),
        ];
        // The final case marks the boundary for codes that name a killed id: 10000 and 10001 are
        // both in the list, but only 10001 holds as a code. Code 20 holds for either way of
        // recording a kill.
        foreach (var (arrange, codes) in cases)
        {
            var (attacker, target) = (Left(), Right(occupation: 0));
            arrange(attacker, target);
            // This moment satisfies no code by itself, so what holds comes from the arranged
            // state.
            Assert.Equal(codes, Holding(attacker, target, TriggerTime.OnShiedlConsume, isMain: false));
        }

        Assert.Equal([29], Holding(Left(), Right(occupation: 0), TriggerTime.OnShiedlConsume, isMain: true));
    }

    [Theory]
    [InlineData(TriggerTime.OnAdd, 31)]
    [InlineData(TriggerTime.OnEveryRound, 30)]
    [InlineData(TriggerTime.OnRemove, 11)]
    [InlineData(TriggerTime.OnTimeOut, 12)]
    [InlineData(TriggerTime.OnDead, 13, 26)]
    [InlineData(TriggerTime.OnDying, 27)]
    [InlineData(TriggerTime.OnShiedlConsume)]
    public void Each_moment_has_its_codes_and_a_timing_list_knows_the_last(TriggerTime moment, params int[] codes)
    {
        Assert.Equal(codes, Holding(Left(), Right(occupation: 0), moment, isMain: false));
        // The 99 in front matches nothing and shows that later places in the list are searched
        // too. Of the two codes for OnDead, 13 and 26, the timing list knows just 26, hence
        // TakeLast.
        Assert.Equal(codes.TakeLast(1), Enumerable.Range(0, 40).Where(code => CQDSkill.Subcondition_SkillEffect_Time([99, code], moment)));
        Assert.False(CQDSkill.Subcondition_SkillEffect_Time(null, moment));
    }

    [Theory]
    [InlineData(4, '>', 4999, true)]
    [InlineData(4, '》', 4999, true)]
    [InlineData(4, '>', 5000, false)]
    [InlineData(4, '<', 5000, true)]
    [InlineData(4, '=', 4999, false)]
    [InlineData(28, ' ', 7.95f, true)]
    [InlineData(28, ' ', 7, false)]
    public void Conditions_compare_with_their_number(int type, char sign, float number, bool holds)
    {
        var target = Right();
        // 500 of 1000 HP is 5000 in ten-thousandths. At exactly 5000 '>' fails and '<' holds, so
        // '<' includes equality; the full-width '》' works like '>'.
        target.HP = 500;
        // Meant for type 28, which looks at the target's buffs: 7.95 finds this one and 7 does
        // not, so the number is not simply cut to a whole one.
        Buff(target, Skill(type: Enum_Skilltype2.Taunt));
        var condition = new Trgger_TypeAndValu { Type = type, Size = sign, Number = number };
        Assert.Equal(holds, CQDSkill.SkillTrgger_condition(Left(), target, condition, null, TriggerTime.OnAdd, true));
    }

    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(4, true, 0)]
    [InlineData(1, true)]
    [InlineData(1, true, 25, 25)]
    [InlineData(1, false, 25, 0)]
    [InlineData(2, false)]
    [InlineData(2, true, 0, 25)]
    [InlineData(3, true, 25, 0)]
    [InlineData(3, false, 0, 0)]
    public void Conditions_combine_by_mode(int mode, bool holds, params int[] types)
    {
        // Type 25 holds and type 0 fails. Mode 1 wants all, so an empty list passes; mode 2 wants
        // at least one, so an empty list fails; mode 3 is also content with one of two; modes 0
        // and 4 pass despite a failing condition.
        List<Trgger_TypeAndValu> conditions = [.. types.Select(type => new Trgger_TypeAndValu { Type = type })];
        var skill = new CQDSkill { Trgger_conditionIsAnd = mode, Trgger_condition_Type = conditions };
        var effect = new SkillEffect { Trgger_conditionIsAnd = mode, Trgger_condition_Type = conditions };
        Assert.Equal(holds, CQDSkill.Subcondition(Left(), Right(), skill, TriggerTime.OnAdd, true));
        Assert.Equal(holds, CQDSkill.Subcondition_SkillEffect(Left(), Right(), effect, null, TriggerTime.OnAdd, null, true));
    }

    [Theory]
    [InlineData("1@3", "m_ContRemove m_ContImmune")]
    [InlineData("2@16@99", "m_CanSuperposition m_IgnoreSilence")]
    [InlineData("4@5", "m_IgnoreBan m_ContCirt")]
    [InlineData("6@14", "m_BeSureCirt m_IgnoreImmDeBuff")]
    [InlineData("15@@17", "m_ContBeCopy m_ContResetTime")]
    [InlineData("7@8@9@10@11@12@13@18@ 1@01", "")]
    public void Exception_codes_set_their_flags_and_no_others(string codes, string flags)
    {
        var changed = Fields(Skill(exceptions: codes)).Where(field => field.Value is true).Except(Fields(Skill()));
        Assert.Equal(flags, string.Join(' ', changed.Select(field => field.Name)));
    }

    /// <summary>Leaves out 25, which always holds.</summary>
    private static List<int> Holding(CBattleRoleData attacker, CBattleRoleData target, TriggerTime moment, bool isMain)
    {
        var codes = Enumerable.Range(-1, 10005).Where(code =>
            CQDSkill.SkillTrgger_condition(attacker, target, new() { Type = code, Size = '>', Number = 10000 }, null, moment, isMain)).ToList();
        // Also proves that 25 held in this sweep.
        Assert.True(codes.Remove(25));
        return codes;
    }
}
