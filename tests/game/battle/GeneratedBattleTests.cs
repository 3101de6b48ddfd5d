/*
 * Plays random events on random teams and checks after each one that shields add up and that the
 * turn order holds the living. Build makes the roles and skills, Play carries out one event, and
 * ApplyNewBuffs then does the scripts' share for buffs that have just appeared. At the end each
 * role is compared with a twin that has received nothing but the role's remaining buffs, so an
 * effect left behind or undone twice shows as a difference. The samples share one battle, so they
 * run on one thread and each begins by clearing it.
 */
using CsCheck;

namespace Glimmerfall.Game.Tests;

/// <summary>Random teams and random events, with the scripts' part played by <see cref="ScriptedEffects"/>.</summary>
public class GeneratedBattleTests : BattleTest
{
    /// <summary>
    /// Written into a buff's GameId once its effects are applied, so that they are not applied
    /// again after the next event.
    /// </summary>
    private const int Applied = 1;

    private static readonly Gen<Event> Events = Gen.Select(
        Gen.Int[0, 15], Gen.Int[0, 35], Gen.Int[0, 35], Gen.Int[0, 400], (kind, actor, target, amount) => new Event(kind, actor, target, amount));

    /// <summary>
    /// Codes are made distinct because a buff merges entries of the same code, while ApplyNewBuffs
    /// applies each code of the row.
    /// </summary>
    private static readonly Gen<SkillRow> SkillRows = Gen.Select(
        Gen.Int[1, 3], Gen.Enum<Enum_Skilltype2>(), OneOf("0", "0", "1", "2", "3@15"),
        Gen.Frequency((4, Gen.Int[1, 88]), (1, OneOf(14, 63, 28, 75))).Array[0, 5],
        (kind, type, exceptions, codes) => new SkillRow(kind, type, exceptions, [.. codes.Distinct()]));

    private readonly Dictionary<CQDSkill, int[]> _codes = [];

    [Fact]
    public void Whatever_happens_each_role_carries_exactly_what_its_buffs_impose()
    {
        var teams = Gen.Int[1, 4].Array[1, 8];
        Gen.Select(teams, teams, SkillRows.Array[1, 10], Events.Array[20, 80]).Sample(
            (left, right, rows, events) =>
            {
                var skills = Build(left, right, rows);
                var roles = Battle.AllRole.Values.ToList();
                // The condition is tested again before each event, so play stops at the one that
                // ends the fight.
                foreach (var happening in events.TakeWhile(_ => !Battle.FightEnd))
                {
                    var living = roles.FindAll(role => !role.Remove);
                    // Generated numbers are wrapped to the living roles: with 5 alive, actor 12 is
                    // the one at index 2. The list is rebuilt for each event, as the one before
                    // may have killed someone.
                    Play(happening, living[happening.Actor % living.Count], living[happening.Target % living.Count], skills);
                    // Done for all roles, since an event can put buffs on others than its actor
                    // and target.
                    roles.ForEach(ApplyNewBuffs);
                    roles.ForEach(CheckShields);
                    if (!Battle.FightEnd) CheckOrder(roles);
                }

                roles.ForEach(CheckAgainstATwin);
                // The step and the cleared log keep leftovers of this sample out of the next.
                Game.Step();
                Game.Log.Clear();
            },
            iter: 300, threads: 1);
    }

    private static Gen<T> OneOf<T>(params T[] values) => Gen.Int[0, values.Length - 1].Select(index => values[index]);

    private static void Play(Event happening, CBattleRoleData actor, CBattleRoleData target, List<CQDSkill> skills)
    {
        // One of the target's first three buffs, or null if it has fewer.
        var buff = target.AftTurnAbtChangeSkills.ElementAtOrDefault(happening.Amount % 3);
        // An event whose guard fails falls through to the default: kind 0 with an amount of 150 or
        // more, or kinds 3 and 4 without a buff, use a skill, as kinds 10 to 15 do.
        switch (happening.Kind)
        {
            case 0 when happening.Amount < 150: CBattleRoleData.AtkEndSetDead(false, target); break;
            case 1 or 2: Shield.UseShield(target, 50 - happening.Amount, null, Stage); break;
            case 3 when buff is not null: End(buff); break;
            case 4 when buff is not null: CBattleRoleData.SetShield(target, happening.Amount, 2, buff, TriggerTime.OnEveryRound); break;
            case 5: BuffTab.RemoveBuffType_SillType1(target, 1 + happening.Amount % 2, Stage); break;
            case 6: BuffTab.Plunder(actor, target, null, Stage); break;
            case 7: BuffTab.CopyBuff(actor, target, null, Stage); break;
            case 8: target.ClearList_Oneself_Devote(actor); break;
            case 9: actor.Xulilens(); break;
            default: Use(skills[happening.Amount % skills.Count], actor, target); break;
        }
    }

    private static void CheckShields(CBattleRoleData role)
    {
        var layers = role.ListShield;
        // The role's totals are kept apart from the layers, so a layer that is used up or removed
        // must be subtracted from both.
        Assert.Equal((layers.Sum(layer => layer.Value), layers.Sum(layer => layer.Value_Max)), (role.Shield_Value, role.Shield_Value_Max));
        Assert.All(layers, layer => Assert.InRange(layer.Value, 0, layer.Value_Max));
        // A layer may not outlive the buff that brought it.
        Assert.All(layers, layer => Assert.Contains(layer.BuffTab, role.AftTurnAbtChangeSkills));
    }

    /// <summary>What buffs can change, but for locks (which do not count their holders), shields and the cover of others' auras.</summary>
    private static IEnumerable<(string, object?)> Imposed(CBattleRoleData role) =>
        from field in Fields(role)
        where field.Name.Contains("Cout_") || field.Name.StartsWith("m_Is", StringComparison.Ordinal)
            || field.Name.StartsWith("m_Buff", StringComparison.Ordinal) || field.Name.Contains("ImmuneDmg") || field.Name.Contains("List_Reflex")
            || field.Name is "m_Vertigo" or "IsSilence" or "IsCharm" or "IsSupportYourself" or "m_Absorption" or "m_BanCardiotonic" or "SkillDef"
                or "SkillAtk" or "AgileDMG" or "m_Attacktarget" or "List_Share" or "List_Take_Oneself_Devote" or "List_Fortress_Mainbody"
        select (field.Name, (field.Value as System.Collections.IList)?.Count ?? field.Value);

    private List<CQDSkill> Build(int[] left, int[] right, SkillRow[] rows)
    {
        // Has to come first: it drops the previous sample's roles and restarts the ids.
        NewBattle();
        _codes.Clear();
        foreach (var (isLeft, team) in new[] { (true, left), (false, right) })
        {
            // Fills rows of six: the eighth role, i = 7, stands at x 2, y 2. The generated number
            // is its occupation.
            for (var i = 0; i < team.Length; i++) Role(isLeft, i % 6 + 1, i / 6 + 1, team[i]);
        }

        foreach (var row in rows)
        {
            var skill = Skill(row.Kind, row.Type, exceptions: row.Exceptions);
            skill.Transmit = row.Codes.Any(EffectCodes.PassesOn);
            _codes[skill] = row.Codes;
        }

        return [.. _codes.Keys];
    }

    private void ApplyNewBuffs(CBattleRoleData role)
    {
        foreach (var buff in role.AftTurnAbtChangeSkills.Where(buff => buff.GameId != Applied))
        {
            buff.GameId = Applied;
            // The lookup throws for a skill that Build did not make.
            foreach (var code in _codes[buff.Skill])
            {
                buff.Addbuff_Type(new Buff_Type_Number { Type = code, Number = 0.25f });
                ScriptedEffects.Apply(code, buff, 0.25f);
            }
        }
    }

    private void CheckOrder(List<CBattleRoleData> roles)
    {
        Battle.Rank();
        // Sorting by id leaves the sequence itself untested; what counts is that each living role
        // is there once and no dead one is.
        Assert.Equal(roles.Where(role => !role.Remove), Battle.AtkOrderRank.OrderBy(role => role.GameID));
    }

    /// <summary>The twin gets only the buffs that the role still has, so any other that has left a trace shows.</summary>
    private void CheckAgainstATwin(CBattleRoleData role)
    {
        // Made directly and not through Role, so it does not join the battle or its teams.
        var twin = new CBattleRoleData();
        foreach (var buff in role.AftTurnAbtChangeSkills) Buff(twin, buff.Skill);
        ApplyNewBuffs(twin);
        Assert.Equal(Imposed(twin), Imposed(role));
    }

    private sealed record Event(int Kind, int Actor, int Target, int Amount);

    private sealed record SkillRow(int Kind, Enum_Skilltype2 Type, string Exceptions, int[] Codes);
}
