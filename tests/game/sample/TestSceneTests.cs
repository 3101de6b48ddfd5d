/*
 * Works the test scene, in which two teams are edited, saved as text and sent to fight. Open
 * stores both texts in the preferences and then shows the scene, and the other helpers act on the
 * scene it has opened. An entry of a team has 14 fields parted by underscores and ends with a
 * semicolon: the role comes first, the level third and the slot sixth. Slots run from 1 to 18, six
 * to a row, so A1 is 1, B1 is 7 and C6 is 18.
 */
using System.Globalization;

namespace Glimmerfall.Game.Tests;

public sealed class TestSceneTests : IDisposable
{
    private const string Left = "leftdata", Right = "rightdata";

    private TestGame Game { get; } = TestGame.StartAtHome();

    /// <summary>
    /// Looked up anew at each use, and meant to be used only after Open.
    /// </summary>
    private static TestSetAbt Editor => TestSetAbt.Ind!;

    public void Dispose()
    {
        // The errors are taken before the game is disposed and checked after it, so a failing
        // check cannot leave the game running. It also makes a logged error fail whichever test
        // caused it.
        var errors = Game.Log.Errors;
        Game.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Edited_slots_are_saved_in_their_attack_order_and_read_back_at_their_slots()
    {
        Open(left: "", right: "2001_a_3_b_c_18_2_d_e_f_g_h_i_j;");
        EditSlot("LeftTeam/A3", ("Id", "1001"), ("AtkOrder", "2"));
        EditSlot("LeftTeam/B1", ("Id", "1002"), ("AtkOrder", "1"), ("Tixing", "3"));
        // The Idle box holds the slot, so 18 moves this record from C1, which is slot 13, to C6.
        EditSlot("LeftTeam/C1", ("Id", "1003"), ("AtkOrder", "1"), ("Idle", "18"), ("FW2_Skill", "z"));
        Assert.Equal("1003", Game.TextOf("LeftTeam/C6"));
        Assert.Equal("", Preferences.GetString(Left));

        Game.Tap("SaveTeams");
        // Records are written by attack order, and equal orders by slot: 1002 and 1003 both have
        // order 1 and stand at 7 and 18, then 1001 follows with order 2.
        Assert.Equal("1002_0_0_0_0_7_3_0_0_0_0_0_0_0;1003_0_0_0_0_18_1_0_0_0_0_0_0_z;1001_0_0_0_0_3_1_0_0_0_0_0_0_0;", Preferences.GetString(Left));
        // The other fields come back as they were, letters included, but the seventh was 2 and is
        // saved as 1.
        Assert.Equal("2001_a_3_b_c_18_1_d_e_f_g_h_i_j;", Preferences.GetString(Right));
        Assert.Contains("1003 , 0 , 18", Game.Log.Messages);

        Game.Advance(1);
        // The order is not a field of the text; it is counted from the position of the entry, so
        // 1, 1 and 2 have become 1, 2 and 3.
        Assert.Equal([("1001", "3", 3), ("1002", "7", 1), ("1003", "18", 2)], Occupied(Editor.List_Left_GzData));
        Game.Tap("LeftTeam/B1");
        // SleIndex counts from zero, so B1, slot 7, has index 6. The editor shows Tixing as 1
        // although 3 was saved.
        Assert.Equal(("1002", "1", "1", 6, true), (Editor.Id.Text, Editor.Tixing.Text, Editor.AtkOrder.Text, Editor.SleIndex, Editor.IsLeft));
        TestSave.Ind!.LeftRoot.OnButtonClick(6);
        Game.Tap("Join");
        // The 14 fields run together without separators: 1002, four zeros, slot 7, Tixing 3 and
        // seven zeros.
        Assert.Equal("10020000730000000", Game.TextOf("Joined"));
    }

    [Fact]
    public void The_editor_stays_open_and_changes_nothing_for_texts_that_could_not_be_read_back()
    {
        Open(left: Entry(1001, slot: 1), right: "");
        // The numbers must be whole, Idle must lie within 1 to 18, and the two separators may not
        // occur in a field.
        foreach (var (box, text) in new[] { ("AtkOrder", "1.5"), ("Idle", "0"), ("Idle", "19"), ("Idle", "x"), ("Lv", "1_2"), ("FW2_Skill", ";") })
        {
            Game.Log.Clear();
            // The valid new Id goes in together with the bad text, so a record that still says
            // 1001 shows that nothing was applied, not even in part.
            EditSlot("LeftTeam/A1", ("Id", "1002"), (box, text));
            Assert.True(Editor.SceneObject.IsActiveSelf);
            Assert.Contains($"'{text}'", Assert.Single(Game.Log.Warnings), StringComparison.Ordinal);
            Assert.Equal(("1001", "1001"), (Editor.List_Left_GzData[0].Id, Editor.SleButtonData!.Id));
            Game.GoBack(leadsTo: "TestScene");
            Assert.False(Editor.SceneObject.IsActiveSelf);
        }

        Game.GoBack(leadsTo: "Home");
    }

    [Fact]
    public void A_typed_team_is_stored_unchecked_and_read_up_to_its_first_malformed_entry()
    {
        Open(left: "", right: "");
        // In turn: an empty entry, one with six fields, a slot beyond 18, and a slot that is no
        // number. The entry for 1003 that follows is well formed, yet it is dropped as well.
        foreach (var malformed in new[] { ";", "1002_0_1_0_0_4;", Entry(1002, slot: 19), "1002_0_1_0_0_x_1_0_0_0_0_0_0_0;" })
        {
            var text = Entry(1001, slot: 2) + malformed + Entry(1003, slot: 5);
            Fill("RightTeam/Saved", text);
            Game.Tap("RightTeam/Use");
            Game.Advance(1);
            Assert.Equal(text, Preferences.GetString(Right));
            // The list keeps a record for every slot, filled or not.
            Assert.Equal(18, Editor.List_Right_GzData.Count);
            Assert.Equal([("1001", "2", 1)], Occupied(Editor.List_Right_GzData));
        }
    }

    [Fact]
    public void Replacing_a_team_keeps_the_levels_only_on_the_left()
    {
        var team = Entry(1002, slot: 9) + Entry(1003, slot: 4);
        Open(team, team);
        // An id with a separator in it is refused, and the stored team stays as it was.
        Replace("LeftTeam", "1_1");
        Assert.Equal(team, Preferences.GetString(Left));

        Replace("LeftTeam", "1001");
        Replace("RightTeam", "2001");
        // The role is replaced in both entries while their slots 9 and 4 stay. Fields four and
        // five become 1 and 9 on both sides, but the level stays 2 here and becomes 9 on the
        // right.
        Assert.Equal("1001_0_2_1_9_9_1_0_0_0_0_0_0_0;1001_0_2_1_9_4_1_0_0_0_0_0_0_0;", Preferences.GetString(Left));
        Assert.Equal("2001_0_9_1_9_9_1_0_0_0_0_0_0_0;2001_0_9_1_9_4_1_0_0_0_0_0_0_0;", Preferences.GetString(Right));
        Assert.Equal(Preferences.GetString(Right), TestSave.Ind!.RightSave.Text);
        // Single also fails if filling the slots again has attached a second component.
        Assert.Equal("2001", Game.Element("RightTeam/A3").GetComponents<TestOnCilk>().Single().Id);

        void Replace(string side, string id)
        {
            Fill(side + "/NewId", id);
            Game.Tap(side + "/Replace");
        }
    }

    [Fact]
    public void A_start_button_calls_its_latest_function_once_for_each_that_it_was_given()
    {
        Open(left: "", right: "");
        Game.Lua("calls = 0 Host.TestSave.Ind:SetFuc_StartPvb2(function() calls = calls + 1 end)");
        Game.Tap("Boss1");
        Game.Tap("Boss2");
        Assert.Equal(2L, Game.Lua("return calls"));
    }

    [Theory]
    [InlineData("Versus", 1005, 2)]
    [InlineData("NextStage", 2001, 1)]
    [InlineData("Boss3", 3001, 8)]
    public void The_saved_teams_can_be_fought(string button, int firstFoe, int itsLevel)
    {
        Open(left: Entry(1002, slot: 18) + Entry(2002, slot: 8), right: Entry(1005, slot: 3));
        Game.Tap(button, leadsTo: "Battle");
        Game.Advance(10);
        // A slot gives its place as column (slot - 1) % 6 + 1 and row (slot - 1) / 6 + 1: 18
        // becomes 6,3 and 8 becomes 2,2.
        Assert.Equal("1002@6,3 2002@2,2", Game.Lua("""
            local places = {}
            for _, role in pairs(Host.CQDBattleLoop.Instance.m_LeftTeam_IncludeDeadRole) do
              places[#places + 1] = ("%d@%d,%d"):format(role.ID, role.PosX, role.PosY)
            end
            return table.concat(places, " ")
            """));
        // The two roles of the left team come first, so the third unit is the first foe. Only
        // Versus takes it from the saved right team, with the level 2 that Entry writes.
        Assert.Equal([firstFoe, itsLevel], Game.Lua<int[]>("local unit = MgrUI.Top().stage.units[3] return { unit.role, unit.level }"));

        if (button == "Versus") Game.Tap("Pause");
        Game.Tap(button == "Versus" ? "Retreat" : "Skip", leadsTo: "TestScene");
        Assert.Matches(button == "Versus" ? "retreated" : "(won|lost) in round [0-9]+", Game.TextOf("Outcome"));
        // A fight started from here must not count as progress in the stage.
        Assert.Equal(0L, Game.Lua("return require('Battle/Progress').stars(101)"));
        Game.GoBack(leadsTo: "Home");
    }

    [Fact]
    public void A_team_that_cannot_fight_is_refused_with_the_reason()
    {
        Open(left: "", right: Entry(2001, slot: 1));
        // "twice" is about the slot: 1001 and 1002 are different roles, but both stand at slot 1.
        foreach (var (team, reason) in new[]
        {
            ("", "empty"), ("1001;", "malformed"), (Entry(7, 1), "no role"), (Entry(1001, 1) + Entry(1002, 1), "twice"), (Entry(3001, 1), "boss"),
        })
        {
            // The scene is already open, so the button has to read the stored text when it is
            // tapped.
            Preferences.SetString(Left, team);
            Game.Tap("Versus");
            Assert.Contains(reason, Game.Lua<string>("return MgrUI.Get(UID.Toast):get('Message', Host.Text).Text"), StringComparison.Ordinal);
            Assert.Equal("TestScene", Game.TopScreen);
        }
    }

    [Fact]
    public void The_tools_log_the_floor_nodes_and_set_the_time_scale()
    {
        Open(left: "", right: "");
        Game.Tap("LogNodes");
        Game.Step(2);
        Assert.Contains("2 , 3  ,  |-71.60_0.00_38.00", Game.Log.Messages);
        // Seventeen separators part eighteen nodes, which picks the two full lists out of the
        // other messages. Comparing numbers instead of text lets the formatting differ.
        var logged = Game.Log.Messages.Where(line => line.Count(letter => letter == '#') == 17);
        Assert.Equal([NodesOf("Left"), NodesOf("Right")], logged.Select(Numbers));

        Game.Tap("TimeScale");
        Assert.Equal(2, Clock.Scale);
        Game.GoBack(leadsTo: "Home");
        Assert.Equal(1, Clock.Scale);

        static float[] NodesOf(string side) => Numbers(File.ReadAllText(Repository.PathOf("sample", "res", "Battle", side + "Nodes.txt")));
        static float[] Numbers(string text) => [.. text.Split('#', '_').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
    }

    private static string Entry(int role, int slot) => $"{role}_0_2_0_0_{slot}_1_0_0_0_0_0_0_0;";

    /// <summary>
    /// An Id of "0" marks an empty slot. The slot given is the position in the list plus one, not a
    /// field of the record.
    /// </summary>
    private static IEnumerable<(string, string, int)> Occupied(List<Test_GzData> records) => records.Index()
        .Where(slot => slot.Item.Id != "0").Select(slot => (slot.Item.Id, $"{slot.Index + 1}", slot.Item.AtkOrder));

    private void Open(string left, string right)
    {
        Preferences.SetString(Left, left);
        Preferences.SetString(Right, right);
        Game.Tap("Test", leadsTo: "TestScene");
    }

    private void EditSlot(string slot, params (string Box, string Text)[] changes)
    {
        Game.Tap(slot);
        foreach (var (box, text) in changes) Fill("Editor/" + box, text);
        Game.Tap("Apply");
    }

    private void Fill(string box, string text)
    {
        Game.Tap(box);
        // Selects the old text first, so that typing replaces it instead of adding to it.
        Game.PressKey(Key.A, KeyModifiers.Command);
        Game.Type(text);
    }
}
