/*
 * Fights the sample's battles as data only and checks the lists of event lines that they give, or
 * their outcome. Record is the common way in: it lines up the default formation for a stage, runs
 * the battle to its end and returns one line for each event. CQDBattleLoop.Current and
 * Fight.outcome tell of the latest battle, so a test must read them before it records another.
 */
using System.Globalization;

namespace Glimmerfall.Game.Tests;

/// <summary>The sample's scripts fighting battles without a display.</summary>
public sealed class SampleRulesTests : IDisposable
{
    private const int FirstStage = 101, BossStage = 301;

    private TestGame Game { get; } = TestGame.StartSampleRules();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_default_formation_wins_every_stage_the_first_quickly_and_the_last_narrowly()
    {
        Assert.All(Game.Lua<int[]>("return require('Data/Stages').order"), stage =>
        {
            Record(stage);
            Assert.True(CQDBattleLoop.Current is { FightEnd: true, LeftWin: true }, $"Stage {stage} was lost.");
        });

        var first = Record(FirstStage);
        // The space after "turn" keeps the "turnEnd" lines out of the count.
        Assert.InRange(first.Count(line => line.StartsWith("turn ", StringComparison.Ordinal)), 12, 20);
        Assert.Contains("ex Sera Husk Crimson Waltz", first);

        Record(BossStage);
        // The stage is won, but between one and four of the six heroes must fall.
        Assert.InRange(Game.Lua<int>("return Fight.outcome().fallen"), 1, 4);
        // The second argument replaces the default formation with just two heroes, who must lose,
        // so the stage cannot be won by any team at all.
        Assert.False(Game.Lua<bool>("return Fight.finish(Fight.startDataOnly(Lineup.of(301, { [1002] = { 6, 2 }, [1004] = { 1, 2 } }))).won"));
    }

    [Fact]
    public void The_same_teams_fight_the_same_battle_on_every_run_and_under_every_locale()
    {
        var log = Record(BossStage);
        // Another battle comes between the two, so anything it left behind in the scripts would
        // change the second log.
        Record(FirstStage);
        var locale = CultureInfo.CurrentCulture;
        // A number written or read by the rules of the current locale would now have a comma for
        // its point and a tilde for its minus, and the lines would differ.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        try
        {
            Assert.Equal(log, Record(BossStage));
        }
        finally
        {
            // Put back even when the comparison fails, since the culture belongs to the thread and
            // would reach code that runs after this test.
            CultureInfo.CurrentCulture = locale;
        }
    }

    /// <summary>Each case is a run of events, as patterns, that follow each other directly.</summary>
    [Theory]
    // 880 * 1.3 * (1 - 0.3) is 800, of which the shield takes 15 % of 2600. The splash is 0.6 of the damage.
    [InlineData(BossStage, "damage Umbral Colossus Aldric 410\\+390", "damage Umbral Colossus Sera 617\\+0", "damage Umbral Colossus Brann")]
    [InlineData(FirstStage, "counter Aldric Husk Riposte", "damage Aldric Husk")]
    [InlineData(FirstStage, "turn Gloamling", "stunned Gloamling", "expire Gloamling Stun")]
    [InlineData(FirstStage, "turn Kestrel", "charge Kestrel", "turnEnd Kestrel")]
    [InlineData(FirstStage, "turn Gloamling", "attack Gloamling Aldric")] // Sera stands in its row, but Aldric taunts.
    [InlineData(BossStage, "turn Umbral Colossus", "damage Sera Umbral Colossus 79\\+0")]
    [InlineData(BossStage, "heal Mira Sera 320", "skill Mira Sera Lend a Flame", "buff Mira Sera Ember")]
    [InlineData(BossStage, "skill Sera Sera Ember", "heal Sera Sera 60")]
    [InlineData(BossStage, "death Sera", "buff Sera Kestrel Oath")]
    [InlineData(BossStage, "withdraw Umbral Colossus", "ex Brann Umbral Colossus Last Ember")]
    [InlineData(BossStage, "revive Mira Brann", "exEnd Mira")]
    public void The_roster_shows_each_kind_of_skill(int stage, params string[] events) =>
        Assert.Matches(string.Join(".*\n(expire.*\n)*", events), string.Join('\n', Record(stage)));

    /// <summary>
    /// Each row is a Lua statement that spoils one value, and a text that the error must contain.
    /// The fourth nests 5000 brackets, which must end in an ordinary error too.
    /// </summary>
    [Theory]
    [InlineData("units[2].role = 1999", "1999")]
    [InlineData("units[2].x = 77", "77")]
    [InlineData("hero.formula = 'wfgj*wfgx'", "wfgx")]
    [InlineData("hero.formula = ('('):rep(5000) .. 'wfgj'", "((((")]
    [InlineData("hero.skills = { 4242 }", "4242")]
    public void A_bad_row_is_an_error_that_names_the_value_and_the_next_battle_is_sound(string damage, string named)
    {
        var log = Record(FirstStage);
        // The lineup is made anew for each battle, but require hands out the same role table every
        // time, so the hero's formula and skills are put back. pcall keeps the error from ending
        // the script before that is done.
        Assert.Contains(named, Game.Lua<string>($"""
            local units, hero = Lineup.of(101), require("Data/Roles")[1002]
            local formula, skills = hero.formula, hero.skills
            {damage}
            local _, problem = pcall(record, units)
            hero.formula, hero.skills = formula, skills
            return problem
            """));
        Assert.Equal(log, Record(FirstStage));
    }

    private string[] Record(int stage) => Game.Lua<string[]>("return record(Lineup.of(...))", stage);
}
