/*
 * Edits one slot at a time and holds the records that the grids and TestSave share. Edit remembers
 * the clicked button and fills the boxes; OnSaveClick checks them, then updates the record, the
 * grid's label and the button, and hides the panel. Nothing reaches the preferences here: that
 * takes a save in TestSave, which reads the buttons.
 */
using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>The test scene's editor panel for one slot. It also keeps both sides' records.</summary>
public sealed class TestSetAbt : Component
{
    public static TestSetAbt? Ind;

    public Button Save = null!;
    public int SleIndex;
    public bool IsLeft;
    public TestOnCilk? SleButtonData;
    /// <summary>
    /// Empty until TestSave.ReadData fills them with 18 records a side, where slot 1 is at index 0.
    /// </summary>
    public List<Test_GzData> List_Left_GzData = [], List_Right_GzData = [];

    public InputField Id = null!, Xing = null!, Lv = null!, InputAwake = null!, SkillLv = null!, Idle = null!, Tixing = null!, IsBoss = null!;
    public InputField FW1_ID = null!, FW1_ZB = null!, FW1_Skill = null!, FW2_ID = null!, FW2_ZB = null!, FW2_Skill = null!;
    public InputField AtkOrder = null!;

    /// <summary>For the scripts to bind.</summary>
    public Button? PinJie, JieDu;

    public TextGraphic Data_Str = null!;

    /// <summary>In the order of <see cref="Test_GzData.Texts"/>.</summary>
    private InputField[] Boxes => [Id, Xing, Lv, InputAwake, SkillLv, Idle, Tixing, IsBoss, FW1_ID, FW1_ZB, FW1_Skill, FW2_ID, FW2_ZB, FW2_Skill];

    private string[] Texts => Array.ConvertAll(Boxes, box => box.Text);

    public void OnPinJieClick() => Data_Str.Text = string.Concat(Texts);

    /// <summary>Texts that could not be saved and read back change nothing, and the panel stays open.</summary>
    public void OnSaveClick()
    {
        var texts = Texts;
        if (!int.TryParse(AtkOrder.Text, CultureInfo.InvariantCulture, out var order))
        {
            DebugEx.LogWarning($"The attack order '{AtkOrder.Text}' is not a whole number.");
        }
        else if (new Test_GzData { Texts = texts }.SlotIndex is not { } slot)
        {
            // The slot comes from the typed text, not from the clicked button: "7" gives index 6.
            DebugEx.LogWarning($"The slot '{Idle.Text}' is not a whole number from 1 to {TestRoot_1_18.SlotCount}.");
        }
        else if (texts.All(TestSave.AcceptField))
        {
            var record = RecordsOf(IsLeft)[SleIndex];
            (record.Texts, record.AtkOrder) = (texts, order);
            TestSave.Ind!.GridOf(IsLeft).SetId(slot, record);
            SleButtonData!.CopyFrom(record);
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Gives the list itself, which ReadData clears and SetId writes into.
    /// </summary>
    internal List<Test_GzData> RecordsOf(bool left) => left ? List_Left_GzData : List_Right_GzData;

    internal void Edit(TestOnCilk slot, Test_GzData shown)
    {
        DebugEx.Log(slot.Index);
        SceneObject.SetActive(true);
        (SleButtonData, SleIndex, IsLeft) = (slot, slot.Index, slot.Isleft);
        // Boxes and texts are matched by position alone, so a change to one order without the
        // other would put texts into the wrong fields without an error.
        foreach (var (box, text) in Boxes.Zip(shown.Texts)) box.Text = text;
        AtkOrder.Text = shown.AtkOrder.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnWake()
    {
        Ind = this;
        SceneObject.SetActive(false);
    }

    protected override void OnStart() => Save.Clicked.Add(OnSaveClick);
}
