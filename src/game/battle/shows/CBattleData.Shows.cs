namespace Glimmerfall.Game;

// The queues that the rules fill during a displayed turn. The scripts play and empty all but the last.
public sealed partial class CBattleData
{
    public static List<Atk_Show> List_Atk_Show = [];
    public static List<Atk_Show> List_Atk_Show_OwnBef = [];
    public static List<Atk_Show> List_Atk_Show_HitBef = [];
    public static List<Atk_Show> List_Atk_Show_HitAft = [];
    public static List<Atk_Show> List_Atk_Show_OwnAft = [];
    public static List<Akt_Show_action> List_Bef_action = [];
    public static List<Akt_Show_action> List_Bef_action_2 = [];
    public static List<Akt_Show_action> List_Aft_action = [];
    public static List<Akt_Show_action> List_Aft_action_2 = [];
    public static List<Akt_Show_action> List_Dead_action = [];

    // Where the scripts note how far they have got.
    public static Action_Launch Bef_Stata;
    public static Action_Launch Aft_Stata;

    public static void ClearAllList()
    {
        List_Atk_Show.Clear();
        List_Atk_Show_OwnBef.Clear();
        List_Atk_Show_HitBef.Clear();
        List_Atk_Show_HitAft.Clear();
        List_Atk_Show_OwnAft.Clear();
        List_Bef_action.Clear();
        List_Bef_action_2.Clear();
        List_Aft_action.Clear();
        List_Aft_action_2.Clear();
        List_Dead_action.Clear();
    }

    /// <summary>Every call makes a group of its own, even for a role that has one.</summary>
    public static void AddList(
        CBattleRoleData _role, List<Akt_Show_action> List_action, string aniname, float aniTime, Atk_Show atk_Show, CQDSkill _Skill)
    {
        if (CQDBattleLoop.OnlyFightData) return;
        var action = new AniName_Atk_Show { AniName = aniname, AniSkill = _Skill, AniTime = aniTime, List_Atk_Show = { atk_Show } };
        List_action.Add(new Akt_Show_action { Role = _role, AniAndShow = { action } });
    }

    public static int GetCout_Dead_action() => List_Dead_action.Count;

    public static void Clear_Dead_action() => List_Dead_action.Clear();
}
