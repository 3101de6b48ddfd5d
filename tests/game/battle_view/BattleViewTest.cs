/*
 * Starts a simulated game with one battle scene for each test and gives derived tests the means to
 * put roles on its two grids. The constructor files templates, loads the scene, readies the
 * cameras, hands over the cells of both sides and ends with a frame and an empty log.
 * AddRoleTemplate files the skeleton that BuildView later asks for by role id; Role adds the
 * battle record to such a view, and Left, Right and WorldBoss are shorthands for Role. Stage and
 * Battle read static instances, so a test and the code it exercises work on the same state until
 * Dispose ends the game.
 */
using static System.FormattableString;

namespace Glimmerfall.Game.Tests;

/// <summary>
/// A displayed battle with the least content: cameras, managers, both grids, and no roles yet. A cell (x, y) lies at
/// (∓(140 - 20 x), 0, 40 (y - 2)), so the front columns are 40 apart. Extend it with a partial file for each topic.
/// </summary>
public abstract partial class BattleViewTest : IDisposable
{
    /// <summary>Every action that a role can have, but for "ex", "dc" and "dc1".</summary>
    protected const string Actions = """
        dj: { length: 1 }, gj: { length: 0.6, events: { 0.3: hit } }, gj-0: { length: 0.5 }, sj: { length: 0.3 }, sw: { length: 0.8 },
        xy: { length: 1 }, zj: { length: 0.7 }, pd-0: { length: 0.1 }, pd-1: { length: 0.4 }, hc-1: { length: 0.4 }, hc-2: { length: 0.2 }
        """;

    /// <summary>The role that <see cref="Left"/> and <see cref="Right"/> build unless told otherwise.</summary>
    protected const int PlainRole = 1001;

    /// <summary>A group of three skeletons, each with a billboard.</summary>
    protected const int GroupRole = 3001;

    protected const string MarkerFolder = "Assets/ABOriginal/VFX/Prefab/UI_Prefab/";

    /// <summary>
    /// Components point at nodes declared further down, such as //LeftFloor and /Movie, so renaming
    /// a node here means changing its path too.
    /// </summary>
    private const string Scene = """
        - name: MainCamera
          tag: MainCamera
          position: [0, 200, -200]
          rotation: [34, 0, 0]
          components: { Camera: { FieldOfView: 40, FarClip: 3000 }, PartStroke: }
        - { name: EXCamera, components: { Camera: { FieldOfView: 35 } }, children: [{ name: Anchor }] }
        - { name: UIMainCamera, components: { Camera: } }
        - name: QDMgr
          components:
            CQDBattleMgr: { FloorRoot_Left: //LeftFloor, FloorRoot_Right: //RightFloor, preUI: Hud.prefab, PreRole_foot: Foot.prefab }
            CQDBattleLoop:
            CQDEffectShowMgr:
            CQDTurnEffectMgr:
            CEffectVideo: { EXUSM: /Movie }
            CUIupdate:
          children:
            - name: LeftRoot
            - name: RightRoot
            - { name: FloorRoot, children: [{ name: LeftFloor }, { name: RightFloor }] }
        - { name: Movie, components: { MovieQuad: }, children: [{ name: Backing }] }
        - name: EffectRoot
        - { name: WhiteScene, components: { SpriteRenderer: } }
        - name: UI_Full
        """;

    private static readonly string[] Markers =
    [
        "line_red", "dot_red", "box_red", "line_yellow", "dot_yellow", "box_yellow", "box_xuanzhongdi", "box_xuanzhongyou",
        "box_gongji", "box_fangwei", "box_huoli", "box_zhiyuan", "box_chaoyue",
    ];

    /// <summary>
    /// Raised before use, so the first view of a test gets id 1 and the name Role1.
    /// </summary>
    private int _lastId;

    protected BattleViewTest()
    {
        // Templates are filed before LoadScene, because the scene text refers to Hud.prefab and
        // Foot.prefab by name.
        Game.BuiltIns["Foot.prefab"] = "name: Foot";
        Game.BuiltIns["Hud.prefab"] = """
            components: { CRoleUI: { AllRoot: ./Bars, HpbarRoot: ./Bars/Hp } }
            children: [{ name: Bars, children: [{ name: Hp }] }, { name: Labels }]
            """;
        Game.BuiltIns["PrefabUI/AtkOrder.prefab"] = "components: { RectTransform: , Image: , CUIAtkOrder: { BgImg: . } }";
        Game.BuiltIns["PreGameObj/FloorInput.prefab"] = """
            layer: 11
            rotation: [90, 0, 0]
            scale: [12.5, 20, 0.1]
            components: { BoxCollider: , SpriteRenderer: , CFloor: { GroundSprite: . } }
            """;
        foreach (var marker in Markers) Game.Res[MarkerFolder + marker + ".prefab"] = "children: [{ name: Head }, { name: Body }]";
        AddRoleTemplate(PlainRole);
        AddRoleTemplate(GroupRole, bodies: 3);

        Game.LoadScene(Scene, "Battle");
        CMgrCamera.Instance.Init();
        CMgrCamera.Instance.SwitchToFightCam();
        // Both grids go in as coordinates in the order of Nodes, on which the index in Cell
        // depends.
        CBattleTools.InitFloorRootNode2(Nodes(left: true), Nodes(left: false));
        Stage.init();
        Stage.ClearData();
        CreatRoleData.ClearData();
        // One frame passes before the log is emptied, so messages from the setup do not count in
        // tests that compare the whole log.
        Game.Step();
        Game.Log.Clear();
    }

    protected static CQDBattleMgr Stage => CQDBattleMgr.Current;

    protected static CQDBattleLoop Battle => CQDBattleLoop.Current;

    /// <summary>
    /// The initializer runs before the constructor body, which already files templates in this
    /// game.
    /// </summary>
    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Left is negative x. Cell (6, 2) gives 140 - 120 = 20, so -20 on the left and 20 on the
    /// right; cell (1, 3) on the left gives (-120, 0, 40).
    /// </summary>
    protected static Vector3 CellPosition(bool left, int x, int y) => new((left ? -1 : 1) * (140 - 20 * x), 0, 40 * (y - 2));

    /// <summary>
    /// Takes x from 1 to 6 and y from 1 to 3: (1, 1) gives 1 + 6 - 7 = 0 and (6, 3) gives 6 + 18 -
    /// 7 = 17, the last cell. An x of 7 in row 1 would silently give cell (1, 2).
    /// </summary>
    protected static CFloor Cell(bool left, int x, int y) => (left ? Stage.LeftUIgrounds : Stage.RightUIgrounds)![x + 6 * y - 7]!;

    /// <summary>The action that a view's skeleton plays.</summary>
    protected static string? ActionOf(CAnimation view) => view.MyAnimation!.Skeleton.Current?.Name;

    /// <summary>Files a role's skeleton template: one skeleton, or with <paramref name="bodies"/> a group of them.</summary>
    protected void AddRoleTemplate(int roleId, string actions = Actions, int bodies = 0)
    {
        var folder = Invariant($"Assets/ABOriginal/Role/{roleId}/FightSpine/");
        Game.Res[folder + "Body.skeleton"] = $"{{ bones: {{ root: , hand: {{ parent: root }} }}, animations: {{ {actions} }} }}";
        var skeleton = $"WorldSkeleton: {{ Data: {folder}Body.skeleton, Animation: dj }}, "
            + "CustomMaterials: { Overrides: [{ Replacement: { _Tint: red } }] }";
        // Three bodies give Body0 to Body2, each with its own skeleton component on the same data.
        // With 0 the sequence is empty and the skeleton sits on the root instead.
        var children = Enumerable.Range(0, bodies).Select(i => Invariant($"{{ name: Body{i}, components: {{ {skeleton}, Billboard: }} }}"));
        var content = bodies == 0 ? $"components: {{ {skeleton} }}" : $"children: [{string.Join(", ", children)}]";
        Game.Res[folder + "Watch_3D_chs.prefab"] = "name: Watch_3D\n" + content;
    }

    protected CAnimation Left(int x = 6, int y = 2, int roleId = PlainRole, int occupation = 1) => Role(true, x, y, roleId, occupation);

    protected CAnimation Right(int x = 6, int y = 2, int roleId = PlainRole, int occupation = 1) => Role(false, x, y, roleId, occupation);

    protected CAnimation WorldBoss()
    {
        var boss = Right(roleId: GroupRole);
        boss.ThisIsWorldBoss();
        return boss;
    }

    /// <summary>Only the view, as the builder hands it over. Battle ids count from 1.</summary>
    protected CAnimation BuildView(bool left, int x, int y, int roleId = PlainRole, float zoom = 1)
    {
        // The builder hands the view to a callback. It has to do so before CCreatGo returns,
        // otherwise view is still null and the exception carries the log as its message.
        CAnimation? view = null;
        CBattleTools.CCreatGo(++_lastId, Invariant($"Role{_lastId}"), x, y, left, 0, 1000, zoom, Invariant($"{roleId}"), 1000, made => view = made);
        return view ?? throw new InvalidOperationException(Game.Log.ToString());
    }

    /// <summary>A role with its record (1000 HP, 100 attack) and anchors at heights of 0, 12 and 24. A frame passes, so that it shows.</summary>
    protected CAnimation Role(bool left, int x, int y, int roleId = PlainRole, int occupation = 1)
    {
        var view = BuildView(left, x, y, roleId);
        view.SetPos(0, 0, 0, 2, 0, 4);
        CreatRoleData.CreatLeft(false, "icon", "Ash", "", 0, 0, 1, 1, 1, 1, 1, 0, "Slash", "", false, occupation, 1, view);
        CreatRoleData.SetForwardType(1, 2, 0.4f, "", 3, 4, left, x, y, 1, roleId, view.GameID, 1, 1, 1, 0);
        CreatRoleData.SetAbt(0.2f, 1000, 100, 0.2f, 0.2f, 0.2f, 0.2f, 1, [0], [0], 1000, 0);
        // The record is read from AllRole only after the three CreatRoleData calls, which together
        // describe it.
        var role = Battle.AllRole[view.GameID];
        role.AtkOrder = role.OwnTeam.Count;
        Battle.TeamWithDead(left).Add(role);
        Game.Step();
        return view;
    }

    /// <summary>
    /// Row by row, with the column running fastest: i = 7 gives column 7 % 6 + 1 = 2 and row 7 / 6
    /// + 1 = 2, which Cell finds again at 2 + 12 - 7 = 7.
    /// </summary>
    private static float[][] Nodes(bool left) =>
        [.. Enumerable.Range(0, 18).Select(i => CellPosition(left, i % 6 + 1, i / 6 + 1)).Select(at => new[] { at.X, at.Y, at.Z })];
}
