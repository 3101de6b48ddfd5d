/*
 * Carries the two test teams between the slot buttons, a text form and the preferences. Saving
 * takes copies of the occupied buttons in Team, and Store writes them as one text to the side's
 * box and preference. Reading rebuilds the records that TestSetAbt holds and hands each role to
 * its grid. The attack order is not a field of the text: the position of an entry carries it. The
 * grids' Load relies on Ind, which OnWake sets.
 */
using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>
/// Keeps the test scene's two teams in the preferences, where the scripts behind its start buttons read them. A team's text is its
/// roles' entries in the order in which they act.
/// </summary>
public sealed class TestSave : Component
{
    public static TestSave? Ind;

    public InputField LeftSave = null!, RightSave = null!;
    public Button UseLeft = null!, UseRight = null!, SaveData = null!;
    public Button StartPvp = null!, StartPve = null!, StartPvb1 = null!, StartPvb2 = null!, StartPvb3 = null!;
    public LuaFunction? m_LuaFunction_StartPvp, m_LuaFunction_StartPve, m_LuaFunction_StartPvb1, m_LuaFunction_StartPvb2, m_LuaFunction_StartPvb3;
    public TestRoot_1_18 LeftRoot = null!, RightRoot = null!;
    public InputField Left_genghuanId = null!, Right_genghuanId = null!;
    public Button Left_ghBtn = null!, Right_ghBtn = null!;

    // Each call adds a click handler, and every handler calls the latest function.
    public void SetFuc_StartPvp(LuaFunction? function) => Bind(StartPvp, out m_LuaFunction_StartPvp, function, () => m_LuaFunction_StartPvp);

    public void SetFuc_StartPve(LuaFunction? function) => Bind(StartPve, out m_LuaFunction_StartPve, function, () => m_LuaFunction_StartPve);

    public void SetFuc_StartPvb1(LuaFunction? function) => Bind(StartPvb1, out m_LuaFunction_StartPvb1, function, () => m_LuaFunction_StartPvb1);

    public void SetFuc_StartPvb2(LuaFunction? function) => Bind(StartPvb2, out m_LuaFunction_StartPvb2, function, () => m_LuaFunction_StartPvb2);

    public void SetFuc_StartPvb3(LuaFunction? function) => Bind(StartPvb3, out m_LuaFunction_StartPvb3, function, () => m_LuaFunction_StartPvb3);

    public void ReadData_Left() => ReadData(left: true);

    public void ReadData_Right() => ReadData(left: false);

    public void OnSaveClick()
    {
        Store(left: true, Team(left: true));
        Store(left: false, Team(left: false));
    }

    /// <summary>Logs a text that would break a team's text apart.</summary>
    internal static bool AcceptField(string text)
    {
        // An id of "a_b" would make 15 fields, which Parse accepts: "b" would land in Xing and
        // every later text one place on, so that Idle took the text of SkillLv.
        var isSound = Test_GzData.CanBeSaved(text);
        if (!isSound) DebugEx.LogWarning($"'{text}' cannot be saved: it holds '{Test_GzData.FieldSeparator}' or '{Test_GzData.EntryEnd}'.");
        return isSound;
    }

    internal TestRoot_1_18 GridOf(bool left) => left ? LeftRoot : RightRoot;

    /// <summary>Reads up to the first entry that is malformed.</summary>
    internal void ReadData(bool left)
    {
        var records = TestSetAbt.Ind!.RecordsOf(left);
        records.Clear();
        // SetId writes by index, so all 18 records must exist first. Idle counts from 1: the
        // record at index 0 gets "1".
        records.AddRange(Enumerable.Range(1, TestRoot_1_18.SlotCount)
            .Select(slot => new Test_GzData { Idle = slot.ToString(CultureInfo.InvariantCulture) }));

        var text = Preferences.GetString(KeyOf(left));
        DebugEx.Log("读取到的数据" + text);
        foreach (var (index, entry) in text.Split(Test_GzData.EntryEnd).Index())
        {
            // Each entry ends with the separator, so the last piece of a stored team is empty and
            // its null from Parse ends the loop. An Idle outside 1 to 18 ends it too.
            if (Test_GzData.Parse(entry) is not { SlotIndex: { } slot } record) return;
            // Roles saved with the orders 5 and 9 come back with 1 and 2.
            record.AtkOrder = index + 1;
            DebugEx.Log("站位" + record.Idle);
            GridOf(left).SetId(slot, record);
        }
    }

    protected override void OnWake() => Ind = this;

    protected override void OnStart()
    {
        SaveData.Clicked.Add(OnSaveClick);
        Left_ghBtn.Clicked.Add(() => ReplaceRoles(left: true, Left_genghuanId.Text));
        Right_ghBtn.Clicked.Add(() => ReplaceRoles(left: false, Right_genghuanId.Text));
        UseLeft.Clicked.Add(() => Preferences.SetString(KeyOf(left: true), LeftSave.Text));
        UseRight.Clicked.Add(() => Preferences.SetString(KeyOf(left: false), RightSave.Text));
    }

    private static string KeyOf(bool left) => left ? "leftdata" : "rightdata";

    private static void Bind(Button button, out LuaFunction? stored, LuaFunction? function, Func<LuaFunction?> latest)
    {
        stored = function;
        // A lambda cannot capture an out parameter, so the handler asks for the field's value at
        // each click. While that is null, a click does nothing.
        button.Clicked.Add(() => latest()?.Invoke());
    }

    /// <summary>Copies of the occupied slots, in the order in which they act.</summary>
    private List<Test_GzData> Team(bool left)
    {
        // Slots requires the component that the grid's Load adds to each button. ToRecord makes
        // new objects, so ReplaceRoles can change them without touching the buttons.
        var team = GridOf(left).Slots.Where(slot => slot.Id != Test_GzData.Nobody).Select(slot => slot.ToRecord()).ToList();
        foreach (var role in team) DebugEx.Log($"{role.Id} , {role.Lv} , {role.Idle}");
        // The sort is stable: roles with equal orders stay in grid order.
        return [.. team.OrderBy(role => role.AtkOrder)];
    }

    private void Store(bool left, List<Test_GzData> team)
    {
        var text = string.Concat(team.Select(role => role.Entry));
        (left ? LeftSave : RightSave).Text = text;
        DebugEx.Log(text);
        Preferences.SetString(KeyOf(left), text);
    }

    private void ReplaceRoles(bool left, string id)
    {
        if (!AcceptField(id)) return;

        var team = Team(left);
        foreach (var role in team) (role.Id, role.Awake, role.SkillLv, role.Lv) = (id, "1", "9", left ? role.Lv : "9");
        Store(left, team);
        // Must follow Store, since it refills records, labels and buttons from the preference.
        GridOf(left).Load();
    }
}
