/*
 * Turns a role's skeleton template into a view, either a full one for a battle cell or a
 * half-transparent one for placement. Both builders go through LoadSkeleton, which initialises the
 * current stage, finds the template by role id and runs the build step before it returns. NewView
 * makes the view object with the body copied below it, and small helpers add the shadow, the order
 * icon, the billboards and the event relay. The caller's callback comes last, when the view is set
 * up.
 */
namespace Glimmerfall.Game;

// Building role views. A missing skeleton template is logged, and the callback is then not called.
public sealed partial class CBattleTools
{
    private const float PlacementAlpha = 0.5f;
    private const int IdleAction = 1;

    /// <summary>Builds a role's view on its cell. The delay is not used.</summary>
    public static void CCreatGo(
        int gameid, string ObjName, int posX, int PosY, bool IsLeft, float delay, float HP, float _qzoom, string tempRoleId, float MaxHP,
        Action<CAnimation>? cell) => LoadSkeleton(tempRoleId, (stage, template) =>
    {
        // Asked first, so that a cell off the grid leaves nothing half built.
        var place = stage.getPos(IsLeft, posX, PosY);
        // A template with children is a group of skeletons under one body. Its first child then
        // acts as the main skeleton, so it has to carry a WorldSkeleton, and the group gets no
        // foot shadow.
        var isGroup = template.Transform.ChildCount > 0;
        var (view, body) = NewView(template, ObjName, _qzoom);
        if (body.GetComponent<WorldSkeleton>() is not null) view.bb.Add(FaceCamera(body.AddComponent<Billboard>()));
        if (isGroup) TakeGroup(view, body);
        var skeleton = (isGroup ? body.Transform.GetChild(0).SceneObject : body).Require<WorldSkeleton>();
        view.MyAnimation = skeleton;
        view.StartRoutine(view.IeShowGo(body));
        if (!isGroup) AddShadow(stage, view);

        (view.HP, view.MaxHP, view.PosXY, view.GameID, view.thisisleft) = ((int)HP, (int)MaxHP, [posX, PosY], gameid, IsLeft);
        // A single skeleton gets 1 on the left and -1 on the right. A left group sets only its
        // first child to 1, while a right group sets its direct child skeletons to 1 and is not
        // mirrored.
        if (IsLeft || !isGroup) skeleton.Skeleton.ScaleX = IsLeft ? 1 : -1;
        else ChildSkeletons(body).ForEach(static child => child.Skeleton.ScaleX = 1);
        view.CreateThisFaceTo = skeleton.Skeleton.ScaleX;
        RelayEvents(stage, view, skeleton);
        view.Transform.SetParent(view.RecoveryTra = CQDBattleMgr.RoleRoot(IsLeft));
        view.MakeHome(place);
        view.AddHud(stage.preUI);
        view.myHpUi.IfAlive()?.SceneObject.SetActive(true);
        stage.SetID(IsLeft, gameid, posX, PosY);
        AddOrderIcon(view);
        view.GetAniTime();
        cell?.Invoke(view);
    });

    /// <summary>Builds the half-transparent copy that the player drags over the left grid. It has no cell and no head-up display.</summary>
    public static void CCreatUIGo(string ObjName, int gameid, float _qzoom, string tempRoleId, Action<CAnimation>? cell) =>
        LoadSkeleton(tempRoleId, (stage, template) =>
        {
            var (view, body) = NewView(template, ObjName, _qzoom);
            var skeleton = body.Require<WorldSkeleton>();
            FaceCamera(body.AddComponent<Billboard>());
            // With no default mix time, one action switches to the next without blending.
            skeleton.Data?.DefaultMix = 0;
            AddShadow(stage, view);
            (view.GameID, view.MyAnimation, view.thisisleft) = (gameid, skeleton, true);
            view.Transform.SetParent(CQDBattleMgr.RoleRoot(left: true));
            view.SetAlpha(PlacementAlpha);
            RelayEvents(stage, view, skeleton);
            AddOrderIcon(view);
            view.PlayAni(IdleAction);
            view.GetAniTime();
            cell?.Invoke(view);
        });

    private static void LoadSkeleton(string roleId, Action<CQDBattleMgr, SceneObject> build)
    {
        var stage = CQDBattleMgr.Current;
        stage.init();
        // For role "1001" this gives ".../1001/FightSpine/Watch_3D.prefab" when localized, and
        // "Watch_3D_chs.prefab" in the same folder otherwise.
        var variant = CMgrRes.Instance.isLocalized ? "" : "_chs";
        if (BattleContent.Template($"ABOriginal/Role/{roleId}/FightSpine/Watch_3D{variant}.prefab") is { } template) build(stage, template);
    }

    private static (CAnimation View, SceneObject Body) NewView(SceneObject template, string name, float zoom)
    {
        var view = new SceneObject(name).AddComponent<CAnimation>();
        // Set before the body is scaled from it: a zoom of 1.2 with an AllRoleScal of 0.5 gives
        // 0.6, and a body scale of (-0.6, 0.6, 0.6).
        view.qoom = zoom * CQDBattleMgr.AllRoleScal;
        var body = template.Copy(view.Transform);
        body.Transform.LocalPosition = Vector3.Zero;

        // A billboard shows its back to the camera, which the negative x undoes.
        body.Transform.LocalScale = new Vector3(-view.qoom, view.qoom, view.qoom);
        body.SetLayerThroughout("Role");
        return (view, body);
    }

    private static Billboard FaceCamera(Billboard billboard)
    {
        billboard.Camera = Camera.Main;
        return billboard;
    }

    /// <summary>
    /// Looks at direct children only and drops those without a skeleton; MySkeltons is filled by a
    /// search through the whole body instead.
    /// </summary>
    private static List<WorldSkeleton> ChildSkeletons(SceneObject body) =>
        [.. body.Transform.GetChildren().Select(static child => child.GetComponent<WorldSkeleton>()).OfType<WorldSkeleton>()];

    private static void TakeGroup(CAnimation view, SceneObject body)
    {
        foreach (var child in ChildSkeletons(body))
        {
            child.Data?.DefaultMix = 0;
            if (child.GetComponent<Billboard>() is { } billboard) view.bb.Add(FaceCamera(billboard));
        }

        view.MySkeltons = [.. body.GetComponentsInChildren<WorldSkeleton>()];
    }

    /// <summary>
    /// The view's GameID is read when an event arrives, not here, so a later change of it reaches
    /// the stage too.
    /// </summary>
    private static void RelayEvents(CQDBattleMgr stage, CAnimation view, WorldSkeleton skeleton) =>
        SkeletonEvents.Relay(skeleton.Skeleton, (action, word) => stage.CallSpineCell(action, word, view.GameID));

    private static void AddShadow(CQDBattleMgr stage, CAnimation view)
    {
        // Without a living shadow template the view keeps a null footShadow, and the next line
        // does nothing.
        view.footShadow = stage.PreRole_foot.IfAlive()?.Copy(view.Transform);
        view.footShadow?.Transform.LocalPosition = Vector3.Zero;
    }

    private static void AddOrderIcon(CAnimation view)
    {
        var icon = CQDBattleMgr.CopyBuiltIn("PrefabUI/AtkOrder", view.Transform);
        icon.Transform.LocalScale = Vector3.One;
        (view.MyOrder, view.MyorderObj) = (icon.Require<CUIAtkOrder>(), icon);
        icon.SetActive(false);
    }
}
