using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>The set-up of the role in one slot of a test team. What the texts mean is up to the scripts.</summary>
public sealed class Test_GzData
{
    internal const string Nobody = "0";
    internal const char FieldSeparator = '_', EntryEnd = ';';

    private const int TextCount = 14;

    public string Id = Nobody, Xing = "0", Lv = "0", Awake = "0", SkillLv = "0";

    /// <summary>The slot's number, from 1.</summary>
    public string Idle = "0";

    public string Tixing = "1", IsBoss = "0";
    public string FW1_ID = "0", FW1_zb = "0", FW1_Skill = "0", FW2_ID = "0", FW2_zb = "0", FW2_Skill = "0";
    public int AtkOrder;

    /// <summary>In the order in which they are saved.</summary>
    internal string[] Texts
    {
        get => [Id, Xing, Lv, Awake, SkillLv, Idle, Tixing, IsBoss, FW1_ID, FW1_zb, FW1_Skill, FW2_ID, FW2_zb, FW2_Skill];
        set
        {
            (Id, Xing, Lv, Awake, SkillLv, Idle, Tixing, IsBoss) = (value[0], value[1], value[2], value[3], value[4], value[5], value[6], value[7]);
            (FW1_ID, FW1_zb, FW1_Skill, FW2_ID, FW2_zb, FW2_Skill) = (value[8], value[9], value[10], value[11], value[12], value[13]);
        }
    }

    /// <summary>From 0; null when <see cref="Idle"/> names no slot.</summary>
    internal int? SlotIndex =>
        int.TryParse(Idle, CultureInfo.InvariantCulture, out var slot) && slot is >= 1 and <= TestRoot_1_18.SlotCount ? slot - 1 : null;

    internal string Entry => string.Join(FieldSeparator, Texts) + EntryEnd;

    /// <summary>Null for an entry with too few fields.</summary>
    internal static Test_GzData? Parse(string entry) =>
        entry.Split(FieldSeparator) is { Length: >= TextCount } texts ? new Test_GzData { Texts = texts } : null;

    internal static bool CanBeSaved(string text) => !text.AsSpan().ContainsAny(FieldSeparator, EntryEnd);
}
