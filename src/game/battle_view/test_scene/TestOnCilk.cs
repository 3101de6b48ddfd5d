namespace Glimmerfall.Game;

/// <summary>What one slot button of the test scene holds. A team is saved from these, not from the editor's data lists.</summary>
public sealed class TestOnCilk : Component
{
    public bool Isleft;

    /// <summary>From 0.</summary>
    public int Index;

    public string Id = "0", Xing = "0", Lv = "0", Awake = "0", SkillLv = "0", Idle = "0", Tixing = "0", IsBoss = "0";
    public string FW1_ID = "0", FW1_ZB = "0", FW1_Skill = "0", FW2_ID = "0", FW2_ZB = "0", FW2_Skill = "0";
    public int AtkOrder;

    public void OnButtonClick() => TestSetAbt.Ind!.Edit(this, ToRecord());

    internal Test_GzData ToRecord() => new()
    {
        Texts = [Id, Xing, Lv, Awake, SkillLv, Idle, Tixing, IsBoss, FW1_ID, FW1_ZB, FW1_Skill, FW2_ID, FW2_ZB, FW2_Skill],
        AtkOrder = AtkOrder,
    };

    internal void CopyFrom(Test_GzData data)
    {
        (Id, Xing, Lv, Awake, SkillLv) = (data.Id, data.Xing, data.Lv, data.Awake, data.SkillLv);
        (Idle, Tixing, IsBoss, AtkOrder) = (data.Idle, data.Tixing, data.IsBoss, data.AtkOrder);
        (FW1_ID, FW1_ZB, FW1_Skill) = (data.FW1_ID, data.FW1_zb, data.FW1_Skill);
        (FW2_ID, FW2_ZB, FW2_Skill) = (data.FW2_ID, data.FW2_zb, data.FW2_Skill);
    }
}
