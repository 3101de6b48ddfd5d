/*
 * Checks how the static setters of CBattleRoleData turn buffs into a role's numbers and states. A
 * test builds fresh roles, calls setters on them and compares the fields that result, so the
 * expected values rest on the base values that Left gives. Some bounds are static fields of
 * CBattleData, which a test sets before calling the setter that reads them. The last tests cover
 * charging and death, where the order of calls decides the outcome.
 */
using static Glimmerfall.Game.CBattleRoleData;

namespace Glimmerfall.Game.Tests;

public class RoleTests : BattleTest
{
    /// <summary>
    /// Attack starts at 100, so 0.5 gives 150. A change of 3.5 would give 450 but stops at 400, and
    /// -0.9 would give 10 but stops at 20. Whole-number fields hold ten-thousandths, and 0.036
    /// becomes 359 for defence but 360 for dodge damage.
    /// </summary>
    [Theory]
    [InlineData("AddAtk", 0.5f, "m_RealAtk", 150)]
    [InlineData("AddAtk", 3.5f, "m_RealAtk", 400)]
    [InlineData("AddAtk", -0.9f, "m_RealAtk", 20)]
    [InlineData("AddAtk", 0.05f, "m_RealAtk", 104)] // 1.05 is just short in single precision
    [InlineData("AddDef", 0.036f, "m_BuffDef", 359)]
    [InlineData("AddDef", 0.1f, "m_RealDef", 0.3f)]
    [InlineData("AddDef", 2f, "m_RealDef", 1f)]
    [InlineData("AddDef", -2f, "m_RealDef", 0f)]
    [InlineData("AddCrit", 2f, "RealCrit", 1f)]
    [InlineData("AddCrit", -2f, "RealCrit", 0f)]
    [InlineData("AddAgile", 2f, "m_RealAgile", 1f)]
    [InlineData("AddAgile", -2f, "m_RealAgile", 0f)]
    [InlineData("AddCritDMG", 2f, "RealCritDmg", 2.2f)]
    [InlineData("AddCritDMG", -2f, "RealCritDmg", 0f)]
    [InlineData("AddSuppart", 2f, "m_RealSuppart", 2.2f)]
    [InlineData("AddSuppart", -2f, "m_RealSuppart", 0f)]
    [InlineData("SetDodgeDmg", 0.036f, "AgileDMG", 360)]
    [InlineData("SetDodgeDmg", 0.25f, "RealAgileDMG", 0.25f)]
    public void An_attribute_follows_its_buffs_within_its_bounds(string setter, float change, string field, object expected)
    {
        var role = Left();
        Call(setter, role, change);
        Assert.Equal(expected, Field<object>(role, field));
    }

    [Fact]
    public void The_quirks_that_the_balance_rests_on_hold()
    {
        // Each change is rounded down, not towards zero: 0.036 adds 359 and -0.036 takes 360,
        // which leaves -1. Support has its lower bound in m_MinAgi, so setting that to 0.05 stops
        // it there.
        var role = Left();
        AddDef(role, 0.036f);
        AddDef(role, -0.036f);
        Assert.Equal(-1, role.BuffDef);

        CBattleData.m_MinAgi = 0.05f;
        AddSup(role, -1);
        Assert.Equal(0.05f, role.RealSuppart);
    }

    [Theory]
    [InlineData("SetClock_Def", "AddDef", "m_RealDef")]
    [InlineData("SetClock_Crit", "AddCrit", "RealCrit")]
    [InlineData("SetClock_Agi", "AddAgile", "m_RealAgile")]
    public void A_lock_ignores_bounds_and_buffs_until_it_ends(string setLock, string add, string field)
    {
        // The locked 1.5 is above the usual bound of 1. The 0.1 added meanwhile is not lost: once
        // the lock ends, it counts on top of the base 0.2 and gives 0.3.
        var role = Left();
        Call(setLock, role, true, 1.5f);
        Call(add, role, 0.1f);
        Assert.Equal(1.5f, Field<float>(role, field));
        Call(setLock, role, false, 0f);
        Assert.Equal(0.3f, Field<float>(role, field));
    }

    [Fact]
    public void Skill_defence_is_a_bounded_share_of_its_entries_and_skill_attack_their_sum()
    {
        // Defence is 0.3 of the sum, held between 500 and 7000: 5000 gives 1500, and 30000 would
        // give 9000 but gives 7000. Removing 0.7, which was never added, changes nothing. With
        // only 360 left the share of 108 is raised to 500, but with no entries the result is 0,
        // below the minimum.
        var role = Left();
        CBattleData.m_MinSkillDef = 500;
        (float Value, bool Add, int Defence, int Attack)[] steps =
        [
            (0.5f, true, 1500, 5000), (0.5f, true, 3000, 10000), (2, true, 7000, 30000), (0.7f, false, 7000, 30000), (2, false, 3000, 10000),
            (0.5f, false, 1500, 5000), (0.036f, true, 1608, 5360), (0.5f, false, 500, 360), (0.036f, false, 0, 0),
        ];
        foreach (var (value, add, defence, attack) in steps)
        {
            SetSkillDef(role, value, add);
            SetSkillAtk(role, value, add);
            Assert.Equal((defence, defence / 10000f, attack, attack / 10000f), (role.SkillDef, role.RealSkillDef, role.SkillAtk, role.RealSkillAtk));
        }
    }

    [Fact]
    public void A_lower_maximum_cuts_HP_and_a_higher_one_does_not_heal()
    {
        var role = Left();
        SetHPmax(role, -0.9f, true);
        Assert.Equal((200, 200), (role.HPmax, role.HP));
        SetHPmax(role, 0.9f, false);
        Assert.Equal((1000, 200), (role.HPmax, role.HP));
    }

    [Fact]
    public void A_state_holds_while_its_count_is_above_zero_and_the_count_can_run_into_debt()
    {
        // The count runs 1, 2, 1, 0, -1, 0, 1. The extra removal is remembered, so the next
        // imposition only brings the count back to 0 and the state does not hold yet.
        var role = Left();
        (bool, bool)[] steps = [(true, true), (true, true), (false, true), (false, false), (false, false), (true, false), (true, true)];
        foreach (var (imposed, holds) in steps)
        {
            SetVertigo(role, imposed);
            Assert.Equal(holds, role.Vertigo);
        }
    }

    [Fact]
    public void The_newest_imposed_target_mode_counts_and_then_the_roles_own()
    {
        var role = Left();
        var (a, b) = (new BuffTab(), new BuffTab());
        role.Attacktarget = 5;
        SetAttacktarget(role, a, 2);
        SetAttacktarget(role, b, 3);
        RemoveAttackmode(role, a);
        // Removing the same buff again must not touch the mode that b imposed.
        RemoveAttackmode(role, a);
        Assert.Equal(3, role.Attacktarget);
        RemoveAttackmode(role, b);
        Assert.Equal(5, role.Attacktarget);
    }

    [Fact]
    public void A_firepower_role_charges_every_other_turn_even_without_a_view()
    {
        var gunner = Left(occupation: 3);
        Assert.Equal((true, false), (gunner.UIheadMask(), gunner.ThisTurnAtk));
        Assert.Equal([true, false, true], [gunner.Xulilens(), gunner.Xulilens(), gunner.Xulilens()]);
        Assert.Equal((false, true), (gunner.UIheadMask(), gunner.ThisTurnAtk));

        // A stunned role still gets true from the call but is not charged. SetChargedRelieve
        // brings the charge back, and SetChargedOver ends it.
        SetVertigo(gunner, true);
        Assert.Equal((true, false), (gunner.Xulilens(), gunner.IsCharged));
        gunner.SetChargedRelieve();
        Assert.True(gunner.IsCharged);
        gunner.SetChargedOver();
        Assert.False(gunner.IsCharged);
        Assert.False(Right().Xulilens());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_strips_a_role_but_changes_the_teams_only_while_the_fight_is_open(bool isOver)
    {
        var (role, mate) = (Left(1), Left(2));
        Buff(role, Skill(exceptions: "1"), (37, 0));
        SetIsSilence(role, true);
        mate.Skills.Add(Skill(timing: 102));
        BuffTab.GetSkill(Stage, mate, role, 2, mate.Skills[0].Id, false);
        role.OwnEXTurnEnd_Dead.Add(Skill());
        Assert.False(role.SetDead());

        // With the fight over, the role is stripped of buffs and granted skills all the same, but
        // it stays in its team and its death skill is not queued.
        Battle.FightEnd = isOver;
        AtkEndSetDead(false, role);
        Assert.True(role is { Remove: true, IsSilence: false, AftTurnAbtChangeSkills: [], m_GotAllSkill: [], GotBefAtkSkills: [] });
        Assert.Equal(isOver, Battle.LeftTeam.Contains(role));

        // The silence has ended by the time that the death skill is queued.
        Assert.Equal(isOver ? 0 : 1, CAddSkill.Cout_Left);
    }
}
