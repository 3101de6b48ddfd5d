/*
 * Starts the sample game with the components for a battle without a scene, then defines Lua
 * helpers that run a fight and turn its events into text. The battle components are added and
 * given a frame before the rules load.
 */
using Glimmerfall.Game;

namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>
    /// The sample with just what a data-only battle needs. Its Lua has the globals <c>Fight</c> and <c>Lineup</c>, and <c>describe</c>,
    /// which makes a line of text of an event.
    /// </summary>
    public static TestGame StartSampleRules()
    {
        var game = StartSample();
        var host = new SceneObject("QDMgr");
        host.AddComponent<CQDBattleLoop>();
        host.AddComponent<CQDEffectShowMgr>();
        game.Step();
        game.LoadSampleRules();
        return game;
    }

    /// <summary>
    /// The shape of the arguments depends on the event: a round brings a number, so it returns
    /// before RoleName is read, while "attack" and "ex" bring a list of targets. Damage of 12 with
    /// 3 blocked, a critical hit by A on B, reads "damage A B 12+3 crit". The global record plays a
    /// fight until its iterator ends and returns one line per event.
    /// </summary>
    public void LoadSampleRules() => Lua("""
        Fight, Lineup = require "Battle/Rules/Fight", require "Battle/Rules/Lineup"

        function describe(event, first, second, third)
          if event == "round" then return "round " .. first end
          local words = { event, first.RoleName }
          if event == "attack" or event == "ex" then
            for _, target in ipairs(second) do words[#words + 1] = target.RoleName end
          elseif second then
            words[#words + 1] = event == "expire" and second.Skill.SkillName or second.RoleName
          end
          if event == "damage" then
            words[#words + 1] = ("%d+%d%s%s"):format(third.amount, third.blocked, third.critical and " crit" or "", third.dodged and " dodge" or "")
          elseif third then
            words[#words + 1] = event == "heal" and third or third.SkillName
          end
          return table.concat(words, " ")
        end

        function record(units)
          local lines = {}
          for event, a, b, c in Fight.startDataOnly(units) do lines[#lines + 1] = describe(event, a, b, c) end
          return lines
        end
        """);
}
