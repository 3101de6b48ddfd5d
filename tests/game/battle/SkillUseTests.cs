/*
 * Checks what happens when a skill is used: whether a state refuses it, how long its buff lasts,
 * whom it reaches and what is queued for later. Use puts one skill on one target, AddAndUseSkill
 * applies a list at once, and the AddSkill methods of CAddSkill only queue entries in
 * List_TurnSkill until CAddSkill.SubSkill works them off. The results are read from
 * AftTurnAbtChangeSkills of the roles. The queues and the counter SkillGameIdCout are static, so
 * the order of calls within a test matters.
 */
using static Glimmerfall.Game.Enum_Skilltype2;
using static Glimmerfall.Game.Skill_Object_Type;

namespace Glimmerfall.Game.Tests;

public class SkillUseTests : BattleTest
{
    /// <summary>
    /// The last column lists the exception codes that get a skill past the state. Immunity to
    /// debuffs yields to 3 and 14, the ban on healing to 4, and most of the narrower states to none
    /// of the four codes tried.
    /// </summary>
    [Theory]
    [InlineData("SetIsImmBuff", 1, Null, "3")]
    [InlineData("SetIsImmDebuff", 2, Null, "3 14")]
    [InlineData("SetBanHpup", 1, Recovery, "4")]
    [InlineData("SetIsImmAbtDown", 2, AbtWeaken, "4")]
    [InlineData("SetBanAbtUp", 1, AbtEnhance, "4")]
    [InlineData("SetBanReflex", 1, Reflex, "")]
    [InlineData("SetBanResurrection", 1, Resurrection, "")]
    [InlineData("SetIsImmDot", 2, ContinuousDamage, "")]
    [InlineData("SetIsImmVertigo", 2, Vertigo, "")]
    [InlineData("SetBanCounterattack", 1, Counterattack, "")]
    [InlineData("SetBanCardiotonic", 1, Cardiotonic, "")]
    public void A_state_refuses_its_skills_but_for_the_right_exceptions(string state, int kind, Enum_Skilltype2 type, string overrides)
    {
        var (attacker, target) = (Left(), Right());
        // Without the state the skill lands, so a later refusal can only come from the state.
        Assert.True(Use(Skill(kind, type), attacker, target));
        Call(state, target, true);
        string[] codes = ["0", "3", "4", "14"];
        // Code 0 stands in no expected list, so a skill that carries it is refused by every one of
        // these states.
        Assert.Equal(overrides, string.Join(' ', codes.Where(code => Use(Skill(kind, type, exceptions: code), attacker, target))));
        Assert.True(Use(Skill(kind, Prohibit), attacker, target));
        // 3 - kind turns 1 into 2 and 2 into 1: a state against buffs must let a debuff through,
        // and the other way round.
        Assert.True(Use(Skill(3 - kind), attacker, target));
    }

    [Fact]
    public void Some_skills_also_depend_on_their_user()
    {
        var (user, mate, enemy) = (Left(1), Left(2), Right());
        foreach (var ban in new[] { "SetBanHpup", "SetBanCounterattack", "SetBanReflex" }) Call(ban, user, true);
        // The bans are on the user and not on the mate. With 0 turns the user's ban stops the
        // skill, while with a duration the same skill lands.
        Assert.All([Recovery, Counterattack], type => Assert.Equal((false, true), (Lands(Skill(1, type, 0), mate), Lands(Skill(1, type), mate))));
        // For Reflex the kind of target decides: a skill aimed at Self is stopped by the user's
        // ban, one with the default target is not.
        Assert.Equal((false, true), (Lands(Skill(1, Reflex, target: Self), mate), Lands(Skill(1, Reflex), mate)));
        Assert.Equal([false, true, false], new[] { user, mate, enemy }.Select(role => Lands(Skill(1, Oneself_Devote), role)));

        bool Lands(CQDSkill skill, CBattleRoleData target) => CBattleRoleData.ExceptionAndState(true, target, skill, user);
    }

    /// <summary>
    /// A dodge turns 3 turns into 2, but for kind 2 this depends on the type: Reset is cut and
    /// AbtWeaken keeps its 3. A single turn stays 1 and -1 stays -1. Turns given by the caller
    /// replace the skill's own and are not cut, so 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(2, Reset, 3, 0, 2)]
    [InlineData(2, AbtWeaken, 3, 0, 3)]
    [InlineData(3, Null, 3, 0, 2)]
    [InlineData(0, Null, 1, 0, 1)]
    [InlineData(2, Reset, 3, 5, 5)]
    [InlineData(2, Reset, -1, 0, -1)]
    public void A_dodge_halves_only_some_durations(int kind, Enum_Skilltype2 type, int ownTurns, int givenTurns, int turns)
    {
        var target = Right();
        target.ThisTurnDoge = true;
        Use(Skill(kind, type, ownTurns), Left(), target, givenTurns);
        var buff = Assert.Single(target.AftTurnAbtChangeSkills);
        Assert.Equal((turns, turns), (buff.SkillTime, buff.SkillTimeMax));
    }

    /// <summary>
    /// The skill's own duration of 0 decides here: the 4 turns given by the caller do not turn it
    /// into a buff. Kinds 1 and 3 are noted in ThisTrun_SKillType_3, kind 0 leaves no trace
    /// although the use succeeds.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void A_skill_without_duration_is_only_noted_for_the_turn(int kind, int noted)
    {
        var target = Right();
        Assert.True(Use(Skill(kind, turns: 0), Left(), target, turns: 4));
        Assert.Equal((noted, 0), (target.ThisTrun_SKillType_3.Count, target.AftTurnAbtChangeSkills.Count));
    }

    [Fact]
    public void A_buff_replaces_its_earlier_self_unless_it_stacks()
    {
        var (attacker, target, single, stacking) = (Left(), Right(), Skill(type: Reflex), Skill(exceptions: "2"));
        foreach (var skill in new[] { single, stacking, single, stacking }) Use(skill, attacker, target);
        // The second use of single removes the first and goes to the end, while exception 2 lets
        // stacking stay twice. The list grows from single to single, stacking, then becomes
        // stacking, single, and ends as stacking, single, stacking.
        Assert.Equal([stacking, single, stacking], SkillsOn(target));
        Assert.Equal([target.AftTurnAbtChangeSkills[1]], target.AftTurnBackSkills);
        // Each of the four uses takes a number, also the one whose buff was replaced.
        Assert.Equal(4, CBattleData.SkillGameIdCout);
        Assert.Empty(CBattleData.List_Atk_Show);
    }

    [Fact]
    public void A_debuff_is_reflected_once()
    {
        var (attacker, target, curse) = (Left(), Right(), Skill(SkillClass.Debuff));
        attacker.List_Reflex_DeBuff.Add(new BuffTab());
        target.List_Reflex_DeBuff.Add(new BuffTab());
        Use(curse, attacker, target);
        var buff = Assert.Single(attacker.AftTurnAbtChangeSkills);
        // On the way back the target becomes AtkRole and the attacker HitRole, while SkillRole
        // still names the first user. The attacker could reflect too, so without a stop the curse
        // would go back and forth; the count of 1 shows a single use.
        Assert.Equal((target, attacker, attacker, 1), (buff.AtkRole, buff.HitRole, buff.SkillRole, CBattleData.SkillGameIdCout));
        Assert.Empty(SkillsOn(target));

        // NotBackAndShare keeps the debuff on the target in spite of its reflection, and the plain
        // buff after it is not reflected either, which makes two.
        Use(curse, attacker, target, transfer: DmgTransfer.NotBackAndShare);
        Use(Skill(), attacker, target);
        Assert.Equal(2, SkillsOn(target).Count());
    }

    [Fact]
    public void The_queue_empties_even_when_a_debuff_found_nobody_and_can_skip_conditions()
    {
        var (attacker, never) = (Left(), Skill(target: Self));
        // With this value the skill's condition is not met here, so it lands only when SubSkill is
        // told to skip conditions.
        never.Trgger_conditionIsAnd = 2;
        foreach (var skipsConditions in new[] { false, true })
        {
            CAddSkill.AddSkill_List(attacker, [Skill(SkillClass.Debuff), never], AtkShowType.Immediately, false);
            CAddSkill.SubSkill(AtkShowType.Immediately, Stage, skipsConditions);
            Assert.Empty(CAddSkill.List_TurnSkill);
            Assert.Equal(skipsConditions, SkillsOn(attacker).Contains(never));
        }

        // Two skills in two rounds make four numbers, so a skill whose condition failed has used
        // one up as well.
        Assert.Equal(4, CBattleData.SkillGameIdCout);
    }

    // The user is role 1 and its mate 2; the enemies are 3 in front and 4 in the splash behind. A star marks a main target.
    [Theory]
    [InlineData(Self, "", "1*", "1*", "1*", "1*")]
    [InlineData(Enemy, "", "3*", "3* 4", "3* 4", "3*")]
    [InlineData(AllEnemy, "", "3 4", "3 4", "3* 4", "3 4")]
    [InlineData(AllWe, "", "1 2", "1 2", "3* 4", "1 2")]
    [InlineData(AllEnemy, "SetIsCharm", "1 2", "1 2", "1* 2", "3 4")]
    [InlineData(AllWe, "SetIsCharm", "1 2", "3 4", "1* 2", "1 2")]
    [InlineData(AllEnemy, "SeImmGuide", "3 4", "3 4", "3* 4", "1 2")]
    [InlineData(AllWe, "SeImmGuide", "1 2", "1 2", "3* 4", "3 4")]
    [InlineData(Enemy, "SetIsSilence", "3*", "3* 4", "3* 4", "")]
    public void Each_way_to_use_a_skill_has_its_own_targets(
        Skill_Object_Type kind, string state, string direct, string listed, string asEx, string triggered)
    {
        // Roles are numbered in the order they are made, which gives the 1 to 4 used in the table.
        // The offset of 1 in AtkRange then covers the cell one column behind the main target.
        var (user, _, enemy, _) = (Left(6), Left(5), Right(6), Right(5));
        (user.AtkRange, user.AtkRange_2) = ([0, 1], [0, 0]);
        if (state != "") Call(state, user, true);
        const AtkShowType Now = AtkShowType.Immediately;
        // Called without a list of secondary targets, the direct way reaches a single enemy
        // without the splash; the queued ways work the splash out themselves.
        Assert.Equal(direct, Reached(skill => CBattleRoleData.AddAndUseSkill(0, user, [skill], Now, TriggerTime.OnAdd, enemy, null)));
        Assert.Equal(listed, Reached(skill => CAddSkill.AddSkill_List(user, [skill], Now, false)));
        // Used as an EX, AllEnemy and AllWe reach the same roles in each state of the table: a
        // main target with its splash, on the user's own side under a charm.
        Assert.Equal(asEx, Reached(skill => CAddSkill.AddSkill_List(user, [skill], Now, true)));
        // The triggered way is the one that silence stops. It also takes the side differently: a
        // charm leaves its AllEnemy on 3 and 4, while SeImmGuide swaps its two sides.
        Assert.Equal(triggered, Reached(skill => CAddSkill.AddSkill_Counterattack(user, skill, enemy, true, Now)));

        // Makes a new skill for each way and filters the buffs by it, so buffs left by an earlier
        // way do not count. SubSkill works off what was queued; the direct way has already applied
        // its skill by then.
        string Reached(Action<CQDSkill> use)
        {
            var skill = Skill(target: kind);
            use(skill);
            CAddSkill.SubSkill(Now, Stage, false);
            var buffs = Battle.AllRole.Values.SelectMany(role => role.AftTurnAbtChangeSkills).Where(buff => buff.Skill == skill);
            return string.Join(' ', buffs.Select(buff => buff.HitRole.GameID + (buff.IsMianTar ? "*" : "")));
        }
    }

    [Fact]
    public void A_counter_with_a_splash_needs_no_floor_and_no_stun()
    {
        var (user, front, middle, back) = (Left(), Right(6), Right(5), Right(4));
        (user.AtkRange, user.AtkRange_2) = ([0, 1], [0, 0]);
        List<CQDSkill> counter = [Skill(type: Counterattack_Range, exceptions: "2")];
        user.SleSecondary.AddRange([front, middle]);
        // Each role in the list is hit as a main target together with the cell behind it: front
        // gives front and middle, middle gives middle and back. That makes 1, 2 and 1, and
        // exception 2 lets both buffs stay on middle.
        CBattleRoleData.AddAndUseSkill(0, user, counter, AtkShowType.AftAtk, TriggerTime.OnAdd, front, user.SleSecondary);
        user.Vertigo = true;
        // The user is stunned now, so this call must add nothing to those counts.
        CBattleRoleData.AddAndUseSkill(0, user, counter, AtkShowType.AftAtk, TriggerTime.OnAdd, front, null);
        Assert.Equal([1, 2, 1], new[] { front, middle, back }.Select(role => role.AftTurnAbtChangeSkills.Count(buff => buff.IsMianTar)));
    }

    [Fact]
    public void Each_stage_of_a_turn_queues_its_lists_in_order()
    {
        var (role, other) = (Left(), Right());
        // Puts one skill into each skill list of the role and names it after the field, so the
        // names in the queue tell which lists were read and in what order.
        foreach (var (name, value) in Fields(role))
        {
            (value as List<CQDSkill>)?.Add(new CQDSkill { SkillName = name.Replace("m_", "").Replace("Skills", ""), Object = Enemy });
        }

        string[] groups =
        [
            "", "Immediately OwnGameStart", "BefAtk OwnBefAtk GotBefAtk", "AftAtk OwnAftAtk GotAftAtk", "", "", "", "Immediately OwnOnSupport",
            "Immediately OwnEXTurnStart", "Immediately OwnEXTurnEnd", "Immediately OwnEXTurnEnd_Dead", "Immediately OwnEXTurnEnd_TwoRound", "",
        ];
        // The position in groups is the type passed to AddSkill_Type; an empty text means that
        // this type queues nothing.
        Assert.All(groups, (group, type) => Expect(group, () => CAddSkill.AddSkill_Type(role, type)));
        Expect("BefAtk OwnBefAtk OwnBefAtk_Once GotBefAtk GotBefAtk_Once", () => CAddSkill.AddSkill_Single_Bef_Atk(role, other, true, true));
        Expect("BefAtk OwnBefHit OwnBefHit_Once GotBefHit GotBefHit_Once", () => CAddSkill.AddSkill_Single_Bef_Hit(other, role, true, true));
        Expect("AftAtk OwnAftAtk OwnAftAtk_Once GotAftAtk GotAftAtk_Once", () => CAddSkill.AddSkill_Single_Aft_2(role, other, true, true));
        // A removed role no longer queues its skills before a hit, but those after the hit still
        // have to run.
        role.Remove = true;
        Expect("", () => CAddSkill.AddSkill_Single_Bef_Hit(other, role, true, true));
        Expect("AftAtk OwnAftHit OwnAftHit_Once GotAftHit GotAftHit_Once", () => CAddSkill.AddSkill_Single_Aft_1(other, role, true, true));
        role.IsSilence = true;
        role.GotAftHitSkills[0].IgnoreSilence = role.GotAftHitSkills_Once[0].IgnoreSilence = true;
        // Silence drops the two Own lists, whose skills do not ignore it. GotAftHit_Once would
        // pass the silence, but the last argument is false and leaves it out.
        Expect("AftAtk GotAftHit", () => CAddSkill.AddSkill_Single_Aft_1(other, role, true, false));

        void Expect(string expected, Action queue)
        {
            CAddSkill.ListSkill_Clear();
            queue();
            var uses = CAddSkill.List_TurnSkill;
            // The show type is written once if all entries share it, so a mixed queue would add a
            // word and fail the comparison.
            var words = uses.Select(use => use.showType.ToString()).Distinct().Concat(uses.Select(use => use.QdSkill.SkillName));
            Assert.Equal(expected, string.Join(' ', words));
            Assert.All(uses, use => Assert.Equal((role, other), (use.AtkRole, use.HitRole)));
        }
    }

    [Fact]
    public void A_sub_effect_works_on_the_role_that_its_kind_names()
    {
        var (attacker, target) = (Left(), Right());
        // Each letter is one kind in the order of the enum values: a for the attacker, t for the
        // target, a dash for nobody. Counted from 0, kinds 4 and 6 need a main target and 5 and 7
        // one that is not, so exactly those four differ between the two lines.
        Assert.Equal("-attt-t-", Letters(isMain: true));
        Assert.Equal("-att-t-t", Letters(isMain: false));

        string Letters(bool isMain) => string.Concat(Enum.GetValues<SkillEffect_ObjType>()
            .Select(kind => CBattleRoleData.SleHitRole_SkillEffect(attacker, target, kind, isMain))
            .Select(role => role is null ? '-' : role == attacker ? 'a' : 't'));
    }

    [Fact]
    public void Only_the_first_death_skill_of_an_unsilenced_role_is_queued()
    {
        var (role, silenced, first) = (Left(), Right(), Skill(exceptions: "16"));
        role.OwnEXTurnEnd_Dead.AddRange([first, Skill()]);
        silenced.OwnEXTurnEnd_Dead.Add(first);
        silenced.IsSilence = true;
        foreach (var dead in new[] { silenced, role, Right(1) }) CAddSkill.AddEXDeadSkill(dead);
        // Of the three dead roles, the silenced one adds nothing although it has the same skill,
        // and the last has no death skill. The two lists run in parallel: a skill and its user
        // share an index.
        Assert.Equal([(first, role)], CAddSkill.ExSkills.Zip(CAddSkill.ExSkills_Role));
        Assert.Equal((1, 0, true), (CAddSkill.Cout_Left, CAddSkill.Cout_Right, CAddSkill.CanEx_Dead()));
        Battle.FightEnd = true;
        Assert.False(CAddSkill.CanEx_Dead());

        CAddSkill.AddSkill_MainSle(role, first, role, AtkShowType.Immediately);
        // ClearAll empties the death queue and its counts but not List_TurnSkill, where the skill
        // queued just before must remain.
        CAddSkill.ClearAll();
        Assert.Equal((0, 0, 0, 1), (CAddSkill.Cout_Left, CAddSkill.ExSkills.Count, CAddSkill.ExSkills_Role.Count, CAddSkill.List_TurnSkill.Count));
    }

    // The team in attack order: "x" dies with the buff, "i" is immune to it, "O" is to get it.
    [Theory]
    [InlineData("oxOo")]
    [InlineData("oxiO")]
    [InlineData("Oox")]
    [InlineData("oxi")]
    [InlineData("x")]
    public void A_buff_that_passes_on_goes_to_the_next_mate_who_can_take_it(string team)
    {
        var (roles, skill) = (team.Select((_, index) => Left(index + 1)).ToList(), Skill());
        skill.Transmit = true;
        if (team.Contains('i')) CBattleRoleData.SetIsImmBuff(roles[team.IndexOf('i')], true);
        var holder = roles[team.IndexOf('x')];
        // This copy is ended in the regular way before the death, so it must not reach anybody,
        // and neither must the plain buff added next.
        End(Buff(holder, skill), TriggerTime.OnRemove);
        Buff(holder, Skill());
        // The count goes up by one with each handover, so the heir's buff has to show 5.
        Buff(holder, skill).Transmit_Cout = 4;
        CBattleRoleData.AtkEndSetDead(false, holder);
        // The search starts behind the holder and skips immune mates. In "Oox" the holder is last
        // and the first mate gets the buff; in "oxi" the immune mate ends the search and nobody
        // does. The comparison covers the buffs of the whole team, so a second heir or a rest on
        // the holder would fail as well.
        Assert.Equal(
            roles.Where((_, index) => team[index] == 'O').Select(heir => (heir, heir, holder, 5)),
            roles.SelectMany(role => role.AftTurnAbtChangeSkills).Select(buff => (buff.AtkRole, buff.HitRole, buff.SkillRole, buff.Transmit_Cout)));
    }
}
