namespace Glimmerfall.Game;

/// <summary>
/// Builds roles and skills from the scripts' table rows. Each call works on the role, skill or sub-effect that was begun
/// last, so the order of the calls matters; docs/battle-rules.md gives it.
/// </summary>
public sealed partial class CreatRoleData : Component
{
    public static List<CQDSkill> ScienceSkill = [];

    private static CBattleRoleData? nearRoleData;

    private static CBattleRoleData Role => nearRoleData ?? throw new InvalidOperationException("No role has been begun with CreatLeft.");

    /// <summary>Forgets the last battle. The banned skills stay.</summary>
    public static void ClearData()
    {
        var battle = CQDBattleLoop.Current;
        battle.ListAllRoleData.Clear();
        battle.AllRole.Clear();
        battle.RightTeam.Clear();
        battle.LeftTeam.Clear();
        battle.InitChessboard();
        battle.m_LeftTeam_IncludeDeadRole.Clear();
        battle.m_RightTeam_IncludeDeadRole.Clear();
        CAddSkill.ClearAll();
        CBattleData.ClearAllList();
        foreach (var carrier in battle.ListAllRoleData_Go) carrier.Destroy();
        battle.ListAllRoleData_Go.Clear();
        ScienceSkill.Clear();
    }

    /// <summary>Files the role's skills by their timing. Calling it twice files them twice.</summary>
    public static void Classification()
    {
        foreach (var skill in Role.Skills) Timing.OwnList(Role, skill)?.Add(skill);
    }

    /// <summary>Parses a text such as 101_102,103;201 and notes the first number of each entry as an effect to preload.</summary>
    private static void SetEffectIdList(List<List<List<int>>> list, string? text, bool addEff)
    {
        foreach (var groupText in new RowText(text).Split(';'))
        {
            List<List<int>> group = [];
            foreach (var entryText in groupText.Split(','))
            {
                List<int> entry = [];
                foreach (var number in entryText.Split('_')) entry.Add(number.Int());
                if (addEff) Preload(entry[0]);
                group.Add(entry);
            }

            list.Add(group);
        }
    }

    /// <summary>Notes an effect for the display to load before the battle.</summary>
    static partial void Preload(int effectId);

    /// <summary>Whether the camera's test mode is on, in which a shake is given by its first three values only.</summary>
    private static partial bool ShakesInShortForm();

    /// <summary>Each entry is delay_duration_strength_randomness_x_y_z. The camera's test mode reads only the first three.</summary>
    private static Shakes ParseShakes(RowText text, Func<RowText, float> readFrames)
    {
        var entries = text.Split(',');
        var (count, isTestMode) = (entries.Length, ShakesInShortForm());
        var shakes = new Shakes(
            new float[count], new float[count], new int[count], new int[count], new float[count], new float[count], new float[count]);
        for (var i = 0; i < count; i++)
        {
            var values = entries[i].Split('_', atLeast: isTestMode ? 3 : 7);
            shakes.Delays[i] = TableTime.Seconds(readFrames(values[0]));
            shakes.Durations[i] = values[1].Float();
            shakes.Strengths[i] = values[2].Int();
            if (isTestMode) continue;
            shakes.Randomness[i] = values[3].Int();
            (shakes.X[i], shakes.Y[i], shakes.Z[i]) = (values[4].Float(), values[5].Float(), values[6].Float());
        }

        return shakes;
    }
}
