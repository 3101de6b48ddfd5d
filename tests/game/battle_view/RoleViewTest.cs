using static System.FormattableString;

namespace Glimmerfall.Game.Tests;

/// <summary>A displayed battle with the templates that the role views ask for.</summary>
public abstract class RoleViewTest : BattleViewTest
{
    protected const string Burst = "deathvfx_all(Clone)";
    protected const string Corpse = "deathvfx_all_2(Clone)";

    private const string Effects = "Assets/ABOriginal/VFX/Prefab/";

    private static readonly string[] Templates =
    [
        "TongYong_Prefab/deathvfx_all", "TongYong_Prefab/deathvfx_all_2", "TongYong_Prefab/xl_zhandouxuli", "TongYong_Prefab/TongYong_ex_xl_v1",
        "Boss_Prefab/900002/kuvel_dc_lianyi_v2", "Buff_Prefab/Ward", "Spark",
    ];

    private static readonly byte[] Movie = TestMovies.Counting(90);

    protected RoleViewTest()
    {
        foreach (var template in Templates) Game.Res[Effects + template + ".prefab"] = "scale: 2";
        Game.Media.Add("Assets/ABOriginal/usm/role/1001.usm", Movie);
    }

    protected static Skeleton Figure(CAnimation view) => view.MyAnimation!.Skeleton;

    protected static bool Shows(Component part) => part.SceneObject.IsActiveInHierarchy;

    protected static IEnumerable<string> ChildNames(SceneObject? parent) => parent!.Transform.GetChildren().Select(child => child.SceneObject.Name);

    /// <summary>An effect list of one effect that stays on the attacker.</summary>
    protected static List<List<List<int>>> EffectList(int id)
    {
        CQDEffectShowMgr.Creat_Id_Data(id, 1, 0.5f, "Spark", "1", 0, "0", 0, "0", 0, "0", "0,0,0", "0", "0", "0,0,0", 0, 0, 0, "0", 1, "1", 0, null);
        return [[[id, 0]]];
    }

    /// <summary>Runs straight, at 100 units a second, to 12 units from its target.</summary>
    protected static CAnimation Fighter(CAnimation view, int mode = 0, float distance = 2)
    {
        (view.roleData!.Attackmode, view.roleData.Attackdistance) = (mode, distance);
        (view.Fly_Speed, view.Back_Speed, view.MoveBefType, view.MoveAftType, view.Lengt_ω) = (100, 100, 1, 0, 0);
        return view;
    }

    /// <summary>Collects the actions that the view's skeleton starts from now on.</summary>
    protected static List<string> Watch(CAnimation view)
    {
        List<string> actions = [];
        Figure(view).Started += play => actions.Add(play.Name);
        return actions;
    }

    /// <summary>As a script waits: to the first frame in which the time has passed.</summary>
    protected void WaitAsScript(float seconds) => Game.Step((int)Math.Ceiling(seconds / TestGame.FrameLength - 1e-3));

    protected CAnimation WithActions(string actions, bool left = true)
    {
        var roleId = 5000 + Battle.AllRole.Count;
        AddRoleTemplate(roleId, actions);
        return Role(left, 6, 2, roleId);
    }

    protected void AssertLoggedOnce(string name) =>
        Assert.True(Game.Log.Errors.Count(line => line.Contains(name, StringComparison.Ordinal)) == 1, Invariant($"{name} in:\n{Game.Log}"));
}
