namespace Glimmerfall.Game;

// The floor markers: their templates, their pools, and the cells that show the current selection.
public sealed partial class CBattleTools
{
    public static List<CFloor> List_LineFloor = [];

    /// <summary>A cell without a marker shows its ground picture.</summary>
    public static bool ShowImg;

    /// <summary>A target line is up, and the cells ignore requests to hide.</summary>
    public static bool IsLine;

    /// <summary>The role that the target line points at.</summary>
    public static CAnimation? EndAni;

    public static string line_path = "ABOriginal/VFX/Prefab/UI_Prefab/";
    public static string line_red = "line_red", box_red = "box_red", dot_red = "dot_red";
    public static string line_yellow = "line_yellow", box_yellow = "box_yellow", dot_yellow = "dot_yellow";
    public static string box_xuanzhongdi = "box_xuanzhongdi", box_xuanzhongyou = "box_xuanzhongyou";
    public static string box_huoli = "box_huoli", box_zhiyuan = "box_zhiyuan", box_chaoyue = "box_chaoyue";

    // Crossed on purpose: occupation 1 is the defence, and 2 the attack.
    public static string box_gongji = "box_fangwei", box_fangwei = "box_gongji";

    /// <summary>By asset name; inactive copies under the effect root.</summary>
    public static Dictionary<string, SceneObject> DicFloorEff = [];

    // A pool for each kind of marker. Destroyed markers stay in it until the next battle is set up.
    public static List<SceneObject> box_yellow_Go = [], box_red_Go = [], box_xuanzhongdi_Go = [], box_xuanzhongyou_Go = [];
    public static List<SceneObject> box_fangwei_Go = [], box_gongji_Go = [], box_huoli_Go = [], box_zhiyuan_Go = [], box_chaoyue_Go = [];

    public static void AddLineFloor(CFloor floor) => List_LineFloor.Add(floor);

    public static void EndSleLine()
    {
        foreach (var cell in List_LineFloor) cell.IfAlive()?.ThisEndLine();
        List_LineFloor.Clear();
    }

    /// <summary>Forgets the templates and the pooled markers, and destroys nothing.</summary>
    public static void ClearEff_Line()
    {
        List<SceneObject>[] pools =
        [
            box_yellow_Go, box_red_Go, box_xuanzhongdi_Go, box_xuanzhongyou_Go,
            box_fangwei_Go, box_gongji_Go, box_huoli_Go, box_zhiyuan_Go, box_chaoyue_Go,
        ];
        foreach (var pool in pools) pool.Clear();
        DicFloorEff.Clear();
    }

    public static void CreatEff_All()
    {
        ClearEff_Line();
        string[] names =
        [
            box_xuanzhongdi, box_xuanzhongyou, line_red, box_red, dot_red, line_yellow, box_yellow, dot_yellow,
            box_fangwei, box_gongji, box_huoli, box_zhiyuan, box_chaoyue,
        ];
        foreach (var name in names) AddGo(name, line_path + name);
    }

    /// <summary>An inactive copy of a marker with the size of its template; null when that did not load.</summary>
    internal static SceneObject? CopyMarker(string name) => DicFloorEff.GetValueOrDefault(name).IfAlive()?.Copy();

    private static void AddGo(string GoName, string GoPath) => CMgrRes.Instance.LoadPrefab(GoPath + ".prefab", template =>
    {
        var marker = template.Copy(CQDBattleMgr.EffectRoot.IfAlive());
        DicFloorEff[GoName] = marker;
        marker.SetActive(false);
    });
}
