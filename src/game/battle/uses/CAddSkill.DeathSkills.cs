namespace Glimmerfall.Game;

public delegate void Ex_Show_Next();

// The EX skills that fire because their owner has died. The scripts take them from the two queues together.
public static partial class CAddSkill
{
    public static Queue<CQDSkill> ExSkills = [];
    public static Queue<CBattleRoleData> ExSkills_Role = [];
    public static int Cout_Left;
    public static int Cout_Right;

    /// <summary>The scripts' step that follows an EX animation.</summary>
    public static Ex_Show_Next? ExNext;

    /// <summary>Only a role's first such skill fires, and none of a silenced role's.</summary>
    public static void AddEXDeadSkill(CBattleRoleData _DeadReole)
    {
        if (_DeadReole.IsSilence || _DeadReole.OwnEXTurnEnd_Dead is not [var skill, ..]) return;
        ExSkills.Enqueue(skill);
        ExSkills_Role.Enqueue(_DeadReole);
        if (_DeadReole.IsLeft) Cout_Left++;
        else Cout_Right++;
    }

    public static bool CanEx_Dead() => !CQDBattleLoop.Current.FightEnd && ExSkills.Count > 0;

    public static void ClearEXDeadSkill()
    {
        ExSkills.Clear();
        ExSkills_Role.Clear();
        Cout_Left = Cout_Right = 0;
    }

    /// <summary>Leaves <see cref="List_TurnSkill"/>, which the start of the next battle empties.</summary>
    public static void ClearAll() => ClearEXDeadSkill();
}
