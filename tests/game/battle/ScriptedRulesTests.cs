/*
 * Runs Lua scripts in the game and compares the text they return, to check how far a script can
 * work with the battle through Host. The scripts build roles, queue skills, evaluate formulas and
 * read live collections under their C# names and with their 0-based indexes. An error raised in C#
 * has to reach the script as a message that it can catch.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>The rules as the scripts reach them: private members, out parameters, live collections and errors.</summary>
public class ScriptedRulesTests : BattleTest
{
    /// <summary>
    /// SubSkill has to run before the loop over AllRole, because that loop reads the buffs it puts
    /// into m_AftTurnAbtChangeSkills. Ash's formula doubles 0.25 to 0.5, and code 41 uses this to
    /// raise her attack from 100 to 150. The loop of 20 turns is only a limit, since the fight ends
    /// on the fifth.
    /// </summary>
    [Fact]
    public void A_script_fights_a_duel_to_its_end()
    {
        // Ash hits for 100 * 1.5 * 0.75 = 112 once her buff is on, and Birch for 75. Birch's shield takes the first 50.
        var log = Game.Lua("""
            local Build, Role, Queue, loop = Host.CreatRoleData, Host.CBattleRoleData, Host.CAddSkill, Host.CQDBattleLoop.Instance
            local stage = Host.AddShowType.TurnEnd
            for id, name in ipairs { "Ash", "Birch" } do
              Build.CreatLeft(false, "", name, "", 0, 0, 1, 1, 1, 1, 1, 0, "", "", false, 1, 1, nil)
              Build.SetGeneralattack({ 0.3 }, "0", "0", "0", "0", "0", "0", "0", "0", "0", "0")
              Build.SetWpen(1, "0", "0", {}, {})
              Build.SetForwardType(0, 0, 0, "", 0, 0, id == 1, 6, 2, 1, 10000 + id, id, 1, 1, 1, 0)
              Build.SetAbt(0.25, 200, 100, 0, 0, 0, 0, 1, { 0 }, { 0 }, 200, 0)
              Build.CCreatSkill(false, 0, true, 0, true, 0, 1, false, id, 0, "0", "", 0, 0, 0, false, 1, 0, "", "", 1, 1, 9, "0", "0", "",
                "0", "0", "0")
              Build.CreatSkillEffect("0", 1, { id == 1 and 41 or 14 }, 0, "0")
              Build.CreatSkillEffect_AddFml { "mwffy", "*", "2" }
              Build.Classification()
            end
            loop:RankTeam()
            Queue.SubSkill(Host.AtkShowType.Immediately, stage, false)

            local function evaluate(attacker, target, tokens)
              return Host.CBattleData.CalcByDataTable(Host.CQDSkill.SubSkillFormula(attacker, target, tokens, nil))
            end
            for _, role in pairs(loop.AllRole) do
              local buff, entry = role.m_AftTurnAbtChangeSkills[0], Host.Buff_Type_Number.new()
              local effect = buff.Skill.m_ThisSkillEffect[0]
              entry.Type, entry.Number = effect.EffectType[0], evaluate(role, role, effect.EffectExactFml[0])
              buff:Addbuff_Type(entry)
              if entry.Type == 41 then Role.AddAtk(role, entry.Number) else Role.SetShield(role, 50, 1, buff, Host.TriggerTime.OnAdd) end
            end

            local log = {}
            for turn = 0, 19 do
              local role = loop.AtkOrderRank[turn % 2]
              Queue.SleTarget(role)
              local target = role.SleRole
              local damage = math.floor(evaluate(role, target, { "wfgj", "*(1-", "dffy", ")" }))
              target.HP = target.HP + Host.Shield.UseShield(target, -damage, nil, stage)
              log[#log + 1] = target.RoleName .. " " .. target.HP
              if target.HP <= 0 then Role.AtkEndSetDead(false, target) end
              if loop.FightEnd then break end
            end
            return table.concat(log, ", ")
            """);
        // Both start with 200 HP. Birch's shield leaves 62 of the first 112, so she drops to 138,
        // then 26, then -86, as HP is not stopped at 0. Ash loses 75 twice.
        Assert.Equal("Birch 138, Ash 125, Birch 26, Ash 50, Birch -86", log);
        Assert.True(Battle.LeftWin);
    }

    [Fact]
    public void A_script_finds_roles_by_id_gets_a_pickers_board_and_hears_of_deaths()
    {
        var (_, _, _) = (Left(), Right(3, 1), Right(1, 1));
        Battle.SetOnlyData(false);
        // In order: the chosen target's id, the id on the picker's board at [1][3], nil for a
        // missing key instead of an error, the ids in building order, whether the condition holds,
        // and what the death callback heard. The callback gets 10002 and not the GameID 2, and the
        // target can still be read after its removal.
        Assert.Equal("2 2 nil 1,2,3 true false:10002", Game.Lua("""
            local loop, ids, heard = Host.CQDBattleLoop.Instance, {}
            local role = loop.AllRole[1]
            for id in pairs(loop.AllRole) do ids[#ids + 1] = id end
            local board = Host.CQDSkill.SleNear_Enemy(role)
            local condition = Host.Trgger_TypeAndValu.new()
            condition.Type, condition.Size, condition.Number = 4, utf8.codepoint("》"), 5000
            local holds = Host.CQDSkill.SkillTrgger_condition(role, role.SleRole, condition, nil, 0, true)
            loop.m_LuaFunction_DeadRoleId = function(left, id) heard = tostring(left) .. ":" .. id end
            loop:RemoveRole(role.SleRole)
            return ("%d %d %s %s %s %s"):format(role.SleRole.GameID, board[1][3], loop.AllRole[0], table.concat(ids, ","), holds, heard)
            """));
    }

    /// <summary>
    /// When the call fails, pcall returns false and the message, and select(2) keeps the message.
    /// If nothing failed there would be no text, and the test would fail.
    /// </summary>
    [Theory]
    [InlineData("Host.CBattleData.CalcByDataTable('2*wfgjx')", "'2*wfgjx'")]
    [InlineData("Host.CreatRoleData.SetBanSkill('1;two')", "'two'")]
    public void Bad_input_reaches_the_script_as_an_error_that_names_it(string call, string named) =>
        Assert.Contains(named, (string?)Game.Lua($"return select(2, pcall(function() {call} end))"));
}
