using static System.FormattableString;

namespace Glimmerfall.Game;

// Finding role views by battle id, and the attack-order icons of the left ones.
public sealed partial class CQDBattleMgr
{
    private static readonly Color LiftedIconColor = new(1, 1, 1, 0.5f);

    /// <summary>The views of the battle's roles, the dead included. A world boss that has fallen has none.</summary>
    internal static IEnumerable<CAnimation> AllViews =>
        CQDBattleLoop.Current.AllRole.Values.Select(static role => role.MyAni.IfAlive()).OfType<CAnimation>();

    /// <summary>A left role's attack-order icon, dimmed for being dragged.</summary>
    public SceneObject? IdToGameObj(int _Id)
    {
        if (FindView(left: true, _Id) is not { } view) return null;
        TintIcon(view.MyOrder, LiftedIconColor);
        return view.MyorderObj;
    }

    public SceneObject? IdToAniObj(int _Id)
    {
        var view = FindView(left: true, _Id);
        if (view is null) DebugEx.LogError("没找到 ");
        return view?.SceneObject;
    }

    /// <summary>Searches under the role roots, so it also finds a view that has no record yet, but not one that an EX has grabbed.</summary>
    public CAnimation? IdToAniObj_All(int _Id)
    {
        var view = FindView(left: true, _Id) ?? FindView(left: false, _Id);
        if (view is null) DebugEx.LogError(Invariant($"没找到 _Id{_Id}"));
        return view;
    }

    public CAnimation? IdToAniObj_All2(int _Id)
    {
        if (CQDBattleLoop.Current.AllRole.TryGetValue(_Id, out var role)) return role.MyAni;
        DebugEx.LogError(Invariant($"场上所有角色中，未包含该id角色：{_Id}"));
        return null;
    }

    /// <summary>Swaps the icon objects of two left roles. Each view's <c>MyOrder</c> stays the icon that it was built with.</summary>
    public void Exchange(int _id1, int _id2)
    {
        foreach (var child in RoleRoot(left: true)?.GetChildren() ?? []) TintIcon(child.GetComponent<CAnimation>()?.MyOrder, Color.White);
        if (FindView(left: true, _id1) is not { } first || FindView(left: true, _id2) is not { } second) return;
        (first.MyorderObj, second.MyorderObj) = (second.MyorderObj, first.MyorderObj);
        foreach (var view in (CAnimation[])[first, second]) view.MyorderObj.IfAlive()?.Transform.PlaceUnder(view.Transform);
    }

    /// <summary>Puts a dragged attack-order icon down.</summary>
    public void SetLop(SceneObject go, float _x, float _y, float _z)
    {
        TintIcon(go.Require<CUIAtkOrder>(), Color.White);
        go.Transform.LocalPosition = new Vector3(_x, _y, _z);
    }

    public void HideRightTeam() => HideAllSon(RoleRoot(left: false)?.SceneObject);

    public void ShowRightTeam() => ShowAllSon(RoleRoot(left: false)?.SceneObject);

    private static void TintIcon(CUIAtkOrder? icon, Color color) => icon.IfAlive()?.BgImg?.Color = color;

    private static CAnimation? FindView(bool left, int id)
    {
        for (var child = RoleRoot(left)?.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child.GetComponent<CAnimation>() is { } view && view.GameID == id) return view;
        }

        return null;
    }
}
