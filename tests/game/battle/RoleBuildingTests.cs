/*
 * Checks how rows of role and skill data become a role's fields through the static calls of
 * CreatRoleData. The row calls name no role or skill but work on the one begun last, so a test
 * builds a role with Left or Right, then sends a skill's row, then its effects and their formulas,
 * in that order. Other tests follow timing codes into lists and see what a failed row leaves for
 * the next battle.
 */
using static Glimmerfall.Game.CreatRoleData;

namespace Glimmerfall.Game.Tests;

public class RoleBuildingTests : BattleTest
{
    [Fact]
    public void A_roles_rows_become_intervals_effect_lists_shakes_and_ratios()
    {
        var role = Left(5, 3);
        // The numbers arrive as running totals, 0.25, 0.75 and 1, and are kept as the steps
        // between them: 0.25, 0.5 and 0.25. In the effect text ";" splits the outer list, "," the
        // groups and "_" the ids within a group.
        SetGeneralattack([0.25f, 0.75f, 1], "101_102,103;201", "900", "1", "2", "3", "4", "5", "6", "101", "0");
        SetWpen(2, "0.1,0.2,0.3", "7.5_0.4_10_90_1_2_3,30_0.5_11_80_4_5_6", [30, 45], [0.4f, 0.6f]);
        SetAbt(1.5f, 99.9f, 12.7f, 0.036f, 0.25f, 0.5f, 0.75f, 3, [0, 1], [0, -1], 120.5f, 8);

        Assert.Equal([0.25f, 0.5f, 0.25f], role.Generalattack!);
        Assert.NotSame(role.Generalattack, role.m_Generalattack_Base);
        Assert.Equal([[[101, 102], [103]], [[201]]], role.List_AtkEffectId);
        // Only the first id of a "_" group is collected, so 102 is missing, and an id is entered
        // once, so the 101 of a later column adds nothing. A 0 is collected like other ids.
        Assert.Equal([101, 103, 201, 1, 2, 3, 4, 5, 6, 0], CQDEffectShowMgr.Instance!.List_EffectId);
        string[] lists = ["Death", "Vertigo", "Hit", "Build", "Pd0", "Pd1", "Hc1", "Hc2"];
        Assert.Equal([1, 2, 3, 4, 5, 6, 101, 0], lists.Select(name => Field<List<List<List<int>>>>(role, $"m_List_{name}EffectId")[0][0][0]));
        Assert.Equal((0.1f, 0.2f, 0.3f), (role.BulleFlyTime_wait, role.BulleFlyTime, role.BulleFlyTime_Camera));
        // Shake delays are divided by 30, so 7.5 becomes 0.25 and 30 becomes 1, while durations
        // are taken as they stand.
        Assert.Equal([[0.25f, 1], [0.4f, 0.5f]], new[] { role.Shake_Dlay, role.Shake_Dur });
        Assert.Equal([[1, 4], [2, 5], [3, 6]], new[] { role.Shake_X, role.Shake_Y, role.Shake_Z });
        Assert.Equal([[10, 11], [90, 80]], new[] { role.Shake_Stg, role.Shake_Random });
        Assert.Equal((99, 120, 120, 12, 12), (role.HP, role.HPmax, role.m_BaseHPmax, role.Atk, role.RealAtk));
        // These hold ten-thousandths, cut and not rounded: 0.036 in single precision falls just
        // short of 360 and gives 359. The Real fields keep the ratio itself.
        Assert.Equal((15000, 359, 2500, 5000, 7500), (role.Def, role.Agile, role.Crit, role.CritDmg, role.Suppart));
        Assert.Equal((1.5f, 0.036f, 0.25f, 0.5f, 0.75f), (role.RealDef, role.RealAgile, role.RealCrit, role.RealCritDmg, role.RealSuppart));
        Assert.Equal((role.GameID, 0f), (Battle.ChessboardLeft[3][5], role.ForwardType));

        CMgrCamera.Instance.IsTestModl = true;
        // With the flag set, a shake row may stop after three parts and the missing ones read as
        // 0. A row of that length is an error in the malformed cases below, which do not set the
        // flag.
        SetWpen(2, "0", "15_0.4_10", [0, 90], null);
        Assert.Equal((0.5f, 10, 0), (role.Shake_Dlay![0], role.Shake_Stg![0], role.Shake_Random![0]));
        SetWpen(2, "0", "0", null, null);
        Assert.Equal([0.75f, 1.5f], role.Show_Delay!);
    }

    [Fact]
    public void A_skills_rows_are_parsed_and_a_banned_skills_go_nowhere()
    {
        var role = Left();
        SetBanSkill("1001;1002");
        SkillRow(id: 5, action: "cast_40;15_0.3_8_70_1_2_3", delays: "15_0.25,45_0.75", transfer: "[2&3&5]_20501");
        AddScienceSkill();
        CreatSkillEffect("25", 4, [41, 74, 80], 2, "3#4");
        CreatSkillEffect_AddFml(["wfgj"]);
        // Id 1002 is banned, so the three calls after this row must drop their data too. Otherwise
        // they would add to skill 5, the last one accepted.
        SkillRow(id: 1002);
        AddScienceSkill();
        CreatSkillEffect("0", 1, [75], 0, "0");
        CreatSkillEffect_AddFml(["1"]);

        var skill = Assert.Single(role.Skills);
        var effect = Assert.Single(skill.ThisSkillEffect);
        Assert.Equal([skill], ScienceSkill);
        Assert.Equal(("cast", 40, 0.5f, 3f), (skill.Action, skill.Action_Delay_FlySpeed, skill.Shake_Dlay![0], skill.Shake_Z![0]));
        Assert.Equal([[0.5f, 1.5f], [0.25f, 0.75f]], new[] { skill.Show_Delay, skill.Show_Number });
        Assert.Equal((true, 3, 20501, -3), (skill.BeHitTrans, skill.BeHit_Cout, skill.BeHit_SkillId, skill.CdRound_cout));
        Assert.Equal((true, false, Skill_Object_Type.AllEnemy, 0), (skill.CanSuperposition, skill.Transmit, skill.Object, skill.m_Object));
        Assert.Equal([3, 4], effect.MaxTimes!);
        Assert.Equal([["wfgj"]], effect.EffectExactFml);

        SetBanSkill(null);
        SkillRow(id: 1002, level: 7, transfer: "[2&3&5]_1");
        CreatSkillEffect("0", 1, [1, 79], 0, null);
        Assert.Equal((true, 5, ""), (role.Skills[1].Transmit, role.Skills[1].BeHit_Cout, role.Skills[1].Action));
    }

    /// <summary>
    /// A list counts levels from 1 and repeats its last number past its end. A plain number ignores
    /// the level, so level 0 is allowed there, though it is an error for a list.
    /// </summary>
    [Theory]
    [InlineData("[0.1&0.2&0.3]", 1, 0.1f)]
    [InlineData("[0.1&0.2&0.3]", 2, 0.2f)]
    [InlineData("[0.1&0.2&0.3]", 5, 0.3f)]
    [InlineData("0.5", 0, 0.5f)]
    public void A_number_may_depend_on_the_level(string text, int level, float value) => Assert.Equal(value, RealLv_Trgger_Number(text, level));

    [Fact]
    public void Each_timing_code_files_into_its_list_and_a_grant_leaves_it_again()
    {
        var expected = """
            1:m_OwnGameStartSkills 2:m_OwnBefAtkSkills 3:m_OwnAftAtkSkills 4:m_OwnBefHitSkills 5:m_OwnAftHitSkills 6:m_OwnOnDeathSkills
            7:m_OwnOnSupportSkills 8:m_OwnEXTurnStart 9:m_OwnEXTurnEnd 11:m_OwnRoundStart 12:m_OwnHitTurnStart 13:m_OwnHitTurnEnd
            14:m_OwnAtkTurnStart 15:m_OwnAtkTurnEnd 16:m_OwnRoundEnd 17:OwnBefHitSkills_Once 18:OwnBefAtkSkills_Once 20:OwnEXTurnEnd_Dead
            21:OwnAftHitSkills_Once 22:OwnAftAtkSkills_Once
            102:m_GotBefAtkSkills 103:m_GotAftAtkSkills 104:m_GotBefHitSkills 105:m_GotAftHitSkills 106:m_GotOnDeathSkills 107:m_GotOnDeathSkills
            111:m_GotRoundStart 112:m_GotHitTurnStart 113:m_GotHitTurnEnd 114:m_GotAtkTurnStart 115:m_GotAtkTurnEnd 116:m_GotRoundEnd
            117:GotBefHitSkills_Once 118:GotBefAtkSkills_Once 121:GotAftHitSkills_Once 122:GotAftAtkSkills_Once
            """.Split([' ', '\n']);
        // The owner is built last because skill rows go to the newest role. Each skill's id equals
        // its timing code, so an entry such as "106:m_GotOnDeathSkills" reads as code and list.
        var (holder, owner) = (Left(1), Left(2));
        for (var code = -1; code <= 125; code++) SkillRow(id: code, timing: code);
        Classification();
        var skills = owner.Skills.ToList();
        foreach (var skill in skills) BuffTab.GetSkill(Stage, owner, holder, 1, skill.Id, false);
        owner.Skills.Clear();

        // The first 20 entries, codes 1 to 22, belong to the owner and the rest, from 102 on, to
        // the holder. Codes without an entry, such as 10 and 19, must land in none of these lists.
        Assert.Equal(expected[..20], Filed(owner));
        Assert.Equal(expected[20..], Filed(holder));
        Assert.Equal(skills.Count, holder.m_GotAllSkill.Count);
        BuffTab.RemoveGotSkill_UpBuff(holder, Stage);
        Assert.Empty(Filed(holder));

        IEnumerable<string> Filed(CBattleRoleData role) =>
            skills.Select(skill => $"{skill.Id}:{ListsWith(role, skill)}").Where(row => row[^1] != ':');
    }

    [Fact]
    public void A_malformed_row_is_an_error_that_names_the_value_and_the_next_battle_is_clean()
    {
        (Action Row, string Named)[] cases =
        [
            (() => SetGeneralattack([1], "101_x", "0", "0", "0", "0", "0", "0", "0", "0", "0"), "'x' in '101_x'"),
            (() => SetGeneralattack([1], "", "0", "0", "0", "0", "0", "0", "0", "0", "0"), "''"),
            (() => SetWpen(1, "0.1,0.2", "0", [], null), "'0.1,0.2'"),
            (() => SetWpen(1, "1,NaN,1", "0", [], null), "'NaN'"),
            (() => SetWpen(1, "0", "1_2_3", [], null), "'1_2_3'"),
            (() => SetWpen(1, "0", "0", [30], null), "'Ash'"),
            (() => PlaceRole(true, 7, 1, 50), "(7, 1)"),
            (() => PlaceRole(false, 1, -1, 50), "(1, -1)"),
            (() => SetBanSkill("8;9;8"), "'8' in '8;9;8'"),
            (() => SkillRow(action: "cast"), "'cast'"),
            (() => SkillRow(action: "cast_0;7.5_1_1_1_1_1_1"), "'7.5'"),
            (() => SkillRow(delays: ""), "''"),
            (() => SkillRow(transfer: "[2&3_5"), "'[2&3_5'"),
            (() => SkillRow(transfer: "[2]_5", level: 0), "level 0"),
            (() => CreatSkillEffect("0", 0, [], 0, "1#"), "'1#'"),
            (() => RealLv_Trgger_Number(null, 1), "''"),
            (() => RealLv_Trgger_Number("[", 1), "'['"),
        ];
        foreach (var (row, named) in cases)
        {
            Left();
            Assert.Contains(named, Assert.ThrowsAny<SystemException>(row).Message);
            NewBattle();
            var role = Right();
            Game.Step();
            Assert.Equal([role], SceneObject.FindComponents<CBattleRoleData>());
            // The new role is expected twice, once from its team and once from AllRole. Anything
            // more would be left over from the failed row.
            Assert.Equal([role, role], [.. Battle.LeftTeam, .. Battle.RightTeam, .. Battle.AllRole.Values]);
            Assert.Equal(0, Battle.ChessboardLeft.Sum(cells => cells.Sum()));
        }
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_role_and_ids_stay_in_the_order_of_building()
    {
        var (first, _, _) = (Left(1), Left(2), Left(3));
        BeginRole();
        PlaceRole(true, 4, 1, first.GameID);
        Assert.Equal((first, 4), (Battle.AllRole[first.GameID], Battle.LeftTeam.Count));
        // The removal comes before the next role is added because a plain Dictionary may reuse the
        // freed slot and list 4 between 1 and 3.
        Battle.AllRole.Remove(2);
        Right();
        Assert.Equal([1, 3, 4], Battle.AllRole.Keys);
    }

    /// <summary>
    /// Fills the columns that a test does not care about. A "0" in the text columns means none,
    /// whereas an empty string for the delays is an error.
    /// </summary>
    private static void SkillRow(int id = 1, int level = 2, int timing = 2, string action = "0", string delays = "0", string transfer = "0") =>
        CCreatSkill(
            false, 0, true, 0, true, 0, level, false, id, 0, "0", "", 3, 99, 0, false, 1, 0, "Spark", "", timing, 4, 2, "2", "0", "", action, delays,
            transfer);
}
