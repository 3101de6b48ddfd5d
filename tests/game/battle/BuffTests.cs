/*
 * Checks how buffs and granted skills change a role and how they come off again: by running out,
 * by dispel, by theft or copy, by devotion and by leaving an aura. Buffs are placed without
 * applying their effects, so a test that needs the effects calls ScriptedEffects.Apply itself, in
 * the part of the game's scripts. Traces are found by comparing text snapshots of a role's fields,
 * where lists count by length alone. Lists of skills are compared in order, so the tests also fix
 * the order in which buffs and grants remain.
 */
using static Glimmerfall.Game.CBattleRoleData;
using static Glimmerfall.Game.Enum_Skilltype2;

namespace Glimmerfall.Game.Tests;

public class BuffTests : BattleTest
{
    [Fact]
    public void Every_effect_code_undoes_exactly_what_the_scripts_apply_for_it()
    {
        for (var code = -1; code <= 90; code++)
        {
            NewBattle();
            var role = Left();
            var (before, buff) = (State(role), Buff(role, Skill(), (code, 0.25f)));
            // The snapshot was taken before the buff was listed. Without this the longer list
            // would look like a trace of the effect, for codes that do nothing as well.
            role.AftTurnAbtChangeSkills.Clear();
            var leavesSomething = ScriptedEffects.Apply(code, buff, 0.25f);
            // Apply reports whether the code leaves a trace, and the snapshot must agree in both
            // directions.
            Assert.True(leavesSomething != before.SequenceEqual(State(role)), $"code {code}");
            End(buff);
            // A changed field gives a "name=value" text that the first snapshot lacks, so nothing
            // may remain after Except. The label stands on both sides merely to name the code when
            // the test fails.
            Assert.Equal([$"code {code}"], State(role).Except(before).Prepend($"code {code}"));
        }

        Assert.Equal(["强心剂", "强心剂yichu成功"], Game.Log.Warnings);
    }

    [Fact]
    public void Each_state_has_a_flag_and_a_count_of_its_own()
    {
        var role = Left();
        var changed = ScriptedEffects.States.SelectMany(row => row.Setters).Distinct().SelectMany(setter =>
        {
            // Taken anew for each setter, since the role keeps the states set before. A flag
            // shared by two setters would already be True and not show up again, and a shared
            // count would read 2 instead of 1, so either would lower the totals below.
            var before = State(role);
            Call(setter, role, true);
            return State(role).Except(before).ToList();
        }).ToList();
        Assert.Equal((23, 23), (changed.Count(field => field.EndsWith("=True", StringComparison.Ordinal)), changed.Count(field => field[^1] == '1')));
    }

    [Fact]
    public void Entries_merge_by_code_and_a_buff_takes_only_its_own_counters()
    {
        var role = Left();
        var (kept, ended) = (Buff(role, Skill()), Buff(role, Skill(), (41, 0.1f), (86, 0), (41, 0.15f), (32, 0), (73, 0)));
        Assert.Equal([(41, 0.25f), (86, 0), (32, 0), (73, 0)], ended.List_buff_Type_Number.Select(entry => (entry.Type, entry.Number)));
        // Applied on behalf of the buff that stays. The other buff lists the same codes, so its
        // end would empty the three lists if removal went by code instead of by buff.
        foreach (var code in new[] { 32, 73, 86 }) ScriptedEffects.Apply(code, kept, 0);
        End(ended);
        Assert.Equal((1, 1, 1), (role.m_List_ImmuneDmg.Count, role.m_List_ImmuneDmg_Times.Count, role.m_List_ImmuneDmg_OneHp_Times.Count));
        Assert.Equal(["强心剂"], Game.Log.Warnings);
        Assert.True(ended.Remove);
    }

    [Fact]
    public void Each_dispel_takes_its_own_kind_and_spares_what_cannot_be_removed()
    {
        (Action<CBattleRoleData, AddShowType> Dispel, Func<CQDSkill, bool> Takes, Func<CQDSkill, bool>? Revokes)[] cases =
        [
            (BuffTab.RemovAbtDebuff, skill => skill.Skilltype2 == AbtWeaken, null),
            (BuffTab.RemovAbtUp, skill => skill.Skilltype2 == AbtEnhance, null),
            (BuffTab.RemovVertigo, skill => skill.Skilltype2 == Enum_Skilltype2.Vertigo, null),
            (BuffTab.RemovBan, skill => skill.Skilltype2 == Prohibit, null),
            (BuffTab.RemovHpUp, skill => skill.Skilltype2 == Recovery, null),
            (BuffTab.RemovDot, skill => skill.Skilltype2 == ContinuousDamage, null),
            (RemoveSkillDef, skill => skill.Skilltype2 == Enum_Skilltype2.SkillDef, null),
            (RemoveSkillAtk, skill => skill.Skilltype1 == 20, null),
            (BuffTab.RemoveDebuff, skill => skill.Skilltype1 == 2, null),
            (BuffTab.RemoveGoodBuff, skill => skill.Skilltype1 == 1, _ => true),
            ((role, stage) => BuffTab.RemoveBuffType_SkillType2(role, Reflex, stage, false), IsReflex, IsReflex),
        ];
        // Each kind and type occurs twice, once removable and once with exception code 1, which
        // sets ContRemove and must protect it.
        List<CQDSkill> all =
        [
            .. from kind in new[] { 1, 2, 20 }
               from type in Enum.GetValues<Enum_Skilltype2>()
               from exceptions in new[] { "0", "1" }
               select Skill(kind, type, 2, exceptions),
        ];
        // Takes tells which buffs the dispel removes, Revokes which granted skills; null means
        // that grants stay. RemoveGoodBuff is uneven here: it takes buffs of kind 1 but revokes
        // removable grants of whatever kind.
        foreach (var (dispel, takes, revokes) in cases)
        {
            var role = Left();
            var buffs = all.ConvertAll(skill => Buff(role, skill));
            role.m_GotAllSkill.AddRange(all.Select(skill => new BuffTab { Skill = skill }));
            dispel(role, Stage);
            Assert.Equal(all.Where(skill => skill.ContRemove || !takes(skill)), SkillsOn(role));
            Assert.Equal(all.Where(skill => skill.ContRemove || revokes?.Invoke(skill) != true), role.m_GotAllSkill.Select(grant => grant.Skill));
            // Dispelled buffs do not get the Remove mark, unlike one ended through End.
            Assert.DoesNotContain(buffs, buff => buff.Remove);
        }

        static bool IsReflex(CQDSkill skill) => skill.Skilltype2 == Reflex;
    }

    [Fact]
    public void A_reset_restores_the_durations_of_its_kind()
    {
        var role = Left();
        // In the results below, 2 is a duration restored to the skill's own and 1 one left alone.
        // The last debuff has code 17, which forbids the reset, so "1221" renews both other
        // debuffs, the continuous damage included.
        var buffs = Array.ConvertAll([Skill(1), Skill(2), Skill(2, ContinuousDamage), Skill(2, exceptions: "17")], skill => Buff(role, skill));
        Assert.Equal("2111", After(BuffTab.ResetUpSkillTime));
        Assert.Equal("1221", After(BuffTab.ResetDownSkillTime));
        Assert.Equal("1121", After(BuffTab.ResetContinuedHitSkillTime));

        string After(Action<CBattleRoleData> reset)
        {
            foreach (var buff in buffs) buff.SkillTime = 1;
            reset(role);
            return string.Concat(buffs.Select(buff => buff.SkillTime));
        }
    }

    [Fact]
    public void A_grant_replaces_only_the_same_casters_and_lands_like_a_debuff()
    {
        var (first, second, holder, skill) = (Left(1), Left(2), Left(3), Skill(timing: 105));
        first.Skills.Add(skill);
        second.Skills.Add(skill);
        // The third call drops the first caster's earlier grant and appends the new one, hence the
        // order second, first.
        foreach (var caster in new[] { first, second, first }) BuffTab.GetSkill(Stage, caster, holder, 2, skill.Id, false);
        Assert.Equal([second, first], holder.m_GotAllSkill.Select(grant => grant.AtkRole));
        Assert.Equal([skill, skill], holder.GotAftHitSkills);

        SetIsImmDebuff(holder, true);
        BuffTab.GetSkill(Stage, first, holder, 7, skill.Id, false);
        // With true as the last argument the grant passes the immunity that stopped the 7 turns,
        // and it joins the first caster's older grant instead of replacing it.
        BuffTab.GetSkill(Stage, first, holder, 9, skill.Id, true);
        BuffTab.GetSkill(Stage, first, holder, 2, 404, true);
        Assert.Equal([2, 2, 9], holder.m_GotAllSkill.Select(grant => grant.SkillTime));
        Assert.Equal(["找不到赋予技能IdAsh404"], Game.Log.Errors);

        skill.Transmit = true;
        BuffTab.RemoveGotSkill(holder, holder.m_GotAllSkill[0], TriggerTime.OnRemove, Stage);
        Assert.Empty(SkillsOn(first));
        // A skill marked Transmit passes to another role when the grant ends by dying, but not
        // when it is merely removed.
        BuffTab.RemoveGotSkill(holder, holder.m_GotAllSkill[0], TriggerTime.OnDying, Stage);
        Assert.Equal([skill], SkillsOn(first));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Good_buffs_and_grants_are_stolen_or_copied_at_full_length(bool steals)
    {
        var (thief, victim, granted) = (Left(), Right(), Skill(timing: 102));
        CQDSkill[] skills = [Skill(), Skill(), Skill(exceptions: "15"), Skill(exceptions: "1"), Skill(SkillClass.Debuff)];
        (skills[1].Trgger_conditionIsAnd, skills[1].Trgger_condition_Type) = (1, [new() { Type = 31 }]);
        // Shortened to 1, so that the 2 expected on the thief can come only from a renewed
        // duration.
        foreach (var skill in skills) Buff(victim, skill).SkillTime = 1;
        victim.Skills.Add(granted);
        BuffTab.GetSkill(Stage, victim, victim, 4, granted.Id, false);
        victim.m_GotAllSkill[0].SkillTime = 1;

        if (steals) BuffTab.Plunder(thief, victim, null, Stage);
        else BuffTab.CopyBuff(thief, victim, null, Stage);

        // A copy is not tested as being added, so the second skill's condition fails for it.
        Assert.Equal(steals ? skills[..2] : skills[..1], SkillsOn(thief));
        Assert.Equal(steals ? skills[2..] : skills, SkillsOn(victim));
        Assert.All(thief.AftTurnAbtChangeSkills, buff => Assert.Equal((2, thief, victim), (buff.SkillTime, buff.AtkRole, buff.SkillRole)));
        // ThisTurnPlunder reads 2 even when a single buff was copied, so it is not the number of
        // buffs that landed. Stealing also takes the victim's timing list entry; copying leaves
        // it.
        Assert.Equal((2, 4, steals ? 0 : 1), (thief.ThisTurnPlunder, Assert.Single(thief.m_GotAllSkill).SkillTime, victim.GotBefAtkSkills.Count));
    }

    [Fact]
    public void A_devoted_role_takes_the_others_cell_and_debuffs_and_then_all_protection_ends()
    {
        var (ward, guard, curse, brand) = (Left(6, 1), Left(2, 3), Skill(2, turns: 5), Skill(2, exceptions: "1"));
        Buff(ward, curse).SkillTime = 3;
        Buff(ward, brand);
        foreach (var skill in new[] { Skill(1, Oneself_Devote, exceptions: "1"), Skill(1, Oneself_Devote), Skill(), Skill() })
        {
            var buff = Buff(ward, skill, (71, 0), (38, 0));
            buff.AtkRole = guard;
            foreach (var code in new[] { 71, 38 }) ScriptedEffects.Apply(code, buff, 0);
        }

        // Having protective buffs is not enough: the guard must also list the ward.
        Assert.False(CanDevote(ward));
        guard.List_Cast_Oneself_Devote.Add(ward);
        Assert.True(CanDevote(ward));

        BuffTab.Oneself_Devote(ward, guard);
        ward.ClearList_Oneself_Devote(guard);
        Assert.Equal((2, 3, 6, 1), (ward.PosX, ward.PosY, guard.PosX, guard.PosY));
        Assert.Equal((ward.GameID, guard.GameID), (Battle.ChessboardLeft[3][2], Battle.ChessboardLeft[1][6]));
        // The curse moves with its 3 remaining turns, not the skill's 5. The brand stays behind
        // because of code 1, yet the same code does not save the devotion buff on the ward.
        Assert.Equal([(curse, 3)], guard.AftTurnAbtChangeSkills.Select(buff => (buff.Skill, buff.SkillTime)));
        Assert.Equal([brand], SkillsOn(ward));
        Assert.Equal((0, 0, 0), (ward.m_Cout_IsCharm, ward.List_Take_Oneself_Devote.Count, guard.List_Cast_Oneself_Devote.Count));
    }

    [Fact]
    public void An_aura_covers_the_mates_in_its_square_and_follows_its_source()
    {
        CBattleRoleData[] roles = [Left(2, 2), Left(1, 1), Left(4, 2), Right(2, 2)];
        var aura = Buff(roles[0], Skill(), (84, 1));
        ScriptedEffects.Apply(84, aura, 1);
        Assert.Equal("0100", Covered());
        // From column 2 the aura reaches (1,1) but not (4,2); from column 3 it is the other way
        // round. The enemy on the same coordinates and the source itself are never covered.
        roles[0].PosX = 3;
        roles[0].Fortress_OnMove();
        Assert.Equal("0010", Covered());
        // SetNew adds cover without clearing the old, so the mate counts 2, while OnMove had
        // dropped what no longer applied. Ending the aura must take away both.
        roles[0].Fortress_SetNew();
        Assert.Equal("0020", Covered());
        End(aura);
        Assert.Equal("0000", Covered());

        string Covered() => string.Concat(roles.Select(role => role.List_Fortress.Count));
    }

    /// <summary>Every number and flag of the role, and the length of every list.</summary>
    private static List<string> State(CBattleRoleData role) =>
        [.. Fields(role).Select(field => $"{field.Name}={(field.Value as System.Collections.IList)?.Count ?? field.Value}")];
}
