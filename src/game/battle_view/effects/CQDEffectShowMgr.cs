using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>Keeps the effect rows of one battle and their templates. Once the scripts have handed those over, it starts the battle.</summary>
public sealed class CQDEffectShowMgr : Component
{
    private const float SecondsBeforeHandOver = 0.2f;
    private const float SecondsAfterHandOver = 1.3f;

    public static CQDEffectShowMgr? Instance;
    public static SceneObject? PrefabParent;

    /// <summary>The ids that the roles name, gathered while they are built.</summary>
    public List<int> List_EffectId = [];

    public Dictionary<int, CEffectData> Dic_Id_Data = [];

    /// <summary>Inactive objects below <see cref="PrefabParent"/>.</summary>
    public Dictionary<string, SceneObject> Dic_Name_Go = [];

    private static readonly List<CQDEffectShow> cQDEffectShowMgrs = [];
    private LuaFunction? m_LuaFunction;

    internal static CQDEffectShowMgr Current => Published.Require(Instance);

    /// <param name="_fuc">Gets the distinct ids and their number, and registers each with <see cref="Creat_Id_Data"/>.</param>
    public static void CreatEffectPre(LuaFunction _fuc)
    {
        if (CQDBattleLoop.OnlyFightData) return;

        var registry = Current;
        registry.m_LuaFunction = _fuc;
        registry.StartRoutine(HandOver(_fuc, [.. registry.List_EffectId.Distinct()]));
    }

    /// <summary>Registers a row and preloads its template. Of two rows with one id, the first stays.</summary>
    public static void Creat_Id_Data(
        int id, int animated_type, float endtime, string EffectName, string type, int subtype, string animation, int sound_delay, string sound,
        int delay, string starting_point, string starting_position, string end_object, string endpoint, string end_position, int trajectory,
        int effect_type, int Flyingspeed, string angle, int speed, string size, int exposure, Action<int>? cell)
    {
        var row = CEffectData.CreatCEffectData(
            id, animated_type, endtime, EffectName, type, subtype, animation, sound_delay, sound, delay, starting_point, starting_position,
            end_object, endpoint, end_position, trajectory, effect_type, Flyingspeed, angle, speed, size, exposure);
        if (Current.Dic_Id_Data.TryAdd(id, row)) row.CreatGameObject(cell);
        else cell?.Invoke(id);
    }

    public static CQDEffectShow CreatEffect()
    {
        // A show that is over would otherwise keep its roles, and so its whole battle, in memory for good.
        if (cQDEffectShowMgrs.Count == cQDEffectShowMgrs.Capacity) cQDEffectShowMgrs.RemoveAll(show => !show.IsAlive());

        var made = new SceneObject(nameof(CQDEffectShow)).AddComponent<CQDEffectShow>();
        cQDEffectShowMgrs.Add(made);
        return made;
    }

    public static void ClearAll()
    {
        CQDBattleLoop.Instance.IfAlive()?.StopAllRoutines();
        CEffectVideo.Instance.IfAlive()?.CutOff();
        EXHead.Instance.IfAlive()?.CutOff();
        CQDTurnEffectMgr.Instance.IfAlive()?.Forget();
        foreach (var show in cQDEffectShowMgrs.ToArray()) show.IfAlive()?.RealDestroy();
        Instance.IfAlive()?.Forget();
        foreach (var child in PrefabParent.IfAlive()?.Transform.GetChildren() ?? []) child.SceneObject.Destroy();
    }

    internal void Preload(int type, string name)
    {
        if (Dic_Name_Go.ContainsKey(name) || CQDEffectShow.CreatEffectGo(type, name) is not { } template) return;

        template.Transform.SetParent(PrefabParent.IfAlive()?.Transform);
        template.SetActive(false);
        template.SetLayerThroughout(CQDEffectShow.EffectLayer);
        Dic_Name_Go.Add(name, template);
    }

    internal static SceneObject? FindTemplate(string? name) => Current.Dic_Name_Go.GetValueOrDefault(name ?? "").IfAlive();

    /// <summary>The id 0 is how the tables say "no effect"; any other missing row is reported.</summary>
    internal CEffectData? FindRow(int id)
    {
        if (!Dic_Id_Data.TryGetValue(id, out var row) && id != 0) BattleContent.Report(Invariant($"The effect row {id} is not registered."));
        return row;
    }

    protected override void OnStart()
    {
        Instance = this;
        PrefabParent = new SceneObject("CEffectPrefabParent");
    }

    private static IEnumerator<Wait> HandOver(LuaFunction register, int[] ids)
    {
        yield return Wait.Seconds(SecondsBeforeHandOver);
        register.Invoke(ids, ids.Length);
        yield return Wait.Seconds(SecondsAfterHandOver);
        CQDBattleLoop.Current.GameStart();
    }

    private void Forget()
    {
        // A hand-over that is still waiting would start the battle that has just been left.
        StopAllRoutines();
        Dic_Id_Data.Clear();
        foreach (var template in Dic_Name_Go.Values) template.IfAlive()?.Destroy();
        Dic_Name_Go.Clear();
    }
}
