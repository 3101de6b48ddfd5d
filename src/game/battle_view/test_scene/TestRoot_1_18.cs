namespace Glimmerfall.Game;

/// <summary>One side's grid of slots in the test scene.</summary>
public sealed class TestRoot_1_18 : Component
{
    internal const int SlotCount = 18;

    private const int LabelSize = 30;

    public bool IeLeft = true;
    public List<Button> List_Button = [];

    /// <summary>The first child of each carries the slot's label.</summary>
    public List<Button> List_Button_ID = [];

    internal IEnumerable<TestOnCilk> Slots => List_Button.Select(button => button.SceneObject.Require<TestOnCilk>());

    private List<Test_GzData> Records => TestSetAbt.Ind!.RecordsOf(IeLeft);

    /// <summary>Edits a slot, starting from its record instead of what its button holds.</summary>
    public void OnButtonClick(int index) => TestSetAbt.Ind!.Edit(List_Button[index].SceneObject.Require<TestOnCilk>(), Records[index]);

    public void SetId(int index, Test_GzData data)
    {
        var label = List_Button_ID[index].Transform.GetChild(0).SceneObject.Require<TextGraphic>();
        (label.Text, label.FontSize) = (data.Id, LabelSize);
        Records[index] = data;
    }

    /// <summary>Reads the saved team into the buttons. Each call adds another click handler to them.</summary>
    internal void Load()
    {
        TestSave.Ind!.ReadData(IeLeft);
        foreach (var (index, button) in List_Button.Index())
        {
            var slot = button.SceneObject.GetOrAddComponent<TestOnCilk>();
            slot.CopyFrom(Records[index]);
            (slot.Index, slot.Isleft, slot.Tixing) = (index, IeLeft, "1");
            button.Clicked.Add(slot.OnButtonClick);
        }
    }

    protected override void OnStart() => Load();
}
